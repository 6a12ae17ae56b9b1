using System.Numerics;

namespace HideSeek.Engine.UI;

/// <summary>
/// Where one UI element sits: its rectangle in its own frame (canvas units, y up, like the anchors) and the
/// axis-aligned mapping from that frame to screen pixels, which carries the canvas scale and every scale
/// of the parent chain.
/// </summary>
public readonly record struct UiPlacement(Vector2 min, Vector2 max, Vector2 origin, Vector2 scale)
{
    /// <summary>Width and height in the element's own frame (canvas units, before scaling).</summary>
    public Vector2 size => max - min;

    /// <summary>Screen pixels per canvas unit, for font sizes, radii and outlines.</summary>
    public float pixelsPerUnit => MathF.Abs(scale.Y);

    /// <summary>The element's rectangle on screen.</summary>
    public UiRect screenRect => UiRect.FromCorners(ToScreen(min), ToScreen(max));

    /// <summary>A point of the element's frame in screen pixels.</summary>
    public Vector2 ToScreen(Vector2 local) => origin + scale * local;

    /// <summary>A screen point in the element's frame (the inverse of <see cref="ToScreen"/>).</summary>
    public Vector2 ToLocal(Vector2 screen) => new(
        scale.X == 0f ? 0f : (screen.X - origin.X) / scale.X,
        scale.Y == 0f ? 0f : (screen.Y - origin.Y) / scale.Y);
}
