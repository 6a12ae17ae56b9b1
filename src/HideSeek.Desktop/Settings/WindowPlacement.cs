namespace HideSeek.Desktop.Settings;

/// <summary>
/// How the window was left: its windowed size and position (kept while fullscreen, so leaving fullscreen
/// goes back to it), whether it was fullscreen, and whether the sound was on.
/// </summary>
internal sealed record WindowPlacement(int width, int height, int? x, int? y, bool fullscreen, bool sound)
{
    /// <summary>The first launch's window: the settings' size, placed by the desktop, sound on.</summary>
    public static WindowPlacement Default(WindowSettings settings) => new(settings.Width, settings.Height, null, null, settings.Fullscreen, true);
}
