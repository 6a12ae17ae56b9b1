using HideSeek.Game.Content;
using HideSeek.Game.Content.Reading;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Editor;

/// <summary>What the editor reads from the content folder: the layers the builder puts things on, the map tables
/// and the editor's own settings, each checked as the game checks it.</summary>
public sealed record EditorContent(string contentDir, LayerData layers, MapData mapData, MapObjectData mapObjectData, EditorSettings settings)
{
    /// <summary>The editor's content from <paramref name="contentDir"/>; a <see cref="ContentException"/> listing what is broken.</summary>
    public static EditorContent Load(string contentDir)
    {
        var report = new ContentReport();
        var json = ContentJsonContext.Default;
        var layers = ContentLoader.ReadChecked(contentDir, ContentLoader.LayersFile, json.LayerData, report, LayerRules.Check);
        var mapData = ContentLoader.ReadChecked(contentDir, ContentLoader.MapDataFile, json.MapData, report, DataAssetRules.Check);
        var templates = ContentLoader.ReadChecked(contentDir, ContentLoader.MapObjectDataFile, json.MapObjectData, report, DataAssetRules.Check);
        var settings = ContentLoader.ReadChecked(contentDir, EditorSettings.File, EditorJsonContext.Default.EditorSettings, report, EditorSettingsRules.Check);
        report.ThrowIfAny();
        return new EditorContent(Path.GetFullPath(contentDir), layers!, mapData!, templates!, settings!);
    }

    /// <summary>The palette: every kind the builder knows, in a steady order.</summary>
    public static IReadOnlyList<string> Kinds => [.. Match.Maps.MapBuilder.kinds.Keys.Order(StringComparer.Ordinal)];

    /// <summary>What a placed <paramref name="kind"/> starts with (null: its builder's defaults).</summary>
    public Content.Maps.MapItem? PlaceTemplate(string kind) => settings.place.FirstOrDefault(p => p.kind == kind);
}
