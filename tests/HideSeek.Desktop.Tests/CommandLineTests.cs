/*
 * Checks CommandLine.Parse, which turns an argument array into one options value or throws a
 * CommandLineException whose message says what is wrong. The parser is called directly, with no
 * window and no child process, so a test is an argument list plus the fields or the message it
 * should give. Tests of accepted input read the option fields, and the tables of mistakes look for
 * a fragment of the exception's message. The last tests read the usage texts and the build
 * version, which are checked as plain strings. Message wording is part of what is pinned here, so
 * rewording an error in the parser means changing its row too.
 */
using HideSeek.Desktop.Run;
using HideSeek.Tools.Balance;

namespace HideSeek.Desktop.Tests;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // Several values sit on an edge: -7 shows that a leading dash does not stop a token from
        // being a value, 1280X720 and .WAV show that the size separator and the file extension
        // ignore case, and 0 and 100 are the two ends of the volume range.
        var options = CommandLine.Parse([
            "--frames", "120", "--seed", "-7", "--autoplay", "seek", "--screenshot", "out/shot.png",
            "--data-dir", "/tmp/d", "--window", "1280X720", "--fullscreen", "--verbose", "--stats",
            "--audio-out", "out/level.WAV", "--music-volume", "0", "--effects-volume", "100",
        ]);

        Assert.Equal(120, options.frames);
        Assert.Equal(-7, options.seed);
        Assert.Equal("seek", options.autoplay);
        Assert.Equal("out/shot.png", options.screenshot);
        Assert.Equal("/tmp/d", options.dataDirectory);
        Assert.Equal((1280, 720), (options.width, options.height));
        // The three switches take no value, so each must leave the token after it alone: --verbose
        // is followed by --stats, and that by --audio-out.
        Assert.True(options.fullscreen && options.verbose && options.stats);
        Assert.Equal(("out/level.WAV", 0, 100), (options.audioOut, options.musicVolume, options.effectsVolume));
    }

    [Fact]
    public void Defaults_are_a_portrait_window_that_runs_until_closed()
    {
        var options = CommandLine.Parse([]);
        // Width comes first, so 540 by 960 is taller than wide.
        Assert.Equal((540, 960), (options.width, options.height));
        // Null means that no limit was given. It has to differ from 0, because --frames accepts
        // whole numbers from 0 upwards.
        Assert.Null(options.frames);
        // A null verb is how a plain game run is told apart from validate-content.
        Assert.Null(options.verb);
    }

    /// <summary>
    /// The first two values of a row are the expected folder and verbose flag, and the rest become
    /// the argument array. A bare folder and one given after --content must both end up in
    /// contentDirectory, which stays null when neither is there.
    /// </summary>
    [Theory]
    [InlineData(null, false, "validate-content")]
    [InlineData("content", false, "validate-content", "content")]
    [InlineData("content", true, "validate-content", "--verbose", "content")]
    [InlineData("content", true, "validate-content", "content", "--verbose")]
    [InlineData("/x/c", false, "validate-content", "--content", "/x/c")]
    public void The_verb_takes_one_folder_and_its_own_flags_in_any_order(string? folder, bool verbose, params string[] args)
    {
        var options = CommandLine.Parse(args);
        // The rows spell the verb out while the check uses the constant, so changing the constant
        // alone makes this test fail.
        Assert.Equal(CommandLine.ValidateContentVerb, options.verb);
        Assert.Equal(folder, options.contentDirectory);
        Assert.Equal(verbose, options.verbose);
    }

    [Fact]
    public void Map_and_content_are_read()
    {
        // --autoplay is here because --map is refused without it; the table of mistakes below has
        // that case.
        var options = CommandLine.Parse(["--autoplay", "hide", "--map", "3", "--content", "/srv/content"]);
        Assert.Equal(3, options.map);
        Assert.Equal("/srv/content", options.contentDirectory);
        // An absent --map gives null and not 0, since 0 is a valid map number.
        Assert.Null(CommandLine.Parse(["--autoplay", "hide"]).map);
    }

    /// <summary>
    /// The first string is a fragment of the expected message and the rest are the arguments. A
    /// following flag is not taken as a value, so "--frames --verbose" lacks one, while "--frames
    /// -1" has a value that is out of range. A seed too large for an int gets the same message as
    /// one that is no number. Window sizes 479x900 and 900x479 test each side alone against the
    /// minimum of 480, and -5x100 fails on its format before its size is considered. Boss names are
    /// case-sensitive: Pink is accepted, pink is not.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fast'", "--fast")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames needs a value", "--frames", "--verbose")]
    [InlineData("--frames takes a whole number from 0 to 2147483647, not '-1'", "--frames", "-1")]
    [InlineData("--seed takes a whole number from -2147483648 to 2147483647, not 'abc'", "--seed", "abc")]
    [InlineData("--seed takes a whole number from -2147483648 to 2147483647, not '99999999999'", "--seed", "99999999999")]
    [InlineData("--autoplay takes hide or seek", "--autoplay", "both")]
    [InlineData("--map takes a whole number from 0", "--autoplay", "hide", "--map", "-1")]
    [InlineData("--map needs --autoplay", "--map", "2")]
    [InlineData("--boss needs --autoplay", "--boss", "Pink")]
    [InlineData("--boss takes Blue or Orange or Green or Purple or Pink, not 'pink'", "--autoplay", "hide", "--boss", "pink")]
    [InlineData("--levels needs --autoplay", "--headless", "--levels", "3")]
    [InlineData("--levels needs --headless", "--autoplay", "mixed", "--levels", "3")]
    [InlineData("--levels takes a whole number from 1", "--headless", "--autoplay", "hide", "--levels", "0")]
    [InlineData("--window takes WIDTHxHEIGHT", "--window", "800")]
    [InlineData("--window takes WIDTHxHEIGHT", "--window", "-5x100")]
    [InlineData("--window takes a size from 480x480 (the smallest window every screen reads in) to 16384x16384 pixels, not 50x50", "--window", "50x50")]
    [InlineData("not 479x900", "--window", "479x900")]
    [InlineData("not 900x479", "--window", "900x479")]
    [InlineData("--screenshot writes PNG files only: the path must end in .png, not 'x.jpg'", "--frames", "3", "--screenshot", "out/x.jpg")]
    [InlineData("--screenshot needs --frames", "--screenshot", "x.png")]
    [InlineData("--audio-out writes WAV files only: the path must end in .wav, not 'x.mp3'", "--audio-out", "out/x.mp3")]
    [InlineData("--audio-out cannot be used with --demo", "--demo", "--audio-out", "x.wav")]
    [InlineData("--music-volume takes a whole number from 0 to 100, not '150'", "--music-volume", "150")]
    [InlineData("--effects-volume takes a whole number from 0 to 100, not 'loud'", "--effects-volume", "loud")]
    [InlineData("--render-scale takes a whole number from 25 to 100, not '10'", "--render-scale", "10")]
    [InlineData("--render-scale cannot be used with --headless", "--headless", "--render-scale", "50")]
    [InlineData("--screenshot cannot be used with --headless", "--headless", "--frames", "3", "--screenshot", "x.png")]
    [InlineData("--demo cannot be used with --headless", "--headless", "--demo")]
    [InlineData("--window cannot be used with --headless", "--headless", "--window", "800x600")]
    [InlineData("--fullscreen cannot be used with --headless", "--fullscreen", "--headless")]
    [InlineData("--autoplay cannot be used with --demo", "--demo", "--autoplay", "seek")]
    [InlineData("--tutorial cannot be used with --autoplay", "--tutorial", "2", "--autoplay", "hide")]
    [InlineData("--tutorial takes a whole number from 0", "--tutorial", "-1")]
    [InlineData("--press takes button names separated by commas, not 'a,,b'", "--press", "a,,b")]
    [InlineData("--press cannot be used with --demo", "--demo", "--press", "ShopButton")]
    [InlineData("--seed is given twice", "--seed", "1", "--seed", "2")]
    [InlineData("--record cannot be used with --replay: the replay file is already recorded", "--record", "a.replay", "--replay", "b.replay")]
    [InlineData("--replay cannot be used with --seed: the replay file holds the recorded run's seed", "--headless", "--replay", "a.replay", "--seed", "3")]
    [InlineData("--replay cannot be used with --frames: a replay runs exactly the recorded frames", "--headless", "--replay", "a.replay", "--frames", "3")]
    [InlineData("--replay cannot be used with --press: the replay file holds what the recorded run started", "--replay", "a.replay", "--press", "ShopButton")]
    [InlineData("--replay cannot be used with --offline: the replay file holds whether the recorded run had a network", "--headless", "--replay", "a.replay", "--offline")]
    [InlineData("unexpected argument 'play'", "play")]
    [InlineData("unexpected argument '-7'", "-7")]
    [InlineData("validate-content checks one folder, but was given both 'a' and 'b'", "validate-content", "a", "b")]
    [InlineData("validate-content checks one folder", "validate-content", "a", "--content", "b")]
    [InlineData("validate-content: unknown option '--fast'", "validate-content", "--fast")]
    [InlineData("validate-content: unknown option '--headless'", "validate-content", "--headless")]
    public void Mistakes_are_named(string message, params string[] args) =>
        Assert.Contains(message, Assert.Throws<CommandLineException>(() => CommandLine.Parse(args)).Message);

    /// <summary>
    /// Complements the rows above that refuse window options with --headless: these two flags also
    /// report on a run without a window, so the pair must not be caught by the same rule.
    /// </summary>
    [Fact]
    public void Stats_and_verbose_are_accepted_headless()
    {
        var options = CommandLine.Parse(["--headless", "--stats", "--verbose", "--frames", "5"]);
        Assert.True(options.headless && options.stats && options.verbose);
    }

    [Fact]
    public void Help_wins_over_a_combination_that_would_be_refused_and_the_usage_lists_every_flag()
    {
        // --headless with --demo is refused in the table above, so getting a result at all shows
        // that --help is honoured before combinations are judged.
        Assert.True(CommandLine.Parse(["--headless", "--demo", "--help"]).help);
        // The short form works after a verb as well, so the verb's own argument handling has to
        // know it.
        Assert.True(CommandLine.Parse(["validate-content", "-h"]).help);
        // The names are listed by hand, so a new flag is checked against the usage text only once
        // it is added here.
        foreach (string flag in new[] { "--headless", "--frames", "--seed", "--autoplay", "--map", "--screenshot", "--content", "--data-dir", "--verbose", "--stats" })
            Assert.Contains(flag, CommandLine.Usage);
        Assert.Contains("dotnet run --project src/HideSeek.Desktop -- --help", CommandLine.Usage);
    }

    /// <summary>
    /// Parses both spellings and compares the whole results, which works only while two separately
    /// parsed options objects with the same contents count as equal. The text is split at the first
    /// equals sign only: --data-dir=/tmp/a=b must give /tmp/a=b. The 480x480 row also shows that
    /// the smallest window size is itself accepted.
    /// </summary>
    [Theory]
    [InlineData("--seed=5", "--seed", "5")]
    [InlineData("--seed=-3", "--seed", "-3")]
    [InlineData("--window=640x480", "--window", "640x480")]
    [InlineData("--window=480x480", "--window", "480x480")]
    [InlineData("--data-dir=/tmp/a=b", "--data-dir", "/tmp/a=b")]
    public void A_value_may_follow_its_flag_after_an_equals_sign(string joined, string flag, string value) =>
        Assert.Equal(CommandLine.Parse([flag, value]), CommandLine.Parse([joined]));

    /// <summary>
    /// These messages must also say what to do next. "--seed=" counts as having a value, an empty
    /// one, so it fails as a number and not as a missing value. For --data-folder=x the part after
    /// the equals sign is cut off before the name is reported and a near match is sought. The
    /// validate-content row expects a suggestion after a verb too.
    /// </summary>
    [Theory]
    [InlineData("--headless takes no value, not 'yes'", "--headless=yes")]
    [InlineData("--seed takes a whole number", "--seed=")]
    [InlineData("unknown option '--sed'; did you mean --seed?", "--sed", "4")]
    [InlineData("unknown option '--data-folder'; did you mean --data-dir?", "--data-folder=x")]
    [InlineData("validate-content: unknown option '--verbos'; did you mean --verbose?", "validate-content", "--verbos")]
    [InlineData("balance is a developer tool outside the game now: dotnet run -c Release --project tools/HideSeek.Tools -- balance", "balance", "--levels", "2")]
    public void Mistakes_with_a_way_out_say_it(string message, params string[] args) =>
        Assert.Contains(message, Assert.Throws<CommandLineException>(() => CommandLine.Parse(args)).Message);

    [Fact]
    public void Version_is_the_builds_own_and_wins_like_help()
    {
        // Uses the same refused pair as the help test, so --version must also be honoured before
        // combinations are judged.
        Assert.True(CommandLine.Parse(["--headless", "--demo", "--version"]).version);
        // The pattern is anchored at the start only, so a suffix after the three numbers, as in
        // 1.2.3-beta, still passes.
        Assert.Matches(@"^\d+\.\d+\.\d+", BuildVersion.text);
    }

    [Fact]
    public void The_usage_fits_100_columns_and_names_the_exit_codes_and_where_settings_come_from()
    {
        // Lines are split at the platform's own line break. Usage text built with another one
        // would count as a single long line and fail on the width. The failure message prints the
        // line and its length.
        foreach (string usage in new[] { CommandLine.Usage, CommandLine.ShortUsage })
            foreach (string line in usage.Split(Environment.NewLine))
                Assert.True(line.Length <= CommandLineText.Columns, $"{line.Length} columns: {line}");
        // The two usage texts are joined, so each item may appear in either of them. The exit
        // codes are searched with two spaces on both sides, so a digit inside other text, such as
        // the 1 in 100, does not count.
        foreach (string needed in new[] { "--jobs", "--version", "HIDESEEK_", "appsettings.json", "  0  ", "  1  ", "  2  ", "  3  ", "  4  " })
            Assert.Contains(needed, CommandLine.Usage + BalanceCommandLine.Usage);
    }
}
