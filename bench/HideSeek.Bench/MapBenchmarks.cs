using System.Globalization;
using BenchmarkDotNet.Attributes;
using HideSeek.Engine.Core;
using HideSeek.Engine.Device;
using HideSeek.Engine.Storage;
using HideSeek.Game.App;
using HideSeek.Game.Characters.Models;
using HideSeek.Game.Content;
using HideSeek.Game.Content.Maps;
using HideSeek.Game.Content.Reading;
using HideSeek.Game.Match;
using HideSeek.Game.Match.Maps;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Bench;

/// <summary>Building the largest shipped map (scene objects and navigation grid), and resetting the current
/// map instance for a replayed level in the real game scene.</summary>
[MemoryDiagnoser]
public class MapBenchmarks
{
    private GameContent _content = null!;
    private MapFile _largest = null!;
    private MapBuilder _builder = null!;
    private HeadlessHost _host = null!;

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [GlobalSetup]
    public void Setup()
    {
        _content = ContentLoader.Load(ContentFolder.Find());
        _largest = _content.maps.Values.MaxBy(m => m.floor[0] * m.floor[1])!;
        _builder = new MapBuilder(new ModelParts(), _content.layers, _content.drainPad);

        _host = new HeadlessHost(seed: 5);
        var clock = new ManualClock(new DateTime(2026, 3, 2, 10, 0, 0), CultureInfo.InvariantCulture);
        GameScenes.Register(_host.scene, _content, new MemoryKeyValueStore(), clock);
        _host.scene.LoadSceneImmediate(GameScenes.GameScene);
        _host.Step();
    }

    /// <summary>A fresh scene with the largest map built in it, navigation grid included.</summary>
    [Benchmark]
    public MapObject BuildLargestMap()
    {
        var scene = new Scene();
        return scene.Instantiate(_builder.Build("largest", _largest)).GetComponent<MapObject>()!;
    }

    // Skins and boxes swapped by a reset are destroyed at the frame's end; a frame between batches keeps them from piling up.
    [IterationCleanup(Target = nameof(ResetMapInstance))]
    public void EndFrame() => _host.Step();

    /// <summary>A lost level replayed: the same instance reset, its collectibles, balloons and characters placed again.</summary>
    [Benchmark]
    [InvocationCount(16)]
    public void ResetMapInstance()
    {
        var gc = GameController.instance!;
        gc.levelState.Decide(Result.Lose);
        gc.CreateMap(gc.map_index);
    }
}
