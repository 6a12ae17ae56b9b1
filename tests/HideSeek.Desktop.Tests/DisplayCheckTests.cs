/*
 * Checks DisplayCheck.Problem, which asks a lookup function for environment variables and returns
 * null or a message, so no real display or environment is touched.
 */
using HideSeek.Desktop.Window;

namespace HideSeek.Desktop.Tests;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", true)]
    [InlineData(null, null, false)]
    [InlineData("", "", false)]
    public void A_window_needs_a_display(string? x11, string? wayland, bool ok)
    {
        // Returns early elsewhere, so the rows count as passed without being checked there.
        if (!OperatingSystem.IsLinux()) return;
        string? problem = DisplayCheck.Problem(name => name == "DISPLAY" ? x11 : name == "WAYLAND_DISPLAY" ? wayland : null);
        Assert.Equal(ok, problem == null);
        // The refusal has to mention the way to run without a display.
        if (!ok) Assert.Contains("--headless", problem);
    }
}
