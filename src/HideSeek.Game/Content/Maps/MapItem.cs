namespace HideSeek.Game.Content.Maps;

/// <summary>
/// One object of a map file. <see cref="kind"/> picks its builder; the other members are read by the
/// kinds that need them (each kind's rules say which) and are left out by the others.
/// </summary>
/// <param name="kind">What to build: "wall", "sofa", "hideSpot", "teleport", … (see content/README.md).</param>
/// <param name="at">Position on the floor, [x, z], or in space, [x, y, z].</param>
/// <param name="size">Footprint, [width, depth], or box, [width, height, depth] (a door: [width]).</param>
/// <param name="turn">Turn about the vertical axis in degrees (a camera's: its downward tilt).</param>
/// <param name="color">A colour of its own, "#RRGGBB", instead of the theme's.</param>
/// <param name="to">A teleport's partner position, [x, z].</param>
/// <param name="path">An orange path's way points in walking order, each [x, z].</param>
/// <param name="area">A navigation area's index.</param>
/// <param name="count">How many of a counted kind (collectibles, balloons, the base's delivery slots).</param>
public sealed record MapItem(string kind, float[]? at = null, float[]? size = null, float turn = 0f, string? color = null,
    float[]? to = null, float[][]? path = null, int area = 0, int count = 0);
