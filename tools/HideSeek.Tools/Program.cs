/*
 * Parses the command line into options and hands them to the balance command, whose return value
 * becomes the process's exit status; a rejected command line or a help request ends before any
 * run.
 */
using HideSeek.Desktop.Run;
using HideSeek.Tools.Balance;

namespace HideSeek.Tools;

/// <summary>The developer verbs kept out of the game's download: today the balance report with its charts.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        BalanceOptions options;
        try
        {
            options = BalanceCommandLine.Parse(args);
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine($"HideSeek.Tools: {e.Message}");
            Console.Error.WriteLine($"usage: HideSeek.Tools {BalanceCommandLine.Verb} [options]  (HideSeek.Tools {BalanceCommandLine.Verb} --help lists them)");
            return ExitCodes.BadCommandLine;
        }
        // Reached only when parsing succeeded, so arguments that Parse rejects get the error and
        // short usage on standard error, even with --help among them.
        if (options.help)
        {
            Console.WriteLine(BalanceCommandLine.Usage);
            return ExitCodes.Success;
        }
        return BalanceCommand.Run(options, Console.Out, Console.Error);
    }
}
