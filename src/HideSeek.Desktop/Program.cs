using HideSeek.Desktop.Settings;
using HideSeek.Engine.Core;
using HideSeek.Game.Content;
using HideSeek.Game.Match;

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
            string? folder = options.verbArguments.Count > 0 ? options.verbArguments[0] : null;
            return ContentCommand.Validate(ContentFolder.Find(folder), Console.Out);
        }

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
        options = options with
        {
            width = settings.Window.Width,
            height = settings.Window.Height,
            fullscreen = settings.Window.Fullscreen,
            offline = settings.Network.Forced == false,
        };

        if (options.headless) return RunHeadless(options, settings);
        return GameWindow.Run(options, settings, Console.Out, Console.Error);
    }

    private static int RunHeadless(CommandLineOptions options, GameSettings settings)
    {
        var host = new HeadlessHost(options.seed);
        using var game = GameSetup.Start(host.scene, options, settings, Console.Error);
        if (game == null) return ExitCodes.Failure;
        host.RunFrames(options.frames ?? 600);
        Console.WriteLine($"ran {host.scene.time.frameCount} frames ({host.scene.time.time:0.00} s of game time), seed {options.seed}, scene '{host.scene.activeSceneName}', {host.scene.allObjects.Count} objects");
        if (GameController.instance is { } level)
            Console.WriteLine($"level {level.level + 1}, map {level.map_index}, mode {level._mode}, state {level._gameState}, result {level._result}, {level._listPlayers.Count} characters");
        return ExitCodes.Success;
    }
}
