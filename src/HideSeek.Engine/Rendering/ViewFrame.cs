using System.Numerics;

namespace HideSeek.Engine.Rendering;

/// <summary>A part of the screen in the view's normalised coordinates: x from -1 (left) to 1 (right), y from
/// -1 (bottom) to 1 (top). A follow camera keeps its target at the frame's centre, so screen pieces drawn
/// over the view (a HUD's bars and controls) can leave the target a clear frame to stand in.</summary>
public readonly record struct ViewFrame(Vector2 min, Vector2 max)
{
    /// <summary>The whole screen.</summary>
    public static readonly ViewFrame Full = new(new Vector2(-1f), new Vector2(1f));

    /// <summary>The middle of the frame.</summary>
    public Vector2 center => (min + max) * 0.5f;
    /// <summary>Half the frame's width and height.</summary>
    public Vector2 halfSize => (max - min) * 0.5f;

    /// <summary>The frame of a screen rectangle given in pixels (origin top left, y down) on a screen of this size.</summary>
    public static ViewFrame FromPixels(float left, float top, float right, float bottom, float screenWidth, float screenHeight)
    {
        float w = MathF.Max(screenWidth, 1f), h = MathF.Max(screenHeight, 1f);
        return new ViewFrame(new Vector2(left / w * 2f - 1f, 1f - bottom / h * 2f), new Vector2(right / w * 2f - 1f, 1f - top / h * 2f));
    }
}
