using HideSeek.Engine.Core;

namespace HideSeek.Engine.Device;

/// <summary>
/// What the game asks of the display: whether the screen may dim and sleep, the frame rate to aim for and
/// vertical sync. One per scene, reached with <see cref="Of"/>; the desktop program applies it to its window.
/// </summary>
public sealed class ScreenSettings : ISceneSystem
{
    /// <summary>A <see cref="sleepTimeout"/> that keeps the screen awake.</summary>
    public const int NeverSleep = -1;
    /// <summary>A <see cref="sleepTimeout"/> that leaves dimming to the system.</summary>
    public const int SystemSetting = -2;
    /// <summary>A <see cref="targetFrameRate"/> that leaves the rate to the platform.</summary>
    public const int PlatformDefault = -1;
    /// <summary>The most display refreshes a frame may wait for.</summary>
    public const int MaxVSyncCount = 4;

    private int _sleepTimeout = SystemSetting, _targetFrameRate = PlatformDefault, _vSyncCount;

    /// <summary>The scene's settings, created with defaults on first use.</summary>
    public static ScreenSettings Of(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return scene.GetSystem<ScreenSettings>() ?? scene.AddSystem(new ScreenSettings());
    }

    /// <summary>Seconds without input before the screen may sleep, or <see cref="NeverSleep"/> or <see cref="SystemSetting"/>.</summary>
    public int sleepTimeout
    {
        get => _sleepTimeout;
        set => _sleepTimeout = value >= 0 || value is NeverSleep or SystemSetting ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "a sleep time-out is seconds (0 or more), NeverSleep or SystemSetting");
    }

    /// <summary>Frames per second to aim for, or <see cref="PlatformDefault"/>; ignored while vertical sync is on.</summary>
    public int targetFrameRate
    {
        get => _targetFrameRate;
        set => _targetFrameRate = value > 0 || value == PlatformDefault ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "a target frame rate is above 0, or PlatformDefault");
    }

    /// <summary>Display refreshes per frame: 0 switches vertical sync off, 1 syncs every refresh.</summary>
    public int vSyncCount
    {
        get => _vSyncCount;
        set => _vSyncCount = value is >= 0 and <= MaxVSyncCount ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, $"vertical sync counts 0 to {MaxVSyncCount} refreshes");
    }

    void ISceneSystem.FixedStep(float deltaTime) { }
}
