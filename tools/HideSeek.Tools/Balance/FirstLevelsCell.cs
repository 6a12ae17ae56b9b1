using HideSeek.Game.Vocabulary;

namespace HideSeek.Tools.Balance;

/// <summary>
/// How one profile fares in one mode over the first levels of fresh saves (the tutorial levels, replays of a
/// lost one included), in all and by the map each level was played on (the first levels play the maps in order).
/// </summary>
internal sealed record FirstLevelsCell(string profile, GameMode mode, WinRate winRate, IReadOnlyList<(int map, WinRate winRate)> byMap)
{
    /// <summary>The least share of the first levels a new player should win.</summary>
    public const double Least = 0.60;

    public static FirstLevelsCell Of(string profile, GameMode mode, IReadOnlyCollection<LevelLine> levels) => new(profile, mode, Rate(levels),
        [.. levels.GroupBy(l => l.map).OrderBy(g => g.Key).Select(g => (g.Key, Rate([.. g])))]);

    /// <summary>True when fewer than <see cref="Least"/> of the levels are won.</summary>
    public bool belowLeast => winRate.rate < Least;

    private static WinRate Rate(IReadOnlyCollection<LevelLine> levels) => new(levels.Count(l => l.result == Result.Win), levels.Count);
}
