/*
 * Turns the figures of a balance run into PNG files and hands back their names, which the caller
 * passes on to the report so that it can embed them. Write is the entry: it walks profiles and
 * modes, skips a combination without figures, has a private builder compose the plot, and saves it
 * under a name from the three file name methods. The builders only read the results and share
 * nothing but the constants and colours. Win rates arrive as fractions from 0 to 1 and are
 * multiplied by 100 for drawing.
 */
using System.Globalization;
using HideSeek.Game.App.Autoplay;
using HideSeek.Game.Vocabulary;
using ScottPlot;

namespace HideSeek.Tools.Balance;

/// <summary>
/// The balance run's PNG charts, drawn with ScottPlot, for each profile: the win rate per boss and mode with the
/// 95 % intervals and the profile's band, and one map × boss heat map of the win rate per mode; and per mode,
/// the distribution of level lengths of both profiles.
/// </summary>
internal static class BalanceCharts
{
    /// <summary>
    /// Size of each chart in pixels, as SavePng takes it.
    /// </summary>
    private const int Width = 900, Height = 520;
    /// <summary>Seconds of level length per bar of the length chart.</summary>
    private const double LengthBin = 5;

    /// <summary>
    /// Bars are coloured by mode in the win rate chart and by profile in the length chart, hence
    /// two sets of colours.
    /// </summary>
    private static readonly Color HideColour = Color.FromHex("#3b8fd9"), SeekColour = Color.FromHex("#e0533d");
    private static readonly Color[] ProfileColours = [Color.FromHex("#4a5bd4"), Color.FromHex("#f0a030")];

    /// <summary>Writes every chart into <paramref name="folder"/>; returns their file names.</summary>
    public static IReadOnlyList<string> Write(string folder, BalanceResults results)
    {
        // Does nothing when the folder already exists, so charts of an earlier run are overwritten
        // in place.
        Directory.CreateDirectory(folder);
        var files = new List<string>();
        foreach (string profile in BalanceResults.Profiles)
        {
            // A profile whose jobs all failed has no cells. Skipping it keeps its name out of the
            // returned list, so the report links no image that was not drawn.
            if (!results.byBoss.Any(c => c.profile == profile)) continue;
            WinRateByBoss(results, profile).SavePng(Path.Combine(folder, WinRateFile(profile)), Width, Height);
            files.Add(WinRateFile(profile));
        }
        foreach (var mode in Enum.GetValues<GameMode>())
        {
            // This check also protects LengthChart, where Max over an empty list would throw.
            if (!results.lengths.Any(l => l.mode == mode)) continue;
            LengthChart(results, mode).SavePng(Path.Combine(folder, LengthFile(mode)), Width, Height);
            files.Add(LengthFile(mode));
        }
        // Heat maps come last. The order of the returned list is the order in which the report
        // shows the charts.
        foreach (string profile in BalanceResults.Profiles)
            foreach (var mode in Enum.GetValues<GameMode>())
            {
                if (!results.cells.Any(c => c.profile == profile && c.mode == mode)) continue;
                string file = HeatMapFile(profile, mode);
                HeatMap(results, profile, mode).SavePng(Path.Combine(folder, file), Width, Height);
                files.Add(file);
            }
        return files;
    }

    public static string WinRateFile(string profile) => $"winrate-by-boss-{profile}.png";
    /// <summary>
    /// The mode is lowercased without regard to culture, so Hide gives "hide" in the file name on
    /// every machine.
    /// </summary>
    public static string HeatMapFile(string profile, GameMode mode) => $"heatmap-{profile}-{mode.ToString().ToLowerInvariant()}.png";
    public static string LengthFile(GameMode mode) => $"level-lengths-{mode.ToString().ToLowerInvariant()}.png";

    private static Plot WinRateByBoss(BalanceResults results, string profile)
    {
        var plot = new Plot();
        var bosses = Enum.GetValues<TypeBossPerMap>();
        var modes = Enum.GetValues<GameMode>();
        // Bosses stand 1 apart on the x axis, so a group 0.8 wide leaves a gap of 0.2 between
        // neighbours.
        const double groupWidth = 0.8;
        double barWidth = groupWidth / modes.Length;
        for (int m = 0; m < modes.Length; m++)
        {
            var bars = new List<Bar>();
            var xs = new List<double>();
            var ys = new List<double>();
            var below = new List<double>();
            var above = new List<double>();
            for (int b = 0; b < bosses.Length; b++)
            {
                var cell = results.ByBoss(profile, modes[m], bosses[b]);
                // A boss without figures leaves a gap. Skipping it before anything is added keeps
                // xs, ys, below and above the same length, index for index.
                if (cell == null) continue;
                // Centres the group on b. With two modes barWidth is 0.4, so boss 0 gets its bars
                // at -0.2 and 0.2.
                double x = b - groupWidth / 2 + barWidth * (m + 0.5);
                double y = cell.winRate.rate * 100;
                var (low, high) = cell.winRate.interval;
                bars.Add(new Bar { Position = x, Value = y, Size = barWidth * 0.9, FillColor = modes[m] == GameMode.Hide ? HideColour : SeekColour });
                xs.Add(x);
                ys.Add(y);
                // Error bars take distances from the bar's top, not end points: a rate of 0.6 with
                // the interval 0.39 to 0.78 gives 21 below and 18 above.
                below.Add(y - low * 100);
                above.Add(high * 100 - y);
            }
            // Without bars the mode gets no legend entry either.
            if (bars.Count == 0) continue;
            var barPlot = plot.Add.Bars(bars);
            barPlot.LegendText = modes[m].ToString();
            // The constructor takes a single error list; the two sides are then set separately,
            // since the interval need not be symmetric about the rate.
            var errors = plot.Add.ErrorBar(xs, ys, above);
            errors.YErrorNegative = below;
            errors.YErrorPositive = above;
            errors.Color = Colors.Black;
        }
        var (bandLow, bandHigh) = BalanceCell.Band(profile);
        plot.Add.HorizontalLine(bandLow * 100, 1.5f, Colors.Gray, LinePattern.Dashed);
        plot.Add.HorizontalLine(bandHigh * 100, 1.5f, Colors.Gray, LinePattern.Dashed);
        // Ticks sit at the index of each boss in the enum's value order, the same index that
        // places the bars.
        plot.Axes.Bottom.SetTicks([.. Enumerable.Range(0, bosses.Length).Select(i => (double)i)], [.. bosses.Select(b => b.ToString())]);
        // Leaves 0.6 on either side of the outer groups' centres, and 5 points of room above a
        // rate of 100 %.
        plot.Axes.SetLimits(-0.6, bosses.Length - 0.4, 0, 105);
        plot.Title(string.Create(CultureInfo.InvariantCulture, $"{Capital(profile)} win rate per boss ({results.levelsPerCombination} levels × {results.mapNames.Count} maps each, 95 % intervals)"));
        plot.YLabel("win rate (%)");
        plot.XLabel(string.Create(CultureInfo.InvariantCulture, $"boss (dashed: the {bandLow * 100:0}–{bandHigh * 100:0} % band)"));
        plot.ShowLegend(Alignment.UpperRight);
        return plot;
    }

    // Both profiles' level lengths in one mode, as the share of levels in each 5-second bin, with each median and the least one.
    private static Plot LengthChart(BalanceResults results, GameMode mode)
    {
        var plot = new Plot();
        var lengths = results.lengths.Where(l => l.mode == mode).ToList();
        // Reads the last entry as the longest, so seconds must be in ascending order. The axis
        // covers at least 60 seconds, even when there are no levels.
        double longest = Math.Max(60, lengths.Max(l => l.seconds.Count == 0 ? 0 : l.seconds[^1]));
        // Rounds up so that the longest level fits: 92 seconds need 19 bins. At exactly 90 there
        // are 18, and the last one, from 85, has no upper limit and so takes the 90 in.
        int bins = (int)Math.Ceiling(longest / LengthBin);
        double barWidth = LengthBin * 0.8 / Math.Max(1, lengths.Count);
        double top = 0;
        for (int p = 0; p < lengths.Count; p++)
        {
            var l = lengths[p];
            var colour = ProfileColours[p % ProfileColours.Length];
            var bars = new List<Bar>();
            for (int b = 0; b < bins; b++)
            {
                // The last bin holds the levels that ran the whole clock (and a bonus) out.
                int count = l.seconds.Count(s => b == bins - 1 ? s >= b * LengthBin : s >= b * LengthBin && s < (b + 1) * LengthBin);
                // Shares rather than counts make profiles with different numbers of finished
                // levels comparable; an empty profile gets 0 instead of a division by zero.
                double share = l.seconds.Count == 0 ? 0 : 100.0 * count / l.seconds.Count;
                top = Math.Max(top, share);
                // The bars fill the middle 80 % of the bin. With two profiles barWidth is 2, so in
                // the bin from 0 to 5 they are centred on 1.5 and 3.5.
                bars.Add(new Bar { Position = b * LengthBin + LengthBin * 0.1 + barWidth * (p + 0.5), Value = share, Size = barWidth * 0.95, FillColor = colour });
            }
            plot.Add.Bars(bars).LegendText = string.Create(CultureInfo.InvariantCulture, $"{l.profile} (median {l.median:0.0} s)");
            plot.Add.VerticalLine(l.median, 2f, colour, LinePattern.Solid);
        }
        plot.Add.VerticalLine(LevelLengths.LeastMedian(mode), 1.5f, Colors.Gray, LinePattern.Dashed);
        // Rounds up to a multiple of 10 with at least 5 points to spare: 34 gives 40, 38 gives 50,
        // and 0 still gives an axis up to 10.
        plot.Axes.SetLimits(0, bins * LengthBin, 0, Math.Ceiling(top / 10 + 0.5) * 10);
        plot.Title($"{mode}: how long levels last ({results.levelsPerCombination} levels per boss and map)");
        plot.YLabel(string.Create(CultureInfo.InvariantCulture, $"levels (% per {LengthBin:0} s)"));
        plot.XLabel(string.Create(CultureInfo.InvariantCulture, $"seconds of play (solid: medians; dashed: the least median, {LevelLengths.LeastMedian(mode):0} s)"));
        plot.ShowLegend(Alignment.UpperLeft);
        return plot;
    }

    /// <summary>
    /// Empty text is returned as it is, because text[0] would throw on it.
    /// </summary>
    private static string Capital(string text) => text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];

    private static Plot HeatMap(BalanceResults results, string profile, GameMode mode)
    {
        var bosses = Enum.GetValues<TypeBossPerMap>();
        int maps = results.mapNames.Count;
        // Rows are maps and columns are bosses, the layout in which the heat map is drawn with row
        // 0 on top.
        var rates = new double[maps, bosses.Length];
        var plot = new Plot();
        for (int map = 0; map < maps; map++)
            for (int b = 0; b < bosses.Length; b++)
            {
                var cell = results.cells.FirstOrDefault(c => c.profile == profile && c.mode == mode && c.boss == bosses[b] && c.map == map);
                // A combination without figures is kept as NaN and labelled "failed", so that it
                // is not mistaken for a win rate of 0 %.
                rates[map, b] = cell == null ? double.NaN : cell.winRate.rate * 100;
                string label = cell == null ? "failed" : string.Create(CultureInfo.InvariantCulture, $"{cell.winRate.rate * 100:0}%");
                var text = plot.Add.Text(label, b, maps - 1 - map); // map 0 on top, as the heat map's first row
                text.LabelFontSize = 16;
                text.LabelFontColor = Colors.Black;
                text.LabelBackgroundColor = Colors.White.WithAlpha(0.6);
                text.LabelAlignment = Alignment.MiddleCenter;
            }
        var heat = plot.Add.Heatmap(rates);
        heat.Colormap = new ScottPlot.Colormaps.Viridis();
        // A fixed scale gives a colour the same meaning in every heat map; a range fitted to the
        // data would differ from chart to chart.
        heat.ManualRange = new ScottPlot.Range(0, 100);
        // The heat map's rectangle runs from the first cell's centre to the last one's.
        heat.Position = new CoordinateRect(0, bosses.Length - 1, 0, Math.Max(1, maps - 1));
        // The labels were added first, so the heat map would cover them if it were not moved
        // behind.
        plot.MoveToBack(heat);
        plot.Add.ColorBar(heat).Label = "win rate (%)";
        plot.Axes.Bottom.SetTicks([.. Enumerable.Range(0, bosses.Length).Select(i => (double)i)], [.. bosses.Select(b => b.ToString())]);
        // Flips the rows as the labels do: with 3 maps, map 0 has its tick at y = 2 and map 2 at y
        // = 0.
        plot.Axes.Left.SetTicks([.. Enumerable.Range(0, maps).Select(i => (double)(maps - 1 - i))], [.. results.mapNames.Select((n, i) => $"{i} {n}")]);
        // Half a cell beyond the outer centres, so that the cells at the edge show whole.
        plot.Axes.SetLimits(-0.5, bosses.Length - 0.5, -0.5, maps - 0.5);
        plot.Title($"{mode}: {profile} win rate per map and boss");
        return plot;
    }
}
