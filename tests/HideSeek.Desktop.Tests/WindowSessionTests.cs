/*
 * Runs the built program as a separate process and judges it by what it leaves behind: exit code,
 * output, screenshots, the window record and a replay. Successive calls to Window in one test
 * share a data folder, so a run opens with what the run before it saved. The mid-level test starts
 * the process itself, finds the game below the xvfb-run wrapper through /proc, sends it SIGTERM
 * and then replays the recording headless to compare state hashes.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using HideSeek.Desktop.Run;
using HideSeek.Desktop.Settings;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Desktop.Tests;

/// <summary>The real window under Xvfb: remembered between runs, closed in mid-level, recorded and replayed.</summary>
public sealed class WindowSessionTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hideseek-session-" + Guid.NewGuid().ToString("N"));

    public WindowSessionTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Data => Path.Combine(_folder, "data");

    /// <summary>
    /// Adds the shared data folder to each run, so no test can touch the user's own record.
    /// </summary>
    private (int exit, string output, string errors) Window(params string[] args) =>
        DesktopProcess.Run([.. args, "--data-dir", Data], underXvfb: true);

    [XvfbFact]
    public void The_window_size_survives_a_relaunch_and_a_broken_record_falls_back_to_the_default()
    {
        string shot = Path.Combine(_folder, "shot.png");
        Assert.Equal(0, Window("--window", "700x640", "--frames", "3", "--screenshot", shot).exit);

        // No --window this time, so 700x640 can come from nowhere but the record the first run
        // saved.
        var relaunched = Window("--frames", "3", "--screenshot", shot);
        Assert.True(relaunched.exit == 0, relaunched.errors);
        var image = PngImage.Read(shot);
        Assert.Equal((700, 640), (image.width, image.height));

        File.WriteAllText(Path.Combine(Data, WindowMemory.FileName), "{\"version\": 1, \"width\": ");
        var broken = Window("--frames", "3", "--screenshot", shot);
        Assert.True(broken.exit == 0, broken.errors);
        Assert.Contains("is unusable", broken.errors);
        image = PngImage.Read(shot);
        Assert.Equal((CommandLineOptions.DefaultWidth, CommandLineOptions.DefaultHeight), (image.width, image.height));
        Assert.Contains("\"width\": 540", File.ReadAllText(Path.Combine(Data, WindowMemory.FileName))); // rewritten whole at exit
    }

    [XvfbFact]
    public void Settings_changed_on_the_settings_screen_survive_a_relaunch()
    {
        // The buttons are pressed one a second from launch, as a player would on the menu's settings page.
        var first = Window("--press", "SettingsButton,CaptionsButton,UiScaleUpButton,MusicDownButton,HighContrastButton", "--frames", "900");
        Assert.True(first.exit == 0, first.errors);
        string record = Path.Combine(Data, WindowMemory.FileName);
        string saved = File.ReadAllText(record);
        Assert.Contains("\"captions\": true", saved);
        Assert.Contains("\"highContrast\": true", saved);
        Assert.Contains("\"uiScale\": 110", saved);
        // One press of the down button takes the music from 100 to 90.
        Assert.Contains("\"musicVolume\": 90", saved);

        // A second run that changes nothing writes back the options it opened with (the size may shrink to the test display).
        var second = Window("--frames", "3");
        Assert.True(second.exit == 0, second.errors);
        var before = JsonNode.Parse(saved)!;
        var after = JsonNode.Parse(File.ReadAllText(record))!;
        // Compares the JSON text of each part, so a changed, added or lost option inside "options"
        // shows up as well.
        foreach (string kept in new[] { "options", "uiScale", "musicVolume", "effectsVolume" })
            Assert.Equal(before[kept]!.ToJsonString(), after[kept]!.ToJsonString());
    }

    [XvfbFact]
    public void A_remembered_size_larger_than_the_monitor_opens_no_larger_than_it()
    {
        // No run has come before to create the data folder, so the test makes it to plant the
        // record.
        Directory.CreateDirectory(Data);
        File.WriteAllText(Path.Combine(Data, WindowMemory.FileName),
            "{\"version\": 1, \"width\": 16384, \"height\": 16384, \"fullscreen\": false, \"sound\": true}");
        string shot = Path.Combine(_folder, "shot.png");

        var run = Window("--frames", "3", "--screenshot", shot);

        Assert.True(run.exit == 0, run.errors);
        var image = PngImage.Read(shot);
        Assert.InRange(image.width, 1, 1280); // the test display is 1280×720
        Assert.InRange(image.height, 1, 720);
        // The size that fitted the display is what gets saved, replacing the remembered 16384.
        Assert.Contains("\"width\": 1280", File.ReadAllText(Path.Combine(Data, WindowMemory.FileName)));
    }

    [XvfbFact]
    public void A_window_closed_in_mid_level_finishes_its_files_and_its_recording_replays_headless_to_the_same_hash()
    {
        string replay = Path.Combine(_folder, "session.replay");
        // Started here rather than through DesktopProcess.Run, because the test has to act on the
        // program while it is still running.
        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet", DesktopProcess.ProgramPath, "--autoplay", "hide", "--seed", "5", "--record", replay, "--data-dir", Data })
            start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // Both streams are drained from the start; a full pipe would block the program, and it
        // would never reach its exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();

        // Let the level get going, then ask the program to close as a desktop session's end would.
        Thread.Sleep(TimeSpan.FromSeconds(6));
        // The started process is xvfb-run, so its id is the wrong one to signal; the game is a
        // dotnet process somewhere below it.
        int game = FindChild(process.Id, "dotnet") ?? throw new InvalidOperationException("the game process did not start");
        using (var term = Process.Start("kill", ["-TERM", game.ToString()])) term.WaitForExit();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(1)));
        string recorded = output.Result;
        Assert.True(process.ExitCode == 0, recorded + errors.Result);

        Assert.True(File.Exists(Path.Combine(Data, WindowMemory.FileName)));
        // Closing in mid-level must leave neither a *.new file in the data folder nor a *.partial
        // file beside the recording.
        Assert.Empty(Directory.GetFiles(Data, "*.new").Concat(Directory.GetFiles(_folder, "*.partial")));
        string hash = Regex.Match(recorded, "state hash ([0-9a-f]{16})").Groups[1].Value;
        // A failed match gives an empty group, so this catches output that never printed a hash.
        Assert.NotEqual("", hash);

        // A separate data folder keeps the session's saved settings out of the replay.
        var replayed = DesktopProcess.Run(["--headless", "--replay", replay, "--data-dir", Path.Combine(_folder, "other")], underXvfb: false);
        Assert.True(replayed.exitCode == 0, replayed.output + replayed.errors);
        Assert.Contains($"replay matches the recording (state hash {hash})", replayed.output);
    }

    /// <summary>
    /// Searches the process tree depth first and returns the first process with that name, or null.
    /// The comm file ends in a newline, hence the Trim.
    /// </summary>
    private static int? FindChild(int parent, string name)
    {
        foreach (string child in Children(parent))
        {
            int pid = int.Parse(child);
            if (File.ReadAllText($"/proc/{pid}/comm").Trim() == name) return pid;
            if (FindChild(pid, name) is int deeper) return deeper;
        }
        return null;
    }

    /// <summary>
    /// Linux lists children under the thread that created them, so the lists of all the process's
    /// threads are joined; reading the main thread's alone could miss the game.
    /// </summary>
    private static IEnumerable<string> Children(int pid) =>
        Directory.GetDirectories($"/proc/{pid}/task").SelectMany(task =>
            File.ReadAllText(Path.Combine(task, "children")).Split(' ', StringSplitOptions.RemoveEmptyEntries));
}
