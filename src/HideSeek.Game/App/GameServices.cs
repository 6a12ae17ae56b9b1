using HideSeek.Game.Ads;
using HideSeek.Game.Analytics;
using HideSeek.Game.Match.Services;
using HideSeek.Game.UI.Tutorials;

namespace HideSeek.Game.App;

/// <summary>What the game scene takes from outside: analytics, tutorials and the ads client.</summary>
public sealed class GameServices
{
    /// <summary>Level analytics.</summary>
    public IMatchAnalytics analytics { get; init; } = new MatchAnalytics();
    /// <summary>First-time tutorials.</summary>
    public IMatchTutorials tutorials { get; init; } = new MatchTutorials();
    /// <summary>The ads client the offers ask; null for the run's own mediation client.</summary>
    public IAdsClient? ads { get; init; }
    /// <summary>Hears the one line said when the saved progress had to be put right at start (the log when not given).</summary>
    public Action<string> notice { get; init; } = Engine.Core.Log.Info;
    /// <summary>Shows the frame-rate readout in a corner (the --stats run).</summary>
    public bool frameRateReadout { get; init; }
}
