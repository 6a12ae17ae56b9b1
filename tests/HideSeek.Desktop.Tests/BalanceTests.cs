/*
 * Tests the balance verb without starting the game: Balance parses real options and runs the
 * command over SeededRunner, whose level results depend on the job alone. The tests then read back
 * the Markdown, JSON and chart files or the captured text. Further tests cover win rate intervals,
 * job seeds, child process arguments and the progress bar. Each test has its own folder, because
 * xUnit builds a new instance per test, and Dispose removes it.
 */
using HideSeek.Desktop.Run;
using HideSeek.Game.Match;
using HideSeek.Game.UI.Tutorials;
using HideSeek.Game.Vocabulary;
using HideSeek.Tools.Balance;

namespace HideSeek.Desktop.Tests;

/// <summary>The balance verb with an in-process runner: the same seed and level count give the same report.</summary>
public sealed class BalanceTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hideseek-balance-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>Plays "levels" from the job's seed alone, finishing in a shuffled order; the Blue boss always loses to the hider,
    /// and a fresh save's levels play the maps in order, the first two won.</summary>
    private sealed class SeededRunner(int shuffle, Func<BalanceJob, bool>? fails = null) : IBalanceRunner
    {
        /// <summary>
        /// Kept apart from the random source of the levels, so that shuffle changes when jobs
        /// finish but not what they return.
        /// </summary>
        private readonly Random _delays = new(shuffle);

        public async Task<IReadOnlyList<LevelLine>> RunAsync(BalanceJob job, Action<LevelLine> levelEnded, CancellationToken cancel)
        {
            int delay;
            // Jobs may run at the same time and Random is not thread-safe, so the shared source is
            // drawn from under a lock.
            lock (_delays) delay = _delays.Next(0, 15);
            await Task.Delay(delay, cancel);
            // Thrown before any level is reported, so a failed job adds no levels to the figures.
            if (fails?.Invoke(job) == true) throw new BalanceJobException($"{job.name}: the game stopped with exit status 3: boom");
            var random = new Random(job.seed);
            var levels = new List<LevelLine>();
            for (int i = 1; i <= job.levels; i++)
            {
                // A fresh save's job names neither boss nor map: the boss then comes from the
                // tutorial's order and the map from the level number, level 1 being map 0.
                var boss = job.boss ?? TutorialFirstTime.BossByLevel[i - 1];
                // Fixed outcomes give the tests exact rates to look for: a fresh save wins levels
                // 1 and 2 only, and Blue means a win in Hide and a loss in Seek. The rest are won
                // about 55 % of the time, drawn from the job's seed.
                bool win = job.freshSave ? i <= 2 : boss == TypeBossPerMap.Blue ? job.mode == GameMode.Hide : random.NextDouble() < 0.55;
                var level = new LevelLine(i, job.mode, job.map ?? i - 1, boss, win ? Result.Win : Result.Lose, random.Next(0, 7), random.Next(0, 12), Math.Round(20 + random.NextDouble() * 40, 1));
                levels.Add(level);
                levelEnded(level);
            }
            return levels;
        }
    }

    /// <summary>
    /// Runs the verb with 3 levels and seed 17, and returns its exit code with both text streams.
    /// GetResult blocks until the run ends and rethrows an exception unwrapped.
    /// </summary>
    private (int exit, string output, string errors) Balance(string folder, IBalanceRunner runner, params string[] extra)
    {
        var options = BalanceCommandLine.Parse(["balance", "--levels", "3", "--seed", "17", "--out", folder, .. extra]);
        var output = new StringWriter();
        var errors = new StringWriter();
        int exit = BalanceCommand.RunAsync(options, runner, output, errors, terminal: false).GetAwaiter().GetResult();
        return (exit, output.ToString(), errors.ToString());
    }

    [Fact]
    public void The_same_seed_and_level_count_give_the_same_report_whatever_order_the_processes_finish_in()
    {
        string first = Path.Combine(_folder, "one"), second = Path.Combine(_folder, "two");

        var a = Balance(first, new SeededRunner(shuffle: 1));
        // Differs from the first run in both finishing order and number of parallel jobs; neither
        // may show in the files.
        var b = Balance(second, new SeededRunner(shuffle: 2), "--jobs", "3");

        Assert.True(a.exit == 0, a.errors);
        Assert.True(b.exit == 0, b.errors);
        foreach (string file in new[] { BalanceReport.MarkdownFile, BalanceReport.JsonFile })
            Assert.Equal(File.ReadAllText(Path.Combine(first, file)), File.ReadAllText(Path.Combine(second, file)));
        foreach (string profile in BalanceResults.Profiles)
            foreach (string chart in new[] { BalanceCharts.WinRateFile(profile), BalanceCharts.HeatMapFile(profile, GameMode.Hide), BalanceCharts.HeatMapFile(profile, GameMode.Seek) })
            {
                // Reading the size back proves that the chart is a decodable PNG, not just that a
                // file exists.
                var png = PngImage.Read(Path.Combine(first, chart));
                Assert.Equal((900, 520), (png.width, png.height));
            }
        foreach (var mode in Enum.GetValues<GameMode>()) Assert.True(File.Exists(Path.Combine(first, BalanceCharts.LengthFile(mode))));
        // 2 profiles × 60 combinations of 3 levels, and 3 fresh saves of 4 levels per profile and mode.
        Assert.Contains("[##############################] 408/408 levels, 132/132 processes", a.errors);
    }

    [Fact]
    public void The_report_names_what_lies_outside_the_band_and_carries_every_figure()
    {
        string folder = Path.Combine(_folder, "r");
        var (exit, output, _) = Balance(folder, new SeededRunner(shuffle: 3));
        Assert.Equal(0, exit);
        string md = File.ReadAllText(Path.Combine(folder, BalanceReport.MarkdownFile));

        // The Blue boss always loses in Hide (the hider wins) and always wins against the seeker... in this fake, Seek with Blue never wins.
        Assert.Contains("- **autoplayer, Hide, Blue boss, all maps**: 100.0 %", md);
        Assert.Contains("- **novice, Seek, Blue boss, all maps**: 0.0 %", md);
        Assert.Contains("- novice, Hide, Blue boss, map 0 (", md);
        // Both profiles side by side: each row carries the autoplayer's figures, then the novice's.
        Assert.Matches(@"\| Hide \| Blue \| 100\.0 % ⚠ \| 82\.4 %–100\.0 % \| [0-9.]+ \| 100\.0 % ⚠ \| 82\.4 %–100\.0 % \| [0-9.]+ \|", md);
        // 18 is 6 maps of 3 levels. With all 18 won, the interval's lower end is 18 / (18 +
        // 1.96²), about 82.4 %, the figure matched in the table above.
        Assert.Contains("autoplayer Hide Blue   100.0 % of 18  outside 35-75 %", output);
        Assert.Contains("novice     Hide Blue   100.0 % of 18  outside 30-70 %", output);
        // Half of each fresh save's first levels are won: below the novice's least, by map in the order played.
        Assert.Contains("- **novice, Hide, first levels**: 50.0 % won", md);
        // The autoplayer's fresh saves win the same two levels of four, yet the report must not
        // list them as outside a limit.
        Assert.DoesNotContain("- **autoplayer, Hide, first levels**", md);
        // 12 is 3 fresh saves of 4 levels, 6 of them won. Each save plays maps 0 to 3 in order,
        // which gives 3 of 3 on the first two maps and 0 of 3 on the others.
        Assert.Contains("| novice | Seek | 12 | 50.0 % ⚠ | 25.4 %–74.6 % | 100.0 % of 3 | 100.0 % of 3 | 0.0 % of 3 | 0.0 % of 3 |", md);
        // Every fake level lasts 20 to 60 seconds: Seek's median clears 25 s; Hide's 35 s is shown either way.
        Assert.Matches(@"\| novice \| Seek \| 90 \| [0-9.]+ \| [0-9.]+–[0-9.]+ \| 25 \|", md);

        var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(folder, BalanceReport.JsonFile)))!;
        Assert.Equal(120, json["combinations"]!.AsArray().Count);
        // 2 profiles × 2 modes × 5 bosses; the two counts below have one entry per profile and
        // mode.
        Assert.Equal(20, json["byModeAndBoss"]!.AsArray().Count);
        Assert.Equal(4, json["firstLevels"]!.AsArray().Count);
        Assert.Equal(4, json["levelLengths"]!.AsArray().Count);
        // The first cell also pins the order of the list: autoplayer, Hide, Blue and map 0 come
        // first.
        var cell = json["combinations"]![0]!;
        Assert.Equal(("autoplayer", "Hide", "Blue", 0, 3), ((string)cell["profile"]!, (string)cell["mode"]!, (string)cell["boss"]!, (int)cell["map"]!, (int)cell["levels"]!));
        Assert.NotNull(cell["meanSeconds"]);
        Assert.NotNull(cell["meanDelivered"]);
        Assert.NotNull(cell["meanHidersLeft"]);
    }

    [Fact]
    public void A_failed_process_is_reported_and_fails_the_verb_but_the_rest_is_written()
    {
        string folder = Path.Combine(_folder, "f");
        // Only one combination fails: the predicate names profile, mode, boss and map together,
        // and fresh saves have a null boss, so they don't match.
        var (exit, _, errors) = Balance(folder, new SeededRunner(shuffle: 4, job => job.profile == "novice" && job.mode == GameMode.Seek && job.boss == TypeBossPerMap.Pink && job.map == 2));

        Assert.Equal(ExitCodes.Failure, exit);
        Assert.Contains("novice in Seek with the Pink boss on map 2: the game stopped with exit status 3: boom", errors);
        string md = File.ReadAllText(Path.Combine(folder, BalanceReport.MarkdownFile));
        Assert.Contains("## Jobs that failed", md);
        var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(folder, BalanceReport.JsonFile)))!;
        // Single also proves that the group is still reported exactly once although one of its
        // jobs failed.
        var pink = json["byModeAndBoss"]!.AsArray().Single(c => (string)c!["profile"]! == "novice" && (string)c["mode"]! == "Seek" && (string)c["boss"]! == "Pink")!;
        Assert.Equal(15, (int)pink["levels"]!); // the five other maps
    }

    /// <summary>
    /// The cases cover both ends and the middle. No wins in 10 still allows 1.96² / (10 + 1.96²) =
    /// 0.2775, and 10 of 10 mirrors it at 0.7225. For 60 of 100 the middle is 0.5963, not 0.6,
    /// because the interval leans towards one half.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0.0, 0.2775)]
    [InlineData(5, 10, 0.2366, 0.7634)]
    [InlineData(10, 10, 0.7225, 1.0)]
    [InlineData(1, 1, 0.2065, 1.0)]
    [InlineData(60, 100, 0.5020, 0.6906)]
    public void Win_rate_intervals_are_the_wilson_score_intervals(int wins, int levels, double low, double high)
    {
        var (l, h) = new WinRate(wins, levels).interval;
        Assert.Equal(low, l, 4);
        Assert.Equal(high, h, 4);
    }

    [Fact]
    public void Every_job_gets_its_own_seed_and_the_same_run_the_same_seeds()
    {
        var jobs = BalanceJob.All(6, 20, 17);

        // 120 combination jobs plus 20 fresh saves for each profile and mode make 200; the count
        // of fresh saves follows the levels argument.
        Assert.Equal(2 * 60 + 2 * 2 * 20, jobs.Count);
        Assert.Equal(jobs.Count, jobs.Select(j => j.seed).Distinct().Count());
        // The second list is built anew, so this compares the jobs by value, their order included.
        Assert.Equal(jobs, BalanceJob.All(6, 20, 17));
        Assert.NotEqual(jobs.Select(j => j.seed), BalanceJob.All(6, 20, 18).Select(j => j.seed));
    }

    [Fact]
    public void A_child_process_gets_the_job_and_its_own_data_folder()
    {
        var job = new BalanceJob(7, "novice", GameMode.Seek, TypeBossPerMap.Green, 4, 20, -12);
        // Null boss and map must leave out --boss and --map altogether, so the game chooses them;
        // FirstLevels supplies the 4 passed as --levels.
        var fresh = new BalanceJob(8, "autoplayer", GameMode.Hide, null, null, BalanceJob.FirstLevels, 3);

        Assert.Equal(["--headless", "--autoplay", "seek", "--autoplay-profile", "novice", "--map", "4", "--boss", "Green", "--levels", "20", "--seed", "-12", "--data-dir", "/tmp/d7"],
            new ProcessBalanceRunner(null).Arguments(job, "/tmp/d7"));
        Assert.Equal(["--headless", "--autoplay", "hide", "--autoplay-profile", "autoplayer", "--levels", "4", "--seed", "3", "--data-dir", "/tmp/d8"],
            new ProcessBalanceRunner(null).Arguments(fresh, "/tmp/d8"));
    }

    [Fact]
    public void The_progress_bar_shows_levels_processes_and_the_time_left()
    {
        // The bar follows levels, not processes: 50 of 100 fills 15 of its 30 places while only 3
        // of 10 processes are done. Half the levels took 65 s, so the other half is put at 65 s
        // too.
        Assert.Equal("[###############---------------] 50/100 levels, 3/10 processes, 01:05, about 01:05 left",
            ProgressBar.Text(50, 100, 3, 10, TimeSpan.FromSeconds(65)));
    }
}
