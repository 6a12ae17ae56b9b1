using HideSeek.Engine.Core;
using HideSeek.Game.App;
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
        if (options.headless) return RunHeadless(options);
        return GameWindow.Run(options, Console.Out, Console.Error);
    }

    private static int RunHeadless(CommandLineOptions options)
    {
        var host = new HeadlessHost(options.seed);
        if (options.levels is { } levels && options.autoplay != null) return RunLevels(host, options, levels);
        using var game = GameSetup.Start(host.scene, options, Console.Error);
        if (game == null) return ExitCodes.Failure;
        host.RunFrames(options.frames ?? 600);
        Console.WriteLine($"ran {host.scene.time.frameCount} frames ({host.scene.time.time:0.00} s of game time), seed {options.seed}, scene '{host.scene.activeSceneName}', {host.scene.allObjects.Count} objects");
        if (GameController.instance is { } level)
            Console.WriteLine($"level {level.level + 1}, map {level.map_index}, mode {level._mode}, state {level._gameState}, result {level._result}, {level._listPlayers.Count} characters");
        return ExitCodes.Success;
    }

    // Plays the levels one after another, one line each; a level that never ends is a failure, not a hang.
    private static int RunLevels(HeadlessHost host, CommandLineOptions options, int levels)
    {
        Autoplayer? player = null;
        using var game = GameSetup.Start(host.scene, options, Console.Error, created =>
        {
            player = created;
            created.levelEnded += report => Console.WriteLine(report);
        });
        if (game == null) return ExitCodes.Failure;
        int limit = levels * MaxFramesPerLevel;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        if (!host.RunUntil(() => player != null && player.levelsPlayed >= levels, limit))
        {
            Console.Error.WriteLine($"HideSeek: {player?.levelsPlayed ?? 0} of {levels} levels finished in {limit} frames");
            return ExitCodes.Failure;
        }
        int frames = host.scene.time.frameCount;
        double wall = clock.Elapsed.TotalSeconds;
        if (options.stats) Console.Error.WriteLine($"played {levels} levels: {frames} frames in {wall:0.00} s ({frames / wall:0} frames/s)");
        return ExitCodes.Success;
    }

    // Countdown, a minute, a won level's bonus and the end screen, with room to spare.
    private const int MaxFramesPerLevel = 60 * 180;
}
