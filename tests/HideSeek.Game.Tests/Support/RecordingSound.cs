/*
 * Writes level starts, wins and losses as lines such as "level win 3" in call order; the seconds
 * are dropped, so expectations need no duration.
 */
using HideSeek.Game.Analytics;

namespace HideSeek.Game.Tests.Support;

/// <summary>Records the level events the match reports.</summary>
public sealed class RecordingSound : IMatchAnalytics
{
    public readonly List<string> calls = new();

    public void LogLevelStart(int level) => calls.Add($"level start {level}");
    public void LogLevelWin(int level, float seconds) => calls.Add($"level win {level}");
    public void LogLevelLose(int level, float seconds) => calls.Add($"level lose {level}");
}
