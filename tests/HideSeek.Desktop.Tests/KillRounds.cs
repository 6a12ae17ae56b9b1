using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json;
using HideSeek.Game.Save;
using HideSeek.Game.Vocabulary;
using Microsoft.Data.Sqlite;

namespace HideSeek.Desktop.Tests;

/// <summary>
/// Starts the real game headless on one data folder, autoplaying, and kills it with SIGKILL at a random
/// moment, round after round. Before each kill the game is frozen (SIGSTOP, waited for until every thread
/// has stopped) and what its store's files hold is read from a copy of them, so the check is exact: after the
/// kill the store must open without being moved aside and hold exactly those values. A reader of the live
/// file is not the measure: a commit's log is written and synced before its index is updated, so a game
/// frozen in between holds a commit that survives the kill but that no reader can see yet. Between rounds, progress is stored as an earlier session would have
/// (level, gold, tickets, owned items, flags), so there is always something to lose.
/// </summary>
internal sealed class KillRounds(int seed, TimeSpan longestRun)
{
    private const int SigStop = 19;
    private const string Frames = "10000000";
    private const int StartUpMilliseconds = 150;
    private static readonly TimeSpan LongestStop = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(30);

    // What the store says when something went wrong with the file: none of it may follow a kill.
    private static readonly string[] StoreTrouble =
        ["kept as", "cannot be saved", "cannot be opened", "cannot be read", "are lost", "read-only", "does not know", "newer version"];

    private readonly Random _random = new(seed);
    private readonly List<string> _faults = new();

    public int kills { get; private set; }
    /// <summary>Kills that came while the game held its store open (the others came during start-up).</summary>
    public int killsWithTheStoreOpen { get; private set; }
    public int endedBeforeTheKill { get; private set; }
    /// <summary>Kills that froze the game with a commit on disk that a reader of the live file did not see yet.</summary>
    public int killsWithACommitInFlight { get; private set; }
    public int analyticsChecks { get; private set; }
    public IReadOnlyList<string> faults => _faults;

    /// <summary>Runs <paramref name="rounds"/> rounds on a fresh folder under <paramref name="scratch"/>.</summary>
    public void Run(int rounds, string scratch)
    {
        string dataDir = Path.Combine(scratch, "data");
        string snapshot = Path.Combine(scratch, "snapshot");
        for (int round = 0; round < rounds; round++)
        {
            StoreEarlierProgress(dataDir);
            var (committed, errors) = RunAndKill(dataDir, snapshot, round);
            Check(dataDir, round, committed, errors);
        }
    }

    private void StoreEarlierProgress(string dataDir)
    {
        using var store = SaveFolder.Open(dataDir, notice => _faults.Add("seeding: " + notice));
        int level = _random.Next(0, 3);
        store.SetInt(DataController.LEVEL, level);
        store.SetInt(DataController.MAP_INDEX, level);
        store.SetInt(DataController.GOLD_AMOUNT, _random.Next(0, 100_000));
        store.SetInt(DataController.TICKET_AMOUNT, _random.Next(0, 500));
        store.SetInt(DataController.ItemKey(DataController.SKIN_STATE, _random.Next(0, 12)), _random.Next(0, 4));
        store.SetInt(DataController.ItemKey(DataController.BOX_STATE, _random.Next(0, 8)), _random.Next(0, 4));
        store.SetInt(DataController.TUTORIAL_HIDE, _random.Next(0, 2));
        store.SetInt(DataController.FIRST_TIME_PLAY_THIS_GAME, _random.Next(0, 2));
    }

    /// <summary>What the store's files held when the game was frozen (null when they could not be read),
    /// and what the game wrote on standard error.</summary>
    private (Dictionary<string, string>? committed, string errors) RunAndKill(string dataDir, string snapshot, int round)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in new[] { DesktopProcess.ProgramPath, "--headless", "--autoplay", "hide", "--frames", Frames,
                     "--seed", round.ToString(CultureInfo.InvariantCulture), "--data-dir", dataDir })
            start.ArgumentList.Add(a);
        // The test's own settings are not the game's.
        start.Environment.Remove("KILL_TEST_ROUNDS");
        start.Environment.Remove("KILL_TEST_SEED");

        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        // Half the kills land in start-up, where the store is opened and first written. The other half are
        // timed from the moment the game holds its store, so that a slow start on a loaded machine does not
        // pull them into start-up too.
        int wait;
        if (_random.Next(2) == 0) wait = _random.Next(5, StartUpMilliseconds);
        else
        {
            if (!WaitForTheStore(game) && !game.HasExited)
                _faults.Add($"round {round}: the game did not open its store within {LongestStart.TotalSeconds} s");
            wait = _random.Next(0, (int)longestRun.TotalMilliseconds - StartUpMilliseconds);
        }
        if (game.WaitForExit(wait))
        {
            endedBeforeTheKill++;
            if (game.ExitCode != 0) _faults.Add($"round {round}: the game ended by itself with exit {game.ExitCode}: {errors.Result}");
            return (ReadOnDisk(dataDir, snapshot), errors.Result);
        }

        if (!Freeze(game.Id)) _faults.Add($"round {round}: the game could not be frozen before the kill");
        var committed = ReadOnDisk(dataDir, snapshot);
        var seen = ReadValues(Path.Combine(dataDir, "progress.db"), readOnly: true);
        if (committed != null && seen != null && !SameValues(committed, seen)) killsWithACommitInFlight++;
        if (IsHeld(Path.Combine(dataDir, SaveFolder.LockFileName))) killsWithTheStoreOpen++;
        game.Kill(); // SIGKILL
        game.WaitForExit();
        kills++;
        _ = output.Result;
        return (committed, errors.Result);
    }

    private void Check(string dataDir, int round, Dictionary<string, string>? committed, string errors)
    {
        foreach (string line in errors.Split('\n'))
            if (StoreTrouble.Any(line.Contains)) _faults.Add($"round {round}: the game said: {line.Trim()}");

        var notices = new List<string>();
        try
        {
            using (SaveFolder.Open(dataDir, notices.Add)) { }
        }
        catch (Exception e)
        {
            _faults.Add($"round {round}: the store did not open after the kill: {e.Message}");
            return;
        }
        foreach (string notice in notices) _faults.Add($"round {round}: opening after the kill said: {notice}");
        if (Directory.GetFiles(dataDir, "*.unreadable-*").Length > 0) _faults.Add($"round {round}: the store was moved aside");

        var after = ReadValues(Path.Combine(dataDir, "progress.db"), readOnly: true);
        if (committed == null || after == null) _faults.Add($"round {round}: the committed values could not be read");
        else
        {
            foreach (var (key, value) in committed)
                if (!after.TryGetValue(key, out var kept) || kept != value)
                    _faults.Add($"round {round}: \"{key}\" was {value} when the game was killed, {kept ?? "gone"} after");
            foreach (string key in after.Keys.Except(committed.Keys))
                _faults.Add($"round {round}: \"{key}\" appeared after the kill");
        }
        CheckAnalytics(dataDir, round);
    }

    /// <summary>The analytics log, when the game keeps one, must parse up to its last whole line.</summary>
    private void CheckAnalytics(string dataDir, int round)
    {
        string log = Path.Combine(dataDir, "analytics.jsonl");
        if (!File.Exists(log)) return;
        analyticsChecks++;
        string text = File.ReadAllText(log);
        int end = text.LastIndexOf('\n');
        if (end < 0) return;
        int number = 0;
        foreach (string line in text[..end].Split('\n'))
        {
            number++;
            try
            {
                using var _ = JsonDocument.Parse(line);
            }
            catch (JsonException e)
            {
                _faults.Add($"round {round}: analytics.jsonl line {number} does not parse: {e.Message}");
                return;
            }
        }
    }

    /// <summary>Every key and value (as text) the store's files hold while nothing writes them: the file and
    /// its write-ahead log are copied to <paramref name="snapshot"/> and the copy is opened on its own, so the
    /// log is replayed as the next start would replay it. Null when there is no store or it cannot be read.</summary>
    private static Dictionary<string, string>? ReadOnDisk(string dataDir, string snapshot)
    {
        string file = Path.Combine(dataDir, "progress.db");
        if (!File.Exists(file)) return null;
        if (Directory.Exists(snapshot)) Directory.Delete(snapshot, recursive: true);
        Directory.CreateDirectory(snapshot);
        string copy = Path.Combine(snapshot, "progress.db");
        File.Copy(file, copy);
        // Without the index file, opening the copy rebuilds the index from the log.
        if (File.Exists(file + "-wal")) File.Copy(file + "-wal", copy + "-wal");
        return ReadValues(copy);
    }

    private static bool SameValues(Dictionary<string, string> a, Dictionary<string, string> b) =>
        a.Count == b.Count && a.All(p => b.TryGetValue(p.Key, out var v) && v == p.Value);

    /// <summary>Every key and value of <paramref name="file"/> as text; null when it cannot be read. A copy is
    /// opened to write, so its log is replayed; the game's own file only to read.</summary>
    private static Dictionary<string, string>? ReadValues(string file, bool readOnly = false)
    {
        try
        {
            string mode = readOnly ? "ReadOnly" : "ReadWrite";
            using var reader = new SqliteConnection($"Data Source={file};Mode={mode};Pooling=False;Default Timeout=2");
            reader.Open();
            using var query = reader.CreateCommand();
            query.CommandText = "SELECT key, int_value, text_value FROM kv";
            using var rows = query.ExecuteReader();
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            while (rows.Read())
                values[rows.GetString(0)] = rows.IsDBNull(1) ? "text " + rows.GetString(2) : "int " + rows.GetInt64(1).ToString(CultureInfo.InvariantCulture);
            return values;
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    private static bool IsHeld(string lockFile)
    {
        try
        {
            using (new FileStream(lockFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None)) return false;
        }
        catch (IOException)
        {
            return File.Exists(lockFile);
        }
    }

    /// <summary>Waits until the game has its lock file open, which it takes just before it opens the store;
    /// false when it ended or took too long. Read from the game's open files, since taking the lock to look
    /// would turn the game away.</summary>
    private static bool WaitForTheStore(Process game)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < LongestStart && !game.HasExited)
        {
            if (HasOpen(game.Id, SaveFolder.LockFileName)) return true;
            Thread.Sleep(2);
        }
        return false;
    }

    // By name: the game holds one data folder, and the link shows its path as the system resolved it.
    private static bool HasOpen(int pid, string fileName)
    {
        try
        {
            foreach (string fd in Directory.GetFiles($"/proc/{pid}/fd"))
            {
                try
                {
                    if (new FileInfo(fd).LinkTarget is { } target && Path.GetFileName(target) == fileName) return true;
                }
                catch (IOException)
                {
                    // closed while we looked
                }
            }
        }
        catch (Exception e) when (e is DirectoryNotFoundException or UnauthorizedAccessException)
        {
            // the game has ended
        }
        return false;
    }

    /// <summary>Sends SIGSTOP and waits until every thread of <paramref name="pid"/> has stopped: the signal
    /// only asks, and a thread inside a system call (a write, a sync) finishes it first.</summary>
    private static bool Freeze(int pid)
    {
        if (SendSignal(pid, SigStop) != 0) return false;
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < LongestStop)
        {
            if (AllThreadsStopped(pid)) return true;
            Thread.Sleep(1);
        }
        return false;
    }

    private static bool AllThreadsStopped(int pid)
    {
        try
        {
            foreach (string task in Directory.GetDirectories($"/proc/{pid}/task"))
            {
                string stat;
                try
                {
                    stat = File.ReadAllText(Path.Combine(task, "stat"));
                }
                catch (IOException)
                {
                    continue; // the thread ended
                }
                // The state follows the command name in parentheses, which may itself hold any character.
                char state = stat[stat.LastIndexOf(')') + 2];
                if (state is not ('T' or 't' or 'Z' or 'X')) return false;
            }
            return true;
        }
        catch (DirectoryNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int SendSignal(int pid, int signal);
}
