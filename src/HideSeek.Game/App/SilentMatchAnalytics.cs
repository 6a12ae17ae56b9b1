using HideSeek.Game.Match;

namespace HideSeek.Game.App;

/// <summary>Records no level events; the analytics subsystem replaces it.</summary>
public sealed class SilentMatchAnalytics : IMatchAnalytics
{
    /// <inheritdoc/>
    public void LogLevelStart(int level) { }
    /// <inheritdoc/>
    public void LogLevelWin(int level, float seconds) { }
    /// <inheritdoc/>
    public void LogLevelLose(int level, float seconds) { }
}
