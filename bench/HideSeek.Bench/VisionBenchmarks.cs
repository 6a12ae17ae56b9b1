using System.Numerics;
using BenchmarkDotNet.Attributes;
using HideSeek.Engine.Core;
using HideSeek.Engine.Physics;
using HideSeek.Engine.Rendering;
using HideSeek.Game.App;
using HideSeek.Game.Characters;
using HideSeek.Game.Content;
using HideSeek.Game.Content.Reading;
using HideSeek.Game.Match;
using HideSeek.Game.Vision;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Bench;

/// <summary>
/// The view cones on the wall-dense bench map (114 walls, 80 decor, 200 triggers): drawing a 361-ray
/// Blue cone (sector 5, circle 2, 4 bisection steps) at eight places, and one Blue boss's search among
/// eight characters.
/// </summary>
[MemoryDiagnoser, MedianColumn, MinColumn]
public class VisionBenchmarks
{
    private const int Cones = 8;
    private static readonly Lazy<BossConeContent> BlueCone = new(() => ContentLoader.Load(ContentFolder.Find()).vision.BossCone(TypePlayer.Blue));
    private PhysicsMap _map = null!;
    private readonly List<FieldOfView> _cones = new();
    private FieldOfView _finder = null!;

    [GlobalSetup]
    public void Setup()
    {
        _map = new PhysicsMap();
        var scene = _map.scene;
        var random = new Random(11);
        for (int i = 0; i < Cones; i++)
        {
            var at = new Vector3((float)random.NextDouble() * 40f - 20f, 1f, (float)random.NextDouble() * 40f - 20f);
            _cones.Add(Cone(scene, at, (float)random.NextDouble() * 360f));
        }

        // A Blue boss with seven characters around it, all on the character layer as the map's own eight.
        var owner = scene.CreateGameObject("Blue").AddComponent<Player>();
        owner.Type_Player = TypePlayer.Blue;
        owner.SetRole(Role.Seek);
        _finder = Cone(scene, new Vector3(2f, 1f, 2f), 0f, owner.transform);
        _finder.character = owner;
        for (int i = 0; i < 7; i++)
        {
            float a = i * MathF.Tau / 7f;
            var body = scene.CreateGameObject("Body");
            body.layer = PhysicsMap.Character;
            body.transform.position = new Vector3(2f + MathF.Sin(a) * (2f + i), 1f, 2f + MathF.Cos(a) * (2f + i));
            body.AddComponent<CapsuleCollider>().radius = 0.5f;
        }
        scene.Frame(1f / 60f); // start: the cones make their meshes

        int points = 0;
        foreach (var cone in _cones)
        {
            cone.DrawFieldOfView();
            points += cone.outline.Count;
        }
        _finder.FindVisibleTarget();
        Console.WriteLine($"// {ConeGeometry.RayCount(1f) + 1} rays a cone, {points / (float)Cones:0.0} outline points on average; " +
            $"search: {_finder._visibleTargets.Count} seen, {_finder._caughtTargets.Count} in reach");
    }

    private static FieldOfView Cone(Scene scene, Vector3 at, float yaw, Transform? parent = null)
    {
        var go = scene.CreateGameObject("Cone", parent);
        go.transform.position = at;
        go.transform.rotation = GameMath.Euler(0f, yaw, 0f);
        var fov = go.AddComponent<FieldOfView>();
        fov.viewMeshFilter = go.AddComponent<MeshFilter>();
        fov.meshResolution = 1f;
        fov.edgeResolveIterations = 4;
        fov.edgeDstThreshold = 0.5f;
        fov._wall = 1 << PhysicsMap.Wall;
        fov._player = 1 << PhysicsMap.Character;
        BlueCone.Value.Fit(fov);
        return fov;
    }

    /// <summary>One cone's outline and fan, 361 rays plus the bisection of each edge.</summary>
    [Benchmark(OperationsPerInvoke = Cones)]
    public void DrawFieldOfView()
    {
        foreach (var cone in _cones) cone.DrawFieldOfView();
    }

    /// <summary>A Blue boss sorting eight characters into seen and in reach.</summary>
    [Benchmark]
    public int FindVisibleTarget()
    {
        _finder.FindVisibleTarget();
        return _finder._visibleTargets.Count;
    }
}
