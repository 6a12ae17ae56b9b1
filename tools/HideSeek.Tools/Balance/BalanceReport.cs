/*
 * Renders the results of a balance run as Markdown for people and as JSON for tools, and puts both
 * in the report folder. Write is the entry; Markdown and Json each build their whole text in
 * memory from the same results, and WriteWhole then swaps it into place. Markdown assembles its
 * sections in reading order, leaving the larger tables to helpers that append to the shared
 * StringBuilder. Numbers pass through Invariant, Percent or Round, so the output does not depend
 * on the machine's culture.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using HideSeek.Game.App.Autoplay;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Tools.Balance;

/// <summary>
/// Writes balance.md (tables for people, both profiles side by side, with the charts and what lies outside its band) and
/// balance.json (the same figures for tools). Neither holds a date or a duration, so the same seed and
/// level count give the same files.
/// </summary>
internal static class BalanceReport
{
    public const string MarkdownFile = "balance.md", JsonFile = "balance.json";

    /// <summary>
    /// Takes the chart names as BalanceCharts.Write returned them; the images must lie in the same
    /// folder for the links to work.
    /// </summary>
    public static void Write(string folder, BalanceResults results, IReadOnlyList<string> charts)
    {
        Directory.CreateDirectory(folder);
        WriteWhole(Path.Combine(folder, MarkdownFile), Markdown(results, charts));
        WriteWhole(Path.Combine(folder, JsonFile), Json(results).ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n");
    }

    public static string Markdown(BalanceResults r, IReadOnlyList<string> charts)
    {
        var md = new StringBuilder();
        // Leaves out byBoss, whose cells regroup the levels already counted in cells and would
        // count them twice.
        int total = r.cells.Sum(c => c.winRate.levels) + r.firstLevels.Sum(c => c.winRate.levels);
        var profiles = BalanceResults.Profiles;
        md.AppendLine("# Balance of the autoplayers").AppendLine();
        md.AppendLine(Invariant($"Two players, {string.Join(" and ", profiles)}: {r.levelsPerCombination} levels each for every mode × boss × map ({r.mapNames.Count} maps) as a returning player,"));
        md.AppendLine(Invariant($"and {r.levelsPerCombination} fresh saves each per mode through the first {BalanceJob.FirstLevels} levels (the tutorial levels); seed {r.seed}, {total} levels in all."));
        md.AppendLine("Win rates are the human side's (the autoplayed hider in Hide, the autoplayed boss in Seek), with 95 % Wilson intervals.");
        md.AppendLine(Invariant($"Bands: the autoplayer {Percent(BalanceCell.BandLow)}–{Percent(BalanceCell.BandHigh)}, the novice {Percent(BalanceCell.NoviceBandLow)}–{Percent(BalanceCell.NoviceBandHigh)};"));
        md.AppendLine(Invariant($"the novice wins at least {Percent(FirstLevelsCell.Least)} of its first levels; the median level lasts at least {LevelLengths.LeastMedian(GameMode.Seek):0} s in Seek and {LevelLengths.LeastMedian(GameMode.Hide):0} s in Hide."));
        md.AppendLine();
        // The bare file name serves as a relative link, and without its extension as the
        // alternative text.
        foreach (string chart in charts) md.AppendLine($"![{Path.GetFileNameWithoutExtension(chart)}]({chart})");
        if (charts.Count > 0) md.AppendLine();

        md.AppendLine("## Outside the bands").AppendLine();
        // All four kinds of finding are collected before any is printed, so that the line saying
        // all is well appears only when every list is empty.
        var outside = r.outsideBand.ToList();
        var outsideByBoss = r.byBoss.Where(c => c.outsideBand).ToList();
        // Only the novice is held to the least rate for first levels; other profiles below it are
        // not listed here.
        var firstBelow = r.firstLevels.Where(c => c.profile == AutoplayProfile.Novice.name && c.belowLeast).ToList();
        // The underscore is there because short is a C# keyword.
        var short_ = r.lengths.Where(l => l.tooShort).ToList();
        if (outside.Count == 0 && outsideByBoss.Count == 0 && firstBelow.Count == 0 && short_.Count == 0) md.AppendLine("Every figure lies within its band.");
        // Findings over many levels come first, in bold, followed by the single-map combinations.
        foreach (var c in firstBelow) md.AppendLine(Invariant($"- **{c.profile}, {c.mode}, first levels**: {Percent(c.winRate.rate)} won"));
        foreach (var l in short_) md.AppendLine(Invariant($"- **{l.profile}, {l.mode} levels**: median {l.median:0.0} s"));
        foreach (var c in outsideByBoss) md.AppendLine(Invariant($"- **{c.profile}, {c.mode}, {c.boss} boss, all maps**: {Percent(c.winRate.rate)}"));
        // Cells in this list must carry a map, which is also the index of its name; a cell over
        // all maps has null there and would throw.
        foreach (var c in outside) md.AppendLine(Invariant($"- {c.profile}, {c.mode}, {c.boss} boss, map {c.map} ({r.mapNames[c.map!.Value]}): {Percent(c.winRate.rate)} ({c.winRate.wins}/{c.winRate.levels})"));
        md.AppendLine();

        md.AppendLine("## Per mode and boss, all maps").AppendLine();
        SideBySide(md, r, profiles);
        md.AppendLine("## The first levels of a fresh save").AppendLine();
        FirstLevels(md, r);
        md.AppendLine("## Level lengths").AppendLine();
        Lengths(md, r);
        md.AppendLine("## Per mode, boss and map").AppendLine();
        Table(md, r.cells, r.mapNames);

        // The section appears only when something failed, so a complete run has no empty heading.
        if (r.failures.Count > 0)
        {
            md.AppendLine("## Jobs that failed").AppendLine();
            foreach (string f in r.failures) md.AppendLine($"- {f}");
            md.AppendLine();
        }
        return md.ToString();
    }

    /// <summary>
    /// Rates stay fractions here, so 0.6667 stands where the Markdown says 66.7 %. The property
    /// names are what reading tools depend on, so renaming one breaks them.
    /// </summary>
    public static JsonObject Json(BalanceResults r)
    {
        // Shared by cells, first levels and their per-map entries, so that a win rate has the same
        // five properties wherever it occurs.
        static JsonObject Rate(WinRate w)
        {
            var (low, high) = w.interval;
            return new JsonObject { ["levels"] = w.levels, ["wins"] = w.wins, ["winRate"] = Round(w.rate), ["winRate95Low"] = Round(low), ["winRate95High"] = Round(high) };
        }
        static JsonObject Cell(BalanceCell c)
        {
            var o = new JsonObject { ["profile"] = c.profile, ["mode"] = c.mode.ToString(), ["boss"] = c.boss.ToString() };
            // Cells over all maps have no map, so entries under byModeAndBoss lack this property
            // while those under combinations have it.
            if (c.map is int map) o["map"] = map;
            // A JSON node can have only one parent, and adding one that still belongs to the
            // object from Rate would throw, hence the clone.
            foreach (var (key, value) in Rate(c.winRate)) o[key] = value?.DeepClone();
            o["meanSeconds"] = Round(c.meanSeconds);
            o["meanDelivered"] = Round(c.meanDelivered);
            o["meanHidersLeft"] = Round(c.meanHidersLeft);
            o["outsideBand"] = c.outsideBand;
            return o;
        }
        static JsonObject First(FirstLevelsCell c)
        {
            var o = new JsonObject { ["profile"] = c.profile, ["mode"] = c.mode.ToString() };
            foreach (var (key, value) in Rate(c.winRate)) o[key] = value?.DeepClone();
            // Each map gets its own object from Rate, so the map number can be added to it
            // directly, without cloning.
            o["byMap"] = new JsonArray([.. c.byMap.Select(m =>
            {
                var byMap = Rate(m.winRate);
                byMap["map"] = m.map;
                return (JsonNode?)byMap;
            })]);
            // Written for every profile, whereas the Markdown marks it for the novice alone.
            o["belowLeast"] = c.belowLeast;
            return o;
        }
        static JsonObject Length(LevelLengths l) => new()
        {
            ["profile"] = l.profile, ["mode"] = l.mode.ToString(), ["levels"] = l.seconds.Count, ["medianSeconds"] = Round(l.median),
            ["lowerQuartileSeconds"] = Round(l.lowerQuartile), ["upperQuartileSeconds"] = Round(l.upperQuartile), ["tooShort"] = l.tooShort,
        };
        // Properties are written in the order they are added here, which keeps the files of two
        // runs easy to compare.
        return new JsonObject
        {
            ["levelsPerCombination"] = r.levelsPerCombination,
            ["seed"] = r.seed,
            ["bands"] = new JsonObject
            {
                [AutoplayProfile.Expert.name] = new JsonObject { ["low"] = BalanceCell.BandLow, ["high"] = BalanceCell.BandHigh },
                [AutoplayProfile.Novice.name] = new JsonObject { ["low"] = BalanceCell.NoviceBandLow, ["high"] = BalanceCell.NoviceBandHigh },
                ["firstLevelsLeast"] = FirstLevelsCell.Least,
                ["medianSecondsLeast"] = new JsonObject { ["Hide"] = LevelLengths.LeastMedian(GameMode.Hide), ["Seek"] = LevelLengths.LeastMedian(GameMode.Seek) },
            },
            ["maps"] = new JsonArray([.. r.mapNames.Select(n => (JsonNode?)JsonValue.Create(n))]),
            ["byModeAndBoss"] = new JsonArray([.. r.byBoss.Select(c => (JsonNode?)Cell(c))]),
            ["firstLevels"] = new JsonArray([.. r.firstLevels.Select(c => (JsonNode?)First(c))]),
            ["levelLengths"] = new JsonArray([.. r.lengths.Select(l => (JsonNode?)Length(l))]),
            ["combinations"] = new JsonArray([.. r.cells.Select(c => (JsonNode?)Cell(c))]),
            ["failures"] = new JsonArray([.. r.failures.Select(f => (JsonNode?)JsonValue.Create(f))]),
        };
    }

    // One row per mode and boss, each profile's figures beside the other's.
    private static void SideBySide(StringBuilder md, BalanceResults r, IReadOnlyList<string> profiles)
    {
        // The header, the alignment row and the body each write two fixed columns and then three
        // per profile; a column added to one must be added to all, or the table falls apart.
        md.Append("| mode | boss |");
        foreach (string p in profiles) md.Append($" {p} win rate | {p} 95 % interval | {p} mean seconds |");
        md.AppendLine();
        md.Append("| --- | --- |");
        foreach (string _ in profiles) md.Append(" ---: | ---: | ---: |");
        md.AppendLine();
        foreach (var mode in Enum.GetValues<GameMode>())
            foreach (var boss in Enum.GetValues<TypeBossPerMap>())
            {
                // A mode and boss with no figures from any profile gets no row; if only some
                // profiles lack them, their cells hold dashes so that the columns stay in line.
                if (profiles.All(p => r.ByBoss(p, mode, boss) == null)) continue;
                md.Append(Invariant($"| {mode} | {boss} |"));
                foreach (string p in profiles)
                {
                    if (r.ByBoss(p, mode, boss) is not { } c)
                    {
                        md.Append(" – | – | – |");
                        continue;
                    }
                    var (low, high) = c.winRate.interval;
                    // The warning sign marks a rate outside this profile's own band, so the same
                    // rate can be marked for one profile and not for another.
                    md.Append(Invariant($" {Percent(c.winRate.rate)}{(c.outsideBand ? " ⚠" : "")} | {Percent(low)}–{Percent(high)} | {c.meanSeconds:0.0} |"));
                }
                md.AppendLine();
            }
        md.AppendLine();
    }

    private static void FirstLevels(StringBuilder md, BalanceResults r)
    {
        // The columns are the maps that occur in at least one row, in ascending order. Taking them
        // from all rows together gives each row the same columns.
        var maps = r.firstLevels.SelectMany(c => c.byMap.Select(m => m.map)).Distinct().Order().ToList();
        md.Append("| profile | mode | levels | win rate | 95 % interval |");
        foreach (int map in maps) md.Append(Invariant($" map {map} {r.mapNames[map]} |"));
        md.AppendLine();
        md.Append("| --- | --- | ---: | ---: | ---: |");
        foreach (int _ in maps) md.Append(" ---: |");
        md.AppendLine();
        foreach (var c in r.firstLevels)
        {
            var (low, high) = c.winRate.interval;
            // The same rule as in the list of findings: only the novice's rate is marked.
            bool flag = c.profile == AutoplayProfile.Novice.name && c.belowLeast;
            md.Append(Invariant($"| {c.profile} | {c.mode} | {c.winRate.levels} | {Percent(c.winRate.rate)}{(flag ? " ⚠" : "")} | {Percent(low)}–{Percent(high)} |"));
            foreach (int map in maps)
            {
                // A row may have no entry for a map that another row played. The default entry
                // then stands in, and its level count of 0 prints as a dash.
                var at = c.byMap.FirstOrDefault(m => m.map == map);
                md.Append(at.winRate.levels == 0 ? " – |" : Invariant($" {Percent(at.winRate.rate)} of {at.winRate.levels} |"));
            }
            md.AppendLine();
        }
        md.AppendLine();
    }

    /// <summary>
    /// One row per profile and mode. The least median depends on the mode, so it is repeated in
    /// each row beside the median it is compared with.
    /// </summary>
    private static void Lengths(StringBuilder md, BalanceResults r)
    {
        md.AppendLine("Seconds of play from the end of the countdown to the level's end, over every mode × boss × map level.").AppendLine();
        md.AppendLine("| profile | mode | levels | median seconds | middle half (25–75 %) | least median |");
        md.AppendLine("| --- | --- | ---: | ---: | ---: | ---: |");
        foreach (var l in r.lengths)
            md.AppendLine(Invariant($"| {l.profile} | {l.mode} | {l.seconds.Count} | {l.median:0.0}{(l.tooShort ? " ⚠" : "")} | {l.lowerQuartile:0.0}–{l.upperQuartile:0.0} | {LevelLengths.LeastMedian(l.mode):0} |"));
        md.AppendLine();
    }

    /// <summary>
    /// One row per cell, in the order given. Each cell needs a map that is a valid index into maps,
    /// so this suits the per-map cells but not those over all maps.
    /// </summary>
    private static void Table(StringBuilder md, IReadOnlyList<BalanceCell> cells, IReadOnlyList<string> maps)
    {
        md.AppendLine("| profile | mode | boss | map | levels | win rate | 95 % interval | mean seconds | mean delivered | mean hiders left |");
        md.AppendLine("| --- | --- | --- | --- | ---: | ---: | ---: | ---: | ---: | ---: |");
        foreach (var c in cells)
        {
            var (low, high) = c.winRate.interval;
            string flag = c.outsideBand ? " ⚠" : "";
            md.AppendLine(Invariant($"| {c.profile} | {c.mode} | {c.boss} | {c.map} {maps[c.map!.Value]} | {c.winRate.levels} | {Percent(c.winRate.rate)}{flag} | {Percent(low)}–{Percent(high)} | {c.meanSeconds:0.0} | {c.meanDelivered:0.00} | {c.meanHidersLeft:0.00} |"));
        }
        md.AppendLine();
    }

    // Side file then rename: a report is either the old one or the new one, never half of one.
    private static void WriteWhole(string path, string text)
    {
        // The side file lies in the same folder, so the move is a rename within one volume. One
        // left behind by an interrupted run is simply overwritten.
        string side = path + ".new";
        // UTF-8 without a byte order mark, which some JSON readers reject.
        File.WriteAllText(side, text, new UTF8Encoding(false));
        File.Move(side, path, overwrite: true);
    }

    /// <summary>
    /// Takes a fraction: 0.755 becomes "75.5 %".
    /// </summary>
    private static string Percent(double p) => Invariant($"{p * 100:0.0} %");
    /// <summary>
    /// Four decimals keep a rate to a hundredth of a percent: 2 wins of 3 give 0.6667. Seconds and
    /// mean counts are rounded the same way.
    /// </summary>
    private static double Round(double v) => Math.Round(v, 4);
    /// <summary>
    /// Taking a FormattableString delays the formatting until the culture is given; a plain string
    /// parameter would arrive already formatted in the current culture, perhaps with decimal
    /// commas.
    /// </summary>
    private static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
