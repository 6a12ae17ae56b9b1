using HideSeek.Game.App.Autoplay;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Tools.Balance;

/// <summary>The figures of one group of levels of one profile: a mode × boss × map, or a mode × boss over every map.</summary>
internal sealed record BalanceCell(string profile, GameMode mode, TypeBossPerMap boss, int? map, WinRate winRate, double meanSeconds, double meanDelivered, double meanHidersLeft)
{
    /// <summary>The band the practised autoplayer's win rate should sit in, and the novice's.</summary>
    public const double BandLow = 0.35, BandHigh = 0.75, NoviceBandLow = 0.30, NoviceBandHigh = 0.70;

    /// <summary>The figures of <paramref name="levels"/> (at least one).</summary>
    public static BalanceCell Of(string profile, GameMode mode, TypeBossPerMap boss, int? map, IReadOnlyCollection<LevelLine> levels) => new(
        profile, mode, boss, map,
        new WinRate(levels.Count(l => l.result == Result.Win), levels.Count),
        levels.Average(l => l.seconds),
        levels.Average(l => (double)l.delivered),
        levels.Average(l => (double)l.hidersLeft));

    /// <summary>The band of <paramref name="profile"/>'s win rates.</summary>
    public static (double low, double high) Band(string profile) =>
        profile == AutoplayProfile.Novice.name ? (NoviceBandLow, NoviceBandHigh) : (BandLow, BandHigh);

    /// <summary>True when the win rate lies outside the profile's band.</summary>
    public bool outsideBand => winRate.rate < Band(profile).low || winRate.rate > Band(profile).high;
}
