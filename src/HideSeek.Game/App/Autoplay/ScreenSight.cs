using System.Numerics;
using HideSeek.Engine.Rendering;

namespace HideSeek.Game.App.Autoplay;

/// <summary>
/// What a player can see: a point counts only when it is drawn on the screen, in front of the camera and
/// inside the screen's edges. The autoplayer's seeker reacts to hiders only through this, so on a narrow
/// phone screen it misses what stands beside it out of the picture, as a player would.
/// </summary>
public static class ScreenSight
{
    /// <summary>True when <paramref name="world"/> is drawn inside a <paramref name="width"/>×<paramref name="height"/>
    /// screen seen through <paramref name="camera"/>; with no camera, nothing limits the view.</summary>
    public static bool Shows(Camera? camera, Vector3 world, float width, float height)
    {
        if (camera == null) return true;
        var at = camera.WorldToScreenPoint(world, width, height);
        return at.Z > camera.nearClipPlane && at.X >= 0f && at.X <= width && at.Y >= 0f && at.Y <= height;
    }
}
