namespace HideSeek.Tools.Balance;

/// <summary>Wins out of levels, with the 95 % Wilson score interval (sound for small counts and for 0 or 100 %).</summary>
internal readonly record struct WinRate(int wins, int levels)
{
    /// <summary>The normal quantile of a two-sided 95 % interval.</summary>
    public const double Z95 = 1.959963984540054;

    public double rate => levels == 0 ? double.NaN : (double)wins / levels;

    public (double low, double high) interval
    {
        get
        {
            if (levels == 0) return (double.NaN, double.NaN);
            double n = levels, p = rate, z2 = Z95 * Z95;
            double denominator = 1 + z2 / n;
            double centre = (p + z2 / (2 * n)) / denominator;
            double half = Z95 * Math.Sqrt(p * (1 - p) / n + z2 / (4 * n * n)) / denominator;
            return (Math.Max(0, centre - half), Math.Min(1, centre + half));
        }
    }
}
