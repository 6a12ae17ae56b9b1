/*
 * Checks how SettingsLoader combines the settings file, environment variables and the command
 * line, and how it words its refusals. The constructor puts a copy of the shipped file in a
 * temporary folder; a test then swaps a piece of its text or passes a dictionary as the
 * environment, calls Load, and checks the resulting value or the SettingsException message. The
 * swaps rely on the exact text of the shipped file: a piece that is not found leaves the file as
 * it was, and the expected error never comes. Two tests start the built program instead, to check
 * its exit code and what it prints.
 */
using HideSeek.Desktop.Run;
using HideSeek.Desktop.Settings;

namespace HideSeek.Desktop.Tests;

public class SettingsTests : IDisposable
{
    /// <summary>
    /// A new instance, and so a new folder, is made for each test case, which keeps one case's
    /// edits out of the next.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hideseek-settings-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Passed explicitly so that HIDESEEK_ variables set on the machine can't change a result. It
    /// is shared by the tests in this class, so nothing may be added to it.
    /// </summary>
    private static readonly Dictionary<string, string> NoEnvironment = new();

    public SettingsTests()
    {
        // The folder has to exist first, as File.Copy does not create it.
        Directory.CreateDirectory(_folder);
        // The shipped file, so every other setting is as the program has it.
        File.Copy(Path.Combine(AppContext.BaseDirectory, SettingsLoader.FileName), FilePath);
    }

    /// <summary>
    /// Error messages quote this full path, so the tests build their expected text from it.
    /// </summary>
    private string FilePath => Path.Combine(_folder, SettingsLoader.FileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_shipped_settings_load_with_every_key_present()
    {
        // Loads from the program's own folder, not from the copy, so the shipped file itself is
        // under test.
        var settings = SettingsLoader.Load(AppContext.BaseDirectory, new CommandLineOptions(), NoEnvironment);
        Assert.Empty(settings.AppConfig.Problems());
        Assert.Equal((540, 960), (settings.Window.Width, settings.Window.Height));
        // Forced has three states: null for "auto", true for "online" and false for --offline.
        Assert.Null(settings.Network.Forced);
    }

    [Theory]
    [InlineData(false, false, 800)]
    [InlineData(true, false, 900)]
    [InlineData(true, true, 1000)]
    [InlineData(false, true, 1000)]
    public void The_command_line_beats_the_environment_which_beats_the_file(bool environment, bool commandLine, int width)
    {
        SetWindowInFile(800);
        // A double underscore separates the levels, so HIDESEEK_Window__Width sets Window.Width.
        // The OTHER_ variable checks that a name without the prefix has no effect; if it were
        // read, the width could come out as 1.
        var env = environment ? new Dictionary<string, string> { ["HIDESEEK_Window__Width"] = "900", ["OTHER_Window__Width"] = "1" } : NoEnvironment;
        var options = commandLine ? CommandLine.Parse(["--window", "1000x700"]) : new CommandLineOptions();

        var settings = SettingsLoader.Load(_folder, options, env);

        Assert.Equal(width, settings.Window.Width);
    }

    [Fact]
    public void Offline_on_the_command_line_makes_the_device_report_no_network_whatever_the_file_says()
    {
        File.WriteAllText(FilePath, File.ReadAllText(FilePath).Replace("\"Reachable\": \"auto\"", "\"Reachable\": \"online\""));
        // Shows that the edited file really forces the network on, so the false below can only
        // come from --offline.
        Assert.True(SettingsLoader.Load(_folder, new CommandLineOptions(), NoEnvironment).Network.Forced);

        var settings = SettingsLoader.Load(_folder, CommandLine.Parse(["--offline"]), NoEnvironment);

        Assert.False(settings.Network.Forced);
    }

    [Fact]
    public void A_malformed_file_stops_with_one_message_naming_the_file_and_the_line()
    {
        File.WriteAllText(FilePath, "{\n  \"Window\": { \"Width\": 800 },\n  \"Network\": { \"Reachable\" \"auto\" }\n}\n");

        var e = Assert.Throws<SettingsException>(() => SettingsLoader.Load(_folder, new CommandLineOptions(), NoEnvironment));

        Assert.Contains(FilePath + " line 3:", e.Message);
        Assert.DoesNotContain("\n", e.Message);
    }

    [Fact]
    public void A_value_of_the_wrong_type_names_the_setting_but_never_repeats_the_value()
    {
        // The value has to stay out of the message because a variable may hold something private.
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
        File.WriteAllText(FilePath, File.ReadAllText(FilePath).Replace(shipped, broken));

        var e = Assert.Throws<SettingsException>(() => SettingsLoader.Load(_folder, new CommandLineOptions(), NoEnvironment));

        // Compares only the start, leaving the message free to go on, and passes the whole message
        // so that a failure shows it.
        Assert.True(e.Message.StartsWith($"{FilePath} at $.{path} must be {expected}", StringComparison.Ordinal), e.Message);
        // A "System." would mean that a .NET type name such as System.Int32 had leaked into text
        // meant for players.
        Assert.DoesNotContain("System.", e.Message);
    }

    [Fact]
    public void A_misspelt_setting_in_the_file_is_named_with_its_json_path_rather_than_ignored()
    {
        // The misspelt key takes the place of the right one. If it were skipped, Width would be
        // missing without a word.
        File.WriteAllText(FilePath, File.ReadAllText(FilePath).Replace("\"Width\": 540", "\"Widht\": 540"));

        var e = Assert.Throws<SettingsException>(() => SettingsLoader.Load(_folder, new CommandLineOptions(), NoEnvironment));

        Assert.Equal($"{FilePath} at $.Window.Widht: there is no such setting (the shipped appsettings.json lists them all)", e.Message);
    }

    /// <summary>
    /// The rows cover both directions: null or braces where a single value belongs, and a single
    /// value where a group belongs.
    /// </summary>
    [Theory]
    [InlineData("\"BannerAdUnitId\": \"2c3d4e5f60718293\"", "\"BannerAdUnitId\": null", "$.AppConfig.BannerAdUnitId must be one value, not null or a group")]
    [InlineData("\"Width\": 540", "\"Width\": {}", "$.Window.Width must be one value, not null or a group")]
    [InlineData("\"Network\": { \"Reachable\": \"auto\" }", "\"Network\": \"auto\"", "$.Network must be a group of settings in braces, not one value")]
    public void A_value_where_a_group_belongs_or_a_null_value_names_its_json_path(string shipped, string broken, string says)
    {
        File.WriteAllText(FilePath, File.ReadAllText(FilePath).Replace(shipped, broken));

        var e = Assert.Throws<SettingsException>(() => SettingsLoader.Load(_folder, new CommandLineOptions(), NoEnvironment));

        Assert.Equal($"{FilePath} at {says}", e.Message);
    }

    [Theory]
    [InlineData("HIDESEEK_Window__Widht")]
    [InlineData("HIDESEEK_BUILD_CACHE")] // another program's variable that shares the prefix
    [InlineData("HIDESEEK_Window")] // a group, not a value
    [InlineData("HIDESEEK_")]
    public void A_variable_that_names_no_setting_is_named_in_one_warning_and_the_game_goes_on(string variable)
    {
        // The second variable is valid and must still be applied, which shows that the unknown one
        // neither stops the load nor hides the others.
        var env = new Dictionary<string, string> { [variable] = "700", ["HIDESEEK_Window__Width"] = "720" };
        var warnings = new StringWriter();

        var settings = SettingsLoader.Load(_folder, new CommandLineOptions(), env, warnings);

        Assert.Equal(720, settings.Window.Width);
        // Comparing the whole text, line end included, proves that there is one warning and that
        // it doesn't repeat the value 700.
        Assert.Equal($"HideSeek: the environment variable {variable} names no setting, so it is ignored (a setting is given as HIDESEEK_Window__Width){Environment.NewLine}", warnings.ToString());
    }

    /// <summary>
    /// Two keys are the same setting when their paths match without regard to letter case. A colon
    /// inside a key counts as a level, so a top-level "Window:Width" repeats Width inside Window.
    /// The message names the second spelling and adds the first only where the two differ.
    /// </summary>
    [Theory]
    [InlineData("\"Width\": 540, \"Height\"", "\"Width\": 540, \"Width\": 600, \"Height\"", "$.Window.Width is given twice")]
    [InlineData("\"Width\": 540, \"Height\"", "\"Width\": 540, \"width\": 600, \"Height\"", "$.Window.width is given twice (as $.Window.Width before; letter case does not tell settings apart)")]
    [InlineData("\"Network\": {", "\"Window:Width\": 600, \"Network\": {", "$.Window.Width is given twice")]
    [InlineData("\"Network\": {", "\"network\": {}, \"Network\": {", "$.Network is given twice (as $.network before; letter case does not tell settings apart)")]
    public void A_key_given_twice_stops_with_one_line_naming_the_file_its_line_and_the_key(string shipped, string repeated, string says)
    {
        File.WriteAllText(FilePath, File.ReadAllText(FilePath).Replace(shipped, repeated));

        var e = Assert.Throws<SettingsException>(() => SettingsLoader.Load(_folder, new CommandLineOptions(), NoEnvironment));

        Assert.Matches($"^{System.Text.RegularExpressions.Regex.Escape(FilePath)} line [23]: {System.Text.RegularExpressions.Regex.Escape(says)}$", e.Message);
    }

    /// <summary>
    /// NaN needs its own rows because each ordered comparison with it is false, so a plain "below 0
    /// or above 1" check would let it through. 2147483647 still fits an int but exceeds 600000.
    /// "logs/../window.json" is refused for its "..", although it resolves inside the folder, and
    /// "Window.json" shows that the game's own file names are matched without regard to case. The
    /// last row sets one variable only and clashes with the file's value for Analytics:File.
    /// </summary>
    [Theory]
    [InlineData("HIDESEEK_Services__Ads__FillRate", "NaN", "Services:Ads:FillRate must be a number from 0 to 1")]
    [InlineData("HIDESEEK_Services__Ads__RewardedSeconds", "-1", "Services:Ads:RewardedSeconds must be 0 or more seconds")]
    [InlineData("HIDESEEK_Services__Ads__Faults__DuplicateRate", "2", "Services:Ads:Faults:DuplicateRate must be a number from 0 to 1")]
    [InlineData("HIDESEEK_Services__RemoteConfig__FailureRate", "NaN", "Services:RemoteConfig:FailureRate must be a number from 0 to 1")]
    [InlineData("HIDESEEK_Services__RemoteConfig__FetchDelayMaxMilliseconds", "2147483647", "Services:RemoteConfig fetch delays must be 0 to 600000 milliseconds")]
    [InlineData("HIDESEEK_Services__Analytics__File", "../../outside.jsonl", "Services:Analytics:File must be a file name inside the data folder")]
    [InlineData("HIDESEEK_Services__Analytics__File", "/tmp/analytics.jsonl", "Services:Analytics:File must be a file name inside the data folder")]
    [InlineData("HIDESEEK_Services__AttributionFile", "logs/../../x.jsonl", "Services:AttributionFile must be a file name inside the data folder")]
    [InlineData("HIDESEEK_Services__AttributionFile", "logs/", "Services:AttributionFile must be a file name inside the data folder")]
    [InlineData("HIDESEEK_Services__AttributionFile", "./progress.db", "Services:AttributionFile must not name one of the game's own files")]
    [InlineData("HIDESEEK_Services__Analytics__File", "logs/../window.json", "Services:Analytics:File must be a file name inside the data folder")]
    [InlineData("HIDESEEK_Services__Analytics__File", "Window.json", "Services:Analytics:File must not name one of the game's own files")]
    [InlineData("HIDESEEK_Services__AttributionFile", "analytics.jsonl", "Services:Analytics:File and Services:AttributionFile must be two files")]
    public void A_service_setting_out_of_range_is_one_line_in_words(string variable, string value, string says)
    {
        var env = new Dictionary<string, string> { [variable] = value };

        var e = Assert.Throws<SettingsException>(() => SettingsLoader.Load(_folder, new CommandLineOptions(), env));

        Assert.StartsWith("the settings are not usable: " + says, e.Message);
        // "Parameter" and "Actual value" are what .NET appends to its argument exceptions, so
        // their absence shows that the message was not passed on from one.
        Assert.DoesNotContain("Parameter", e.Message);
        Assert.DoesNotContain("Actual value", e.Message);
        Assert.DoesNotContain("\n", e.Message);
    }

    [Fact]
    public void A_record_file_in_a_folder_inside_the_data_folder_is_fine()
    {
        var env = new Dictionary<string, string> { ["HIDESEEK_Services__Analytics__File"] = "logs/analytics.jsonl" };

        // The relative path comes back as it was given, not joined to the data folder.
        Assert.Equal("logs/analytics.jsonl", SettingsLoader.Load(_folder, new CommandLineOptions(), env).Services.Analytics.File);
    }

    [Fact]
    public void A_key_that_breaks_its_rule_is_named_without_its_value()
    {
        // Nine characters with a hyphen, so it breaks both the length and the letters-or-digits
        // rule.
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

        // A null problem marks the ids that may be empty: loading must succeed and Problems() must
        // report nothing.
        if (problem == null)
        {
            Assert.Empty(SettingsLoader.Load(_folder, new CommandLineOptions(), env).AppConfig.Problems());
            return;
        }
        var e = Assert.Throws<SettingsException>(() => SettingsLoader.Load(_folder, new CommandLineOptions(), env));
        Assert.Contains(problem, e.Message);
    }

    [Theory]
    [InlineData("\"Width\": 540,", "\"Width\": 540", "line 2: not valid JSON")]
    [InlineData("\"Width\": 540,", "\"Width\": 540, \"WIDTH\": 600,", "line 2: $.Window.WIDTH is given twice")]
    public void A_broken_settings_file_stops_the_program_in_one_line_with_its_own_exit_code(string shipped, string broken, string says)
    {
        // The program is copied whole because it reads its settings from the folder it runs in,
        // and the shared build output must stay unbroken for other tests.
        string copy = Path.Combine(_folder, "program");
        Directory.CreateDirectory(copy);
        // GetFiles takes the top level only, so subfolders such as content are left out. The run
        // is expected to stop at the settings, before it would need them.
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory)) File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        string settings = Path.Combine(copy, SettingsLoader.FileName);
        File.WriteAllText(settings, File.ReadAllText(settings).Replace(shipped, broken));

        // The callback swaps the first argument, the path of the program to run, for the copy's
        // HideSeek.dll just before the start.
        var (exit, _, errors) = DesktopProcess.Run(["--headless", "--frames", "1"], underXvfb: false, start => start.ArgumentList[0] = Path.Combine(copy, "HideSeek.dll"));

        Assert.Equal(ExitCodes.BadSettings, exit);
        Assert.StartsWith($"HideSeek: {settings} {says}", errors);
        // TrimEnd removes the final line break, which would otherwise count as a second, empty
        // line.
        Assert.Single(errors.TrimEnd().Split('\n'));
    }

    [Fact]
    public void A_verbose_run_through_readiness_and_the_remote_fetch_prints_no_key_or_id()
    {
        var settings = SettingsLoader.Load(AppContext.BaseDirectory, new CommandLineOptions(), NoEnvironment);
        // The app id is not part of Secrets() but must stay out of the logs as well, so it is
        // added by hand.
        var secrets = settings.AppConfig.Secrets().Append(settings.AppConfig.AttributionAppId).ToArray();
        // Guards the loop below: if Secrets() returned fewer values, some would go unchecked
        // unnoticed. The count has to change together with Secrets().
        Assert.Equal(7, secrets.Length);

        var (exit, output, errors) = DesktopProcess.Run(["--headless", "--frames", "20000", "--autoplay", "hide", "--verbose", "--data-dir", Path.Combine(_folder, "data")], underXvfb: false);

        Assert.True(exit == 0, errors);
        // Proves that the run got as far as starting the cloud services with verbose logging on. A
        // run that printed nothing would pass the checks below without testing anything.
        Assert.Contains("cloud services ready: True", errors);
        foreach (var secret in secrets)
        {
            Assert.DoesNotContain(secret, output);
            Assert.DoesNotContain(secret, errors);
        }
    }

    /// <summary>
    /// Works once per copy of the file, because it looks for the shipped width of 540. A second
    /// call with another width would find nothing to replace.
    /// </summary>
    private void SetWindowInFile(int width) =>
        File.WriteAllText(FilePath, File.ReadAllText(FilePath).Replace("\"Width\": 540", $"\"Width\": {width}"));
}
