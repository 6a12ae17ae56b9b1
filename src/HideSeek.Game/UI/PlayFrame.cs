using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;

namespace HideSeek.Game.UI;

/// <summary>
/// The part of the screen the level's HUD leaves clear: the full width between the lowest of the top bars
/// and the highest of the bottom controls, as laid out on the current screen. The play camera keeps the
/// human at its centre, so the player is never drawn under a bar or a control.
/// </summary>
public sealed class PlayFrame
{
    private readonly GameObject _hud;
    private readonly RectTransform? _stick;

    /// <summary>The clear part of the screen around the HUD panel <paramref name="hud"/> and the stick's ring <paramref name="stick"/>.</summary>
    public PlayFrame(GameObject hud, RectTransform? stick)
    {
        _hud = hud;
        _stick = stick;
    }

    /// <summary>The clear band's top and bottom in pixels on a screen of this size: each piece of the HUD that is
    /// switched on belongs to the top bars or the bottom controls by the half of the screen its middle lies in
    /// (the panel itself may still be hidden, while the camera glides into the level).</summary>
    public (float top, float bottom) Band(float width, float height)
    {
        float top = 0f, bottom = height;
        var pieces = _hud.transform.children;
        for (int i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i].gameObject;
            if (!piece.activeSelf || piece.GetComponent<RectTransform>() is not { } rect) continue;
            Add(rect.Resolve(width, height).screenRect, height, ref top, ref bottom);
        }
        if (_stick != null && _stick.gameObject.activeSelf) Add(_stick.Resolve(width, height).screenRect, height, ref top, ref bottom);
        return (top, MathF.Max(top, bottom));
    }

    /// <summary>The clear band as the camera's frame.</summary>
    public ViewFrame Frame(float width, float height)
    {
        var (top, bottom) = Band(width, height);
        return ViewFrame.FromPixels(0f, top, width, bottom, width, height);
    }

    private static void Add(UiRect r, float height, ref float top, ref float bottom)
    {
        if (r.center.Y < height * 0.5f) top = MathF.Max(top, r.yMax);
        else bottom = MathF.Min(bottom, r.y);
    }
}
