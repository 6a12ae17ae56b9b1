using System.Numerics;
using BenchmarkDotNet.Attributes;
using HideSeek.Engine.Core;
using HideSeek.Engine.Navigation;
using HideSeek.Game.Match;

namespace HideSeek.Bench;

/// <summary>Path queries across a 60 × 60 m map, and agents walking it frame after frame.</summary>
[MemoryDiagnoser]
public class NavigationBenchmarks
{
    private static readonly Vector3[] Waypoints =
    {
        new(2f, 0f, 2f), new(58f, 0f, 58f), new(58f, 0f, 2f), new(2f, 0f, 58f), new(30f, 0f, 30f), new(10f, 0f, 50f),
    };

    private readonly List<Vector3> _corners = new(64);
    private NavigationWorld _world = null!;
    private Scene _scene = null!;
    private NavAgent[] _agents = null!;
    private int[] _next = null!;

    /// <summary>The grid's cell edge in metres.</summary>
    [Params(0.25f, 0.5f)]
    public float CellSize { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _world = new NavigationWorld();
        _world.Build(NavigationBenchMap.Create(CellSize));

        _scene = new Scene(seed: 3);
        _scene.navigation.Build(NavigationBenchMap.Create(CellSize));
        _agents = new NavAgent[8];
        _next = new int[8];
        for (int i = 0; i < _agents.Length; i++)
        {
            var body = _scene.CreateGameObject("bot " + i);
            body.transform.position = Waypoints[i % Waypoints.Length];
            _agents[i] = body.AddComponent<NavAgent>();
            _agents[i].speed = 5f;
            if (i >= 6) _agents[i].areaMask = MapNavAreas.BossMask;
            _next[i] = (i + 1) % Waypoints.Length;
        }
        _scene.Frame(1f / 60f);
        for (int i = 0; i < _agents.Length; i++) _agents[i].SetDestination(Waypoints[_next[i]]);
        // Warm up to a steady state: every list at its working size.
        for (int f = 0; f < 2000; f++) AgentFrame();
    }

    /// <summary>Corner to opposite corner, through two doorways.</summary>
    [Benchmark]
    public int PathAcrossMap() => (int)_world.CalculatePath(new Vector3(1.5f, 0f, 1.5f), new Vector3(58.5f, 0f, 58.5f), NavAreas.AllMask, _corners);

    /// <summary>The same for a boss, whose mask shuts the hider-only corner.</summary>
    [Benchmark]
    public int BossPathAcrossMap() => (int)_world.CalculatePath(new Vector3(58.5f, 0f, 1.5f), new Vector3(1.5f, 0f, 58.5f), MapNavAreas.BossMask, _corners);

    /// <summary>One frame of eight agents patrolling between waypoints (re-planning at each arrival).</summary>
    [Benchmark]
    public void AgentFrame()
    {
        for (int i = 0; i < _agents.Length; i++)
        {
            var agent = _agents[i];
            if (agent.remainingDistance > 0.1f) continue;
            _next[i] = (_next[i] + 1) % Waypoints.Length;
            agent.SetDestination(Waypoints[_next[i]]);
        }
        _scene.Frame(1f / 60f);
    }
}
