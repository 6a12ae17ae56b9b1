using HideSeek.Game.Vocabulary;

namespace HideSeek.Tools.Balance;

/// <summary>How long one profile's levels of one mode last, in seconds of play.</summary>
internal sealed record LevelLengths(string profile, GameMode mode, IReadOnlyList<double> seconds)
{
    /// <summary>The least median a level of each mode should last, so there is room to play.</summary>
    public static double LeastMedian(GameMode mode) => mode == GameMode.Seek ? 25 : 35;

    public static LevelLengths Of(string profile, GameMode mode, IEnumerable<LevelLine> levels) =>
        new(profile, mode, [.. levels.Select(l => l.seconds).Order()]);

    public double median => Quantile(0.5);
    public double lowerQuartile => Quantile(0.25);
    public double upperQuartile => Quantile(0.75);

    /// <summary>True when the median is below the mode's least.</summary>
    public bool tooShort => median < LeastMedian(mode);

    /// <summary>The <paramref name="q"/> quantile, interpolated between the two nearest levels.</summary>
    public double Quantile(double q)
    {
        if (seconds.Count == 0) return double.NaN;
        double at = q * (seconds.Count - 1);
        int below = (int)Math.Floor(at);
        int above = Math.Min(below + 1, seconds.Count - 1);
        return seconds[below] + (seconds[above] - seconds[below]) * (at - below);
    }
}
