using HideSeek.Engine.Core;

namespace HideSeek.Engine.Physics;

/// <summary>
/// Finds the contact pairs of each fixed step and turns the difference with the previous step into
/// callbacks: exits first (pairs that parted or whose side was disabled, deactivated or destroyed), then
/// enters and stays in the order the pairs were found. Only colliders that belong to a body look for
/// partners, each in its own hash cells, so the pass grows with the moving colliders, not with the map.
/// Callbacks may disable, deactivate or destroy anything: a pair is checked again just before each call.
/// </summary>
internal sealed class ContactTracker
{
    /// <summary>Solid shapes this close count as touching: a body pushed out of a wall rests right at it.</summary>
    private const float CollisionSkin = 0.02f;

    private struct Pair
    {
        public long key;
        public Collider a, b;
        public Rigidbody? bodyA, bodyB;
        public int generationA, generationB;
        public bool trigger;
        public bool live;
    }

    private enum Kind { TriggerEnter, TriggerStay, TriggerExit, CollisionEnter, CollisionExit }

    private readonly PhysicsWorld _world;
    private List<Pair> _previous = new(), _current = new();
    private Dictionary<long, int> _previousIndex = new(), _currentIndex = new();
    private readonly List<int> _candidates = new();
    private readonly List<Behaviour> _recipients = new();

    public ContactTracker(PhysicsWorld world) => _world = world;

    /// <summary>How many pairs touched at the last step.</summary>
    public int pairCount => _previous.Count;

    public void Step()
    {
        Discover();

        foreach (var p in _previous)
            if (!_currentIndex.TryGetValue(p.key, out int j) || !Same(p, _current[j])) Exit(p);

        bool anyDead = false;
        for (int j = 0; j < _current.Count; j++)
        {
            var p = _current[j];
            bool existed = _previousIndex.TryGetValue(p.key, out int i) && Same(_previous[i], p);
            if (!StillValid(p))
            {
                if (existed) Exit(p);
                p.live = false;
                anyDead = true;
            }
            else if (existed)
            {
                if (p.trigger) Send(p.a, p.bodyA, p.b, Kind.TriggerStay, null, p.b, p.bodyB, p.a, null);
            }
            else if (p.trigger)
            {
                Send(p.a, p.bodyA, p.b, Kind.TriggerEnter, null, p.b, p.bodyB, p.a, null);
            }
            else
            {
                Send(p.a, p.bodyA, p.b, Kind.CollisionEnter, p.b.asContact, p.b, p.bodyB, p.a, p.a.asContact);
            }
            _current[j] = p;
        }

        if (anyDead)
        {
            _current.RemoveAll(static p => !p.live);
            _currentIndex.Clear();
            for (int j = 0; j < _current.Count; j++) _currentIndex[_current[j].key] = j;
        }
        (_previous, _current) = (_current, _previous);
        (_previousIndex, _currentIndex) = (_currentIndex, _previousIndex);
        _current.Clear();
        _currentIndex.Clear();
    }

    private void Discover()
    {
        _current.Clear();
        _currentIndex.Clear();
        var set = _world.colliders;
        var slots = set.slots;
        var hot = set.hot;
        var attached = set.attached;
        for (int k = 0; k < attached.Count; k++)
        {
            int i = attached[k];
            ref var si = ref slots[i];
            var a = si.collider!;
            if (!hot[i].valid || !a.isActiveAndEnabled) continue;
            var reach = new System.Numerics.Vector3(CollisionSkin);
            _world.GatherArea(si.shape.min - reach, si.shape.max + reach, _candidates);
            _world.SortById(_candidates);
            foreach (int j in _candidates)
            {
                if (j == i) continue;
                ref var sj = ref slots[j];
                var b = sj.collider!;
                if (!hot[j].valid || sj.body == si.body) continue;
                // A pair of two bodies' colliders is found from both sides: keep it once.
                if (sj.body != null && b.physicsId < a.physicsId) continue;
                bool trigger = hot[i].trigger || hot[j].trigger;
                if (!_world.LayersCollide(hot[i].layer, hot[j].layer)) continue;
                if (!trigger && (si.body == null || si.body.isKinematic) && (sj.body == null || sj.body.isKinematic)) continue;
                if (!ShapeMath.Overlaps(si.shape, sj.shape, trigger ? 0f : CollisionSkin) || !b.isActiveAndEnabled) continue;

                bool aFirst = a.physicsId < b.physicsId;
                var first = aFirst ? a : b;
                var second = aFirst ? b : a;
                long key = ((long)first.physicsId << 32) | (uint)second.physicsId;
                if (!_currentIndex.TryAdd(key, _current.Count)) continue;
                _current.Add(new Pair
                {
                    key = key,
                    a = first,
                    b = second,
                    bodyA = aFirst ? si.body : sj.body,
                    bodyB = aFirst ? sj.body : si.body,
                    generationA = first.generation,
                    generationB = second.generation,
                    trigger = trigger,
                    live = true,
                });
            }
        }
    }

    private static bool Same(in Pair x, in Pair y) =>
        x.generationA == y.generationA && x.generationB == y.generationB && x.trigger == y.trigger;

    private static bool StillValid(in Pair p) =>
        p.a.slot >= 0 && p.b.slot >= 0 && p.a.generation == p.generationA && p.b.generation == p.generationB
        && p.a.isActiveAndEnabled && p.b.isActiveAndEnabled;

    private void Exit(in Pair p)
    {
        if (p.trigger) Send(p.a, p.bodyA, p.b, Kind.TriggerExit, null, p.b, p.bodyB, p.a, null);
        else Send(p.a, p.bodyA, p.b, Kind.CollisionExit, p.b.asContact, p.b, p.bodyB, p.a, p.a.asContact);
    }

    private void Send(Collider selfA, Rigidbody? bodyA, Collider otherA, Kind kind, Collision? collisionA,
        Collider selfB, Rigidbody? bodyB, Collider otherB, Collision? collisionB)
    {
        SendSide(selfA, bodyA, otherA, kind, collisionA);
        SendSide(selfB, bodyB, otherB, kind, collisionB);
    }

    /// <summary>Calls every enabled behaviour on <paramref name="self"/>'s object and its body's object,
    /// from a snapshot, re-checking each one just before its call.</summary>
    private void SendSide(Collider self, Rigidbody? body, Collider other, Kind kind, Collision? collision)
    {
        _recipients.Clear();
        Collect(self.gameObject);
        if (body != null && body.gameObject != self.gameObject) Collect(body.gameObject);
        foreach (var b in _recipients)
        {
            if (!b.isActiveAndEnabled) continue;
            switch (kind)
            {
                case Kind.TriggerEnter: b.OnTriggerEnter(other); break;
                case Kind.TriggerStay: b.OnTriggerStay(other); break;
                case Kind.TriggerExit: b.OnTriggerExit(other); break;
                case Kind.CollisionEnter: b.OnCollisionEnter(collision!); break;
                case Kind.CollisionExit: b.OnCollisionExit(collision!); break;
            }
        }
        _recipients.Clear();
    }

    private void Collect(GameObject go)
    {
        if (!go.activeInHierarchy || go.isDestroyed) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b && b is not Collider && b is not Rigidbody) _recipients.Add(b);
    }
}
