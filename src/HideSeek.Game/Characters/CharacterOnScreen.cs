using System.Numerics;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;

namespace HideSeek.Game.Characters;

/// <summary>Where a character is drawn on the screen: the box around its body, from its feet to its head.</summary>
public static class CharacterOnScreen
{
    /// <summary>The screen rectangle, in pixels, of the body of a character whose origin is at
    /// <paramref name="origin"/>, seen through <paramref name="camera"/> on a screen of this size; empty
    /// when the body is not in front of the camera.</summary>
    public static UiRect Body(Camera camera, Vector3 origin, float width, float height)
    {
        ScreenBox.TryProject(camera, origin + CharacterTemplate.DrawnCenter, CharacterTemplate.DrawnSize, width, height, out var rect);
        return rect;
    }
}
