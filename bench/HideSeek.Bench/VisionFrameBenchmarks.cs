using System.Globalization;
using BenchmarkDotNet.Attributes;
using HideSeek.Engine.Core;
using HideSeek.Engine.Device;
using HideSeek.Engine.Storage;
using HideSeek.Game.App;
using HideSeek.Game.Content;
using HideSeek.Game.Match;
using HideSeek.Game.Vision;

namespace HideSeek.Bench;

/// <summary>
/// A playing Hide level of the real game scene with two seekers: the cones' work of one frame (every
/// character's search and capture, the human hider's fog of war, both seekers' cones and the light's
/// disc drawn), and the whole headless frame around it.
/// </summary>
[MemoryDiagnoser, MedianColumn, MinColumn]
public class VisionFrameBenchmarks
{
    private HeadlessHost _host = null!;
    private readonly List<FieldOfView> _cones = new();
    private readonly List<FieldOfView> _seekers = new();
    private LightCaster _light = null!;

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [GlobalSetup]
    public void Setup()
    {
        var content = ContentLoader.Load(ContentFolder.Find());
        _host = new HeadlessHost(seed: 1);
        var clock = new ManualClock(new DateTime(2026, 3, 2, 10, 0, 0), CultureInfo.InvariantCulture);
        GameScenes.Register(_host.scene, content, new MemoryKeyValueStore(), clock);
        _host.scene.LoadSceneImmediate(GameScenes.GameScene);
        _host.Step();
        var gc = GameController.instance;
        gc.numberOfSeekers = 2;
        gc.StartHideGame();
        if (!_host.RunUntil(() => gc._gameState == GameState.Playing, 60 * 10)) throw new InvalidOperationException("the level never started");
        _host.RunFrames(60);
        foreach (var player in gc._listPlayers)
        {
            _cones.Add(player.FOV!);
            if (player.GetRole == Role.Seek) _seekers.Add(player.FOV!);
        }
        _light = (LightCaster)gc.lightCaster!;
        Console.WriteLine($"// {_cones.Count} cones, {_seekers.Count} drawn, light casting: {_light.casting}");
    }

    /// <summary>What the cones do in one playing frame.</summary>
    [Benchmark]
    public void ConesOfAPlayingFrame()
    {
        foreach (var cone in _cones)
        {
            cone.BossMask();
            cone.FindVisibleTarget();
            cone.Caught();
        }
        foreach (var cone in _seekers) cone.DrawFieldOfView();
        _light.DrawFieldOfView();
    }

    /// <summary>A whole headless frame of the playing level.</summary>
    [Benchmark]
    public void PlayingFrame() => _host.Step();
}
