using System.Numerics;
using BenchmarkDotNet.Attributes;
using HideSeek.Engine.Core;
using HideSeek.Engine.Physics;

namespace HideSeek.Bench;

/// <summary>Queries and the fixed step on a map of about 400 colliders. Figures are per operation.</summary>
[MemoryDiagnoser, MedianColumn, MinColumn]
public class PhysicsBenchmarks
{
    private const int Batch = 256;
    private PhysicsMap _map = null!;
    private PhysicsWorld _physics = null!;
    private readonly Vector3[] _origins = new Vector3[Batch];
    private readonly Vector3[] _directions = new Vector3[Batch];
    private readonly Collider[] _buffer = new Collider[64];
    private int _wallMask, _characterMask;
    private float _phase;

    [GlobalSetup]
    public void Setup()
    {
        _map = new PhysicsMap();
        _physics = _map.scene.physics;
        _wallMask = 1 << PhysicsMap.Wall;
        _characterMask = 1 << PhysicsMap.Character;
        var random = new Random(3);
        for (int i = 0; i < Batch; i++)
        {
            _origins[i] = new Vector3((float)random.NextDouble() * 50 - 25, 1, (float)random.NextDouble() * 50 - 25);
            float angle = (float)(random.NextDouble() * Math.Tau);
            _directions[i] = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
        }
        Console.WriteLine($"// colliders: {_map.colliderCount}, per query: ray hits {Raycast() / (float)Batch:0.00}, " +
            $"overlap results {OverlapSphereNonAlloc() / (float)Batch:0.0} (characters), {OverlapSphereNonAllocAllLayers() / (float)Batch:0.0} (all)");
    }

    /// <summary>A view-cone ray: 12 long against the walls.</summary>
    [Benchmark(OperationsPerInvoke = Batch)]
    public int Raycast()
    {
        int hits = 0;
        for (int i = 0; i < Batch; i++)
            if (_physics.Raycast(_origins[i], _directions[i], out _, 12f, _wallMask)) hits++;
        return hits;
    }

    /// <summary>A wall ray right after a character moved, as in a frame where agents move between queries:
    /// includes re-reading the moved character's shapes.</summary>
    [Benchmark(OperationsPerInvoke = Batch)]
    public int RaycastAfterMove()
    {
        int hits = 0;
        var mover = _map.characters[1].transform;
        for (int i = 0; i < Batch; i++)
        {
            mover.position += new Vector3(0, 0, (i & 1) == 0 ? 0.01f : -0.01f);
            if (_physics.Raycast(_origins[i], _directions[i], out _, 12f, _wallMask)) hits++;
        }
        return hits;
    }

    /// <summary>A ray against everything solid, as far as it goes.</summary>
    [Benchmark(OperationsPerInvoke = Batch)]
    public int RaycastAllLayersUnbounded()
    {
        int hits = 0;
        for (int i = 0; i < Batch; i++)
            if (_physics.Raycast(_origins[i], _directions[i], out _)) hits++;
        return hits;
    }

    /// <summary>A view cone's candidate search: radius 10 on the character layer.</summary>
    [Benchmark(OperationsPerInvoke = Batch)]
    public int OverlapSphereNonAlloc()
    {
        int found = 0;
        for (int i = 0; i < Batch; i++) found += _physics.OverlapSphereNonAlloc(_origins[i], 10f, _buffer, _characterMask);
        return found;
    }

    /// <summary>Radius 10 against every layer, triggers included.</summary>
    [Benchmark(OperationsPerInvoke = Batch)]
    public int OverlapSphereNonAllocAllLayers()
    {
        int found = 0;
        for (int i = 0; i < Batch; i++)
            found += _physics.OverlapSphereNonAlloc(_origins[i], 10f, _buffer, PhysicsWorld.AllLayers, QueryTriggerInteraction.Collide);
        return found;
    }

    /// <summary>A placement test: radius 2 against walls and decor.</summary>
    [Benchmark(OperationsPerInvoke = Batch)]
    public int CheckSphere()
    {
        int found = 0;
        int mask = (1 << PhysicsMap.Wall) | (1 << PhysicsMap.Decor);
        for (int i = 0; i < Batch; i++)
            if (_physics.CheckSphere(_origins[i], 2f, mask)) found++;
        return found;
    }

    /// <summary>One fixed step with the 8 characters moving: the human's dynamic body slides, the bots'
    /// kinematic bodies are placed as their agents would, then the contact pass runs.</summary>
    [Benchmark]
    public void FixedStep() => Step(humanSpeed: 5f);

    /// <summary>The same step with the human's body at 2,000 units a second: every move is swept, crossing
    /// the map's walls in one step.</summary>
    [Benchmark]
    public void FixedStepWithAVeryFastBody() => Step(humanSpeed: 2000f);

    private void Step(float humanSpeed)
    {
        _phase += 0.02f;
        var characters = _map.characters;
        for (int i = 0; i < characters.Count; i++)
        {
            var body = characters[i];
            var heading = new Vector3(MathF.Sin(_phase + i), 0, MathF.Cos(_phase * 0.7f + i)) * 5f;
            if (body.isKinematic) body.transform.position = ClampToMap(body.transform.position + heading * 0.02f);
            else body.velocity = heading * (humanSpeed / 5f);
        }
        _physics.FixedStep(0.02f);
    }

    private static Vector3 ClampToMap(Vector3 p) => new(Math.Clamp(p.X, -25, 25), p.Y, Math.Clamp(p.Z, -25, 25));
}
