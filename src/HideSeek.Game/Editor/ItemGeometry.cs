using System.Numerics;
using HideSeek.Game.Content.Maps;

namespace HideSeek.Game.Editor;

/// <summary>Where an item stands on the floor and how moving, turning and resizing change its members.</summary>
public static class ItemGeometry
{
    /// <summary>The kinds that are a count, with no place on the map.</summary>
    public static bool Unplaced(MapItem item) => item.at is null && item.path is null;

    /// <summary>The cameras, whose turn is a downward tilt and whose position has a height.</summary>
    public static bool Camera(MapItem item) => item.kind.StartsWith("camera", StringComparison.Ordinal);

    /// <summary>The item's floor position (x, z): its position, or a path's first way point; null for a count.</summary>
    public static Vector2? Position(MapItem item) =>
        item.at is { Length: >= 2 } at ? new Vector2(at[0], at[^1])
        : item.path is { Length: > 0 } path && path[0].Length >= 2 ? new Vector2(path[0][0], path[0][1]) : null;

    /// <summary>The item moved by (dx, dz): its position, a teleport's partner and a path's way points.</summary>
    public static MapItem Moved(MapItem item, float dx, float dz) => item with
    {
        at = Shift(item.at, dx, dz),
        to = Shift(item.to, dx, dz),
        path = item.path?.Select(p => Shift(p, dx, dz)!).ToArray(),
    };

    /// <summary>The item with its position at (x, z), everything it carries moved along.</summary>
    public static MapItem MovedTo(MapItem item, float x, float z) =>
        Position(item) is { } p ? Moved(item, x - p.X, z - p.Y) : item;

    /// <summary>The item turned by <paramref name="degrees"/> about the vertical, kept within a turn; a camera's tilt is not a turn.</summary>
    public static MapItem Turned(MapItem item, float degrees)
    {
        if (Camera(item) || Unplaced(item)) return item;
        float turn = (item.turn + degrees) % 360f;
        if (turn < 0f) turn += 360f;
        return item with { turn = MathF.Round(turn * 1000f) / 1000f };
    }

    /// <summary>The item with footprint <paramref name="width"/> × <paramref name="depth"/>; <paramref name="height"/> fills a size it had none of.</summary>
    public static MapItem Resized(MapItem item, float width, float depth, float height)
    {
        float[] size = item.size switch
        {
            { Length: 1 } => [width],
            { Length: 2 } => [width, depth],
            { Length: 3 } s => [width, s[1], depth],
            _ => [width, height, depth],
        };
        return item with { size = size };
    }

    /// <summary>A value on the grid of <paramref name="step"/>, or as given with no grid; always to the millimetre.</summary>
    public static float Snap(float value, float step, bool on)
    {
        double v = on && step > 0f ? Math.Round(value / step) * step : value;
        return (float)Math.Round(v, 3);
    }

    private static float[]? Shift(float[]? p, float dx, float dz)
    {
        if (p is null || p.Length < 2) return p;
        var moved = (float[])p.Clone();
        moved[0] = Round(p[0] + dx);
        moved[^1] = Round(p[^1] + dz);
        return moved;
    }

    private static float Round(float v) => (float)Math.Round(v, 3);
}
