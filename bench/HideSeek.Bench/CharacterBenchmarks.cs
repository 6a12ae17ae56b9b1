using BenchmarkDotNet.Attributes;
using HideSeek.Engine.Core;
using HideSeek.Engine.Device;
using HideSeek.Engine.Storage;
using HideSeek.Game.Ads;
using HideSeek.Game.App;
using HideSeek.Game.Content;
using HideSeek.Game.Content.Reading;
using HideSeek.Game.Match;
using HideSeek.Game.Match.Services;
using HideSeek.Game.UI;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Bench;

/// <summary>One frame of game logic in a playing level: eight characters (two bot seekers, six hiders), their cones and bots.</summary>
[MemoryDiagnoser]
public class CharacterBenchmarks
{
    // Captures thin the field; freeing everyone (the SaveAll skill) before the last few are caught keeps the level in
    // play, and so does moving the quota on before the bot hiders deliver the last of it.
    private const int SaveAllBelow = 3, QuotaLeftBelow = 3;

    private HeadlessHost _host = null!;
    private GameController _gc = null!;

    [Params(GameMode.Hide, GameMode.Seek)]
    public GameMode mode;

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(11);
        // No first-time tutorial page: it would pause the level being measured.
        var services = new GameServices { tutorials = new NoTutorials(), ads = new NoAdsReady() };
        GameScenes.Register(_host.scene, ContentLoader.Load(ContentFolder.Find()), new MemoryKeyValueStore(), new ManualClock(new DateTime(2026, 3, 2)), services);
        _host.scene.LoadSceneImmediate(GameScenes.GameScene);
        _host.Step();
        var gc = _gc = GameController.instance!;
        gc.numberOfSeekers = 2;
        if (mode == GameMode.Hide) gc.StartHideGame();
        else gc.StartSeekGame();
        _host.RunUntil("the level to play", () => gc._gameState == GameState.Playing);
        // A level that does not run out while measured; warm up the paths and pools.
        UIManager.instance!.BonusTime(1_000_000);
        for (int i = 0; i < 60 * 20; i++) PlayingFrame();
        if (gc._gameState != GameState.Playing) throw new InvalidOperationException($"the level ended while warming up ({gc._gameState})");
    }

    private sealed class NoTutorials : IMatchTutorials
    {
        public void OpenTutorial_Base(GameMode mode, int level, TypeBossPerMap boss) { }
    }

    /// <summary>A 60 Hz frame: fixed steps, updates, contacts, agents, cones.</summary>
    [Benchmark]
    public void PlayingFrame()
    {
        _host.Step();
        if (_gc.countHiders <= SaveAllBelow) _gc.SaveAllCharacter();
        if (_gc.countLeftObjects <= QuotaLeftBelow) _gc.counters.countLeftObjects += _gc.maxObjects;
    }
}
