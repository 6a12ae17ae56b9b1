using System.Numerics;

namespace HideSeek.Engine.Physics;

/// <summary>
/// Many rays from one origin that reach no further than a set distance, such as the outline of a view
/// cone. <see cref="Begin"/> gathers once the colliders in reach and what each ray test needs of the
/// origin; every <see cref="Raycast"/> then tests only those. The answers are those of
/// <see cref="PhysicsWorld.Raycast(Vector3, Vector3, out RaycastHit, float, int, QueryTriggerInteraction)"/>:
/// the nearest hit, the earlier registered collider on a tie. A collider that appears, goes or moves
/// after <see cref="Begin"/> makes the next ray gather again; a longer or malformed ray goes to the world.
/// </summary>
public sealed class RayFan
{
    // A shape met at the very end of the reach still lies inside the gathered box despite rounding, which
    // grows with the size of the coordinates.
    private const float GatherMargin = 0.01f, RelativeGatherMargin = 1e-5f;

    private struct Candidate
    {
        public WorldShape shape;
        public RayStart start;
        public FloorWedge wedge;
        public Vector3 min, max;
        public int id;
        public Collider collider;
    }

    private readonly PhysicsWorld _world;
    private readonly List<int> _slots = new();
    private Candidate[] _candidates = new Candidate[16];
    private int _count;
    private Vector3 _origin;
    private float _reach = -1f;
    private int _mask;
    private QueryTriggerInteraction _triggers;
    private int _version;
    private bool _hitTriggers;

    /// <summary>A fan over <paramref name="world"/>'s colliders; call <see cref="Begin"/> before casting.</summary>
    public RayFan(PhysicsWorld world) => _world = world ?? throw new ArgumentNullException(nameof(world));

    /// <summary>Where every ray starts.</summary>
    public Vector3 origin => _origin;

    /// <summary>How many colliders the rays are tested against now.</summary>
    public int candidateCount => _count;

    /// <summary>Gathers the colliders on <paramref name="layerMask"/> within <paramref name="reach"/> of
    /// <paramref name="origin"/>. A non-finite origin or reach gathers nothing: every ray then goes to the world.</summary>
    public void Begin(Vector3 origin, float reach, int layerMask = PhysicsWorld.AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        _origin = origin;
        _mask = layerMask;
        _triggers = triggers;
        _reach = PhysicsWorld.IsFinite(origin) && float.IsFinite(reach) && reach >= 0f ? reach : -1f;
        Gather();
    }

    /// <summary>The nearest collider a ray from the origin meets within <paramref name="maxDistance"/>, as
    /// <see cref="PhysicsWorld.Raycast(Vector3, Vector3, out RaycastHit, float, int, QueryTriggerInteraction)"/> finds it.</summary>
    public bool Raycast(Vector3 direction, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        var colliders = _world.colliders;
        colliders.Sync();
        if (colliders.version != _version || _world.HitsTriggers(_triggers) != _hitTriggers) Gather();
        float length = direction.Length();
        if (!(maxDistance <= _reach) || maxDistance < 0f || !PhysicsWorld.IsFinite(direction) || length < RayCaster.ShortestDirection)
            return _world.Raycast(_origin, direction, out hit, maxDistance, _mask, _triggers);

        var d = direction / length;
        var o = _origin;
        Vector3 inverse = default;
        bool inverted = false;
        float bestT = maxDistance;
        int best = -1;
        for (int i = 0; i < _count; i++)
        {
            ref var c = ref _candidates[i];
            // Most walls lie off to the side of most rays: the wedge turns them away before any division.
            if (!c.wedge.Admits(d)) continue;
            if (!inverted)
            {
                inverse = new(RayCaster.Reciprocal(d.X), RayCaster.Reciprocal(d.Y), RayCaster.Reciprocal(d.Z));
                inverted = true;
            }
            if (!ShapeMath.RayMeetsBounds(c.min, c.max, o, inverse, bestT)) continue;
            if (!ShapeMath.RaycastFrom(c.shape, c.start, o, d, bestT, out float t, out var normal)) continue;
            if (best >= 0 && (t > bestT || (t == bestT && c.id > _candidates[best].id))) continue;
            best = i;
            bestT = t;
            hit = new RaycastHit { collider = c.collider, point = o + d * t, normal = normal, distance = t };
        }
        return best >= 0;
    }

    private void Gather()
    {
        var colliders = _world.colliders;
        colliders.Sync();
        _version = colliders.version;
        _hitTriggers = _world.HitsTriggers(_triggers);
        _count = 0;
        if (_reach < 0f) return;
        var size = Vector3.Abs(_origin);
        float scale = _reach + MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        Vector3 reach = new(_reach + GatherMargin + RelativeGatherMargin * scale);
        _world.GatherArea(_origin - reach, _origin + reach, _slots, _mask, _hitTriggers);
        if (_candidates.Length < _slots.Count) _candidates = new Candidate[Math.Max(_slots.Count, _candidates.Length * 2)];
        foreach (int slot in _slots)
        {
            ref var s = ref colliders.slots[slot];
            var start = ShapeMath.StartRay(s.shape, _origin);
            // A ray never hits the shape it starts in, nor one that does not take part.
            if (start.inside || !s.collider!.isActiveAndEnabled) continue;
            ref var h = ref colliders.hot[slot];
            Vector3 min = h.min - RayCaster.BoundsSlack, max = h.max + RayCaster.BoundsSlack;
            _candidates[_count++] = new Candidate
            {
                shape = s.shape,
                start = start,
                wedge = FloorWedge.Around(min, max, _origin),
                min = min,
                max = max,
                id = h.id,
                collider = s.collider,
            };
        }
        _slots.Clear();
    }
}
