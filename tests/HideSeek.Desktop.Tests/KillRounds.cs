using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json;
using HideSeek.Game.Save;
using Microsoft.Data.Sqlite;

namespace HideSeek.Desktop.Tests;

/// <summary>
/// Starts the real game headless on one data folder, autoplaying, and kills it with SIGKILL at a random
/// moment, round after round. Before each kill the game is frozen (SIGSTOP) and what its store has committed
/// is read from the file, so the check is exact: after the kill the store must open without being moved
/// aside and hold exactly those values. Between rounds, progress is stored as an earlier session would have
/// (level, gold, tickets, owned items, flags), so there is always something to lose.
/// </summary>
internal sealed class KillRounds(int seed, TimeSpan longestRun)
{
    private const int SigStop = 19;
    private const string Frames = "10000000";
    private const int StartUpMilliseconds = 150;

    // What the store says when something went wrong with the file: none of it may follow a kill.
    private static readonly string[] StoreTrouble =
        ["kept as", "cannot be saved", "cannot be opened", "cannot be read", "are lost", "read-only", "does not know", "newer version"];

    private readonly Random _random = new(seed);
    private readonly List<string> _faults = new();

    public int kills { get; private set; }
    /// <summary>Kills that came while the game held its store open (the others came during start-up).</summary>
    public int killsWithTheStoreOpen { get; private set; }
    public int endedBeforeTheKill { get; private set; }
    public int analyticsChecks { get; private set; }
    public IReadOnlyList<string> faults => _faults;

    /// <summary>Runs <paramref name="rounds"/> rounds on a fresh folder under <paramref name="scratch"/>.</summary>
    public void Run(int rounds, string scratch)
    {
        string dataDir = Path.Combine(scratch, "data");
        for (int round = 0; round < rounds; round++)
        {
            StoreEarlierProgress(dataDir);
            var (committed, errors) = RunAndKill(dataDir, round);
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

    /// <summary>What the store had committed when the game was frozen (null when it could not be read),
    /// and what the game wrote on standard error.</summary>
    private (Dictionary<string, string>? committed, string errors) RunAndKill(string dataDir, int round)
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
        // Half the kills land in start-up, where the store is opened and first written.
        int wait = _random.Next(2) == 0 ? _random.Next(5, StartUpMilliseconds) : _random.Next(StartUpMilliseconds, (int)longestRun.TotalMilliseconds);
        if (game.WaitForExit(wait))
        {
            endedBeforeTheKill++;
            if (game.ExitCode != 0) _faults.Add($"round {round}: the game ended by itself with exit {game.ExitCode}: {errors.Result}");
            return (ReadCommitted(dataDir), errors.Result);
        }

        if (Stop(game.Id) != 0) _faults.Add($"round {round}: the game could not be frozen before the kill");
        var committed = ReadCommitted(dataDir);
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

        var after = ReadCommitted(dataDir);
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

    /// <summary>Every committed key and value (as text), read as a second process would; null when there is
    /// no store or it cannot be read.</summary>
    private static Dictionary<string, string>? ReadCommitted(string dataDir)
    {
        string file = Path.Combine(dataDir, "progress.db");
        if (!File.Exists(file)) return null;
        try
        {
            using var reader = new SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=False;Default Timeout=2");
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

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int SendSignal(int pid, int signal);

    private static int Stop(int pid) => SendSignal(pid, SigStop);
}
