using HideSeek.Game.Ads;
using HideSeek.Game.Analytics;
using HideSeek.Game.Audio;

namespace HideSeek.Game.Match.Services;

/// <summary>The systems around the match that the game scene hands to its controller.</summary>
public sealed class MatchServices
{
    /// <summary>HUD, timer, end screen and menu camera.</summary>
    public required IMatchScreens screens { get; init; }
    /// <summary>End-of-level and purple sounds.</summary>
    public required IMatchSound sound { get; init; }
    /// <summary>Level analytics.</summary>
    public required IMatchAnalytics analytics { get; init; }
    /// <summary>First-time tutorials.</summary>
    public required IMatchTutorials tutorials { get; init; }
    /// <summary>The ads client the skill pick-ups ask for a rewarded video; null for the run's mediation client.</summary>
    public IAdsClient? ads { get; init; }
}
