using System.Globalization;
using HideSeek.Game.Match;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.UI;

/// <summary>
/// The lose screen's tips from content/data/LoseTips.json, one for each way a level is lost, so the tip names
/// what really happened. A tip may name the level's figures: {found} hiders caught, {delivered} collectibles
/// delivered, the map's {quota}, and {needed}, what the time-out asked for (hiders to find or boxes to deliver).
/// </summary>
public sealed class LoseTips
{
    /// <summary>The file, under the content folder.</summary>
    public const string File = "data/LoseTips.json";

    /// <summary>Seek: the hiders delivered their quota.</summary>
    public required string hidersDelivered { get; init; }
    /// <summary>Seek: the time ran out with too few hiders found.</summary>
    public required string timeRanOutSeeking { get; init; }
    /// <summary>Hide: every hider was caught.</summary>
    public required string everyoneCaught { get; init; }
    /// <summary>Hide: the time ran out with too few collectibles delivered.</summary>
    public required string timeRanOutHiding { get; init; }

    /// <summary>The figures a tip may name.</summary>
    public static readonly IReadOnlyList<string> Figures = ["found", "delivered", "quota", "needed"];

    /// <summary>The tip for a level lost in <paramref name="mode"/> by <paramref name="cause"/>, its figures filled in;
    /// null for an end that is no loss in that mode. A Hide level that runs out of time with every hider
    /// caged was lost to the seekers, and says so.</summary>
    public string? For(GameMode mode, LevelEndCause cause, int found, int delivered, int quota)
    {
        if (mode == GameMode.Hide && found >= UIManager.Hiders) cause = LevelEndCause.EveryoneCaught;
        string? tip = (mode, cause) switch
        {
            (GameMode.Seek, LevelEndCause.AllDelivered) => hidersDelivered,
            (GameMode.Seek, LevelEndCause.TimeOut) => timeRanOutSeeking,
            (GameMode.Hide, LevelEndCause.EveryoneCaught) => everyoneCaught,
            (GameMode.Hide, LevelEndCause.TimeOut) => timeRanOutHiding,
            _ => null,
        };
        if (tip == null) return null;
        int needed = mode == GameMode.Seek ? UIManager.Hiders - LevelEnd.SeekWinMaxFreeHiders : LevelEnd.HideWinMinDelivered;
        return Fill(tip, found, delivered, quota, needed);
    }

    /// <summary><paramref name="tip"/> with each figure's name in braces replaced by its value.</summary>
    public static string Fill(string tip, int found, int delivered, int quota, int needed) => tip
        .Replace("{found}", found.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
        .Replace("{delivered}", delivered.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
        .Replace("{quota}", quota.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
        .Replace("{needed}", needed.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
