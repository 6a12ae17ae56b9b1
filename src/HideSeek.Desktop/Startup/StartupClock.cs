using System.Diagnostics;
using HideSeek.Engine.Core;

namespace HideSeek.Desktop.Startup;

/// <summary>
/// Diagnostic lines (--verbose) for start-up figures: when each scene opened and when its first frame was on
/// screen, in seconds after the process started. tools/startup-time.sh reads them.
/// </summary>
internal sealed class StartupClock
{
    private readonly DateTime _started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
    private int _drawnScene = -1;

    /// <summary>Reports every scene <paramref name="scene"/> opens from now on.</summary>
    public static StartupClock Follow(Scene scene)
    {
        var clock = new StartupClock();
        scene.sceneLoaded += (_, name) => Log.Info($"scene '{name}' open {clock.seconds:0.000} s after the process started");
        return clock;
    }

    private double seconds => (DateTime.UtcNow - _started).TotalSeconds;

    /// <summary>Call once a frame is on screen: the first frame of each newly opened scene is reported.</summary>
    public void FrameShown(Scene scene)
    {
        if (scene.activeSceneIndex == _drawnScene) return;
        _drawnScene = scene.activeSceneIndex;
        Log.Info($"scene '{scene.activeSceneName}' first frame shown {seconds:0.000} s after the process started");
    }
}
