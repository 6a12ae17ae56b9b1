namespace HideSeek.Desktop.Settings;

/// <summary>
/// The sizes a window may have, wherever the size comes from (the command line, the settings, the
/// remembered window, the player's resizing). Below 480×480 the menu is cut off and small text stops
/// reading; every screen (menu, shop, level, end screens, tutorial pages) was checked at exactly that
/// size, and in portrait and landscape above it.
/// </summary>
internal static class WindowLimits
{
    public const int MinimumWidth = 480, MinimumHeight = 480, MaximumSide = 16384;

    /// <summary>True when a window of this size can be opened and used.</summary>
    public static bool Fits(int width, int height) =>
        width is >= MinimumWidth and <= MaximumSide && height is >= MinimumHeight and <= MaximumSide;

    /// <summary>The range in words, for messages.</summary>
    public static string range => $"from {MinimumWidth}x{MinimumHeight} (the smallest window every screen reads in) to {MaximumSide}x{MaximumSide} pixels";
}
