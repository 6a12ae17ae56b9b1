namespace HideSeek.Desktop.Rendering;

/// <summary>
/// The size the 3D world is drawn at before it is scaled up to the window. By default it is the window's own:
/// on software OpenGL the off-screen pass and the smooth stretch cost about what the pixels saved do, so a
/// smaller world pays only on a slower rasteriser or a far bigger window.
/// </summary>
internal static class RenderScale
{
    /// <summary>The percent that asks for the automatic cap.</summary>
    public const int Auto = 0;
    /// <summary>The most pixels the automatic scale draws the world at.</summary>
    public const int AutoPixels = 1280 * 720;
    /// <summary>The smallest share of the window's width and height, in percent, a fixed scale may take.</summary>
    public const int SmallestPercent = 25;

    /// <summary>The world's drawing size for a <paramref name="width"/>×<paramref name="height"/> window, at
    /// <paramref name="percent"/> of it, or capped at <see cref="AutoPixels"/> for <see cref="Auto"/>.</summary>
    public static (int width, int height) Size(int width, int height, int percent)
    {
        double scale = percent == Auto
            ? Math.Min(1.0, Math.Sqrt(AutoPixels / Math.Max(1.0, (double)width * height)))
            : percent / 100.0;
        if (scale >= 1.0) return (width, height);
        return (Math.Max(1, (int)Math.Round(width * scale)), Math.Max(1, (int)Math.Round(height * scale)));
    }
}
