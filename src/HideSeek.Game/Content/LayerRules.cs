using HideSeek.Game.Content.Reading;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Content;

/// <summary>Rules of the physics layer table.</summary>
public static class LayerRules
{
    /// <summary>Layer numbers run from 0 to 31, so a table names at most 32.</summary>
    public const int PhysicsLayers = 32;

    /// <summary>Numbers 0 to 31, each number and each name once, and every layer the code names present.</summary>
    public static void Check(ContentScope root, LayerData data)
    {
        var list = root.Field("layers");
        if (!list.Count(data.layers, 0, PhysicsLayers)) return;
        for (int i = 0; i < data.layers.Count; i++)
        {
            var entry = list.Item(i);
            if (!entry.NotNull(data.layers[i])) continue;
            entry.Field("index").Between(data.layers[i].index, 0, PhysicsLayers - 1);
            if (entry.Field("name").Required(data.layers[i].name) && data.layers[i].name.Length > ContentLimits.MaxNameLength)
                entry.Field("name").Fail($"{data.layers[i].name.Length} letters, at most {ContentLimits.MaxNameLength} allowed");
        }
        list.Unique(data.layers, l => l.index.ToString(System.Globalization.CultureInfo.InvariantCulture), "index");
        list.Unique(data.layers, l => l.name, "name");
        foreach (string name in LayerData.requiredNames)
        {
            if (!data.layers.Any(l => l?.name == name)) list.Fail($"no layer called \"{name}\"; the game needs {string.Join(", ", LayerData.requiredNames)}");
        }
    }
}
