using BenchmarkDotNet.Attributes;
using HideSeek.Engine.Core;
using HideSeek.Engine.Device;
using HideSeek.Engine.Storage;
using HideSeek.Game.App;
using HideSeek.Game.Content;
using HideSeek.Game.Match;

namespace HideSeek.Bench;

/// <summary>One frame of game logic in a playing level: eight characters (two bot seekers, six hiders), their cones and bots.</summary>
[MemoryDiagnoser]
public class CharacterBenchmarks
{
    private HeadlessHost _host = null!;

    [Params(GameMode.Hide, GameMode.Seek)]
    public GameMode mode;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(11);
        var screens = new HeadlessMatchScreens();
        var services = new MatchServices
        {
            screens = screens,
            sound = new SilentMatchSound(),
            analytics = new SilentMatchAnalytics(),
            tutorials = new NoMatchTutorials(),
        };
        GameScenes.Register(_host.scene, ContentLoader.Load(ContentFolder.Find()), new MemoryKeyValueStore(), new ManualClock(new DateTime(2026, 3, 2)), services);
        _host.scene.LoadSceneImmediate(GameScenes.GameScene);
        _host.Step();
        var gc = GameController.instance;
        gc.numberOfSeekers = 2;
        if (mode == GameMode.Hide) gc.StartHideGame();
        else gc.StartSeekGame();
        _host.RunUntil(() => gc._gameState == GameState.Playing);
        // A level that does not run out while measured; warm up the paths and pools.
        screens.BonusTime(1_000_000f);
        _host.RunSeconds(20f);
        if (gc._gameState != GameState.Playing) throw new InvalidOperationException($"the level ended while warming up ({gc._gameState})");
    }

    /// <summary>A 60 Hz frame: fixed steps, updates, contacts, agents.</summary>
    [Benchmark]
    public void PlayingFrame() => _host.Step();
}
