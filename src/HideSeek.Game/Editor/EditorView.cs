using System.Numerics;

namespace HideSeek.Game.Editor;

/// <summary>
/// The top-down orthographic view: which floor point sits at the middle of the map area and how many pixels a
/// metre takes. x runs right and z up the screen, as the game's camera sees the map.
/// </summary>
public sealed class EditorView
{
    /// <summary>The closest and farthest zoom, in pixels per metre.</summary>
    public const float MinZoom = 2f, MaxZoom = 200f;

    /// <summary>The floor point at the middle of the map area.</summary>
    public Vector2 center { get; set; }
    /// <summary>Pixels per metre.</summary>
    public float zoom { get; private set; } = 16f;
    /// <summary>The map area on screen: its top-left corner and size in pixels.</summary>
    public Vector2 areaOrigin { get; set; }
    /// <inheritdoc cref="areaOrigin"/>
    public Vector2 areaSize { get; set; } = new(800f, 600f);

    /// <summary>The screen pixel of floor point <paramref name="world"/> (x, z).</summary>
    public Vector2 ToScreen(Vector2 world) =>
        areaOrigin + areaSize * 0.5f + new Vector2(world.X - center.X, center.Y - world.Y) * zoom;

    /// <summary>The floor point (x, z) under screen pixel <paramref name="screen"/>.</summary>
    public Vector2 ToWorld(Vector2 screen)
    {
        var d = (screen - areaOrigin - areaSize * 0.5f) / zoom;
        return new Vector2(center.X + d.X, center.Y - d.Y);
    }

    /// <summary>Moves the view by a drag of <paramref name="pixels"/>: the floor follows the pointer.</summary>
    public void Pan(Vector2 pixels) => center -= new Vector2(pixels.X, -pixels.Y) / zoom;

    /// <summary>Zooms by <paramref name="factor"/> keeping the floor point under <paramref name="screen"/> where it is.</summary>
    public void ZoomAt(Vector2 screen, float factor)
    {
        var before = ToWorld(screen);
        zoom = Math.Clamp(zoom * factor, MinZoom, MaxZoom);
        center += before - ToWorld(screen);
    }

    /// <summary>Fits a floor of <paramref name="width"/> × <paramref name="depth"/> (centred on the origin) in the map area, with a margin.</summary>
    public void Frame(float width, float depth)
    {
        center = Vector2.Zero;
        zoom = Math.Clamp(MathF.Min(areaSize.X / (width * 1.1f), areaSize.Y / (depth * 1.1f)), MinZoom, MaxZoom);
    }
}
