/*
 * Starts the real program and checks its exit code, its messages and its screenshot. The two
 * drawing tests share one helper that runs a scene for 120 frames and then measures how varied the
 * picture's colours are. The other tests give the program something it cannot work with, such as
 * broken content, a missing map, no display or a bad argument, and expect a specific exit code
 * with the reason on the error stream.
 */
using HideSeek.Desktop.Run;

namespace HideSeek.Desktop.Tests;

public class WindowSmokeTests
{
    [XvfbFact]
    public void The_window_draws_the_demo_scene_and_writes_a_screenshot() => DrawsAndWritesAScreenshot("--demo");

    [XvfbFact]
    public void The_window_draws_a_level_of_the_game_scene() => DrawsAndWritesAScreenshot("--autoplay", "hide");

    private static void DrawsAndWritesAScreenshot(params string[] scene)
    {
        string folder = Path.Combine(Path.GetTempPath(), "hideseek-smoke-" + Guid.NewGuid().ToString("N"));
        // Neither folder exists yet, so the program has to create the whole path before it can
        // write the picture.
        string shot = Path.Combine(folder, "nested", "shot.png");
        try
        {
            string[] args = ["--frames", "120", "--window", "640x480", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data"), .. scene];
            var (exit, output, errors) = DesktopProcess.Run(args, underXvfb: true);

            Assert.True(exit == 0, $"exit {exit}\n{output}\n{errors}");
            var image = PngImage.Read(shot);
            Assert.Equal((640, 480), (image.width, image.height));

            // Not blank: many colours (shading, sky, labels), none covering nearly everything.
            var counts = new Dictionary<int, int>();
            for (int y = 0; y < image.height; y += 2)
                for (int x = 0; x < image.width; x += 2)
                    counts[image.Rgb(x, y)] = counts.GetValueOrDefault(image.Rgb(x, y)) + 1;
            // Equals the number of pixels the loops visit, as both sides are even: 320 * 240 =
            // 76,800, so one colour may cover fewer than 46,080 of them.
            int samples = (image.width / 2) * (image.height / 2);
            Assert.True(counts.Count > 200, $"only {counts.Count} colours in the screenshot");
            Assert.True(counts.Values.Max() < samples * 0.6, "one colour fills most of the screenshot");
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    // The content loads while the window opens; what is wrong with it still stops the run before any frame.
    [XvfbTheory]
    [InlineData("broken content", ExitCodes.Failure, "the content is broken")]
    [InlineData("--map 60", ExitCodes.BadCommandLine, "--map 60: the content has 6 maps, numbered 0 to 5")]
    public void A_window_run_on_content_it_cannot_use_stops_with_the_reason_before_any_frame(string fault, int expectedExit, string expected)
    {
        string folder = Path.Combine(Path.GetTempPath(), "hideseek-smoke-" + Guid.NewGuid().ToString("N"));
        string shot = Path.Combine(folder, "shot.png");
        try
        {
            string content = Path.Combine(folder, "content");
            Directory.CreateDirectory(content);
            // Written for both rows, but passed with --content in the first alone; the --map row
            // runs on the shipped content, where map 60 does not exist.
            File.WriteAllText(Path.Combine(content, "layers.json"), "{ not json");
            string[] args = fault == "broken content"
                ? ["--frames", "1", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data"), "--content", content]
                : ["--frames", "1", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data"), "--autoplay", "hide", "--map", "60"];
            var (exit, output, errors) = DesktopProcess.Run(args, underXvfb: true);
            // A program that leaves at once can race xvfb-run's own clean-up, which then puts its status in place of the program's.
            for (int retry = 0; retry < 3 && errors.Contains("xvfb-run: error:"); retry++)
                (exit, output, errors) = DesktopProcess.Run(args, underXvfb: true);

            Assert.True(exit == expectedExit, $"exit {exit}\n{output}\n{errors}");
            Assert.Contains(expected, errors);
            // The run asked for a screenshot after one frame, so a file here would mean that
            // drawing began before the content was checked.
            Assert.False(File.Exists(shot), "a frame was drawn");
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Without_a_display_the_program_says_so_instead_of_crashing()
    {
        if (!OperatingSystem.IsLinux()) return;
        // Both variables have to go: on a desktop machine, either one could still lead the program
        // to a display.
        var (exit, _, errors) = DesktopProcess.Run(["--frames", "1"], underXvfb: false, start =>
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        });

        Assert.Equal(ExitCodes.NoDisplay, exit);
        Assert.Contains("no display", errors);
    }

    [Fact]
    public void A_bad_command_line_exits_with_the_reason_and_the_usage()
    {
        // Needs no virtual display, because the arguments are expected to be refused before a
        // window matters.
        var (exit, _, errors) = DesktopProcess.Run(["--window", "huge"], underXvfb: false);
        Assert.Equal(ExitCodes.BadCommandLine, exit);
        Assert.Contains("--window takes WIDTHxHEIGHT", errors);
        Assert.Contains("usage:", errors);
    }
}
