using HideSeek.Game.Options;

namespace HideSeek.Desktop.Settings;

/// <summary>
/// How the window was left: its windowed size and position (kept while fullscreen, so leaving fullscreen
/// goes back to it), whether it was fullscreen, the music and effects volumes and the UI scale in percent.
/// </summary>
internal sealed record WindowPlacement(int width, int height, int? x, int? y, bool fullscreen, int musicVolume = WindowPlacement.FullVolume, int effectsVolume = WindowPlacement.FullVolume,
    int uiScale = WindowSizes.NormalUiScale)
{
    /// <summary>A volume at its loudest, in percent.</summary>
    public const int FullVolume = 100;

    /// <summary>The first launch's window: the settings' size, placed by the desktop, both volumes full.</summary>
    public static WindowPlacement Default(WindowSettings settings) => new(settings.Width, settings.Height, null, null, settings.Fullscreen);
}
