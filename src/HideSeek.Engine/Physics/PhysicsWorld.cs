using System.Numerics;
using HideSeek.Engine.Core;

namespace HideSeek.Engine.Physics;

/// <summary>
/// The physics of one scene: its colliders and bodies, layer names and the layer collision matrix, the
/// queries (rays and sphere overlaps against layer masks) and the fixed step. Each fixed step, after the
/// behaviours' FixedUpdate, non-kinematic bodies move and slide (<see cref="Rigidbody"/>), then contacts
/// are found: a pair of colliders of which at least one is a trigger and at least one belongs to a body
/// gets OnTriggerEnter once, OnTriggerStay every step and OnTriggerExit once when it parts, or when either
/// side is disabled, deactivated or destroyed; two solid colliders of which one belongs to a non-kinematic
/// body get OnCollisionEnter when they touch and OnCollisionExit when they part. Callbacks go to every
/// enabled behaviour of the collider's object and of its body's object. Layers that do not collide
/// (<see cref="IgnoreLayerCollision"/>) neither block each other nor make contacts.
/// Queries see only solid colliders unless <see cref="queriesHitTriggers"/> or the query says otherwise:
/// triggers are for contacts, while sight, placement and overlap tests look for walls, props and bodies.
/// A spatial hash on the floor plane keeps every query and contact pass local.
/// </summary>
public sealed class PhysicsWorld : ISceneSystem
{
    /// <summary>A mask of every layer.</summary>
    public const int AllLayers = ~0;
    /// <summary>The side of a spatial hash cell in world units, near a character's reach.</summary>
    public const float CellSize = 4f;

    private readonly Scene _scene;
    private readonly int[] _collisionMasks = new int[PhysicsLayers.Count];
    private readonly List<Rigidbody> _bodies = new();
    private readonly BodyMover _mover;
    private readonly ContactTracker _contacts;
    private readonly List<int> _candidates = new();
    private readonly List<int> _found = new();
    private readonly RayCaster _rays;
    private Rigidbody[] _stepBodies = new Rigidbody[8];
    private long[] _sortKeys = new long[64];
    private int _nextBodyId;

    /// <summary>An empty world for <paramref name="scene"/>; the scene makes its own.</summary>
    public PhysicsWorld(Scene scene)
    {
        _scene = scene;
        Array.Fill(_collisionMasks, AllLayers);
        colliders = new ColliderSet(CellSize);
        _mover = new BodyMover(this);
        _contacts = new ContactTracker(this);
        _rays = new RayCaster(colliders);
    }

    /// <summary>The names of the 32 layers.</summary>
    public PhysicsLayers layers { get; } = new();
    /// <summary>Whether queries see trigger colliders when they do not say; off: triggers are for contacts.</summary>
    public bool queriesHitTriggers { get; set; }
    /// <summary>How many colliders take part now.</summary>
    public int colliderCount => colliders.count;
    /// <summary>How many bodies take part now.</summary>
    public int bodyCount => _bodies.Count;

    internal ColliderSet colliders { get; }

    // Registration ----------------------------------------------------------------------------------

    internal void Register(Collider collider) => colliders.Add(collider);

    internal void Unregister(Collider collider) => colliders.Remove(collider);

    internal void OnLayerChanged(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Collider { slot: >= 0 } c) colliders.RefreshFlags(c.slot);
    }

    internal void Register(Rigidbody body)
    {
        if (_bodies.Contains(body)) return;
        if (body.physicsId == 0) body.physicsId = ++_nextBodyId;
        int at = _bodies.Count;
        while (at > 0 && _bodies[at - 1].physicsId > body.physicsId) at--;
        _bodies.Insert(at, body);
        colliders.BodiesChanged();
    }

    internal void Unregister(Rigidbody body)
    {
        if (_bodies.Remove(body)) colliders.BodiesChanged();
    }

    // Layer collisions ------------------------------------------------------------------------------

    /// <summary>Stops (or restores) blocking and contacts between two layers, both ways.</summary>
    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        PhysicsLayers.Check(layer1);
        PhysicsLayers.Check(layer2);
        if (ignore)
        {
            _collisionMasks[layer1] &= ~(1 << layer2);
            _collisionMasks[layer2] &= ~(1 << layer1);
        }
        else
        {
            _collisionMasks[layer1] |= 1 << layer2;
            _collisionMasks[layer2] |= 1 << layer1;
        }
    }

    /// <summary>True when collisions between the two layers are switched off.</summary>
    public bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        PhysicsLayers.Check(layer1);
        return (_collisionMasks[layer1] & (1 << PhysicsLayers.Check(layer2))) == 0;
    }

    internal bool LayersCollide(int layer1, int layer2) => (_collisionMasks[layer1] & (1 << layer2)) != 0;

    /// <summary>A number that changes whenever a collider on <paramref name="layerMask"/> appears, goes, moves or
    /// changes: a caller that cast rays against those layers may keep its answers while the number stays.</summary>
    public int ShapeChanges(int layerMask)
    {
        colliders.Sync();
        return colliders.Changes(layerMask);
    }

    // Rays ------------------------------------------------------------------------------------------

    /// <summary>The nearest collider on <paramref name="layerMask"/> that a ray meets within
    /// <paramref name="maxDistance"/>. A ray starting inside a collider does not hit that one. A non-finite
    /// or zero-length ray hits nothing (and logs one line).</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        return _rays.Nearest(origin, direction, maxDistance, layerMask, HitsTriggers(triggers), out hit);
    }

    /// <summary>True when a ray meets any collider on <paramref name="layerMask"/> within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    /// <summary>Every collider a ray meets, nearest first, written into <paramref name="results"/> (as many as
    /// fit); returns how many were written.</summary>
    public int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        return _rays.All(origin, direction, maxDistance, layerMask, HitsTriggers(triggers), results);
    }

    // Spheres ---------------------------------------------------------------------------------------

    /// <summary>Every collider on <paramref name="layerMask"/> that touches the sphere, in registration order.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        int n = FindInSphere(center, radius, layerMask, HitsTriggers(triggers), firstOnly: false);
        var result = new Collider[n];
        for (int i = 0; i < n; i++) result[i] = colliders.slots[_found[i]].collider!;
        return result;
    }

    /// <summary>Like <see cref="OverlapSphere"/>, written into <paramref name="results"/> (the first ones, as
    /// many as fit); returns how many were written. Allocates nothing.</summary>
    public int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        int n = Math.Min(results.Length, FindInSphere(center, radius, layerMask, HitsTriggers(triggers), firstOnly: false));
        for (int i = 0; i < n; i++) results[i] = colliders.slots[_found[i]].collider!;
        return n;
    }

    /// <summary>True when any collider on <paramref name="layerMask"/> touches the sphere.</summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        FindInSphere(center, radius, layerMask, HitsTriggers(triggers), firstOnly: true) > 0;

    private int FindInSphere(Vector3 center, float radius, int mask, bool hitTriggers, bool firstOnly)
    {
        _found.Clear();
        if (!IsFinite(center) || !float.IsFinite(radius) || radius < 0f)
        {
            Log.Error($"physics: a sphere at {center} of radius {radius} is not valid; it touches nothing");
            return 0;
        }
        colliders.Sync();
        Vector3 reach = new(radius);
        GatherArea(center - reach, center + reach, _candidates, mask, hitTriggers);
        var slots = colliders.slots;
        foreach (int item in _candidates)
        {
            ref var s = ref slots[item];
            if (!ShapeMath.SphereOverlaps(s.shape, center, radius) || !s.collider!.isActiveAndEnabled) continue;
            _found.Add(item);
            if (firstOnly) return 1;
        }
        SortById(_found);
        return _found.Count;
    }

    // Shared helpers --------------------------------------------------------------------------------

    /// <summary>The distinct valid slots on <paramref name="mask"/> whose bounds meet the box (min, max), unsorted.</summary>
    internal void GatherArea(Vector3 min, Vector3 max, List<int> into, int mask = AllLayers, bool includeTriggers = true)
    {
        into.Clear();
        var set = colliders;
        int stamp = set.NextStamp();
        var hot = set.hot;
        foreach (int item in set.large)
        {
            ref var h = ref hot[item];
            h.stamp = stamp;
            if (h.valid && Accepts(h, mask, includeTriggers) && BoundsMeet(h, min, max)) into.Add(item);
        }
        int cx0 = Math.Max(set.hash.Cell(min.X), set.minCellX), cx1 = Math.Min(set.hash.Cell(max.X), set.maxCellX);
        int cz0 = Math.Max(set.hash.Cell(min.Z), set.minCellZ), cz1 = Math.Min(set.hash.Cell(max.Z), set.maxCellZ);
        for (int cx = cx0; cx <= cx1; cx++)
            for (int cz = cz0; cz <= cz1; cz++)
                foreach (int item in set.hash.Items(SpatialHash.Bucket(cx, cz)))
                {
                    ref var h = ref hot[item];
                    if (h.stamp == stamp) continue;
                    h.stamp = stamp;
                    if (h.valid && Accepts(h, mask, includeTriggers) && BoundsMeet(h, min, max)) into.Add(item);
                }
    }

    private static bool BoundsMeet(in ColliderSet.Hot s, Vector3 min, Vector3 max) =>
        s.min.X <= max.X && s.max.X >= min.X && s.min.Y <= max.Y && s.max.Y >= min.Y && s.min.Z <= max.Z && s.max.Z >= min.Z;

    /// <summary>Orders slots by their colliders' registration, so results do not depend on hash layout.</summary>
    internal void SortById(List<int> items)
    {
        int n = items.Count;
        if (n < 2) return;
        if (_sortKeys.Length < n) _sortKeys = new long[Math.Max(n, _sortKeys.Length * 2)];
        var hot = colliders.hot;
        for (int i = 0; i < n; i++) _sortKeys[i] = ((long)hot[items[i]].id << 32) | (uint)items[i];
        var keys = _sortKeys.AsSpan(0, n);
        keys.Sort();
        for (int i = 0; i < n; i++) items[i] = (int)keys[i];
    }

    internal static bool Accepts(in ColliderSet.Hot h, int mask, bool hitTriggers) =>
        (mask & (1 << h.layer)) != 0 && (hitTriggers || !h.trigger);

    internal bool HitsTriggers(QueryTriggerInteraction triggers) => triggers switch
    {
        QueryTriggerInteraction.Collide => true,
        QueryTriggerInteraction.Ignore => false,
        _ => queriesHitTriggers,
    };

    internal static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    // The fixed step --------------------------------------------------------------------------------

    /// <summary>Re-reads every collider whose transform changed (queries and steps do this themselves).</summary>
    public void SyncTransforms() => colliders.Sync();

    /// <summary>Moves the bodies, then calls the trigger and collision callbacks.</summary>
    public void FixedStep(float deltaTime)
    {
        colliders.Sync();
        int n = _bodies.Count;
        if (_stepBodies.Length < n) _stepBodies = new Rigidbody[Math.Max(n, _stepBodies.Length * 2)];
        _bodies.CopyTo(_stepBodies);
        for (int i = 0; i < n; i++)
        {
            var body = _stepBodies[i];
            _stepBodies[i] = null!;
            if (body.isKinematic || !body.isActiveAndEnabled) continue;
            if (_mover.Move(body, deltaTime)) colliders.Sync();
        }
        colliders.Sync();
        _contacts.Step();
    }
}
