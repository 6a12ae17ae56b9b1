namespace HideSeek.Bench.Layers;

/// <summary>
/// The order of the game's folders, lowest first. A folder may name the folders of lower layers only; the
/// folders of one layer know nothing of each other.
/// </summary>
public sealed class LayerOrder(params string[][] layers)
{
    public IReadOnlyList<string[]> Layers { get; } = layers;

    public int? LayerOf(string folder)
    {
        for (int layer = 0; layer < Layers.Count; layer++)
            if (Layers[layer].Contains(folder)) return layer;
        return null;
    }

    /// <summary>Each folder pair that does not point down the order, with the type pairs behind it.</summary>
    public List<(string from, string to, List<(Type from, Type to)> types)> Upward(FolderGraph graph) =>
        [.. graph.FolderPairs()
            .Where(pair => !(LayerOf(pair.Key.from) is int from && LayerOf(pair.Key.to) is int to && to < from))
            .Select(pair => (pair.Key.from, pair.Key.to, pair.Value))
            .OrderBy(pair => pair.from, StringComparer.Ordinal).ThenBy(pair => pair.to, StringComparer.Ordinal)];

    /// <summary>The game's folders, lowest first.</summary>
    public static readonly LayerOrder Game = new(
        ["Common", "Content.Reading"],
        ["Vocabulary"],
        ["Vocabulary.Records"],
        ["Config", "Save", "Options"],
        ["Analytics"],
        ["Ads"],
        ["Audio"],
        ["Content.Maps"],
        ["Vision"],
        ["Match.Services", "Match.Collectibles"],
        ["Characters.Models", "Characters.Effects"],
        ["Characters"],
        ["Match"],
        ["Match.Maps", "Match.Menu"],
        ["UI.Widgets"],
        ["UI.Tutorials"],
        ["UI"],
        ["UI.Screens"],
        ["UI.Shop"],
        ["UI.FreeSkin"],
        ["UI.Settings"],
        ["Content"],
        ["Editor"],
        ["App"],
        ["App.Autoplay"],
        ["RandomPlay"]);
}
