/*
 * Runs the edit verb of the built program in a child process and judges it by exit code, printed
 * text and the files it leaves. Every test gets its own copy of the content folder under the temp
 * path, so the editor never works on the shipped maps. Refusals are checked without a display,
 * while the tests that open the window run under xvfb-run with a fixed number of frames, so that
 * the program ends by itself.
 */
using HideSeek.Desktop.Run;
using HideSeek.Game.Content.Reading;

namespace HideSeek.Desktop.Tests;

/// <summary>The edit verb in the built program: its command line, and its window drawn and captured under Xvfb.</summary>
public sealed class EditorWindowTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test instance its own folder, so parallel runs do not collide.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hideseek-editor-" + Guid.NewGuid().ToString("N"));
    private readonly string _content;

    public EditorWindowTests()
    {
        // Searches from the test binaries' folder. Without content no test here can work, so the
        // constructor throws.
        string source = ContentFolder.FindFrom(AppContext.BaseDirectory) ?? throw new InvalidOperationException("no content folder");
        _content = Path.Combine(_folder, "content");
        foreach (string file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            // The path relative to the source keeps subfolders such as maps in place. The target
            // folder must exist before File.Copy runs.
            string target = Path.Combine(_content, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// No a.json is created for these rows, so the refusal has to come from the arguments alone. A
    /// file and --new exclude each other, and one of them is required.
    /// </summary>
    [Theory]
    [InlineData(new[] { "edit" }, "give a map file or --new NAME")]
    [InlineData(new[] { "edit", "a.json", "--new", "b" }, "give a map file or --new NAME")]
    [InlineData(new[] { "edit", "a.json", "--screenshot", "x.png" }, "--screenshot needs --frames N")]
    [InlineData(new[] { "edit", "a.json", "--frames", "0" }, "--frames 0: a whole number of frames, at least 1")]
    [InlineData(new[] { "edit", "a.json", "--bogus" }, "unknown option '--bogus'")]
    public void A_command_line_the_editor_cannot_use_is_refused_with_its_usage(string[] args, string message)
    {
        var (exit, _, errors) = DesktopProcess.Run(args, underXvfb: false);

        Assert.Equal(ExitCodes.BadCommandLine, exit);
        Assert.Contains(message, errors);
        Assert.Contains("usage: HideSeek edit FILE", errors);
    }

    /// <summary>
    /// These command lines are well formed, so they end with Failure and not BadCommandLine. The
    /// name 01 is taken because the copied content already has that map.
    /// </summary>
    [Theory]
    [InlineData("../escape", "cannot name a map file")]
    [InlineData("01", "exists already")]
    public void A_new_map_whose_name_is_no_file_name_or_is_taken_is_refused(string name, string message)
    {
        var (exit, _, errors) = DesktopProcess.Run(["edit", "--new", name, "--content", _content], underXvfb: false);

        Assert.Equal(ExitCodes.Failure, exit);
        Assert.Contains(message, errors);
    }

    [XvfbFact]
    public void The_editor_draws_a_shipped_map_from_above_and_writes_a_screenshot_without_touching_the_file()
    {
        string map = Path.Combine(_content, "maps", "02.json");
        string before = File.ReadAllText(map);
        string shot = Path.Combine(_folder, "editor.png");

        var (exit, output, errors) = DesktopProcess.Run(["edit", map, "--frames", "20", "--window", "1024x700", "--screenshot", shot], underXvfb: true);

        Assert.True(exit == 0, $"exit {exit}\n{output}\n{errors}");
        Assert.Contains("screenshot written to", output);
        // The size must be the one asked for with --window, which also keeps the sample area below
        // inside the picture.
        var image = PngImage.Read(shot);
        Assert.Equal((1024, 700), (image.width, image.height));
        // The map's own floor tiles, in its theme's two colours, fill much of the middle.
        using var json = System.Text.Json.JsonDocument.Parse(before);
        var theme = json.RootElement.GetProperty("theme");
        // Drops the first character and reads the rest as hexadecimal: "#80c040" becomes 0x80c040,
        // or 8437824, to be compared with the packed colour of a pixel.
        int Colour(string key) => Convert.ToInt32(theme.GetProperty(key).GetString()![1..], 16);
        int tile = Colour("floor"), tileAlt = Colour("floorAlt");
        // Every fourth pixel is sampled, 125 rows of 75, which makes 9375 samples. More than 2343
        // of them must match a floor colour exactly.
        int floor = 0, samples = 0;
        for (int y = 100; y < 600; y += 4)
            for (int x = 300; x < 600; x += 4, samples++)
                if (image.Rgb(x, y) is var rgb && (rgb == tile || rgb == tileAlt)) floor++;
        Assert.True(floor > samples / 4, $"{floor} of {samples} samples are floor");
        // Opening and drawing a map must leave its text unchanged.
        Assert.Equal(before, File.ReadAllText(map));
    }

    [XvfbFact]
    public void A_new_map_opens_in_the_window_and_is_not_written_until_saved()
    {
        var (exit, output, errors) = DesktopProcess.Run(["edit", "--new", "fresh", "--content", _content, "--frames", "10"], underXvfb: true);

        Assert.True(exit == 0, $"exit {exit}\n{output}\n{errors}");
        // The run ends after ten frames with no save, so the new map may exist in memory only.
        Assert.False(File.Exists(Path.Combine(_content, "maps", "fresh.json")));
    }
}
