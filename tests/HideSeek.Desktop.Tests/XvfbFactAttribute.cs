namespace HideSeek.Desktop.Tests;

/// <summary>A test that opens the real window: it runs where Xvfb can give it a display and says why it skipped elsewhere.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute() => Skip = WhyNot();

    /// <summary>Why a window test cannot run here; null when it can.</summary>
    internal static string? WhyNot()
    {
        if (!OperatingSystem.IsLinux()) return "the window smoke test runs on Linux under Xvfb";
        // CI installs Xvfb, so there a missing one fails the test instead of hiding it.
        if (!DesktopProcess.hasXvfb && Environment.GetEnvironmentVariable("CI") != "true") return "xvfb-run is not installed (apt-get install xvfb xauth); .ci/run installs it";
        return null;
    }
}
