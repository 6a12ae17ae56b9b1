using System.Numerics;

namespace HideSeek.Desktop.Window;

/// <summary>
/// The window's icon, drawn by the game rather than shipped as a file: a hider's cardboard box on a sky
/// tile with two eyes peeking out from under the lifted lid, and the seeker's yellow cone sweeping past.
/// <see cref="Paint"/> gives RGBA pixels, top row first, smoothed by sampling each pixel 4×4 times.
/// </summary>
internal static class WindowIcon
{
    /// <summary>The size the desktop asks for; window managers scale it for the task bar and title.</summary>
    public const int Size = 64;

    private const int Samples = 4;

    private static readonly Vector4 Sky = Rgb(0x4f, 0xb8, 0xf0), SkyLow = Rgb(0x2f, 0x7f, 0xd8);
    private static readonly Vector4 Cone = Rgb(0xff, 0xe8, 0x40) with { W = 0.7f };
    private static readonly Vector4 Box = Rgb(0xc8, 0x8a, 0x4a), BoxShade = Rgb(0x9a, 0x62, 0x30), Lid = Rgb(0xdc, 0x9e, 0x5c);
    private static readonly Vector4 Gap = Rgb(0x1e, 0x12, 0x0a), Eye = Rgb(0xff, 0xff, 0xff), Pupil = Rgb(0x10, 0x10, 0x18);

    /// <summary><paramref name="size"/>×<paramref name="size"/> RGBA pixels.</summary>
    public static byte[] Paint(int size = Size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 8);
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var sum = Vector4.Zero;
                for (int sy = 0; sy < Samples; sy++)
                    for (int sx = 0; sx < Samples; sx++)
                        sum += Shade(new Vector2((x + (sx + 0.5f) / Samples) / size, (y + (sy + 0.5f) / Samples) / size));
                var c = sum / (Samples * Samples);
                int i = (y * size + x) * 4;
                // Averaged colour is premultiplied by coverage; undo it so the edges do not darken.
                float a = c.W;
                pixels[i] = Byte(a > 0 ? c.X / a : 0);
                pixels[i + 1] = Byte(a > 0 ? c.Y / a : 0);
                pixels[i + 2] = Byte(a > 0 ? c.Z / a : 0);
                pixels[i + 3] = Byte(a);
            }
        return pixels;
    }

    // One sample at p (0..1, y down), premultiplied.
    private static Vector4 Shade(Vector2 p)
    {
        if (!InRoundedSquare(p, 0.06f, 0.18f)) return Vector4.Zero;
        var c = Vector4.Lerp(Sky, SkyLow, p.Y);
        c = Over(c, Cone, InCone(p));
        c = Over(c, BoxShade, InRect(p, 0.22f, 0.52f, 0.78f, 0.86f));
        c = Over(c, Box, InRect(p, 0.22f, 0.52f, 0.62f, 0.86f));
        c = Over(c, Gap, InRect(p, 0.24f, 0.40f, 0.76f, 0.52f));
        foreach (float ex in new[] { 0.40f, 0.60f })
        {
            c = Over(c, Eye, Vector2.Distance(p, new Vector2(ex, 0.465f)) < 0.055f);
            c = Over(c, Pupil, Vector2.Distance(p, new Vector2(ex - 0.018f, 0.47f)) < 0.026f);
        }
        c = Over(c, Lid, InTilted(p, new Vector2(0.5f, 0.36f), new Vector2(0.34f, 0.05f), -0.12f));
        return c;
    }

    private static bool InRoundedSquare(Vector2 p, float margin, float radius)
    {
        var q = Vector2.Abs(p - new Vector2(0.5f)) - new Vector2(0.5f - margin - radius);
        return Vector2.Max(q, Vector2.Zero).Length() <= radius;
    }

    // The seeker's cone: a wedge from the top left corner, pointing down and right.
    private static bool InCone(Vector2 p)
    {
        var apex = new Vector2(0.12f, 0.12f);
        var d = p - apex;
        if (d.Length() > 0.95f || d.Length() < 0.02f) return false;
        float angle = MathF.Atan2(d.Y, d.X), middle = 0.62f;
        return MathF.Abs(angle - middle) < 0.24f;
    }

    private static bool InRect(Vector2 p, float left, float top, float right, float bottom) =>
        p.X >= left && p.X <= right && p.Y >= top && p.Y <= bottom;

    private static bool InTilted(Vector2 p, Vector2 centre, Vector2 half, float angle)
    {
        var d = p - centre;
        float cos = MathF.Cos(-angle), sin = MathF.Sin(-angle);
        var local = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y;
    }

    private static Vector4 Over(Vector4 under, Vector4 colour, bool covered)
    {
        if (!covered) return under;
        float a = colour.W;
        return new Vector4(colour.X * a + under.X * (1 - a), colour.Y * a + under.Y * (1 - a), colour.Z * a + under.Z * (1 - a), 1f);
    }

    private static Vector4 Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
