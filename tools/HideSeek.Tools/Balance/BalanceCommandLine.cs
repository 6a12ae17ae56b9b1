/*
 * Turns the arguments of the balance verb into a BalanceOptions and supplies the usage text. One
 * table of flags drives both: Parse hands it to the shared reader, which starts from the default
 * options, and Usage prints it as a table. A mistake surfaces as a CommandLineException for the
 * caller to report.
 */
using HideSeek.Desktop.Run;

namespace HideSeek.Tools.Balance;

/// <summary>The balance verb's command line: <c>balance</c> then its flags, as <c>--name value</c> or <c>--name=value</c>.</summary>
internal static class BalanceCommandLine
{
    /// <summary>The verb that measures the autoplayer's win rates.</summary>
    public const string Verb = "balance";

    /// <summary>
    /// Each entry holds the flag's name, the placeholder of its value (null when it takes none),
    /// its help text, and a function that returns a copy of the options with the value set. A new
    /// flag needs an entry here and a mention in the synopsis in Usage.
    /// </summary>
    private static readonly CommandLineFlag<BalanceOptions>[] Flags =
    [
        new("--levels", "N", $"levels per mode, boss and map (default {BalanceOptions.DefaultLevels})", (o, f, v) => o with { levels = CommandLine.ParseInt(f, v, 1, BalanceOptions.MaximumLevels) }),
        new("--seed", "S", "the run's seed; each process gets its own seed drawn from it", (o, f, v) => o with { seed = CommandLine.ParseInt(f, v, int.MinValue, int.MaxValue) }),
        new("--out", "DIR", $"where balance.md, balance.json and the charts go (default {BalanceOptions.DefaultFolder})", (o, f, v) => o with { folder = CommandLine.ParsePath(f, v) }),
        new("--jobs", "N", "processes at once (default: one per core)", (o, f, v) => o with { jobs = CommandLine.ParseInt(f, v, 1, BalanceOptions.MaximumJobs) }),
        new("--content", "DIR", "the content folder the levels are played with", (o, f, v) => o with { contentDirectory = CommandLine.ParsePath(f, v) }),
        new("--help", null, "this text (also -h)", (o, _, _) => o with { help = true }),
    ];

    /// <summary>The options in <paramref name="args"/> (the verb first); throws <see cref="CommandLineException"/> on anything it cannot run.</summary>
    public static BalanceOptions Parse(IReadOnlyList<string> args)
    {
        // The verb must match exactly, including case; an empty list is refused before args[0] is
        // read.
        if (args.Count == 0 || args[0] != Verb) throw new CommandLineException($"the verb is {Verb}");
        // Drops the verb and reads the rest. The callback refuses arguments that are not flags, as
        // the verb takes none.
        return CommandLineReader.Read(args.Skip(1).ToList(), Flags, new BalanceOptions(), $"{Verb}: ",
            (_, arg) => throw new CommandLineException($"{Verb}: unexpected argument '{arg}'"));
    }

    /// <summary>The usage text.</summary>
    public static string Usage =>
        CommandLineText.Wrap($"usage: HideSeek.Tools {Verb} [--levels N] [--seed S] [--out DIR] [--jobs N] [--content DIR]") + Environment.NewLine + Environment.NewLine
        + CommandLineText.Wrap($"{Verb} plays autoplayed levels of every mode, boss and map in parallel processes of the game and writes "
            + "balance.md, balance.json and PNG charts of the win rates (exit status 1 if a process failed, 2 for a mistake on the command line).")
        + Environment.NewLine + CommandLineText.Table(Flags);
}
