using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace HideSeek.Tools.Balance;

/// <summary>
/// Writes balance.md (tables for people, with the charts and the combinations outside the band) and
/// balance.json (the same figures for tools). Neither holds a date or a duration, so the same seed and
/// level count give the same files.
/// </summary>
internal static class BalanceReport
{
    public const string MarkdownFile = "balance.md", JsonFile = "balance.json";

    public static void Write(string folder, BalanceResults results, IReadOnlyList<string> charts)
    {
        Directory.CreateDirectory(folder);
        WriteWhole(Path.Combine(folder, MarkdownFile), Markdown(results, charts));
        WriteWhole(Path.Combine(folder, JsonFile), Json(results).ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n");
    }

    public static string Markdown(BalanceResults r, IReadOnlyList<string> charts)
    {
        var md = new StringBuilder();
        int total = r.cells.Sum(c => c.winRate.levels);
        md.AppendLine("# Balance of the autoplayer").AppendLine();
        md.AppendLine(Invariant($"{r.levelsPerCombination} autoplayed levels for each mode × boss × map ({r.mapNames.Count} maps), seed {r.seed}: {total} levels in all."));
        md.AppendLine("Win rates are the human side's (the autoplayed hider in Hide, the autoplayed boss in Seek), with 95 % Wilson intervals.");
        md.AppendLine();
        foreach (string chart in charts) md.AppendLine($"![{Path.GetFileNameWithoutExtension(chart)}]({chart})");
        if (charts.Count > 0) md.AppendLine();

        md.AppendLine("## Outside the 35–75 % band").AppendLine();
        var outside = r.outsideBand.ToList();
        var outsideByBoss = r.byBoss.Where(c => c.outsideBand).ToList();
        if (outside.Count == 0 && outsideByBoss.Count == 0) md.AppendLine("Every combination lies within the band.");
        foreach (var c in outsideByBoss) md.AppendLine(Invariant($"- **{c.mode}, {c.boss} boss, all maps**: {Percent(c.winRate.rate)}"));
        foreach (var c in outside) md.AppendLine(Invariant($"- {c.mode}, {c.boss} boss, map {c.map} ({r.mapNames[c.map!.Value]}): {Percent(c.winRate.rate)} ({c.winRate.wins}/{c.winRate.levels})"));
        md.AppendLine();

        md.AppendLine("## Per mode and boss, all maps").AppendLine();
        Table(md, r.byBoss, r.mapNames, withMap: false);
        md.AppendLine("## Per mode, boss and map").AppendLine();
        Table(md, r.cells, r.mapNames, withMap: true);

        if (r.failures.Count > 0)
        {
            md.AppendLine("## Jobs that failed").AppendLine();
            foreach (string f in r.failures) md.AppendLine($"- {f}");
            md.AppendLine();
        }
        return md.ToString();
    }

    public static JsonObject Json(BalanceResults r)
    {
        static JsonObject Cell(BalanceCell c)
        {
            var (low, high) = c.winRate.interval;
            var o = new JsonObject { ["mode"] = c.mode.ToString(), ["boss"] = c.boss.ToString() };
            if (c.map is int map) o["map"] = map;
            o["levels"] = c.winRate.levels;
            o["wins"] = c.winRate.wins;
            o["winRate"] = Round(c.winRate.rate);
            o["winRate95Low"] = Round(low);
            o["winRate95High"] = Round(high);
            o["meanSeconds"] = Round(c.meanSeconds);
            o["meanDelivered"] = Round(c.meanDelivered);
            o["meanHidersLeft"] = Round(c.meanHidersLeft);
            o["outsideBand"] = c.outsideBand;
            return o;
        }
        return new JsonObject
        {
            ["levelsPerCombination"] = r.levelsPerCombination,
            ["seed"] = r.seed,
            ["band"] = new JsonObject { ["low"] = BalanceCell.BandLow, ["high"] = BalanceCell.BandHigh },
            ["maps"] = new JsonArray([.. r.mapNames.Select(n => (JsonNode?)JsonValue.Create(n))]),
            ["byModeAndBoss"] = new JsonArray([.. r.byBoss.Select(c => (JsonNode?)Cell(c))]),
            ["combinations"] = new JsonArray([.. r.cells.Select(c => (JsonNode?)Cell(c))]),
            ["failures"] = new JsonArray([.. r.failures.Select(f => (JsonNode?)JsonValue.Create(f))]),
        };
    }

    private static void Table(StringBuilder md, IReadOnlyList<BalanceCell> cells, IReadOnlyList<string> maps, bool withMap)
    {
        md.AppendLine(withMap
            ? "| mode | boss | map | levels | win rate | 95 % interval | mean seconds | mean delivered | mean hiders left |"
            : "| mode | boss | levels | win rate | 95 % interval | mean seconds | mean delivered | mean hiders left |");
        md.AppendLine(withMap ? "| --- | --- | --- | ---: | ---: | ---: | ---: | ---: | ---: |" : "| --- | --- | ---: | ---: | ---: | ---: | ---: | ---: |");
        foreach (var c in cells)
        {
            var (low, high) = c.winRate.interval;
            string map = withMap ? $" {c.map} {maps[c.map!.Value]} |" : "";
            string flag = c.outsideBand ? " ⚠" : "";
            md.AppendLine(Invariant($"| {c.mode} | {c.boss} |{map} {c.winRate.levels} | {Percent(c.winRate.rate)}{flag} | {Percent(low)}–{Percent(high)} | {c.meanSeconds:0.0} | {c.meanDelivered:0.00} | {c.meanHidersLeft:0.00} |"));
        }
        md.AppendLine();
    }

    // Side file then rename: a report is either the old one or the new one, never half of one.
    private static void WriteWhole(string path, string text)
    {
        string side = path + ".new";
        File.WriteAllText(side, text, new UTF8Encoding(false));
        File.Move(side, path, overwrite: true);
    }

    private static string Percent(double p) => Invariant($"{p * 100:0.0} %");
    private static double Round(double v) => Math.Round(v, 4);
    private static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
