/*
 * Turns the command line into one run of the program and returns its exit code. The editor verb,
 * help, version and content validation each finish early; every other run starts loading content,
 * then loads settings and copies some of them back into the options. A demo goes straight to the
 * window, while other runs first get a replay session, whose options and settings replace the
 * earlier ones, and end in a headless run or the window. Expected failures are caught where they
 * arise, written to standard error and mapped to an exit code.
 */
using HideSeek.Desktop.Editor;
using HideSeek.Desktop.Replay;
using HideSeek.Desktop.Run;
using HideSeek.Desktop.Settings;
using HideSeek.Desktop.Startup;
using HideSeek.Desktop.Window;
using HideSeek.Engine.Core;
using HideSeek.Game.Content;
using HideSeek.Game.Content.Reading;

namespace HideSeek.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        // Tested before parsing, so the editor's arguments never reach CommandLine.Parse; the
        // slice drops the verb itself.
        if (args.Length > 0 && args[0] == EditorOptions.Verb) return EditorCommand.Run(args[1..], Console.Out, Console.Error);
        CommandLineOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine($"HideSeek: {e.Message}");
            Console.Error.WriteLine(CommandLine.ShortUsage);
            return ExitCodes.BadCommandLine;
        }
        // Help is tested before version, so when both are set only the usage is printed.
        if (options.help)
        {
            Console.WriteLine(CommandLine.Usage);
            return ExitCodes.Success;
        }
        if (options.version)
        {
            Console.WriteLine($"HideSeek {BuildVersion.text}");
            return ExitCodes.Success;
        }
        Log.enabled = options.verbose;

        // Returns before the background load and the settings, so bad settings cannot stop a
        // validation.
        if (options.verb == CommandLine.ValidateContentVerb) return ValidateContent(options);
        // The content loads on a worker while the settings load and the window opens.
        var pending = PendingContent.Start(options.contentDirectory);

        GameSettings settings;
        try
        {
            settings = SettingsLoader.Load(AppContext.BaseDirectory, options);
        }
        catch (SettingsException e)
        {
            Console.Error.WriteLine($"HideSeek: {e.Message}");
            return ExitCodes.BadSettings;
        }
        // The loaded settings overwrite these four options; offline becomes true only when Forced
        // equals false.
        options = options with
        {
            width = settings.Window.Width,
            height = settings.Window.Height,
            fullscreen = settings.Window.Fullscreen,
            offline = settings.Network.Forced == false,
        };
        if (options.demo) return GameWindow.Run(options, null, settings, Console.Out, Console.Error);

        // Checked before the session is created, so an unusable target ends as a command line
        // error.
        if (options.record is { } target && ReplayTarget.Problem(target) is { } problem)
        {
            Console.Error.WriteLine($"HideSeek: {problem}");
            return ExitCodes.BadCommandLine;
        }
        ReplaySession replay;
        try
        {
            replay = ReplaySession.For(options, settings);
        }
        catch (ReplayFormatException e)
        {
            Console.Error.WriteLine($"HideSeek: {e.Message}");
            return ExitCodes.Failure;
        }
        using (replay)
        {
            // Both are replaced before headless and screenshot are read, so the session's values
            // decide the branches below.
            options = replay.options;
            settings = replay.settings;
            if (options.headless)
            {
                // A headless run waits for the content here, whereas the window receives the
                // pending load; failure is the exit code when content is null.
                var content = pending.Wait(options, Console.Error, out int failure);
                if (content == null) return failure;
                if (options.screenshot != null && !ScreenCapture.Prepare(options.screenshot, Console.Error)) return ExitCodes.Failure;
                return HeadlessRun.Run(options, content, settings, replay, Console.Out, Console.Error);
            }
            if (options.screenshot != null && !ScreenCapture.Prepare(options.screenshot, Console.Error)) return ExitCodes.Failure;
            return GameWindow.Run(options, pending, settings, Console.Out, Console.Error, replay);
        }
    }

    private static int ValidateContent(CommandLineOptions options)
    {
        string folder;
        try
        {
            folder = ContentFolder.Find(options.contentDirectory);
        }
        catch (ContentMissingException e)
        {
            Console.Error.WriteLine($"HideSeek: {e.Message}");
            return ExitCodes.Failure;
        }
        try
        {
            // Validate's own result becomes the exit code; only an exception ends in the handler
            // below.
            return ContentCommand.Validate(folder, Console.Out, options.verbose);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Every content fault should be a listed problem; one that is not is our bug, said plainly.
            Console.Error.WriteLine($"HideSeek: {CommandLine.ValidateContentVerb} stopped on an error it does not describe yet ({e.GetType().Name}: {e.Message}); please report it with the file that caused it");
            if (options.verbose) Console.Error.WriteLine(e);
            return ExitCodes.Failure;
        }
    }
}
