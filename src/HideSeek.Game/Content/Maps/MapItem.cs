namespace HideSeek.Game.Content.Maps;

/// <summary>
/// One object of a map file. <see cref="kind"/> picks its builder; the other members are read by the
/// kinds that need them (each kind's rules say which) and must be left out by the others' authors.
/// </summary>
public sealed class MapItem
{
    /// <summary>What to build: "wall", "sofa", "hideSpot", "teleport", … (see content/README.md).</summary>
    public required string kind { get; init; }
    /// <summary>Position on the floor, [x, z], or in space, [x, y, z].</summary>
    public float[]? at { get; init; }
    /// <summary>Footprint, [width, depth], or box, [width, height, depth].</summary>
    public float[]? size { get; init; }
    /// <summary>Turn about the vertical axis in degrees (a camera's: its downward tilt).</summary>
    public float turn { get; init; }
    /// <summary>A colour of its own, "#RRGGBB", instead of the theme's.</summary>
    public string? color { get; init; }
    /// <summary>A teleport's partner position, [x, z].</summary>
    public float[]? to { get; init; }
    /// <summary>An orange path's way points in walking order, each [x, z].</summary>
    public float[][]? path { get; init; }
    /// <summary>A navigation area's index.</summary>
    public int area { get; init; }
    /// <summary>How many of a counted kind (collectibles, balloons).</summary>
    public int count { get; init; }
}
