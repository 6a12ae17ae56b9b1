namespace HideSeek.Desktop.Rendering;

/// <summary>
/// The size the 3D world is drawn at before it is scaled up to the window. Software OpenGL's cost grows with
/// pixels, so by default a big window's world is drawn at no more pixels than a 1280x720 one's.
/// </summary>
internal static class RenderScale
{
    /// <summary>The most pixels the automatic scale draws the world at.</summary>
    public const int AutoPixels = 1280 * 720;
    /// <summary>The smallest share of the window's width and height, in percent, a fixed scale may take.</summary>
    public const int SmallestPercent = 25;

    /// <summary>The world's drawing size for a <paramref name="width"/>×<paramref name="height"/> window, at
    /// <paramref name="percent"/> of it, or automatically when null.</summary>
    public static (int width, int height) Size(int width, int height, int? percent)
    {
        double scale = percent is { } p
            ? p / 100.0
            : Math.Min(1.0, Math.Sqrt(AutoPixels / Math.Max(1.0, (double)width * height)));
        if (scale >= 1.0) return (width, height);
        return (Math.Max(1, (int)Math.Round(width * scale)), Math.Max(1, (int)Math.Round(height * scale)));
    }
}
