using BenchmarkDotNet.Attributes;
using HideSeek.Engine.Core;
using HideSeek.Game.Match;
using HideSeek.Game.UI;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Bench;

/// <summary>The real game scene, autoplayed headless: one playing frame of game logic, and a whole level.</summary>
[MemoryDiagnoser]
public class GameLevelBenchmarks
{
    /// <summary>Frames measured per iteration of <see cref="PlayingFrame"/>: two seconds, short enough that a level won by
    /// its deliveries or captures rarely ends inside one (its end screens and the next map would be counted as play).</summary>
    public const int FramesPerIteration = 120;

    private HeadlessHost _host = null!;

    [Params(GameMode.Hide, GameMode.Seek)]
    public GameMode mode;

    /// <summary>Seekers in a level (the menu's one-or-two toggle); in Seek mode the human is one of them.</summary>
    [Params(1, 2)]
    public int seekers;

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>Levels played before measuring: the runtime optimises the game's code only once it has run a while
    /// without meeting new code, and a level's end, screens and next map are new code for the first few levels.</summary>
    public const int WarmUpLevels = 10;

    [GlobalSetup]
    public void Setup()
    {
        _host = AutoplayedGame.Start(mode, seekers);
        for (int level = 0; level < WarmUpLevels; level++)
        {
            AutoplayedGame.ToPlaying(_host);
            while (GameController.instance is { _gameState: GameState.Playing }) _host.Step();
        }
    }

    // A playing level with more than an iteration's frames left on its timer.
    [IterationSetup(Target = nameof(PlayingFrame))]
    public void ToPlayingLevel()
    {
        while (!(GameController.instance is { _gameState: GameState.Playing } && UIManager.instance!.timer is { minute: 0, second: > 20 } or { minute: > 0 }))
            _host.Step();
    }

    /// <summary>One frame of a playing level: the characters, their cones, physics, navigation, the HUD.</summary>
    [Benchmark(OperationsPerInvoke = FramesPerIteration)]
    [InvocationCount(1)]
    public void PlayingFrame()
    {
        for (int i = 0; i < FramesPerIteration; i++) _host.Step();
    }

    [IterationSetup(Target = nameof(WholeLevel))]
    public void ToLevelStart()
    {
        while (GameController.instance is { _gameState: GameState.Playing }) _host.Step();
        while (GameController.instance is not { _gameState: GameState.Playing }) _host.Step();
    }

    /// <summary>A level from the start of play to its end (60 s of game time unless won sooner).</summary>
    [Benchmark]
    [InvocationCount(1)]
    public void WholeLevel()
    {
        while (GameController.instance is { _gameState: GameState.Playing }) _host.Step();
    }
}
