using System.Diagnostics;
using System.Globalization;
using HideSeek.Desktop.Settings;
using HideSeek.Engine.Storage;
using HideSeek.Game.Save;

namespace HideSeek.Tools.Balance;

/// <summary>
/// Runs a job in a child process of the game's own executable, headless, with its own scratch data folder
/// (the game's singletons and its save lock are per process), and reads the level lines it prints. The
/// child plays with no ad fill (a full-screen advert would stand the level still): the run measures the
/// levels, nothing else. A job on one boss and map plays as a returning player (past the first levels and
/// their tutorial pages); a fresh-save job starts where a new player does.
/// </summary>
internal sealed class ProcessBalanceRunner : IBalanceRunner
{
    /// <summary>The setting that gives the child's simulated ad network nothing to show.</summary>
    public const string NoAdFill = SettingsLoader.EnvironmentPrefix + "Services__Ads__FillRate";

    // A level takes about a minute of game time; far beyond that, the child is stuck.
    private static readonly TimeSpan TimePerLevel = TimeSpan.FromMinutes(2);

    private const string GameAssembly = "HideSeek";

    private readonly string? _contentDirectory;

    public ProcessBalanceRunner(string? contentDirectory) => _contentDirectory = contentDirectory;

    public async Task<IReadOnlyList<LevelLine>> RunAsync(BalanceJob job, Action<LevelLine> levelEnded, CancellationToken cancel)
    {
        string data = Path.Combine(Path.GetTempPath(), $"hideseek-balance-{Environment.ProcessId}-{job.index}-{Guid.NewGuid():N}");
        var start = GameCommand();
        foreach (var arg in Arguments(job, data)) start.ArgumentList.Add(arg);
        start.Environment[NoAdFill] = "0";
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;

        var levels = new List<LevelLine>();
        var errors = new System.Text.StringBuilder();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not { } line || LevelLine.TryParse(line) is not { } level) return;
            lock (levels) levels.Add(level);
            levelEnded(level);
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null) lock (errors) errors.AppendLine(e.Data);
        };
        try
        {
            if (!job.freshSave) AsAReturningPlayer(data);
            process.Start();
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
            timeout.CancelAfter(TimePerLevel * job.levels);
            try
            {
                await process.WaitForExitAsync(timeout.Token);
            }
            catch (OperationCanceledException)
            {
                process.Kill(entireProcessTree: true);
                if (cancel.IsCancellationRequested) throw;
                throw new BalanceJobException($"{job.name}: no end after {(TimePerLevel * job.levels).TotalMinutes:0} minutes ({levels.Count} of {job.levels} levels)");
            }
            process.WaitForExit(); // the last lines of output
        }
        finally
        {
            TryDelete(data);
        }
        if (process.ExitCode != 0)
            throw new BalanceJobException($"{job.name}: the game stopped with exit status {process.ExitCode}: {FirstLine(errors.ToString())}");
        if (levels.Count != job.levels)
            throw new BalanceJobException($"{job.name}: {levels.Count} of {job.levels} level lines came back");
        var wrong = levels.FirstOrDefault(l => l.mode != job.mode || (!job.freshSave && (l.map != job.map || l.boss != job.boss)));
        if (wrong != null) throw new BalanceJobException($"{job.name}: the game played something else: {wrong}");
        return levels;
    }

    /// <summary>The child's command line after the program itself.</summary>
    public IEnumerable<string> Arguments(BalanceJob job, string dataDir)
    {
        string[] args = ["--headless", "--autoplay", job.mode.ToString().ToLowerInvariant(), "--autoplay-profile", job.profile];
        if (!job.freshSave) args = [.. args, "--map", job.map!.Value.ToString(CultureInfo.InvariantCulture), "--boss", job.boss!.Value.ToString()];
        args = [.. args, "--levels", job.levels.ToString(CultureInfo.InvariantCulture), "--seed", job.seed.ToString(CultureInfo.InvariantCulture), "--data-dir", dataDir];
        return _contentDirectory == null ? args : [.. args, "--content", _contentDirectory];
    }

    private static void AsAReturningPlayer(string dataDir)
    {
        try
        {
            using var store = SaveFolder.Open(dataDir);
            store.SetInt(DataController.FIRST_TIME_PLAY_THIS_GAME, 0);
        }
        catch (StorageException e)
        {
            throw new BalanceJobException($"the scratch data folder {dataDir} cannot be prepared: {e.Message}");
        }
    }

    // The game, copied beside this tool by its project reference: its own executable where there is one,
    // else "dotnet HideSeek.dll".
    private static ProcessStartInfo GameCommand()
    {
        string folder = AppContext.BaseDirectory;
        string executable = Path.Combine(folder, OperatingSystem.IsWindows() ? GameAssembly + ".exe" : GameAssembly);
        if (File.Exists(executable)) return new ProcessStartInfo(executable);
        string library = Path.Combine(folder, GameAssembly + ".dll");
        if (!File.Exists(library)) throw new BalanceJobException($"the game is not beside the tool in {folder}");
        var start = new ProcessStartInfo("dotnet");
        start.ArgumentList.Add(library);
        return start;
    }

    private static string FirstLine(string text)
    {
        string line = text.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault()?.Trim() ?? "";
        return line == "" ? "(no message)" : line;
    }

    private static void TryDelete(string folder)
    {
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
