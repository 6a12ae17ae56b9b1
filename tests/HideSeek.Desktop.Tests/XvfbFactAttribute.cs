namespace HideSeek.Desktop.Tests;

/// <summary>A test that opens the real window: it runs where Xvfb can give it a display and says why it skipped elsewhere.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "the window smoke test runs on Linux under Xvfb";
        // CI installs Xvfb, so there a missing one fails the test instead of hiding it.
        else if (!DesktopProcess.hasXvfb && Environment.GetEnvironmentVariable("CI") != "true") Skip = "xvfb-run is not installed (apt-get install xvfb xauth); .ci/run installs it";
    }
}
