
namespace HideSeek.Game.Analytics;

/// <summary>The match's level events, recorded through the analytics catalogue.</summary>
public sealed class MatchAnalytics : IMatchAnalytics
{
    /// <inheritdoc/>
    public void LogLevelStart(int level) => Analytics.LogLevelStart(level);
    /// <inheritdoc/>
    public void LogLevelWin(int level, float seconds) => Analytics.LogLevelWin(level, seconds);
    /// <inheritdoc/>
    public void LogLevelLose(int level, float seconds) => Analytics.LogLevelLose(level, seconds);
}
