using System.Numerics;
using HideSeek.Engine.UI;
using Raylib_cs;
using EngineColor = HideSeek.Engine.Rendering.Color;
using RlColor = Raylib_cs.Color;

namespace HideSeek.Desktop.UI;

/// <summary>
/// Draws the engine's sprite shapes (<see cref="UiSprites"/>) into a screen rectangle with Raylib shapes, and
/// hands the game's icons to <see cref="GameIconPainter"/>; the shape helpers here serve both.
/// </summary>
internal static class UiSpritePainter
{
    /// <summary>A Raylib colour from an engine colour (components above 1 clamp).</summary>
    public static RlColor ToRaylib(EngineColor c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    private static byte Byte(float v) => (byte)(Math.Clamp(float.IsNaN(v) ? 0f : v, 0f, 1f) * 255f + 0.5f);

    /// <summary>The colour darkened (k below 1) or lightened towards white (k above 1), alpha kept.</summary>
    public static EngineColor Shade(EngineColor c, float k) => k <= 1f
        ? new EngineColor(c.r * k, c.g * k, c.b * k, c.a)
        : EngineColor.Lerp(c, new EngineColor(1f, 1f, 1f, c.a), k - 1f);

    /// <summary>Draws <paramref name="sprite"/> filling <paramref name="r"/>; <paramref name="radius"/> is the rounded corner in pixels.
    /// A name that is neither a shape nor one of the game's icons draws as a rectangle.</summary>
    public static void Paint(string sprite, UiRect r, EngineColor color, float radius)
    {
        if (r.width <= 0f || r.height <= 0f || color.a <= 0f) return;
        var c = ToRaylib(color);
        switch (sprite)
        {
            case UiSprites.Rect: Raylib.DrawRectangleRec(Rec(r), c); break;
            case UiSprites.Rounded: Rounded(r, radius, c); break;
            case UiSprites.Circle: Ellipse(r, c); break;
            case UiSprites.Ring: Ring(r.center, MathF.Min(r.width, r.height) * 0.5f, 0.2f, 0f, 360f, c); break;
            case UiSprites.Glow: Raylib.DrawCircleGradient((int)r.center.X, (int)r.center.Y, MathF.Min(r.width, r.height) * 0.5f, c, ToRaylib(color.WithAlpha(0f))); break;
            case UiSprites.EdgeGlow: EdgeGlow(r, color); break;
            default:
                if (!GameIconPainter.TryPaint(sprite, r, color)) Raylib.DrawRectangleRec(Rec(r), c);
                break;
        }
    }

    /// <summary>A pie of a circle or ring sprite, swept from the top by <paramref name="amount"/> of a turn.</summary>
    public static void PaintRadial(string sprite, UiRect r, EngineColor color, float amount, bool clockwise)
    {
        if (amount <= 0f) return;
        var c = ToRaylib(color);
        float sweep = 360f * Math.Clamp(amount, 0f, 1f);
        // Raylib angles run clockwise on screen from +x; the top is −90°.
        float start = clockwise ? -90f : -90f - sweep;
        float end = clockwise ? -90f + sweep : -90f;
        float radius = MathF.Min(r.width, r.height) * 0.5f;
        if (sprite == UiSprites.Ring) Ring(r.center, radius, 0.2f, start, end, c);
        else Raylib.DrawCircleSector(r.center, sprite == UiSprites.Circle ? radius : MathF.Sqrt(r.width * r.width + r.height * r.height) * 0.5f, start, end, Segments(radius), c);
    }

    // Shapes -----------------------------------------------------------------------------------------

    // Each edge fades inwards over this share of the shorter side.
    private const float EdgeGlowDepth = 0.14f;

    private static void EdgeGlow(UiRect r, EngineColor color)
    {
        var edge = ToRaylib(color);
        var clear = ToRaylib(color.WithAlpha(0f));
        float d = MathF.Min(r.width, r.height) * EdgeGlowDepth;
        Raylib.DrawRectangleGradientH((int)r.x, (int)r.y, (int)d, (int)r.height, edge, clear);
        Raylib.DrawRectangleGradientH((int)(r.x + r.width - d), (int)r.y, (int)d, (int)r.height, clear, edge);
        Raylib.DrawRectangleGradientV((int)r.x, (int)r.y, (int)r.width, (int)d, edge, clear);
        Raylib.DrawRectangleGradientV((int)r.x, (int)(r.y + r.height - d), (int)r.width, (int)d, clear, edge);
    }

    internal static Rectangle Rec(UiRect r) => new(r.x, r.y, r.width, r.height);

    internal static int Segments(float radius) => Math.Clamp((int)(radius * 0.6f), 12, 72);

    internal static void Rounded(UiRect r, float radius, RlColor c)
    {
        float shorter = MathF.Min(r.width, r.height);
        float roundness = shorter <= 0f ? 0f : Math.Clamp(2f * radius / shorter, 0f, 1f);
        if (roundness <= 0f) Raylib.DrawRectangleRec(Rec(r), c);
        else Raylib.DrawRectangleRounded(Rec(r), roundness, Math.Clamp((int)(radius * 0.5f), 4, 16), c);
    }

    private static void Ellipse(UiRect r, RlColor c)
    {
        float rx = r.width * 0.5f, ry = r.height * 0.5f;
        if (MathF.Abs(rx - ry) < 0.5f) Raylib.DrawCircleSector(r.center, rx, 0f, 360f, Segments(rx), c);
        else Raylib.DrawEllipse((int)MathF.Round(r.center.X), (int)MathF.Round(r.center.Y), rx, ry, c);
    }

    internal static void Ring(Vector2 centre, float outer, float thickness, float start, float end, RlColor c) =>
        Raylib.DrawRing(centre, outer * (1f - thickness), outer, start, end, Segments(outer), c);

    /// <summary>A triangle in either winding (Raylib culls the clockwise ones).</summary>
    internal static void Tri(Vector2 a, Vector2 b, Vector2 c, RlColor color)
    {
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0f) Raylib.DrawTriangle(a, c, b, color);
        else Raylib.DrawTriangle(a, b, c, color);
    }

    internal static void Line(Vector2 a, Vector2 b, float thickness, RlColor c)
    {
        Raylib.DrawLineEx(a, b, thickness, c);
        // Round caps hide the seams where strokes meet.
        Raylib.DrawCircleV(a, thickness * 0.5f, c);
        Raylib.DrawCircleV(b, thickness * 0.5f, c);
    }
}
