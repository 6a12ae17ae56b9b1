using BenchmarkDotNet.Attributes;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Game.Characters.Models;
using HideSeek.Game.Content;
using HideSeek.Game.Content.Reading;
using HideSeek.Game.Match;
using HideSeek.Game.Match.Maps;

namespace HideSeek.Bench;

/// <summary>The renderer's static scenery at a level's turns, on the largest shipped map: merging it from its
/// meshes (what the first sight of a map costs), and the before-play walls dropping and coming back (what a
/// countdown's end and a replayed level cost now that the merged meshes are kept).</summary>
[MemoryDiagnoser]
public class StaticSceneryBenchmarks
{
    private readonly List<MeshRenderer> _statics = new();
    private MapObject _map = null!;
    private StaticBatcher _kept = null!;

    [GlobalSetup]
    public void Setup()
    {
        var content = ContentLoader.Load(ContentFolder.Find());
        var largest = content.maps.Values.MaxBy(m => m.floor[0] * m.floor[1])!;
        var builder = new MapBuilder(new ModelParts(), content.layers, content.drainPad);
        var scene = new Scene();
        _map = scene.Instantiate(builder.Build("largest", largest)).GetComponent<MapObject>()!;
        _map.SetActiveWall(true);
        foreach (var renderer in _map.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            if (renderer.isStatic && !renderer.material!.shader.isTransparent) _statics.Add(renderer);
        _kept = new StaticBatcher();
        Frame(_kept);
    }

    private void Frame(StaticBatcher batcher)
    {
        batcher.Begin();
        foreach (var renderer in _statics)
            if (renderer.isVisible) batcher.Add(renderer);
        batcher.End();
    }

    /// <summary>A map seen for the first time: every static part transformed and merged.</summary>
    [Benchmark]
    public int MergeMap()
    {
        var batcher = new StaticBatcher();
        Frame(batcher);
        return batcher.batches.Count;
    }

    /// <summary>The walls drop at the countdown's end and stand again for the next level on the same map.</summary>
    [Benchmark]
    public int WallsDropAndReturn()
    {
        _map.SetActiveWall(false);
        Frame(_kept);
        _map.SetActiveWall(true);
        Frame(_kept);
        return _kept.merges;
    }
}
