using System.Diagnostics;
using HideSeek.Desktop.Audio;
using HideSeek.Desktop.Diagnostics;
using HideSeek.Desktop.Replay;
using HideSeek.Desktop.Settings;
using HideSeek.Desktop.Startup;
using HideSeek.Engine.Core;
using HideSeek.Engine.UI;
using HideSeek.Game.App.Autoplay;
using HideSeek.Game.Content;
using HideSeek.Game.Match;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Desktop.Run;

/// <summary>
/// The game with no window and no sound (but a recording with --audio-out): fixed frames and a seed, a one-line
/// report at the end, figures with --stats and, with --verbose, a log line each time the level's state changes.
/// </summary>
internal static class HeadlessRun
{
    /// <summary>Runs the game for the asked number of frames; returns the exit code.</summary>
    public static int Run(CommandLineOptions options, GameContent content, GameSettings settings, ReplaySession replay, TextWriter output, TextWriter errors)
    {
        var host = new HeadlessHost(options.seed);
        using var audio = AudioSetup.Start(host.scene, options, options.musicVolume ?? 100, options.effectsVolume ?? 100, output, errors);
        if (audio == null) return ExitCodes.Failure;
        if (options.levels is { } levels) return RunLevels(host, content, options, settings, replay, levels, output, errors);
        using var game = GameSetup.Start(host.scene, content, options, settings, errors, replay.clock, replay.store, lockStep: replay.lockStep, networkReachable: replay.networkReachable);
        if (game == null) return ExitCodes.Failure;
        if (!Begin(replay, game, errors)) return ExitCodes.Failure;

        // Ctrl+C, a hang-up or a polite kill end the run after the frame in hand, as closing the window does.
        using var quit = new QuitSignals();
        var stats = options.stats ? new HeadlessStats(output) : null;
        GameState? lastState = null;
        int frames = replay.frameCount ?? options.frames ?? CommandLineOptions.DefaultHeadlessFrames;
        for (int frame = 0; frame < frames; frame++)
        {
            if (quit.requested)
            {
                output.WriteLine($"stopped by a quit signal after {frame} of {frames} frames");
                break;
            }
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long started = Stopwatch.GetTimestamp();
            Step(host.scene, replay, game);
            stats?.Record(Stopwatch.GetElapsedTime(started).TotalSeconds, GC.GetAllocatedBytesForCurrentThread() - allocated);
            if (options.verbose && GameController.instance is { } level && level._gameState != lastState)
            {
                lastState = level._gameState;
                Log.Info($"frame {frame}: {level._gameState}, level {level.level + 1} on map {level.map_index} ({content.mapData.listMaps[level.map_index].name}), {level._mode} mode");
            }
        }
        stats?.Summary();

        output.WriteLine($"ran {host.scene.time.frameCount} frames ({host.scene.time.time:0.00} s of game time), seed {options.seed}, scene '{host.scene.activeSceneName}', {host.scene.allObjects.Count} objects");
        if (GameController.instance is { } end)
            output.WriteLine($"level {end.level + 1}, map {end.map_index}, mode {end._mode}, state {end._gameState}, result {end._result}, {end._listPlayers.Count} characters");
        return replay.End(host.scene, game, output, errors);
    }

    // One lock-step frame. The UI gets its input the way the window gives it, so a window's recording plays
    // back headless and the other way round.
    private static void Step(Scene scene, ReplaySession replay, GameSetup game)
    {
        float dt = replay.BeforeTick(scene, HeadlessHost.FrameTime);
        UiSystem.Of(scene).Process(scene.input);
        if (!scene.isApplicationPaused) scene.Frame(dt); // a recorded window stood still while it had no focus
        replay.AfterTick(scene, game);
    }

    /// <summary>Starts the replay file of a recorded run; false, with the message, when it cannot be written.</summary>
    public static bool Begin(ReplaySession replay, GameSetup game, TextWriter errors)
    {
        try
        {
            replay.Begin(game);
            return true;
        }
        catch (IOException e)
        {
            errors.WriteLine($"HideSeek: {e.Message}");
            return false;
        }
    }

    // Countdown, a minute, a won level's bonus and the end screen, with room to spare.
    private const int MaxFramesPerLevel = 60 * 180;

    // Plays the levels one after another, one line each; a level that never ends is a failure, not a hang.
    private static int RunLevels(HeadlessHost host, GameContent content, CommandLineOptions options, GameSettings settings, ReplaySession replay, int levels, TextWriter output, TextWriter errors)
    {
        Autoplayer? player = null;
        using var game = GameSetup.Start(host.scene, content, options, settings, errors, replay.clock, autoplayer: created =>
        {
            player = created;
            created.levelEnded += report => output.WriteLine(report);
        }, lockStep: replay.lockStep, networkReachable: replay.networkReachable);
        if (game == null) return ExitCodes.Failure;
        using var quit = new QuitSignals();
        int limit = levels * MaxFramesPerLevel;
        var playing = options.stats ? new PlayingFrameStats() : null;
        var clock = Stopwatch.StartNew();
        for (int frame = 0; !(player != null && player.levelsPlayed >= levels); frame++)
        {
            if (quit.requested)
            {
                errors.WriteLine($"HideSeek: stopped by a quit signal after {player?.levelsPlayed ?? 0} of {levels} levels");
                return ExitCodes.Failure;
            }
            if (frame == limit)
            {
                errors.WriteLine($"HideSeek: {player?.levelsPlayed ?? 0} of {levels} levels finished in {limit} frames");
                return ExitCodes.Failure;
            }
            var level = GameController.instance;
            bool measured = playing != null && player is { levelsPlayed: > 0 } && level is { _gameState: GameState.Playing };
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            double cpu = measured ? ThreadCpuClock.Seconds() : 0;
            long started = Stopwatch.GetTimestamp();
            Step(host.scene, replay, game);
            if (measured && level!._gameState == GameState.Playing)
                playing!.Record(level._mode, Stopwatch.GetElapsedTime(started).TotalSeconds, ThreadCpuClock.Seconds() - cpu, GC.GetAllocatedBytesForCurrentThread() - allocated);
        }
        int frames = host.scene.time.frameCount;
        double wall = clock.Elapsed.TotalSeconds;
        if (options.stats) errors.WriteLine($"played {levels} levels: {frames} frames in {wall:0.00} s ({frames / wall:0} frames/s)");
        playing?.Summary(errors);
        return ExitCodes.Success;
    }
}
