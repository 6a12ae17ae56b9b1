namespace HideSeek.Game.Vocabulary.Records;

/// <summary>The per-map tuning table: one entry per map, in the order of <see cref="MapObjectData.listMapObjects"/>.</summary>
public sealed class MapData
{
    /// <summary>One record per map; the count is the number of maps in the rotation.</summary>
    public required IReadOnlyList<MapValue> listMaps { get; init; }
}
