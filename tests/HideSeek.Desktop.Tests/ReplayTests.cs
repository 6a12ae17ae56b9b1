/*
 * Records runs of the built program, plays the recordings back in another process and compares the
 * 16-digit state hash that each run prints. Each test works in its own temporary folder, which
 * holds the replay files and the data folder its child processes share, so a later run finds the
 * progress an earlier one saved. The refusal tests alter a recording's bytes or its content, or
 * name an unusable target, and then expect an exit code and an error line. Output with no "ran "
 * in it is their sign that no frame was played.
 */
using System.Text.RegularExpressions;
using HideSeek.Desktop.Replay;
using HideSeek.Desktop.Run;
using HideSeek.Desktop.Settings;

namespace HideSeek.Desktop.Tests;

/// <summary>--record and --replay through the built program, headless.</summary>
public sealed class ReplayTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each InlineData row gets its own folder
    /// and parallel cases can't collide.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hideseek-replay-" + Guid.NewGuid().ToString("N"));

    public ReplayTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Inside this class the name hides System.IO.File, which is why file calls below are written
    /// out in full.
    /// </summary>
    private string File(string name) => Path.Combine(_folder, name);

    /// <summary>
    /// The data folder is added last and is the same for each call, so two runs within one test
    /// share their saved progress.
    /// </summary>
    private (int exit, string output, string errors) Run(params string[] args) =>
        DesktopProcess.Run([.. args, "--data-dir", File("data")], underXvfb: false);

    // A header this build and its content play: what a recording made here would start with.
    private ReplayHeader ThisBuild()
    {
        var options = new CommandLineOptions { record = File("any.replay"), headless = true };
        return ReplaySession.Describe(options, SettingsLoader.Load(AppContext.BaseDirectory, options));
    }

    /// <summary>
    /// A failed match gives an empty string, not an exception, so two outputs without a hash would
    /// compare equal.
    /// </summary>
    private static string Hash(string output) => Regex.Match(output, "state hash ([0-9a-f]{16})").Groups[1].Value;

    [Theory]
    [InlineData("--autoplay hide --seed 11 --frames 900")]
    [InlineData("--autoplay seek --seed -4 --frames 900")]
    [InlineData("--seed 0 --frames 900")] // the menu, where adverts load and the cloud services answer
    [InlineData("--autoplay hide --showcase revive --seed 2 --frames 1500")] // caught, revived after a rewarded advert watched to its end
    public void A_replay_of_a_recorded_headless_run_ends_with_the_same_state_hash(string flags)
    {
        // The flags are split at each space, so a value in an InlineData row can't contain one.
        var recorded = Run(["--headless", .. flags.Split(' '), "--record", File("level.replay")]);
        Assert.True(recorded.exit == 0, recorded.errors);
        // Rules out a missing hash line before the hashes are compared.
        Assert.NotEqual("", Hash(recorded.output));

        // Played twice: the second run starts from the same recorded progress, not from what the first left behind.
        for (int i = 0; i < 2; i++)
        {
            var replayed = Run("--headless", "--replay", File("level.replay"));
            Assert.True(replayed.exit == 0, replayed.output + replayed.errors);
            Assert.Equal(Hash(recorded.output), Hash(replayed.output));
            Assert.Contains("replay matches the recording", replayed.output);
        }
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("missing folder")]
    [InlineData("named pipe")]
    public void A_record_target_that_is_not_a_regular_file_in_a_folder_is_refused_before_the_first_frame_and_left_alone(string target)
    {
        // The pipe case yields only a path here; the pipe itself is made by the next statement.
        string path = target switch
        {
            "folder" => Directory.CreateDirectory(File("runs")).FullName,
            "missing folder" => File(Path.Combine("no-such-folder", "run.replay")),
            _ => File("pipe"),
        };
        // The wait matters: until mkfifo has finished, the path may not exist yet and the program
        // would see an ordinary new file name.
        if (target == "named pipe" && System.Diagnostics.Process.Start("mkfifo", path) is { } mkfifo) mkfifo.WaitForExit();

        var (exit, output, errors) = Run("--headless", "--frames", "600", "--record", path);

        Assert.Equal(ExitCodes.BadCommandLine, exit);
        // The refusal must be a single line, with no stack trace after it.
        Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"HideSeek: --record {path}: ", errors);
        Assert.DoesNotContain("ran ", output);
        // Being left alone means the folder is still empty, and below, that the pipe has not been
        // replaced by a regular file.
        if (target == "folder") Assert.Empty(Directory.GetFileSystemEntries(path));
        if (target == "named pipe") Assert.Equal("a named pipe", FileKind.Of(path));
    }

    [Theory]
    [InlineData("INT")]
    [InlineData("TERM")]
    [InlineData("HUP")]
    public async Task A_headless_recording_stopped_by_a_quit_signal_is_finished_and_plays_back(string signal)
    {
        string replay = File("stopped.replay");
        // Started directly instead of through Run, because the test needs the process id while the
        // game is still running.
        var start = new System.Diagnostics.ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        // The frame count is far beyond what should be reached before the signal arrives, so the
        // signal is what ends the run.
        foreach (var a in new[] { DesktopProcess.ProgramPath, "--headless", "--autoplay", "hide", "--frames", "10000000", "--record", replay, "--data-dir", File("data") })
            start.ArgumentList.Add(a);
        using var game = System.Diagnostics.Process.Start(start)!;
        // Reading starts before the wait, so the child can't block on a full output pipe.
        var output = game.StandardOutput.ReadToEndAsync();
        // Once the side file grows the run is past its start and into its frames.
        while (!System.IO.File.Exists(replay + ".partial") || new FileInfo(replay + ".partial").Length < 100_000) await Task.Delay(50);
        await System.Diagnostics.Process.Start("kill", ["-" + signal, game.Id.ToString()])!.WaitForExitAsync();
        // Throws after one minute if the signal did not end the game, so the test can't hang.
        await game.WaitForExitAsync(new CancellationTokenSource(TimeSpan.FromMinutes(1)).Token);
        string printed = await output;

        Assert.Equal(0, game.ExitCode);
        Assert.Contains("stopped by a quit signal after ", printed);
        Assert.False(System.IO.File.Exists(replay + ".partial"));
        var replayed = Run("--headless", "--replay", replay);
        Assert.True(replayed.exit == 0, replayed.errors);
        Assert.Equal(Hash(printed), Hash(replayed.output));
    }

    [Fact]
    public void A_replay_from_other_content_or_another_build_is_refused_before_its_first_frame_with_what_differs()
    {
        Assert.Equal(0, Run("--headless", "--autoplay", "hide", "--frames", "60", "--record", File("a.replay")).exit);
        string content = File("content");
        // The content is copied with its folder layout, so the edit below leaves the files other
        // tests use untouched.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "content"), "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(content, Path.GetRelativePath(Path.Combine(AppContext.BaseDirectory, "content"), file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            System.IO.File.Copy(file, copy);
        }
        // A trailing newline doesn't change what the JSON means, so the refusal shows that a
        // difference in the bytes alone is enough.
        System.IO.File.AppendAllText(Path.Combine(content, "maps", "02.json"), "\n");

        var other = Run("--headless", "--replay", File("a.replay"), "--content", content);
        Assert.Equal(ExitCodes.Failure, other.exit);
        Assert.Equal("HideSeek: a.replay: recorded with other content (maps/02.json differs): a replay plays only on the content that made it", other.errors.Trim());
        Assert.DoesNotContain("ran ", other.output);

        byte[] bytes = System.IO.File.ReadAllBytes(File("a.replay"));
        // Picks an id that is sure to differ from the current one and has the same 16 characters,
        // so the length byte stays right.
        string otherBuild = BuildId.current == "0000000000000000" ? "1111111111111111" : "0000000000000000";
        System.Text.Encoding.ASCII.GetBytes(otherBuild).CopyTo(bytes, 8 + 4 + 1); // the build id, after its length byte
        System.IO.File.WriteAllBytes(File("b.replay"), bytes);
        var build = Run("--headless", "--replay", File("b.replay"));
        Assert.Equal(ExitCodes.Failure, build.exit);
        Assert.Equal($"HideSeek: b.replay: recorded on build {otherBuild}, this is build {BuildId.current}: a replay plays only on the build that made it", build.errors.Trim());
    }

    [Fact]
    public void A_replay_with_the_frame_readout_matches_a_recording_without_it()
    {
        Assert.Equal(0, Run("--headless", "--autoplay", "hide", "--frames", "600", "--record", File("plain.replay")).exit);
        // Only the replay gets --stats, so a match shows that the readout leaves the game state
        // alone.
        var replayed = Run("--headless", "--stats", "--replay", File("plain.replay"));
        Assert.True(replayed.exit == 0, replayed.output + replayed.errors);
        Assert.Contains("replay matches the recording", replayed.output);
    }

    [Fact]
    public void A_replay_that_ends_elsewhere_fails_and_names_both_hashes()
    {
        Assert.Equal(0, Run("--headless", "--autoplay", "hide", "--frames", "300", "--record", File("a.replay")).exit);
        byte[] bytes = System.IO.File.ReadAllBytes(File("a.replay"));
        // XOR with a nonzero value is sure to change the byte, here at offset 29. The file keeps
        // its length and layout, so it is played and diverges instead of being refused.
        bytes[8 + 4 + 1 + 16] ^= 0x5a; // the seed, after the magic word, the version and the 16-digit build id with its length
        System.IO.File.WriteAllBytes(File("b.replay"), bytes);

        var (exit, _, errors) = Run("--headless", "--replay", File("b.replay"));

        Assert.Equal(ExitCodes.Failure, exit);
        Assert.Matches("replay diverged: the recording ended on state hash [0-9a-f]{16}, the replay on [0-9a-f]{16}", errors);
    }

    [Fact]
    public void A_cut_off_replay_is_refused_and_no_partial_file_is_left_by_a_recording()
    {
        Assert.Equal(0, Run("--headless", "--autoplay", "seek", "--frames", "60", "--record", File("a.replay")).exit);
        Assert.False(System.IO.File.Exists(File("a.replay.partial")));
        byte[] bytes = System.IO.File.ReadAllBytes(File("a.replay"));
        // Keeps the first half, so the header's start is intact and the end of the recording is
        // missing.
        System.IO.File.WriteAllBytes(File("cut.replay"), bytes[..(bytes.Length / 2)]);

        var (exit, output, errors) = Run("--headless", "--replay", File("cut.replay"));

        Assert.Equal(ExitCodes.Failure, exit);
        Assert.Contains("cut.replay: the replay is cut off", errors);
        Assert.DoesNotContain("ran ", output);
    }

    [Fact]
    public void A_window_that_lost_focus_stands_still_until_it_gets_it_back()
    {
        // 60 frames in focus, 90 without (another window was on top), 30 back in focus.
        string path = File("focus.replay");
        // The writer must be disposed before the replay starts, hence the block.
        using (var writer = ReplayWriter.Create(path, ThisBuild() with { autoplay = "hide" }))
        {
            var input = new HideSeek.Engine.Input.InputState();
            for (int i = 0; i < 180; i++)
                writer.Write(HideSeek.Desktop.Replay.ReplayFrame.Capture(input, 1f / 60f, DateTime.Now, applicationPaused: i >= 60 && i < 150));
            writer.Finish("0000000000000000");
        }

        // Exit code and errors are ignored, since the hash given to Finish came from no run. Only
        // the frame count matters: 60 + 30 = 90.
        var (_, output, _) = Run("--headless", "--replay", path);

        Assert.Contains("ran 90 frames (", output); // the 90 frames without focus never ticked
    }
}
