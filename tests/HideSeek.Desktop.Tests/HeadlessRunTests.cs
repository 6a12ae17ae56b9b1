/*
 * Starts the built program without a window and checks its exit code, standard output and standard
 * error. The private Run method sends each call through DesktopProcess, with a temp folder as
 * working directory and, for game runs, as the place for data. The tests cover played runs,
 * arguments that can be judged only against the loaded content, and the validate-content verb on
 * good, missing and broken folders.
 */
using HideSeek.Desktop.Run;

namespace HideSeek.Desktop.Tests;

/// <summary>The built program, run headless from a folder far from the source checkout.</summary>
public sealed class HeadlessRunTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hideseek-headless-" + Guid.NewGuid().ToString("N"));

    public HeadlessRunTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private (int exit, string output, string errors) Run(params string[] args)
    {
        // The verb is recognised by the first argument, so it has to come first and the array must
        // not be empty. Game runs keep their data inside the temp folder, which Dispose removes.
        string[] data = args[0] == "validate-content" ? [] : ["--data-dir", Path.Combine(_folder, "data")];
        // The working directory holds no content at the start, so the program has to find its own
        // by another route than the current folder.
        return DesktopProcess.Run([.. args, .. data], underXvfb: false, start => start.WorkingDirectory = _folder);
    }

    [Fact]
    public void The_program_finds_the_content_it_ships_with_from_any_folder_and_plays_the_asked_map()
    {
        // Past the loading scene (about 1.3 s), a look at the menu and the glide into the level.
        var (exit, output, errors) = Run("--headless", "--frames", "300", "--autoplay", "seek", "--map", "4");

        Assert.True(exit == 0, $"exit {exit}\n{output}\n{errors}");
        Assert.Contains("level 1, map 4, mode Seek", output);
    }

    [Fact]
    public void Autoplayed_levels_each_print_their_line_and_the_run_exits_once_they_are_played()
    {
        // The first level opens a tutorial page that pauses the game; the autoplayer reads it and taps on.
        var (exit, output, errors) = Run("--headless", "--autoplay", "mixed", "--levels", "2", "--seed", "3");

        Assert.True(exit == 0, $"exit {exit}\n{output}\n{errors}");
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // No frame limit is given, so the run ends because of --levels. Standard output must hold
        // the two result lines and nothing else.
        Assert.Equal(2, lines.Length);
        // Anchored at both ends, so an added, renamed or reordered field fails. The map, boss and
        // result are left open; only the level number and mode are fixed.
        Assert.Matches(@"^level=1 mode=Hide map=\d+ boss=(Blue|Orange|Green|Purple|Pink) result=(Win|Lose) hiders_left=\d+ delivered=\d+ seconds=\d+\.\d$", lines[0]);
        // With mixed the modes alternate: Hide for the first level, Seek for the second.
        Assert.StartsWith("level=2 mode=Seek ", lines[1]);
    }

    /// <summary>
    /// The parser alone accepts 60, as it checks only for a whole number from 0. The upper limit is
    /// known once the content is read, yet the exit code is still that of a bad command line.
    /// </summary>
    [Fact]
    public void A_map_beyond_the_list_is_refused_with_the_list()
    {
        var (exit, _, errors) = Run("--headless", "--frames", "1", "--autoplay", "hide", "--map", "60");

        Assert.Equal(ExitCodes.BadCommandLine, exit);
        Assert.Contains("--map 60: the content has 6 maps, numbered 0 to 5 (0 ", errors);
    }

    [Fact]
    public void A_tutorial_page_beyond_the_pages_is_refused_and_one_inside_them_holds_the_game_paused()
    {
        var (exit, _, errors) = Run("--headless", "--frames", "1", "--tutorial", "99");
        Assert.Equal(ExitCodes.BadCommandLine, exit);
        Assert.Contains("--tutorial 99: the content has 12 tutorial pages, numbered 0 to 11", errors);

        // Ten real seconds pass, but game time stops once the loading scene is done and the page opens.
        var (opened, output, _) = Run("--headless", "--frames", "600", "--tutorial", "11");
        // Page 11 is the last of the 12, since numbering starts at 0.
        Assert.Equal(ExitCodes.Success, opened);
        var gameTime = System.Text.RegularExpressions.Regex.Match(output, @"\(([0-9.]+) s of game time\)");
        Assert.True(gameTime.Success, output);
        // The program prints a decimal point, so the number is parsed without regard to the
        // machine's culture. Without the pause, 600 frames would give about ten seconds; under
        // five shows that game time stopped.
        Assert.True(double.Parse(gameTime.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) < 5.0, output);
    }

    [Fact]
    public void Stats_and_verbose_report_the_headless_run()
    {
        var (exit, output, errors) = Run("--headless", "--frames", "260", "--autoplay", "hide", "--stats", "--verbose");

        Assert.True(exit == 0, $"exit {exit}\n{output}\n{errors}");
        Assert.Contains("stats: frames 61-120: logic", output);
        Assert.Contains("B allocated per frame", output);
        // 260 frames were asked for and the first 10 are left out of the summary, which leaves
        // 250.
        Assert.Contains("stats: 250 frames after 10 of start-up", output);
        // Statistics go to standard output and log lines to standard error, so the two are
        // searched separately.
        Assert.Contains("[info] content from " + Path.Combine(AppContext.BaseDirectory, "content"), errors);
        Assert.Contains("BeginGame, level 1 on map", errors);
    }

    [Fact]
    public void Validate_content_of_a_missing_folder_says_so_without_a_stack_trace()
    {
        string nowhere = Path.Combine(_folder, "no-such-folder");
        var (exit, output, errors) = Run("validate-content", nowhere);

        Assert.Equal(ExitCodes.Failure, exit);
        Assert.Contains($"the content folder {nowhere} is missing", errors);
        // Stack trace lines in .NET start with this text, so finding it in either stream means an
        // exception was printed raw.
        Assert.DoesNotContain("   at ", output + errors);
    }

    /// <summary>
    /// No folder is passed and the working directory has none, so the verb must fall back to the
    /// content next to the program.
    /// </summary>
    [Fact]
    public void Validate_content_checks_the_shipped_folder_by_default()
    {
        var (exit, output, errors) = Run("validate-content", "--verbose");

        Assert.True(exit == 0, $"exit {exit}\n{output}\n{errors}");
        Assert.Contains("checked content/characters/bot_names.txt", output);
        Assert.Contains("content OK", output);
    }

    [Fact]
    public void A_missing_content_folder_given_to_the_game_is_called_missing()
    {
        var (exit, _, errors) = Run("--headless", "--frames", "1", "--content", Path.Combine(_folder, "gone"));

        Assert.Equal(ExitCodes.Failure, exit);
        Assert.Contains("is missing", errors);
        // Missing and broken content are different messages, and a folder that does not exist must
        // not be reported as the second kind.
        Assert.DoesNotContain("broken", errors);
    }

    [Fact]
    public void A_content_folder_with_broken_maps_is_refused_at_start_naming_each_map_and_rule_and_validate_lists_them_all()
    {
        string content = Path.Combine(_folder, "content");
        CopyFolder(Path.Combine(AppContext.BaseDirectory, "content"), content);
        string third = Path.Combine(content, "maps", "03.json");
        // Two faults go into one file, so the reader has to carry on after the first. Replace does
        // nothing when its text is not found, so a change to these values in the shipped map makes
        // the checks below fail.
        File.WriteAllText(third, File.ReadAllText(third).Replace("\"offSet\": 0.6", "\"offSet\": -5").Replace("\"kind\": \"base\"", "\"kind\": \"bsae\""));
        string fifth = Path.Combine(content, "maps", "05.json");
        // Keeping only the first 300 characters cuts the JSON off midway, a syntax error instead
        // of a broken rule.
        File.WriteAllText(fifth, File.ReadAllText(fifth)[..300]);

        // The same folder goes through the game's start and the verb. The game reports on standard
        // error and the verb on standard output, hence the different parts kept.
        var (started, _, startErrors) = Run("--headless", "--frames", "60", "--content", content);
        var (validated, report, _) = Run("validate-content", content);

        Assert.Equal(ExitCodes.Failure, started);
        Assert.Equal(ExitCodes.Failure, validated);
        foreach (var output in new[] { startErrors, report })
        {
            Assert.Contains("content/maps/03.json: $.offSet: -5, must be at least 0", output);
            Assert.Contains("\"bsae\" is not a kind of map object", output);
            Assert.Contains("content/maps/05.json: line ", output);
            Assert.Contains("not valid JSON", output);
            Assert.DoesNotContain("   at ", output);
        }
    }

    private static void CopyFolder(string from, string to)
    {
        // Folders are made first because File.Copy does not create them. Replace swaps the source
        // path for the target, so /app/content/maps becomes /tmp/x/content/maps; it replaces every
        // occurrence, so the source path must appear only once.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(dir.Replace(from, to));
        // Covers a source without subfolders, where the loop above creates nothing.
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to));
    }
}
