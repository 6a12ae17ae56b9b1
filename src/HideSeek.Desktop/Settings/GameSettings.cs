using HideSeek.Desktop.Run;
using HideSeek.Game.App;
using HideSeek.Platform.Ads;
using HideSeek.Platform.Analytics;
using HideSeek.Platform.Cloud;
using HideSeek.Platform.RemoteConfig;

namespace HideSeek.Desktop.Settings;

/// <summary>Everything the settings hold, bound from appsettings.json, HIDESEEK_ variables and the command line.</summary>
internal sealed class GameSettings
{
    /// <summary>The window.</summary>
    public WindowSettings Window { get; set; } = new();
    /// <summary>Whether the device reports a network.</summary>
    public NetworkSettings Network { get; set; } = new();
    /// <summary>The SDK keys and ad-unit ids.</summary>
    public AppConfig AppConfig { get; set; } = new();
    /// <summary>How the simulated vendor services behave.</summary>
    public ServiceSettings Services { get; set; } = new();
}

/// <summary>The window's settings.</summary>
internal sealed class WindowSettings
{
    /// <summary>Width in pixels.</summary>
    public int Width { get; set; } = CommandLineOptions.DefaultWidth;
    /// <summary>Height in pixels.</summary>
    public int Height { get; set; } = CommandLineOptions.DefaultHeight;
    /// <summary>Start fullscreen.</summary>
    public bool Fullscreen { get; set; }
}

/// <summary>The network override.</summary>
internal sealed class NetworkSettings
{
    /// <summary>Ask the operating system.</summary>
    public const string Auto = "auto";
    /// <summary>Always report a network.</summary>
    public const string Online = "online";
    /// <summary>Never report a network.</summary>
    public const string Offline = "offline";

    /// <summary><see cref="Auto"/>, <see cref="Online"/> or <see cref="Offline"/>.</summary>
    public string Reachable { get; set; } = Auto;

    /// <summary>The fixed answer, or null to ask the operating system.</summary>
    public bool? Forced => Reachable switch
    {
        Online => true,
        Offline => false,
        _ => null,
    };
}

/// <summary>The simulated vendor services' behaviour.</summary>
internal sealed class ServiceSettings
{
    /// <summary>The analytics service.</summary>
    public AnalyticsSettings Analytics { get; set; } = new();
    /// <summary>The remote-configuration service.</summary>
    public RemoteConfigSettings RemoteConfig { get; set; } = new();
    /// <summary>The cloud platform.</summary>
    public CloudSettings Cloud { get; set; } = new();
    /// <summary>The ad-mediation SDK: fill, delays, failure rates, advert lengths (its seed is the command line's).</summary>
    public MediationSdkOptions Ads { get; set; } = new();
    /// <summary>Where the attribution SDK's in-app events go, inside the data folder.</summary>
    public string AttributionFile { get; set; } = "attribution.jsonl";
}
