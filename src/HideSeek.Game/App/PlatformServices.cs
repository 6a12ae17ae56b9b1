using HideSeek.Platform.Analytics;
using HideSeek.Platform.Cloud;
using HideSeek.Platform.Files;
using HideSeek.Platform.RemoteConfig;

namespace HideSeek.Game.App;

/// <summary>The vendor services the start hook brings up, made by the program from its settings.</summary>
public sealed class PlatformServices
{
    /// <summary>The analytics service.</summary>
    public required IAnalyticsService analytics { get; init; }
    /// <summary>The remote-configuration service.</summary>
    public required IRemoteConfigService remoteConfig { get; init; }
    /// <summary>The cloud platform: dependency check and messaging token.</summary>
    public required CloudPlatform cloud { get; init; }
    /// <summary>Where the attribution SDK writes its in-app events.</summary>
    public required JsonLinesFile attributionFile { get; init; }
    /// <summary>The keys and ids of the build.</summary>
    public required AppConfig appConfig { get; init; }
}
