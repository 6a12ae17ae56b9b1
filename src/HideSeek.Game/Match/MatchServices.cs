namespace HideSeek.Game.Match;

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
    /// <summary>Stored level and map index.</summary>
    public required IMatchProgress progress { get; init; }
    /// <summary>Sphere checks against walls and decoration for placements and drops.</summary>
    public required IPlacementProbe placement { get; init; }
}
