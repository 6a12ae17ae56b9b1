/*
 * Carries a balance run from options to exit code. It reads the content for its map names, makes
 * the list of jobs, has the runner play them in parallel, gathers the levels into results, writes
 * the charts and then the report, and prints a summary. Ctrl+C during play ends the run without a
 * report, whereas failed jobs still leave one but turn the exit code into a failure.
 */
using HideSeek.Desktop.Run;
using HideSeek.Desktop.Startup;

namespace HideSeek.Tools.Balance;

/// <summary>
/// The balance verb: plays every mode × boss × map in child processes, then writes the report and the
/// charts and prints where they are and what lies outside the band.
/// </summary>
internal static class BalanceCommand
{
    /// <summary>
    /// Blocks until the asynchronous run is over. The last argument tells the progress bar whether
    /// the error stream is a terminal or has been redirected.
    /// </summary>
    public static int Run(BalanceOptions options, TextWriter output, TextWriter errors) =>
        RunAsync(options, new ProcessBalanceRunner(options.contentDirectory), output, errors, !Console.IsErrorRedirected).GetAwaiter().GetResult();

    /// <summary>The verb with <paramref name="runner"/> playing the jobs (tests give an in-process one).</summary>
    public static async Task<int> RunAsync(BalanceOptions options, IBalanceRunner runner, TextWriter output, TextWriter errors, bool terminal)
    {
        var content = GameSetup.ReadContent(options.contentDirectory, errors);
        if (content == null) return ExitCodes.Failure;
        // A map's place in this list is its number in jobs, cells and charts, so the order must
        // stay as the content gives it.
        var mapNames = content.mapData.listMaps.Select(m => m.name).ToList();
        var balance = options;
        var jobs = BalanceJob.All(mapNames.Count, balance.levels, balance.seed);
        // No more processes than jobs; without a --jobs value, one per processor.
        int parallel = Math.Min(jobs.Count, balance.jobs ?? Environment.ProcessorCount);
        // The 2 modes and 5 bosses are fixed text, while the job count comes from the enums'
        // values, so a new mode or boss means changing this line too.
        output.WriteLine($"balance: {jobs.Count} processes ({BalanceResults.Profiles.Count} profiles: 2 modes × 5 bosses × {mapNames.Count} maps of {balance.levels} levels, and {balance.levels} fresh saves per mode through the first {BalanceJob.FirstLevels} levels), {parallel} at once, seed {options.seed}");

        using var cancel = new CancellationTokenSource();
        ConsoleCancelEventHandler stop = (_, e) =>
        {
            // Keeps Ctrl+C from ending this process at once, so that the cancelled token can stop
            // the run and the message below gets printed.
            e.Cancel = true;
            cancel.Cancel();
        };
        Console.CancelKeyPress += stop;
        Dictionary<int, IReadOnlyList<LevelLine>> levels;
        List<string> failures;
        try
        {
            var progress = new ProgressBar(errors, terminal, jobs.Sum(j => j.levels), jobs.Count);
            (levels, failures) = await BalanceRun.RunAsync(jobs, runner, parallel, progress, cancel.Token);
        }
        catch (OperationCanceledException)
        {
            errors.WriteLine($"{Environment.NewLine}HideSeek: {BalanceCommandLine.Verb} stopped; no report written");
            return ExitCodes.Failure;
        }
        finally
        {
            // Once play is over, Ctrl+C ends the process in the usual way again.
            Console.CancelKeyPress -= stop;
        }

        var results = BalanceResults.From(balance.levels, balance.seed, mapNames, jobs, levels, failures);
        string folder = Path.GetFullPath(balance.folder);
        try
        {
            // The charts go first, because the report embeds the files named in this list.
            var charts = BalanceCharts.Write(folder, results);
            BalanceReport.Write(folder, results, charts);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"HideSeek: the report could not be written to {folder}: {e.Message}");
            return ExitCodes.Failure;
        }

        foreach (var cell in results.byBoss)
        {
            var (low, high) = BalanceCell.Band(cell.profile);
            output.WriteLine($"  {cell.profile,-10} {cell.mode,-4} {cell.boss,-6} {cell.winRate.rate * 100,5:0.0} % of {cell.winRate.levels}{(cell.outsideBand ? $"  outside {low * 100:0}-{high * 100:0} %" : "")}");
        }
        foreach (var first in results.firstLevels)
            output.WriteLine($"  {first.profile,-10} {first.mode,-4} first {BalanceJob.FirstLevels} levels {first.winRate.rate * 100,5:0.0} % of {first.winRate.levels}");
        foreach (var length in results.lengths)
            output.WriteLine($"  {length.profile,-10} {length.mode,-4} median level {length.median,5:0.0} s{(length.tooShort ? $"  shorter than {LevelLengths.LeastMedian(length.mode):0} s" : "")}");
        // Counts single-map combinations only; the rows over all maps printed above are not part
        // of it.
        int outside = results.outsideBand.Count();
        output.WriteLine($"{outside} of {results.cells.Count} profile × mode × boss × map combinations lie outside their band; report in {Path.Combine(folder, BalanceReport.MarkdownFile)}");
        foreach (string f in failures) errors.WriteLine($"HideSeek: {f}");
        // One failed job is enough for a failure status, even though the report has been written
        // from the jobs that succeeded.
        return failures.Count == 0 ? ExitCodes.Success : ExitCodes.Failure;
    }
}
