using HideSeek.Bench.Layers;

namespace HideSeek.Game.Tests.Layers;

/// <summary>
/// The game's folders point one way, down <see cref="LayerOrder.Game"/>: a new reference up the order fails
/// here, naming the types on both ends. The folder pairs still pointing up are listed below, so the list can
/// only shrink: a pair that no longer points up must leave it.
/// </summary>
public sealed class LayerOrderTests
{
    /// <summary>Folder pairs that still point up the order, each to be cut.</summary>
    private static readonly HashSet<(string from, string to)> StillUpward = [];

    private static readonly FolderGraph Graph = FolderGraph.Of(typeof(global::HideSeek.Game.Match.GameController).Assembly);

    [Fact]
    public void Every_folder_has_a_place_in_the_order()
    {
        var folders = Graph.TypePairs.SelectMany(pair => new[] { pair.from, pair.to }).Select(Graph.FolderOf).Distinct();
        Assert.Empty(folders.Where(folder => LayerOrder.Game.LayerOf(folder) is null).Order());
    }

    [Fact]
    public void No_reference_points_up_the_order_beyond_the_listed_pairs()
    {
        var upward = LayerOrder.Game.Upward(Graph);
        var unlisted = upward.Where(pair => !StillUpward.Contains((pair.from, pair.to)))
            .SelectMany(pair => pair.types.Select(types => $"{pair.from} -> {pair.to}: {types.from.Name} names {types.to.Name}"))
            .Order(StringComparer.Ordinal);
        Assert.Empty(unlisted);
    }

    [Fact]
    public void Every_listed_pair_still_points_up()
    {
        var upward = LayerOrder.Game.Upward(Graph).Select(pair => (pair.from, pair.to)).ToHashSet();
        Assert.Empty(StillUpward.Where(pair => !upward.Contains(pair)).Select(pair => $"{pair.from} -> {pair.to} no longer points up: take it off the list"));
    }
}
