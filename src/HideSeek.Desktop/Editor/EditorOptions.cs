/*
 * Turns the arguments after the verb into an immutable record that EditorCommand and EditorWindow
 * read. Parse walks the arguments once, copying the record for each option, then checks the rules
 * that span several options, so their order on the command line does not matter. A bad argument
 * ends in a CommandLineException, which EditorCommand prints together with the usage line.
 */
using System.Globalization;
using HideSeek.Desktop.Run;

namespace HideSeek.Desktop.Editor;

/// <summary>The edit verb's command line: the map file or a new map's name, the content folder, the window, and
/// the frame count and screenshot that let a run be checked without a person.</summary>
internal sealed record EditorOptions
{
    /// <summary>The verb.</summary>
    public const string Verb = "edit";

    /// <summary>One line of usage.</summary>
    public const string Usage = "usage: HideSeek edit FILE | HideSeek edit --new NAME  [--content DIR] [--data-dir DIR] [--window WxH] [--frames N] [--screenshot PATH.png]";

    /// <summary>
    /// After Parse exactly one of file and newName is set; EditorCommand relies on that when it
    /// opens file without a null check.
    /// </summary>
    public string? file { get; init; }
    public string? newName { get; init; }
    public string? contentDirectory { get; init; }
    public string? dataDirectory { get; init; }
    public int width { get; init; } = 1280;
    public int height { get; init; } = 800;
    /// <summary>
    /// Null runs the editor until it is closed. A number ends the loop after that many frames and
    /// also skips the question about unsaved edits.
    /// </summary>
    public int? frames { get; init; }
    public string? screenshot { get; init; }

    /// <summary>The options in <paramref name="args"/> (after the verb); a <see cref="CommandLineException"/> when they do not read.</summary>
    public static EditorOptions Parse(IReadOnlyList<string> args)
    {
        var o = new EditorOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Advances the loop's own index, so the value is consumed here and not read again as
            // an option or a map file.
            string Value() => i + 1 < args.Count ? args[++i] : throw new CommandLineException($"{Verb}: {arg} needs a value");
            switch (arg)
            {
                case "--new": o = o with { newName = Value() }; break;
                case "--content": o = o with { contentDirectory = Value() }; break;
                case "--data-dir": o = o with { dataDirectory = Value() }; break;
                case "--frames":
                    string n = Value();
                    // NumberStyles.None takes digits alone, so "+5" and " 5" are refused by the
                    // parse and "0" by the lower limit.
                    if (!int.TryParse(n, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                        throw new CommandLineException($"{Verb}: --frames {n}: a whole number of frames, at least 1");
                    o = o with { frames = frames };
                    break;
                case "--screenshot":
                    string path = Value();
                    if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) throw new CommandLineException($"{Verb}: --screenshot {path}: the path must end in .png");
                    o = o with { screenshot = path };
                    break;
                case "--window":
                    string size = Value();
                    var parts = size.Split('x');
                    // The split is on a small x: "1280x800" gives two parts, while "1280X800"
                    // stays one part and is refused.
                    if (parts.Length != 2 || !int.TryParse(parts[0], CultureInfo.InvariantCulture, out int w) || !int.TryParse(parts[1], CultureInfo.InvariantCulture, out int h) || w < 640 || h < 480)
                        throw new CommandLineException($"{Verb}: --window {size}: WIDTHxHEIGHT, at least 640x480");
                    o = o with { width = w, height = h };
                    break;
                default:
                    if (arg.StartsWith('-')) throw new CommandLineException($"{Verb}: unknown option '{arg}'");
                    if (o.file is not null) throw new CommandLineException($"{Verb} opens one map, but was given both '{o.file}' and '{arg}'");
                    o = o with { file = arg };
                    break;
            }
        }
        // The two null tests are equal both when neither is given and when both are, so one
        // comparison refuses the two cases.
        if ((o.file is null) == (o.newName is null)) throw new CommandLineException($"{Verb}: give a map file or --new NAME (one of them)");
        // The picture is taken on the last counted frame, and without a count no frame is the
        // last.
        if (o.screenshot is not null && o.frames is null) throw new CommandLineException($"{Verb}: --screenshot needs --frames N");
        return o;
    }
}
