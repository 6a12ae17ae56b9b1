using System.Globalization;
using HideSeek.Game.App.Autoplay;
using HideSeek.Game.Vocabulary;
using ScottPlot;

namespace HideSeek.Tools.Balance;

/// <summary>
/// The balance run's PNG charts, drawn with ScottPlot: the win rate per boss and mode with the 95 % intervals
/// and the 35–75 % band, and one map × boss heat map of the win rate per mode.
/// </summary>
internal static class BalanceCharts
{
    public const string WinRateFile = "winrate-by-boss.png";
    private const int Width = 900, Height = 520;

    private static readonly Color HideColour = Color.FromHex("#3b8fd9"), SeekColour = Color.FromHex("#e0533d");

    /// <summary>Writes every chart into <paramref name="folder"/>; returns their file names.</summary>
    public static IReadOnlyList<string> Write(string folder, BalanceResults results)
    {
        Directory.CreateDirectory(folder);
        var files = new List<string> { WinRateFile };
        WinRateByBoss(results).SavePng(Path.Combine(folder, WinRateFile), Width, Height);
        foreach (var mode in Enum.GetValues<GameMode>())
        {
            if (!results.cells.Any(c => c.mode == mode)) continue;
            string file = HeatMapFile(mode);
            HeatMap(results, mode).SavePng(Path.Combine(folder, file), Width, Height);
            files.Add(file);
        }
        return files;
    }

    public static string HeatMapFile(GameMode mode) => $"heatmap-{mode.ToString().ToLowerInvariant()}.png";

    private static Plot WinRateByBoss(BalanceResults results)
    {
        var plot = new Plot();
        var bosses = Enum.GetValues<TypeBossPerMap>();
        var modes = Enum.GetValues<GameMode>();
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
                var cell = results.byBoss.FirstOrDefault(c => c.mode == modes[m] && c.boss == bosses[b]);
                if (cell == null) continue;
                double x = b - groupWidth / 2 + barWidth * (m + 0.5);
                double y = cell.winRate.rate * 100;
                var (low, high) = cell.winRate.interval;
                bars.Add(new Bar { Position = x, Value = y, Size = barWidth * 0.9, FillColor = modes[m] == GameMode.Hide ? HideColour : SeekColour });
                xs.Add(x);
                ys.Add(y);
                below.Add(y - low * 100);
                above.Add(high * 100 - y);
            }
            if (bars.Count == 0) continue;
            var barPlot = plot.Add.Bars(bars);
            barPlot.LegendText = modes[m].ToString();
            var errors = plot.Add.ErrorBar(xs, ys, above);
            errors.YErrorNegative = below;
            errors.YErrorPositive = above;
            errors.Color = Colors.Black;
        }
        plot.Add.HorizontalLine(BalanceCell.BandLow * 100, 1.5f, Colors.Gray, LinePattern.Dashed);
        plot.Add.HorizontalLine(BalanceCell.BandHigh * 100, 1.5f, Colors.Gray, LinePattern.Dashed);
        plot.Axes.Bottom.SetTicks([.. Enumerable.Range(0, bosses.Length).Select(i => (double)i)], [.. bosses.Select(b => b.ToString())]);
        plot.Axes.SetLimits(-0.6, bosses.Length - 0.4, 0, 105);
        plot.Title(string.Create(CultureInfo.InvariantCulture, $"Autoplayer win rate per boss ({results.levelsPerCombination} levels × {results.mapNames.Count} maps each, 95 % intervals)"));
        plot.YLabel("win rate (%)");
        plot.XLabel("boss (dashed: the 35–75 % band)");
        plot.ShowLegend(Alignment.UpperRight);
        return plot;
    }

    private static Plot HeatMap(BalanceResults results, GameMode mode)
    {
        var bosses = Enum.GetValues<TypeBossPerMap>();
        int maps = results.mapNames.Count;
        var rates = new double[maps, bosses.Length];
        var plot = new Plot();
        for (int map = 0; map < maps; map++)
            for (int b = 0; b < bosses.Length; b++)
            {
                var cell = results.cells.FirstOrDefault(c => c.mode == mode && c.boss == bosses[b] && c.map == map);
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
        heat.ManualRange = new ScottPlot.Range(0, 100);
        // The heat map's rectangle runs from the first cell's centre to the last one's.
        heat.Position = new CoordinateRect(0, bosses.Length - 1, 0, Math.Max(1, maps - 1));
        plot.MoveToBack(heat);
        plot.Add.ColorBar(heat).Label = "win rate (%)";
        plot.Axes.Bottom.SetTicks([.. Enumerable.Range(0, bosses.Length).Select(i => (double)i)], [.. bosses.Select(b => b.ToString())]);
        plot.Axes.Left.SetTicks([.. Enumerable.Range(0, maps).Select(i => (double)(maps - 1 - i))], [.. results.mapNames.Select((n, i) => $"{i} {n}")]);
        plot.Axes.SetLimits(-0.5, bosses.Length - 0.5, -0.5, maps - 0.5);
        plot.Title($"{mode}: autoplayer win rate per map and boss");
        return plot;
    }
}
