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
        if (options.headless) return RunHeadless(options);
        return GameWindow.Run(options, Console.Out, Console.Error);
    }

    private static int RunHeadless(CommandLineOptions options)
    {
        int frames = options.frames ?? 600;
        var host = new HeadlessHost(options.seed);
        host.RunFrames(frames);
        Console.WriteLine($"ran {host.scene.time.frameCount} frames ({host.scene.time.time:0.00} s of game time), seed {options.seed}, {host.scene.allObjects.Count} objects");
        return ExitCodes.Success;
    }
}
