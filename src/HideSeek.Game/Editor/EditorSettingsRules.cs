using HideSeek.Game.Content.Reading;
using HideSeek.Game.Match.Maps;

namespace HideSeek.Game.Editor;

/// <summary>The editor settings' rules: a positive grid and turn step, and place templates of known kinds, once each.</summary>
public static class EditorSettingsRules
{
    /// <summary>Checks <paramref name="settings"/> at <paramref name="root"/>.</summary>
    public static void Check(ContentScope root, EditorSettings settings)
    {
        root.Field("gridStep").Above(settings.gridStep, 0f);
        root.Field("turnStep").Above(settings.turnStep, 0f);
        var place = root.Field("place");
        if (!place.Unique(settings.place, p => p?.kind, "kind")) return;
        for (int i = 0; i < settings.place.Count; i++)
            if (settings.place[i] is { } p && !MapBuilder.kinds.ContainsKey(p.kind))
                place.Item(i).Field("kind").Fail($"\"{p.kind}\" is not a kind of map object");
    }
}
