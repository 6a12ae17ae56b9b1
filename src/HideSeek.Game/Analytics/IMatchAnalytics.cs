namespace HideSeek.Game.Analytics;

/// <summary>The level events the match logs.</summary>
public interface IMatchAnalytics
{
    /// <summary>Once per launch, with the zero-based stored level.</summary>
    void LogLevelStart(int level);
    /// <summary>A won level: one-based level and seconds from the start of play.</summary>
    void LogLevelWin(int level, float seconds);
    /// <summary>A lost level: one-based level and seconds from the start of play.</summary>
    void LogLevelLose(int level, float seconds);
}
