using HideSeek.Engine.Core;

namespace HideSeek.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        CommandLineOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine($"HideSeek: {e.Message}");
            Console.Error.WriteLine(CommandLine.Usage);
            return ExitCodes.BadCommandLine;
        }
        if (options.help)
        {
            Console.WriteLine(CommandLine.Usage);
            return ExitCodes.Success;
        }
        Log.enabled = options.verbose;

        if (options.verb == CommandLine.ValidateContentVerb)
        {
            Console.Error.WriteLine("HideSeek: validate-content is not part of this build yet.");
            return ExitCodes.Failure;
        }
        if (options.headless) return HeadlessRun.Run(options);
        return GameWindow.Run(options, Console.Out, Console.Error);
    }
}
