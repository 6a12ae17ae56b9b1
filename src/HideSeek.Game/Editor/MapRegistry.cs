using System.Text.Json;
using System.Text.Json.Nodes;
using HideSeek.Game.Content;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Editor;

/// <summary>
/// Lists a new map in the content's two map tables (its file's name in the template list, its record in the
/// tuning list, at the same index), so that validate-content checks it and the game plays it. The tables are
/// rewritten in their own layout, two-space indented.
/// </summary>
public static class MapRegistry
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>The index of map <paramref name="name"/> in the template list of <paramref name="contentDir"/>, or -1.</summary>
    public static int IndexOf(string contentDir, string name)
    {
        var list = Read(contentDir, ContentLoader.MapObjectDataFile)["listMapObjects"]!.AsArray();
        for (int i = 0; i < list.Count; i++)
            if (list[i]?.GetValue<string>() == name) return i;
        return -1;
    }

    /// <summary>Adds map <paramref name="name"/> with <paramref name="tuning"/> at the end of both tables; returns its index.</summary>
    public static int Add(string contentDir, string name, MapValue tuning)
    {
        var templates = Read(contentDir, ContentLoader.MapObjectDataFile);
        var maps = Read(contentDir, ContentLoader.MapDataFile);
        var names = templates["listMapObjects"]!.AsArray();
        names.Add(name);
        maps["listMaps"]!.AsArray().Add(new JsonObject
        {
            ["name"] = tuning.name,
            ["maxUp"] = tuning.maxUp,
            ["maxDown"] = tuning.maxDown,
            ["maxLeft"] = tuning.maxLeft,
            ["maxRight"] = tuning.maxRight,
            ["typeBossperMap"] = tuning.typeBossperMap.ToString(),
            ["objectSprite"] = tuning.objectSprite,
            ["maxObjects"] = tuning.maxObjects,
        });
        Write(contentDir, ContentLoader.MapDataFile, maps);
        Write(contentDir, ContentLoader.MapObjectDataFile, templates);
        return names.Count - 1;
    }

    private static JsonObject Read(string contentDir, string relative) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(contentDir, relative)))!.AsObject();

    private static void Write(string contentDir, string relative, JsonObject root)
    {
        string path = Path.Combine(contentDir, relative);
        string temp = path + ".new";
        File.WriteAllText(temp, root.ToJsonString(Indented) + "\n");
        File.Move(temp, path, overwrite: true);
    }
}
