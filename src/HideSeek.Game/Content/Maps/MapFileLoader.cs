using HideSeek.Game.Match;

namespace HideSeek.Game.Content.Maps;

/// <summary>Reads the map file of every map template (maps/NAME.json) and checks its format, its content rules and its playability.</summary>
public static class MapFileLoader
{
    /// <summary>The folder of map files, relative to the content folder.</summary>
    public const string Folder = "maps";

    /// <summary>The map file of template <paramref name="name"/>, relative to the content folder.</summary>
    public static string FileOf(string name) => Folder + "/" + name + ".json";

    /// <summary>
    /// Every map file the templates name, by template name, or null when any is missing or broken; each problem
    /// goes to <paramref name="report"/>. The playability check runs on maps whose format and rules hold, and
    /// needs <paramref name="mapData"/> and <paramref name="layers"/> (skipped when either is broken).
    /// </summary>
    public static IReadOnlyDictionary<string, MapFile>? Read(string contentDir, MapObjectData templates, MapData? mapData, LayerData? layers, ContentReport report)
    {
        var maps = new Dictionary<string, MapFile>(StringComparer.Ordinal);
        bool ok = true;
        for (int index = 0; index < templates.listMapObjects.Count; index++)
        {
            string name = templates.listMapObjects[index];
            if (string.IsNullOrWhiteSpace(name) || maps.ContainsKey(name)) continue;
            if (!IsPlainName(name))
            {
                ContentLoader.Scope(contentDir, ContentLoader.MapObjectDataFile, report).Field("listMapObjects").Item(index)
                    .Fail($"\"{name}\" cannot name a map file: use letters, digits, '-' and '_' only");
                ok = false;
                continue;
            }
            string relative = FileOf(name);
            var scope = ContentLoader.Scope(contentDir, relative, report);
            var file = ContentJson.Read(contentDir, relative, ContentJsonContext.Default.MapFile, report);
            if (file is null)
            {
                ok = false;
                continue;
            }
            var tuning = mapData is not null && index < mapData.listMaps.Count ? mapData.listMaps[index] : null;
            int before = report.problems.Count;
            MapFileRules.Check(scope, file, tuning);
            if (report.problems.Count == before && tuning is not null && HasEveryLayer(layers)) MapPlayability.Check(scope, file, tuning, layers!);
            ok &= report.problems.Count == before;
            maps[name] = file;
        }
        return ok ? maps : null;
    }

    // The builder puts things on the layers the game names; a table without them is reported by its own rules.
    private static bool HasEveryLayer(LayerData? layers) =>
        layers is not null && LayerData.requiredNames.All(name => layers.layers.Any(layer => layer?.name == name));

    // A template name becomes a file name: letters, digits, '-' and '_' only, so no name reaches outside maps/.
    private static bool IsPlainName(string name) => name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');
}
