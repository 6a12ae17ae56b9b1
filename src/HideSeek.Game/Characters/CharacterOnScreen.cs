using System.Numerics;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;

namespace HideSeek.Game.Characters;

/// <summary>Where a character is drawn on the screen: the box around its body, from its feet to its head.</summary>
public static class CharacterOnScreen
{
    /// <summary>The screen rectangle, in pixels, of the body of a character whose origin is at
    /// <paramref name="origin"/>, seen through <paramref name="camera"/> on a screen of this size.</summary>
    public static UiRect Body(Camera camera, Vector3 origin, float width, float height)
    {
        const float r = CharacterTemplate.BodyRadius;
        float feet = origin.Y - CharacterTemplate.OriginHeight, head = feet + CharacterTemplate.BodyFloorGap + CharacterTemplate.BodyHeight;
        Vector2 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3(origin.X + ((i & 1) == 0 ? -r : r), (i & 2) == 0 ? feet : head, origin.Z + ((i & 4) == 0 ? -r : r));
            var p = camera.WorldToScreenPoint(corner, width, height);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return UiRect.FromCorners(min, max);
    }
}
