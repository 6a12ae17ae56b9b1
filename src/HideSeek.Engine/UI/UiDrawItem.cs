using HideSeek.Engine.Rendering;

namespace HideSeek.Engine.UI;

/// <summary>
/// One thing to draw this frame, in back-to-front order: a graphic with its placement, its final colour
/// (the graphic's colour times its button's state tint) and the clip rectangle of the scroll lists around
/// it; or the dimming a modal canvas or panel lays over everything before it (no graphic).
/// </summary>
public readonly record struct UiDrawItem(Graphic? graphic, UiPlacement placement, Color color, UiRect clip, bool clipped, Canvas canvas)
{
    /// <summary>True for a modal canvas's or panel's full-screen dimming.</summary>
    public bool isDim => graphic == null;

    /// <summary>The rectangle on screen.</summary>
    public UiRect rect => placement.screenRect;

    /// <summary>True when <paramref name="screenPoint"/> falls on the visible part of the item.</summary>
    public bool Contains(System.Numerics.Vector2 screenPoint) =>
        rect.Contains(screenPoint) && (!clipped || clip.Contains(screenPoint));
}
