using HideSeek.Game.Vocabulary;

namespace HideSeek.Tools.Balance;

/// <summary>The figures of one group of levels: a mode × boss × map, or a mode × boss over every map.</summary>
internal sealed record BalanceCell(GameMode mode, TypeBossPerMap boss, int? map, WinRate winRate, double meanSeconds, double meanDelivered, double meanHidersLeft)
{
    /// <summary>The band the autoplayer's win rate should sit in.</summary>
    public const double BandLow = 0.35, BandHigh = 0.75;

    /// <summary>The figures of <paramref name="levels"/> (at least one).</summary>
    public static BalanceCell Of(GameMode mode, TypeBossPerMap boss, int? map, IReadOnlyCollection<LevelLine> levels) => new(
        mode, boss, map,
        new WinRate(levels.Count(l => l.result == Result.Win), levels.Count),
        levels.Average(l => l.seconds),
        levels.Average(l => (double)l.delivered),
        levels.Average(l => (double)l.hidersLeft));

    /// <summary>True when the win rate lies outside 35–75 %.</summary>
    public bool outsideBand => winRate.rate < BandLow || winRate.rate > BandHigh;
}
