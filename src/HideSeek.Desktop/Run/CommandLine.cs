/*
 * Turns the program's argument words into one CommandLineOptions record, or throws a
 * CommandLineException whose message tells the user what is wrong. Parse chooses the route by the
 * first word: the content check has a small flag table of its own, the balance verb is turned away
 * with a pointer to its tool, and the rest is read against the game's table.
 * CommandLineReader.Read walks the words and calls the matching row's function, which takes the
 * options so far and returns a changed copy, using the Parse helpers below to check the value. It
 * also collects the flag names seen, and Parse tests those against the pair rules. The same tables
 * feed the usage text, which is built when the type is initialised, so the order of the static
 * members matters.
 */
using System.Globalization;
using HideSeek.Desktop.Editor;
using HideSeek.Desktop.Settings;
using HideSeek.Game.App.Autoplay;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Desktop.Run;

/// <summary>
/// Reads the program's command line from a table of flags (add a flag by adding a row), then checks the
/// flags that only make sense together or apart, so a run that would ignore one is refused up front.
/// </summary>
internal static class CommandLine
{
    /// <summary>The verb that checks the content folder.</summary>
    public const string ValidateContentVerb = "validate-content";

    /// <summary>The verb that measured the autoplayer's win rates, now the developer tool's.</summary>
    public const string BalanceVerb = "balance";
    /// <summary>How to run the developer tool that has the balance verb.</summary>
    public const string ToolCommand = "dotnet run -c Release --project tools/HideSeek.Tools --";
    /// <summary>What --sample-ads accepts, besides "none".</summary>
    public static readonly IReadOnlyList<string> SampleAdsButtons = ["video", "rewarded-interstitial", "interstitial", "banner-on", "banner-off", "close"];

    /// <summary>What --autoplay accepts.</summary>
    public static readonly IReadOnlyList<string> AutoplayModes = ["hide", "seek", "mixed"];

    /// <summary>What --autoplay-profile accepts.</summary>
    public static readonly IReadOnlyList<string> AutoplayProfiles = [.. AutoplayProfile.All.Select(p => p.name)];

    /// <summary>What --boss accepts: the boss colours.</summary>
    public static readonly IReadOnlyList<string> Bosses = Enum.GetNames<TypeBossPerMap>();

    /// <summary>
    /// Each ending serves both the test, which ignores case, and the error text, so the two cannot
    /// drift apart.
    /// </summary>
    private const string ScreenshotExtension = ".png", AudioExtension = ".wav";

    /// <summary>
    /// Static initialisers run from top to bottom, and these rows join SampleAdsButtons,
    /// AutoplayModes, AutoplayProfiles and Bosses into their help while the table is being built,
    /// so those lists must stay above it. In a row's function, o is the options so far, f the
    /// flag's name (for messages) and v the raw value. Rules refers to flags by their text: rename
    /// one here alone and its "cannot be used with" rules silently stop matching, while a "needs"
    /// rule pointing at the old name refuses every run that uses the dependent flag.
    /// </summary>
    private static readonly CommandLineFlag<CommandLineOptions>[] Flags =
    [
        CommandLineFlag.Switch("--headless", "no window or sound", o => o with { headless = true }),
        CommandLineFlag.Valued("--frames", "N", "stop after N frames (headless: 600 unless given)", (o, f, v) => o with { frames = ParseInt(f, v, 0, int.MaxValue) }),
        CommandLineFlag.Valued("--seed", "S", "random seed, a whole number; the same seed replays the same run", (o, f, v) => o with { seed = ParseInt(f, v, int.MinValue, int.MaxValue) }),
        CommandLineFlag.Valued("--map", "N", "with --autoplay: the levels are played on map N (0 is the first map)", (o, f, v) => o with { map = ParseInt(f, v, 0, int.MaxValue) }),
        CommandLineFlag.Valued("--boss", string.Join("|", Bosses), "with --autoplay: every map gets this boss colour instead of its own", (o, f, v) => o with { boss = Enum.Parse<TypeBossPerMap>(ParseChoice(f, v, Bosses)) }),
        CommandLineFlag.Valued("--record", "FILE", "write the seed and every frame's input to FILE, for --replay", (o, f, v) => o with { record = ParsePath(f, v) }),
        CommandLineFlag.Valued("--replay", "FILE", "play a recorded run back (headless or in the window) and check it ends in the same state", (o, f, v) => o with { replay = ParsePath(f, v) }),
        CommandLineFlag.Valued("--autoplay", string.Join("|", AutoplayModes), "play the human's character on its own, level after level (mixed alternates the modes)", (o, f, v) => o with { autoplay = ParseChoice(f, v, AutoplayModes) }),
        CommandLineFlag.Valued("--autoplay-profile", string.Join("|", AutoplayProfiles), "with --autoplay: a practised player (the default) or a first-time one, who notices late, knows only what it has seen, steers loosely and uses only the tricks the tutorial pages taught", (o, f, v) => o with { autoplayProfile = ParseChoice(f, v, AutoplayProfiles) }),
        CommandLineFlag.Valued("--levels", "N", "with --headless --autoplay: play N levels, print one line each, then exit", (o, f, v) => o with { levels = ParseInt(f, v, 1, int.MaxValue) }),
        CommandLineFlag.Valued("--showcase", "SKILL|bite|balloon|teleport|halftime|lastseconds|revive", "with --autoplay: a second into each level the human takes that skill, or a drain pad bites a bot by the human, or a balloon comes down on the human, or the human is put on a teleport, or the clock jumps to just before half time or the last seconds, or (Hide) the human is caught and revived by a watched ad", (o, f, v) => o with { showcase = ParseChoice(f, v, HideSeek.Game.App.Autoplay.SkillShowcase.names) }),
        CommandLineFlag.Valued("--tutorial", "N", "open the full tutorial at page N (0 is the first page) on the menu", (o, f, v) => o with { tutorial = ParseInt(f, v, 0, int.MaxValue) }),
        CommandLineFlag.Switch("--demo", "the renderer's demo scene instead of the game", o => o with { demo = true }),
        CommandLineFlag.Valued("--sample-ads", "LIST", "the ads test panel; it presses the listed buttons (" + string.Join(",", SampleAdsButtons) + ") in turn once each ad is ready, or none", (o, f, v) => o with { sampleAds = ParseSampleAds(f, v) }),
        CommandLineFlag.Valued("--press", "NAMES", "press the named buttons (comma-separated) in turn from launch, one a second (an advert in the way is closed first)", (o, f, v) => o with { press = ParseNames(f, v) }),
        CommandLineFlag.Valued("--screenshot", "PATH", "with --frames: write a PNG of the last frame", (o, f, v) => o with { screenshot = ParseScreenshot(f, v) }),
        CommandLineFlag.Valued("--audio-out", "FILE.wav", "write the mixed sound to a WAV file (44.1 kHz, 16-bit stereo) and its cues to FILE.cues.tsv; headless, mixed frame by frame in game time", (o, f, v) => o with { audioOut = ParseAudioOut(f, v) }),
        CommandLineFlag.Valued("--music-volume", "PERCENT", "the music's volume, 0 to 100 (remembered with the window)", (o, f, v) => o with { musicVolume = ParseInt(f, v, 0, 100) }),
        CommandLineFlag.Valued("--effects-volume", "PERCENT", "every other sound's volume, 0 to 100 (remembered with the window)", (o, f, v) => o with { effectsVolume = ParseInt(f, v, 0, 100) }),
        CommandLineFlag.Valued("--content", "DIR", "the content folder (default: the one next to the program)", (o, f, v) => o with { contentDirectory = ParsePath(f, v) }),
        CommandLineFlag.Valued("--data-dir", "DIR", "where the saved progress lives", (o, f, v) => o with { dataDirectory = ParsePath(f, v) }),
        CommandLineFlag.Valued("--window", "WxH", "window size in pixels (default 540x960)", (o, f, v) => ParseWindow(o, f, v)),
        CommandLineFlag.Switch("--fullscreen", "start fullscreen (F11 toggles)", o => o with { fullscreen = true, windowGiven = true }),
        CommandLineFlag.Switch("--offline", "the device reports no network", o => o with { offline = true }),
        CommandLineFlag.Switch("--verbose", "diagnostic log lines", o => o with { verbose = true }),
        CommandLineFlag.Switch("--stats", "frame-time and allocation figures once a second and at exit", o => o with { stats = true }),
        CommandLineFlag.Switch("--uncapped", "no 60 fps cap (measuring only)", o => o with { uncapped = true }),
        CommandLineFlag.Valued("--render-scale", "auto|PERCENT", "the 3D world's resolution, scaled up to the window (the UI stays sharp): PERCENT (25 to 100, default 100) of the window's width and height, or auto for at most 1280x720's pixel count", (o, f, v) => o with { renderScale = v == "auto" ? HideSeek.Desktop.Rendering.RenderScale.Auto : ParseInt(f, v, HideSeek.Desktop.Rendering.RenderScale.SmallestPercent, 100) }),
        CommandLineFlag.Switch("--version", "the build's version and commit", o => o with { version = true }),
        CommandLineFlag.Switch("--help", "this text (also -h)", o => o with { help = true }),
    ];

    /// <summary>
    /// A separate table means that a game flag such as --seed is an unknown option after this verb.
    /// The --content row goes through SetContent, not straight to ParsePath as in the game's table,
    /// because the folder can also arrive as a bare word and the two must not both be given.
    /// </summary>
    private static readonly CommandLineFlag<CommandLineOptions>[] ValidateFlags =
    [
        CommandLineFlag.Valued("--content", "DIR", "the folder to check (the same as giving DIR)", (o, f, v) => SetContent(o, f, v)),
        CommandLineFlag.Switch("--verbose", "also list every file checked", o => o with { verbose = true }),
        CommandLineFlag.Switch("--help", "this text (also -h)", o => o with { help = true }),
    ];

    /// <summary>Pairs of flags that only work together (the first needs the second) or apart, and why.</summary>
    private static readonly (string flag, string other, bool needs, string why)[] Rules =
    [
        ("--screenshot", "--headless", false, "a headless run draws nothing to capture"),
        ("--demo", "--headless", false, "the demo scene is drawn in a window"),
        ("--window", "--headless", false, "a headless run opens no window"),
        ("--fullscreen", "--headless", false, "a headless run opens no window"),
        ("--uncapped", "--headless", false, "a headless run is never capped: it runs its frames as fast as it can"),
        ("--render-scale", "--headless", false, "a headless run draws nothing"),
        ("--autoplay", "--demo", false, "the demo scene is not the game"),
        ("--sample-ads", "--demo", false, "the demo scene has no ads"),
        ("--tutorial", "--autoplay", false, "a level's start opens its own tutorial pages over it"),
        ("--press", "--demo", false, "the demo scene has no buttons"),
        ("--tutorial", "--demo", false, "the demo scene has no tutorial"),
        ("--map", "--autoplay", true, "it picks the map of the level that --autoplay starts"),
        ("--boss", "--autoplay", true, "it picks the boss of the levels that --autoplay plays"),
        ("--record", "--replay", false, "the replay file is already recorded"),
        ("--replay", "--seed", false, "the replay file holds the recorded run's seed"),
        ("--replay", "--autoplay", false, "the replay file holds what the recorded run started"),
        ("--replay", "--frames", false, "a replay runs exactly the recorded frames"),
        ("--replay", "--tutorial", false, "the replay file holds what the recorded run started"),
        ("--replay", "--press", false, "the replay file holds what the recorded run started"),
        ("--replay", "--sample-ads", false, "the replay file holds what the recorded run started"),
        ("--replay", "--offline", false, "the replay file holds whether the recorded run had a network"),
        ("--record", "--demo", false, "the demo scene is not the game"),
        ("--replay", "--demo", false, "the demo scene is not the game"),
        ("--screenshot", "--frames|--replay", true, "the screenshot is of the last frame, so the run needs an end"),
        ("--levels", "--autoplay", true, "the autoplayer is what plays the levels"),
        ("--showcase", "--autoplay", true, "it shows the skill in the levels --autoplay plays"),
        ("--autoplay-profile", "--autoplay", true, "it says how the autoplayer plays"),
        ("--autoplay-profile", "--record", false, "a recording keeps the practised autoplayer only"),
        ("--levels", "--headless", true, "a window plays on until it is closed"),
        ("--levels", "--record", false, "a recording is of frames, not of levels"),
        ("--levels", "--replay", false, "a replay runs exactly the recorded frames"),
        ("--audio-out", "--demo", false, "the demo scene has no sound"),
    ];

    /// <summary>The usage text, made from the flag tables.</summary>
    public static string Usage { get; } = BuildUsage();

    /// <summary>The two forms of the command line and where the rest is, shown under a mistake.</summary>
    public static string ShortUsage { get; } =
        $"usage: HideSeek [options]  or  HideSeek {ValidateContentVerb} [DIR] [--verbose]  or  HideSeek {EditorOptions.Verb} FILE" + Environment.NewLine
        + "       (HideSeek --help lists every option)";

    /// <summary>The options in <paramref name="args"/>; throws <see cref="CommandLineException"/> on anything it cannot run.</summary>
    public static CommandLineOptions Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        // A verb counts only as the very first word. In "--verbose validate-content" it reaches
        // the positional handler below instead, whose message says that a verb comes first.
        if (args.Count > 0 && args[0] == ValidateContentVerb) return ParseValidate(args);
        // This throws whatever follows the verb, so its arguments are not checked here. Without
        // the branch the word would be reported as a plain unexpected argument, with no hint of
        // where the command lives.
        if (args.Count > 0 && args[0] == BalanceVerb)
            throw new CommandLineException($"{BalanceVerb} is a developer tool outside the game now: {ToolCommand} {BalanceVerb} [--levels N] [--seed S] [--out DIR] [--jobs N]");

        // The rules need to know what was typed, which the options alone cannot tell: --seed 0
        // leaves the same seed as no --seed at all. The reader adds each flag under its table
        // name, so -h is recorded as --help.
        var given = new HashSet<string>(StringComparer.Ordinal);
        // Values are checked as they are read, from left to right, so the first bad one ends the
        // parse, even with --help later on the line: "--frames x --help" is an error. The game
        // takes no bare words, so the positional handler always throws; a stray negative number
        // such as -5 ends up there too, because the reader does not treat numbers as options.
        var options = CommandLineReader.Read(args, Flags, new CommandLineOptions(), "", (_, arg) =>
            throw new CommandLineException($"unexpected argument '{arg}' (the verb is {ValidateContentVerb}, and a verb comes first)"), given);
        // Help and version come back before the pair rules run, so "--map 2 --help" still gives
        // the help although --map lacks its --autoplay.
        if (options.help || options.version) return options;
        // A rule applies only when its first flag was given. It holds when "one of the others was
        // given" equals needs. With --screenshot and --frames, true equals true and the loop moves
        // on; with --screenshot alone, false differs from true and it throws. With --demo and
        // --headless, true differs from needs = false, so it throws as well. The first broken rule
        // in table order is the one reported: --screenshot with --headless and no --frames
        // complains about --headless, since that row comes earlier.
        foreach (var (flag, other, needs, why) in Rules)
        {
            // "a|b": either will do.
            if (!given.Contains(flag) || other.Split('|').Any(given.Contains) == needs) continue;
            // Only the "needs" wording turns "|" into " or ", giving "--screenshot needs --frames
            // or --replay". A "cannot be used with" rule prints its second part as it stands, so
            // give such pairs a row each.
            throw new CommandLineException(needs ? $"{flag} needs {other.Replace("|", " or ")}: {why}" : $"{flag} cannot be used with {other}: {why}");
        }
        return options;
    }

    /// <summary>
    /// Drops the verb and reads the rest against ValidateFlags, starting from options that already
    /// carry the verb. A bare word is taken as the folder, with the verb standing in as the flag
    /// name for ParsePath's message. No set of names is passed because no pair rules follow; the
    /// reader makes its own and still refuses a flag given twice.
    /// </summary>
    private static CommandLineOptions ParseValidate(IReadOnlyList<string> args) =>
        CommandLineReader.Read(args.Skip(1).ToList(), ValidateFlags, new CommandLineOptions { verb = ValidateContentVerb }, $"{ValidateContentVerb}: ", (options, arg) =>
            SetContent(options, ValidateContentVerb, arg));

    /// <summary>
    /// Both ways of naming the folder meet here, the bare word and --content, so they share one
    /// check and one result.
    /// </summary>
    private static CommandLineOptions SetContent(CommandLineOptions options, string flag, string folder)
    {
        // A folder already set means this is the second one: "validate-content A B" and
        // "validate-content A --content B" both stop here. This relies on contentDirectory
        // starting as null. A repeated --content never gets this far, because the reader refuses
        // it first.
        if (options.contentDirectory is not null)
            throw new CommandLineException($"{ValidateContentVerb} checks one folder, but was given both '{options.contentDirectory}' and '{folder}'");
        return options with { contentDirectory = ParsePath(flag, folder) };
    }

    /// <summary>The whole number <paramref name="text"/>, from <paramref name="minimum"/> to <paramref name="maximum"/>.</summary>
    internal static int ParseInt(string flag, string text, int minimum, int maximum)
    {
        // The text may hold a leading sign and digits but no spaces, decimal point or thousands
        // separators, and the invariant culture keeps that the same on every machine. "-5" and
        // "+5" parse; "1.0", "1e3" and an empty text do not. Both bounds are inclusive. A number
        // too big for an int, such as 3000000000, still fits the long and then fails the range
        // test, so it gets the same message as any other bad value.
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value) || value < minimum || value > maximum)
            throw new CommandLineException($"{flag} takes a whole number from {minimum} to {maximum}, not '{text}'");
        // The cast cannot lose anything: the value lies between two bounds that are ints
        // themselves.
        return (int)value;
    }

    /// <summary>
    /// "none" gives an empty list, not null, and the difference matters: null in the options means
    /// no ads panel, while empty means a panel with nothing pressed. It must stand alone, since
    /// "video,none" fails on its second word. Order and repeats are kept. ToArray runs the checks
    /// now; a lazy sequence would throw later, when somebody first read it.
    /// </summary>
    private static IReadOnlyList<string> ParseSampleAds(string flag, string text) =>
        text == "none" ? [] : text.Split(',').Select(word => ParseChoice(flag, word.Trim(), SampleAdsButtons)).ToArray();

    /// <summary>
    /// Splits "a, b" into "a" and "b". The names themselves are not compared with any list here, so
    /// a misspelt button passes this step.
    /// </summary>
    private static IReadOnlyList<string> ParseNames(string flag, string text)
    {
        var names = text.Split(',').Select(word => word.Trim()).ToArray();
        // An empty text, a doubled comma or a trailing one leaves an empty name, and that refuses
        // the whole list.
        return names.All(n => n.Length > 0) ? names : throw new CommandLineException($"{flag} takes button names separated by commas, not '{text}'");
    }

    /// <summary>
    /// The match is exact and case-sensitive, so "Hide" is not "hide". The --boss row depends on
    /// this running before Enum.Parse, which would also accept a bare number that names no colour.
    /// </summary>
    private static string ParseChoice(string flag, string text, IReadOnlyList<string> choices) =>
        choices.Contains(text) ? text : throw new CommandLineException($"{flag} takes {string.Join(" or ", choices)}, not '{text}'");

    /// <summary><paramref name="text"/>, which must name a path.</summary>
    internal static string ParsePath(string flag, string text) =>
        string.IsNullOrWhiteSpace(text) ? throw new CommandLineException($"{flag} needs a path") : text;

    /// <summary>
    /// Checks the ending at parse time, so a wrong one is reported before the run instead of after
    /// its last frame.
    /// </summary>
    private static string ParseScreenshot(string flag, string text)
    {
        // Called for its exception on a blank path; the result is the same text and is not needed.
        ParsePath(flag, text);
        // "shot.PNG" passes. The message shows the file name without its folders, to keep it
        // short.
        if (!text.EndsWith(ScreenshotExtension, StringComparison.OrdinalIgnoreCase))
            throw new CommandLineException($"{flag} writes PNG files only: the path must end in {ScreenshotExtension}, not '{Path.GetFileName(text)}'");
        return text;
    }

    /// <summary>
    /// Follows the same steps as ParseScreenshot, with the WAV ending: a blank path fails first,
    /// then a wrong extension, and the path comes back as it was typed.
    /// </summary>
    private static string ParseAudioOut(string flag, string text)
    {
        ParsePath(flag, text);
        if (!text.EndsWith(AudioExtension, StringComparison.OrdinalIgnoreCase))
            throw new CommandLineException($"{flag} writes WAV files only: the path must end in {AudioExtension}, not '{Path.GetFileName(text)}'");
        return text;
    }

    /// <summary>
    /// Takes the whole options, unlike the other value helpers, because one value sets three
    /// properties.
    /// </summary>
    private static CommandLineOptions ParseWindow(CommandLineOptions options, string flag, string text)
    {
        // Lower-casing first lets "540X960" split as well.
        string[] parts = text.ToLowerInvariant().Split('x');
        // The count is tested first, so parts[1] is read only when it exists. NumberStyles.None
        // allows digits alone: "-540x960", "540 x 960" and "540x" all fail, as do "540x960x2" with
        // its three parts and a number too big for an int.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h))
            throw new CommandLineException($"{flag} takes WIDTHxHEIGHT such as 540x960, not '{text}'");
        // "0x0" gets through the digit test above, so the bounds on the size rest on WindowLimits,
        // which also words the allowed range for the message.
        if (!WindowLimits.Fits(w, h))
            throw new CommandLineException($"{flag} takes a size {WindowLimits.range}, not {w}x{h}");
        // windowGiven is set even when the size equals the default; width and height alone could
        // not show that the user chose 540x960, and the choice has to win over the remembered
        // window.
        return options with { width = w, height = h, windowGiven = true };
    }

    /// <summary>
    /// Runs once, from the initialiser of Usage, and reads Flags and ValidateFlags, so both tables
    /// must be declared above that property or they would still be null. A new flag row shows up
    /// here by itself, but the verb lines, the settings paragraph and the exit codes are written
    /// out by hand and need editing when those change.
    /// </summary>
    private static string BuildUsage()
    {
        var nl = Environment.NewLine;
        return "usage: HideSeek [options]" + nl
            + $"       HideSeek {ValidateContentVerb} [DIR] [--verbose]" + nl
            + $"       HideSeek {EditorOptions.Verb} FILE | --new NAME  [--content DIR] [--window WxH] [--frames N]" + nl + nl
            + CommandLineText.Wrap("Plays the game in a window; the options pick a run to watch, test or measure. A flag's "
                + "value follows it as --name value or --name=value.") + nl + nl
            + CommandLineText.Table(Flags) + nl + nl
            + CommandLineText.Wrap($"{ValidateContentVerb} checks every content file the way the game loads it and prints every "
                + "problem; DIR defaults to the content folder the game would use.") + nl
            + CommandLineText.Table(ValidateFlags) + nl + nl
            + CommandLineText.Wrap($"{EditorOptions.Verb} opens a map file (or a new map named NAME) in the map editor, with the "
                + "content check run live as you edit; F1 in the editor lists its keys.") + nl + nl
            + CommandLineText.Wrap("Settings come from appsettings.json next to the program, then HIDESEEK_ environment "
                + "variables (HIDESEEK_Window__Width=720), then these flags: each overrides the one before.") + nl + nl
            + "Exit status:" + nl
            + ExitCodeLine(ExitCodes.Success, "the run ended as asked (or the content is OK)")
            + ExitCodeLine(ExitCodes.Failure, "the run failed: content missing or broken, a replay that differs or cannot be read, a file that cannot be written")
            + ExitCodeLine(ExitCodes.BadCommandLine, "a mistake on the command line")
            + ExitCodeLine(ExitCodes.NoDisplay, "no display to open the window on")
            + ExitCodeLine(ExitCodes.BadSettings, "appsettings.json or a HIDESEEK_ variable is broken") + nl
            + "Through dotnet run, put the game's options after --:" + nl
            + "  dotnet run --project src/HideSeek.Desktop -- --help" + nl
            + "The balance report is a developer tool of its own:" + nl
            + $"  {ToolCommand} {BalanceVerb} --help";
    }

    /// <summary>
    /// The prefix of two spaces, a one-digit code and two spaces is five characters wide, and it
    /// replaces the first five characters of the wrapped text, so later lines sit under the first.
    /// A two-digit code would push its first line one column to the right.
    /// </summary>
    private static string ExitCodeLine(int code, string meaning) =>
        $"  {code}  " + CommandLineText.Wrap(meaning, 5, 5)[5..] + Environment.NewLine;
}
