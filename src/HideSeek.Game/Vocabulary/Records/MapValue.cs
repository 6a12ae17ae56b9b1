using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Vocabulary.Records;

/// <summary>One map's tuning. The bounds are local coordinates of the map's spawn parents.</summary>
public sealed class MapValue
{
    /// <summary>Label for authors; the game does not read it.</summary>
    public required string name { get; init; }
    /// <summary>Largest local z of the playable rectangle.</summary>
    public required float maxUp { get; init; }
    /// <summary>Smallest local z of the playable rectangle.</summary>
    public required float maxDown { get; init; }
    /// <summary>Smallest local x of the playable rectangle.</summary>
    public required float maxLeft { get; init; }
    /// <summary>Largest local x of the playable rectangle.</summary>
    public required float maxRight { get; init; }
    /// <summary>Boss colour of the first seeker on this map.</summary>
    public required TypeBossPerMap typeBossperMap { get; init; }
    /// <summary>Sprite name of the map's collectible, shown in the HUD's objective image.</summary>
    public required string objectSprite { get; init; }
    /// <summary>How many collectibles the hiders must deliver; the level's object counter starts here.</summary>
    public required int maxObjects { get; init; }
}
