/*
 * Turns the argument list into one CommandLineOptions value, or throws CommandLineException with a
 * message naming what was wrong. Parse walks the list from left to right and replaces its options
 * with a changed copy at each switch, so a repeated option keeps its last value. Options that take
 * a value fetch it through Value, which moves Parse's own loop index forward, and the ParseInt,
 * ParseAutoplay, ParsePath and ParseWindow helpers then check the text. The content-checking verb
 * bypasses all of this.
 */
using System.Globalization;

namespace HideSeek.Desktop;

/// <summary>Reads the program's command line.</summary>
internal static class CommandLine
{
    /// <summary>The verb that checks the content folder.</summary>
    public const string ValidateContentVerb = "validate-content";

    /// <summary>The usage text.</summary>
    public const string Usage = """
        usage: HideSeek [options]
               HideSeek validate-content [arguments]

          --headless            no window or sound
          --frames N            stop after N frames
          --seed S              random seed (an integer)
          --autoplay hide|seek  start a level in that mode as soon as the game scene is up
          --demo                the renderer's demo scene instead of the game
          --screenshot PATH     write a PNG of the last frame
          --data-dir DIR        where the saved progress lives
          --window WxH          window size in pixels (default 540x960)
          --fullscreen          start fullscreen (F11 toggles)
          --offline             the device reports no network
          --verbose             diagnostic log lines
          --stats               frame-time figures once a second and at exit
          --uncapped            no 60 fps cap (measuring only)
          --help                this text
        """;

    /// <summary>
    /// Both bounds are inclusive and apply to width and height alike.
    /// </summary>
    private const int MinimumWindowSide = 120, MaximumWindowSide = 16384;

    /// <summary>The options in <paramref name="args"/>; throws <see cref="CommandLineException"/> on anything it cannot run.</summary>
    public static CommandLineOptions Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        // The verb counts only in first place. What follows it is handed over unparsed, so an
        // unknown switch after it is not rejected here.
        if (args.Count > 0 && args[0] == ValidateContentVerb)
            return new CommandLineOptions { verb = ValidateContentVerb, verbArguments = args.Skip(1).ToArray() };

        var options = new CommandLineOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // The exact names must stay above the two guarded or catch-all arms, which turn
            // everything left over into an error. Help does not end the loop, so a bad argument
            // after it still throws.
            options = arg switch
            {
                "--headless" => options with { headless = true },
                "--fullscreen" => options with { fullscreen = true },
                "--offline" => options with { offline = true },
                "--verbose" => options with { verbose = true },
                "--stats" => options with { stats = true },
                "--uncapped" => options with { uncapped = true },
                "--demo" => options with { demo = true },
                "--help" or "-h" => options with { help = true },
                "--frames" => options with { frames = ParseInt(arg, Value(args, ref i), minimum: 0) },
                "--seed" => options with { seed = ParseInt(arg, Value(args, ref i), minimum: int.MinValue) },
                "--autoplay" => options with { autoplay = ParseAutoplay(Value(args, ref i)) },
                "--screenshot" => options with { screenshot = ParsePath(arg, Value(args, ref i)) },
                "--data-dir" => options with { dataDirectory = ParsePath(arg, Value(args, ref i)) },
                "--window" => ParseWindow(options, Value(args, ref i)),
                _ when arg.StartsWith('-') => throw new CommandLineException($"unknown option '{arg}'"),
                _ => throw new CommandLineException($"unexpected argument '{arg}' (the only verb is {ValidateContentVerb}, and it comes first)"),
            };
        }
        return options;
    }

    /// <summary>
    /// Returns the argument after the option at i and leaves i on it. With "--frames 300" at 0 and
    /// 1, i becomes 1 and the loop's own increment goes on to 2, so 300 is not read as an option.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        string option = args[i];
        // Only a double dash marks a missing value, which lets "--seed -5" through as a negative
        // number.
        if (i + 1 >= args.Count || (args[i + 1].StartsWith("--", StringComparison.Ordinal)))
            throw new CommandLineException($"{option} needs a value");
        return args[++i];
    }

    private static int ParseInt(string option, string text, int minimum)
    {
        // Only digits with an optional leading sign pass; spaces, decimals and numbers beyond the
        // int range all end in this same message.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
            throw new CommandLineException($"{option} takes a whole number, not '{text}'");
        if (value < minimum) throw new CommandLineException($"{option} must be at least {minimum}, not {value}");
        return value;
    }

    /// <summary>
    /// The match is case-sensitive: "Hide" is refused.
    /// </summary>
    private static string ParseAutoplay(string text) => text switch
    {
        "hide" or "seek" => text,
        _ => throw new CommandLineException($"--autoplay takes hide or seek, not '{text}'"),
    };

    /// <summary>
    /// Rejects blank text only; whether the path exists or can be written is not checked here.
    /// </summary>
    private static string ParsePath(string option, string text) =>
        string.IsNullOrWhiteSpace(text) ? throw new CommandLineException($"{option} needs a path") : text;

    private static CommandLineOptions ParseWindow(CommandLineOptions options, string text)
    {
        // Lower-casing first lets "540X960" split the same way as "540x960".
        string[] parts = text.ToLowerInvariant().Split('x');
        // NumberStyles.None takes bare digits, so "-540x960", "540 x 960" and "540x" (an empty
        // second part) all fail.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h))
            throw new CommandLineException($"--window takes WIDTHxHEIGHT such as 540x960, not '{text}'");
        if (w < MinimumWindowSide || h < MinimumWindowSide || w > MaximumWindowSide || h > MaximumWindowSide)
            throw new CommandLineException($"--window sides must be {MinimumWindowSide} to {MaximumWindowSide} pixels, not {w}x{h}");
        return options with { width = w, height = h };
    }
}
