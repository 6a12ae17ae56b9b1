/*
 * Covers how SettingsLoader merges the settings file, environment variables and command line, and
 * how it words its errors. Most tests call Load on a temporary copy of the shipped file, changed
 * by text replacement, and pass the environment as a dictionary so that the machine's real
 * variables play no part. The last two run the program itself, for the exit code and for what a
 * verbose log reveals. Messages must name the setting at fault without repeating its value.
 */
using HideSeek.Desktop.Settings;

namespace HideSeek.Desktop.Tests;

public class SettingsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hideseek-settings-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Shared by the tests as an empty environment, so nothing may be added to it; tests that need
    /// variables build their own dictionary.
    /// </summary>
    private static readonly Dictionary<string, string> NoEnvironment = new();

    public SettingsTests()
    {
        Directory.CreateDirectory(_folder);
        // The shipped file, so every other setting is as the program has it.
        File.Copy(Path.Combine(AppContext.BaseDirectory, SettingsLoader.FileName), FilePath);
    }

    private string FilePath => Path.Combine(_folder, SettingsLoader.FileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_shipped_settings_load_with_every_key_present()
    {
        var settings = SettingsLoader.Load(AppContext.BaseDirectory, new CommandLineOptions(), NoEnvironment);
        Assert.Empty(settings.AppConfig.Problems());
        Assert.Equal((540, 960), (settings.Window.Width, settings.Window.Height));
        // Null means nothing is forced and the real network state counts; true and false force
        // online and offline.
        Assert.Null(settings.Network.Forced);
    }

    [Theory]
    [InlineData(false, false, 800)]
    [InlineData(true, false, 900)]
    [InlineData(true, true, 1000)]
    [InlineData(false, true, 1000)]
    public void The_command_line_beats_the_environment_which_beats_the_file(bool environment, bool commandLine, int width)
    {
        // The three sources give 800, 900 and 1000, so the resulting width tells which one won.
        SetWindowInFile(800);
        // The variable with the other prefix would set the width to 1 if the loader did not filter
        // by HIDESEEK_.
        var env = environment ? new Dictionary<string, string> { ["HIDESEEK_Window__Width"] = "900", ["OTHER_Window__Width"] = "1" } : NoEnvironment;
        var options = commandLine ? CommandLine.Parse(["--window", "1000x700"]) : new CommandLineOptions();

        var settings = SettingsLoader.Load(_folder, options, env);

        Assert.Equal(width, settings.Window.Width);
    }

    [Fact]
    public void Offline_on_the_command_line_makes_the_device_report_no_network_whatever_the_file_says()
    {
        File.WriteAllText(FilePath, File.ReadAllText(FilePath).Replace("\"Reachable\": \"auto\"", "\"Reachable\": \"online\""));
        // Also proves that the replacement above took effect: had the text not been found, Forced
        // would not be true.
        Assert.True(SettingsLoader.Load(_folder, new CommandLineOptions(), NoEnvironment).Network.Forced);

        var settings = SettingsLoader.Load(_folder, CommandLine.Parse(["--offline"]), NoEnvironment);

        Assert.False(settings.Network.Forced);
    }

    [Fact]
    public void A_malformed_file_stops_with_one_message_naming_the_file_and_the_line()
    {
        // The colon after "Reachable" is missing on the third line, which is the line number the
        // message must give.
        File.WriteAllText(FilePath, "{\n  \"Window\": { \"Width\": 800 },\n  \"Network\": { \"Reachable\" \"auto\" }\n}\n");

        var e = Assert.Throws<SettingsException>(() => SettingsLoader.Load(_folder, new CommandLineOptions(), NoEnvironment));

        Assert.Contains(FilePath + " line 3:", e.Message);
        // The message must fit on one line, without a parser's multi-line detail attached.
        Assert.DoesNotContain("\n", e.Message);
    }

    [Fact]
    public void A_value_of_the_wrong_type_names_the_setting_but_never_repeats_the_value()
    {
        var env = new Dictionary<string, string> { ["HIDESEEK_Window__Height"] = "tall-secret" };

        var e = Assert.Throws<SettingsException>(() => SettingsLoader.Load(_folder, new CommandLineOptions(), env));

        Assert.Equal("the environment variable HIDESEEK_Window__Height must be a whole number (for example 540)", e.Message);
        Assert.DoesNotContain("tall-secret", e.Message);
    }

    [Theory]
    [InlineData("\"Width\": 540", "\"Width\": \"wide\"", "Window.Width", "a whole number")]
    [InlineData("\"Fullscreen\": false", "\"Fullscreen\": \"yes\"", "Window.Fullscreen", "true or false")]
    [InlineData("\"FillRate\": 0.9", "\"FillRate\": \"most\"", "Services.Ads.FillRate", "a number")]
    public void A_value_of_the_wrong_type_in_the_file_names_the_file_its_json_path_and_what_it_must_be(string shipped, string broken, string path, string expected)
    {
        // Replace leaves the text alone when it finds no match, so the shipped strings in the rows
        // above must follow the settings file's exact spelling and spacing.
        File.WriteAllText(FilePath, File.ReadAllText(FilePath).Replace(shipped, broken));

        var e = Assert.Throws<SettingsException>(() => SettingsLoader.Load(_folder, new CommandLineOptions(), NoEnvironment));

        Assert.True(e.Message.StartsWith($"{FilePath} at $.{path} must be {expected}", StringComparison.Ordinal), e.Message);
        // A .NET type name such as System.Int32 must not leak into a message meant for players.
        Assert.DoesNotContain("System.", e.Message);
    }

    [Fact]
    public void A_misspelt_setting_is_named_rather_than_ignored()
    {
        var env = new Dictionary<string, string> { ["HIDESEEK_Window__Widht"] = "700" };

        var e = Assert.Throws<SettingsException>(() => SettingsLoader.Load(_folder, new CommandLineOptions(), env));

        Assert.Contains("Widht", e.Message);
    }

    [Fact]
    public void A_key_that_breaks_its_rule_is_named_without_its_value()
    {
        // Breaks the rule twice: 9 characters instead of 22, and a hyphen.
        var env = new Dictionary<string, string> { ["HIDESEEK_AppConfig__AttributionDevKey"] = "short-key" };

        var e = Assert.Throws<SettingsException>(() => SettingsLoader.Load(_folder, new CommandLineOptions(), env));

        Assert.Contains("AppConfig:AttributionDevKey must be 22 letters or digits", e.Message);
        Assert.DoesNotContain("short-key", e.Message);
    }

    // An empty id switches its format off where the ads client allows it, and is refused where it does not.
    [Theory]
    [InlineData("HIDESEEK_AppConfig__AppOpenAdUnitId", null)]
    [InlineData("HIDESEEK_AppConfig__RewardedInterstitialAdUnitId", null)]
    [InlineData("HIDESEEK_AppConfig__BannerAdUnitId", "AppConfig:BannerAdUnitId is empty")]
    public void An_empty_ad_unit_id_turns_app_open_ads_off_but_is_refused_for_a_format_the_game_needs(string variable, string? problem)
    {
        var env = new Dictionary<string, string> { [variable] = "" };

        // A null problem marks the ids that may be empty: there the load has to succeed and list
        // no problems.
        if (problem == null)
        {
            Assert.Empty(SettingsLoader.Load(_folder, new CommandLineOptions(), env).AppConfig.Problems());
            return;
        }
        var e = Assert.Throws<SettingsException>(() => SettingsLoader.Load(_folder, new CommandLineOptions(), env));
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public void A_broken_settings_file_stops_the_program_with_its_own_exit_code()
    {
        string shipped = Path.Combine(AppContext.BaseDirectory, SettingsLoader.FileName);
        string copy = Path.Combine(_folder, "program");
        Directory.CreateDirectory(copy);
        // The program is copied so that its settings file can be broken without disturbing the one
        // other tests read. GetFiles takes the top folder only.
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory)) File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        // Dropping the comma leaves two properties with nothing between them, which is a syntax
        // error rather than a bad value.
        File.WriteAllText(Path.Combine(copy, SettingsLoader.FileName), File.ReadAllText(shipped).Replace("\"Width\": 540,", "\"Width\": 540"));

        // The first argument is the program's path, so replacing it starts the copy, which then
        // reads the broken file beside it.
        var (exit, _, errors) = DesktopProcess.Run(["--headless", "--frames", "1"], underXvfb: false, start => start.ArgumentList[0] = Path.Combine(copy, "HideSeek.dll"));

        Assert.Equal(ExitCodes.BadSettings, exit);
        Assert.StartsWith("HideSeek: " + Path.Combine(copy, SettingsLoader.FileName) + " line 2:", errors);
    }

    [Fact]
    public void A_verbose_run_through_readiness_and_the_remote_fetch_prints_no_key_or_id()
    {
        var settings = SettingsLoader.Load(AppContext.BaseDirectory, new CommandLineOptions(), NoEnvironment);
        var secrets = settings.AppConfig.Secrets().Append(settings.AppConfig.AttributionAppId).ToArray();
        // Guards the loop below: a list that came back empty or short would let it pass without
        // checking much. A new secret in the settings means raising this number.
        Assert.Equal(7, secrets.Length);

        var (exit, output, errors) = DesktopProcess.Run(["--headless", "--frames", "20000", "--autoplay", "hide", "--verbose", "--data-dir", Path.Combine(_folder, "data")], underXvfb: false);

        Assert.True(exit == 0, errors);
        // Shows that the run got as far as the services that use the keys; otherwise their absence
        // from the log would prove little.
        Assert.Contains("cloud services ready: True", errors);
        foreach (var secret in secrets)
        {
            Assert.DoesNotContain(secret, output);
            Assert.DoesNotContain(secret, errors);
        }
    }

    /// <summary>
    /// Works only while the file still holds the shipped width of 540; after one call a second
    /// would find nothing to replace.
    /// </summary>
    private void SetWindowInFile(int width) =>
        File.WriteAllText(FilePath, File.ReadAllText(FilePath).Replace("\"Width\": 540", $"\"Width\": {width}"));
}
