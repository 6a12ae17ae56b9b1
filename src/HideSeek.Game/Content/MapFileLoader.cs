using HideSeek.Game.Content.Maps;
using HideSeek.Game.Content.Reading;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Content;

/// <summary>Reads the map file of every map template (maps/NAME.json) and checks its format, its content rules and its playability.</summary>
public static class MapFileLoader
{
    /// <summary>The folder of map files, relative to the content folder.</summary>
    public const string Folder = "maps";

    /// <summary>The map file of template <paramref name="name"/>, relative to the content folder.</summary>
    public static string FileOf(string name) => Folder + "/" + name + ".json";

    /// <summary>
    /// Every map file the templates name, by template name, or null when any is missing or broken; each problem
    /// goes to <paramref name="report"/>, in the templates' order. The playability check runs on maps whose
    /// format and rules hold, and needs <paramref name="mapData"/> and <paramref name="layers"/> (skipped when
    /// either is broken). The maps are read and checked side by side: each builds its own scratch scene.
    /// </summary>
    public static IReadOnlyDictionary<string, MapFile>? Read(string contentDir, MapObjectData templates, MapData? mapData, LayerData? layers, ContentReport report)
    {
        var names = templates.listMapObjects;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var first = new bool[names.Count];
        for (int index = 0; index < names.Count; index++)
            first[index] = !string.IsNullOrWhiteSpace(names[index]) && seen.Add(names[index]);

        var reports = new ContentReport[names.Count];
        var files = new MapFile?[names.Count];
        Parallel.For(0, names.Count, index =>
        {
            if (!first[index]) return;
            reports[index] = new ContentReport();
            files[index] = ReadOne(contentDir, index, names[index], mapData, layers, reports[index]);
        });

        var maps = new Dictionary<string, MapFile>(StringComparer.Ordinal);
        bool ok = true;
        for (int index = 0; index < names.Count; index++)
        {
            if (!first[index]) continue;
            report.Append(reports[index]);
            ok &= files[index] is not null && !reports[index].hasProblems;
            if (files[index] is { } file) maps[names[index]] = file;
        }
        return ok ? maps : null;
    }

    // One map file, checked into its own report; null when its name or its file is unusable.
    private static MapFile? ReadOne(string contentDir, int index, string name, MapData? mapData, LayerData? layers, ContentReport report)
    {
        var entry = ContentLoader.Scope(contentDir, ContentLoader.MapObjectDataFile, report).Field("listMapObjects").Item(index);
        if (name.Length > ContentLimits.MaxNameLength)
        {
            entry.Fail($"{name.Length} letters, at most {ContentLimits.MaxNameLength} allowed in a map file's name");
            return null;
        }
        if (!IsPlainName(name))
        {
            entry.Fail($"\"{name}\" cannot name a map file: use letters, digits, '-' and '_' only");
            return null;
        }
        string relative = FileOf(name);
        var scope = ContentLoader.Scope(contentDir, relative, report);
        var file = ContentJson.Read(contentDir, relative, ContentJsonContext.Default.MapFile, report);
        if (file is null) return null;
        var tuning = mapData is not null && index < mapData.listMaps.Count ? mapData.listMaps[index] : null;
        MapFileRules.Check(scope, file, tuning);
        if (!report.hasProblems && tuning is not null && HasEveryLayer(layers)) MapPlayability.Check(scope, file, tuning, layers!);
        return file;
    }

    // The builder puts things on the layers the game names; a table without them is reported by its own rules.
    private static bool HasEveryLayer(LayerData? layers) =>
        layers is not null && LayerData.requiredNames.All(name => layers.layers.Any(layer => layer?.name == name));

    // A template name becomes a file name: letters, digits, '-' and '_' only, so no name reaches outside maps/.
    private static bool IsPlainName(string name) => name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');
}
