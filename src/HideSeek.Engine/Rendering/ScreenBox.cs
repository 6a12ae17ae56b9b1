using System.Numerics;
using HideSeek.Engine.UI;

namespace HideSeek.Engine.Rendering;

/// <summary>Where a box of the world lands on the screen: the rectangle around its eight projected corners.</summary>
public static class ScreenBox
{
    /// <summary>The screen rectangle, in pixels, around the box of <paramref name="size"/> centred on
    /// <paramref name="middle"/>, seen through <paramref name="camera"/> on a screen of this size; false
    /// (and an empty rectangle) when a corner is not in front of the camera.</summary>
    public static bool TryProject(Camera camera, Vector3 middle, Vector3 size, float width, float height, out UiRect rect)
    {
        var half = size * 0.5f;
        Vector2 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        for (int i = 0; i < 8; i++)
        {
            var corner = middle + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            var p = camera.WorldToScreenPoint(corner, width, height);
            if (p.Z < camera.nearClipPlane) { rect = default; return false; }
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        rect = UiRect.FromCorners(min, max);
        return true;
    }
}
