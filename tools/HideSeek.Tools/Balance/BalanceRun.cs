namespace HideSeek.Tools.Balance;

/// <summary>Runs every job of a balance run, as many at once as asked, and gathers their levels by job.</summary>
internal static class BalanceRun
{
    /// <summary>The levels of each job that finished, by job index, and a message for each that failed.</summary>
    public static async Task<(Dictionary<int, IReadOnlyList<LevelLine>> levels, List<string> failures)> RunAsync(
        IReadOnlyList<BalanceJob> jobs, IBalanceRunner runner, int parallel, ProgressBar progress, CancellationToken cancel)
    {
        var levels = new Dictionary<int, IReadOnlyList<LevelLine>>();
        var failures = new List<(int index, string message)>();
        var options = new ParallelOptions { MaxDegreeOfParallelism = parallel, CancellationToken = cancel };
        await Parallel.ForEachAsync(jobs, options, async (job, token) =>
        {
            try
            {
                var played = await runner.RunAsync(job, _ => progress.LevelDone(), token);
                lock (levels) levels[job.index] = played;
            }
            catch (BalanceJobException e)
            {
                lock (failures) failures.Add((job.index, e.Message));
            }
            progress.JobDone();
        });
        progress.Finish();
        return (levels, failures.OrderBy(f => f.index).Select(f => f.message).ToList());
    }
}
