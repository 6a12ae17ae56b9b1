using HideSeek.Engine.Device;
using HideSeek.Game.Ads;
using HideSeek.Game.Analytics;
using HideSeek.Game.Match;

namespace HideSeek.Game.App;

/// <summary>What the game scene takes from outside: analytics, tutorials, the ads client and the device's network.</summary>
public sealed class GameServices
{
    /// <summary>Level analytics.</summary>
    public IMatchAnalytics analytics { get; init; } = new MatchAnalytics();
    /// <summary>First-time tutorials.</summary>
    public IMatchTutorials tutorials { get; init; } = new NoMatchTutorials();
    /// <summary>The ads client the offers ask.</summary>
    public IAdsClient ads { get; init; } = new NoAdsReady();
    /// <summary>Whether the device reports a network, asked before a mode starts.</summary>
    public INetworkReachability network { get; init; } = new SystemNetworkReachability();
}
