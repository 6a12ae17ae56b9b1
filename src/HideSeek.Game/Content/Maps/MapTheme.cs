namespace HideSeek.Game.Content.Maps;

/// <summary>A map's palette, as "#RRGGBB" colours; props fall back to these when they name no colour.</summary>
public sealed class MapTheme
{
    /// <summary>The floor tiles, two alternating colours.</summary>
    public required string floor { get; init; }
    /// <inheritdoc cref="floor"/>
    public required string floorAlt { get; init; }
    /// <summary>Walls.</summary>
    public required string wall { get; init; }
    /// <summary>Furniture and props that name no colour of their own.</summary>
    public required string prop { get; init; }
    /// <summary>Trims and small details (lamp shades, cushions, drawer knobs).</summary>
    public required string accent { get; init; }
    /// <summary>The collectibles.</summary>
    public required string collectible { get; init; }
}
