using HideSeek.Game.Match;

namespace HideSeek.Game.App;

/// <summary>Level events while the game scene runs without analytics: nothing is recorded.</summary>
public sealed class Unlogged : IMatchAnalytics
{
    /// <inheritdoc/>
    public void LogLevelStart(int level) { }
    /// <inheritdoc/>
    public void LogLevelWin(int level, float seconds) { }
    /// <inheritdoc/>
    public void LogLevelLose(int level, float seconds) { }
}
