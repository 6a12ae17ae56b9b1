namespace HideSeek.Desktop.Window;

/// <summary>Tells, before raylib tries, whether a window can be opened at all.</summary>
internal static class DisplayCheck
{
    /// <summary>Null when a display is there; otherwise why the window cannot open.</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))) return null;
        return "no display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set). " +
               "Run it in a desktop session, under xvfb-run, or with --headless.";
    }
}
