namespace HideSeek.Game.Vocabulary.Records;

/// <summary>The map templates, by map index.</summary>
public sealed class MapObjectData
{
    /// <summary>Template names of the maps; a level instantiates entry map_index.</summary>
    public required IReadOnlyList<string> listMapObjects { get; init; }
}
