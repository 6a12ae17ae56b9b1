using System.Numerics;
using HideSeek.Engine.Core;

namespace HideSeek.Engine.Physics;

/// <summary>
/// The registered colliders of one world: their cached world shapes, their places in the spatial hash and
/// the body each belongs to. Shapes follow transforms lazily: a transform that carries registered colliders
/// reports itself once when it (or an ancestor) moves, and <see cref="Sync"/> re-reads only those.
/// </summary>
internal sealed class ColliderSet
{
    /// <summary>Colliders covering more cells than this are kept apart and tested by every query.</summary>
    private const int LargeCellLimit = 1024;

    internal struct Slot
    {
        public Collider? collider;
        public WorldShape shape;
        public Rigidbody? body;
        public bool large;
        public bool hashed;
        public bool loggedBadShape;
        public int cx0, cz0, cx1, cz1;
    }

    /// <summary>What every query reads first, packed apart from the shapes so a query's scan stays in cache.</summary>
    internal struct Hot
    {
        public Vector3 min, max;
        public int stamp;
        public int id;
        public int layer;
        public bool valid;
        public bool trigger;
    }

    private readonly Stack<int> _free = new();
    private int _stamp;
    private int _nextId;
    private readonly List<Transform> _moved = new();
    private bool _bodiesDirty;
    private bool _boundsStale;

    internal Slot[] slots = new Slot[64];
    internal Hot[] hot = new Hot[64];
    /// <summary>Slots in use are below this index.</summary>
    internal int slotEnd;
    internal readonly SpatialHash hash;
    /// <summary>Slots of colliders too big for the hash.</summary>
    internal readonly List<int> large = new();
    /// <summary>Slots of colliders that belong to a body, in registration order.</summary>
    internal readonly List<int> attached = new();
    /// <summary>The cells that hashed colliders cover, so rays walk no further; re-measured at a sync after a
    /// collider on its edge moved or left.</summary>
    internal int minCellX = int.MaxValue, minCellZ = int.MaxValue, maxCellX = int.MinValue, maxCellZ = int.MinValue;

    public ColliderSet(float cellSize)
    {
        hash = new SpatialHash(cellSize);
    }

    public int count { get; private set; }

    // Bumped whenever a collider on the layer appears, goes, moves or changes its flags.
    private readonly int[] _layerChanges = new int[32];

    /// <summary>Bumped with every layer's count: equal numbers mean no collider changed at all.</summary>
    public int version { get; private set; }

    private void Changed(int layer)
    {
        _layerChanges[layer]++;
        version++;
    }

    /// <summary>A number that changes whenever a collider on a layer of <paramref name="layerMask"/> appears, goes,
    /// moves or changes; equal numbers mean the same shapes (call after <see cref="Sync"/>).</summary>
    public int Changes(int layerMask)
    {
        int sum = 0;
        for (int layer = 0; layer < _layerChanges.Length; layer++)
            if ((layerMask & (1 << layer)) != 0) sum += _layerChanges[layer];
        return sum;
    }

    public void Add(Collider collider)
    {
        if (collider.slot >= 0) return;
        int index = _free.Count > 0 ? _free.Pop() : slotEnd++;
        if (index >= slots.Length)
        {
            Array.Resize(ref slots, slots.Length * 2);
            Array.Resize(ref hot, slots.Length);
        }
        slots[index] = new Slot { collider = collider };
        collider.transform.physicsWatchers++;
        if (collider.physicsId == 0) collider.physicsId = ++_nextId;
        hot[index] = new Hot { id = collider.physicsId, layer = collider.gameObject.layer, trigger = collider.isTrigger };
        collider.slot = index;
        collider.generation++;
        count++;
        Place(index);
        Changed(hot[index].layer);
    }

    public void Remove(Collider collider)
    {
        int index = collider.slot;
        if (index < 0) return;
        ref var s = ref slots[index];
        Changed(hot[index].layer);
        Unhash(ref s, index);
        SetBody(index, null);
        s = default;
        hot[index] = default;
        collider.slot = -1;
        collider.transform.physicsWatchers--;
        collider.generation++;
        count--;
        _free.Push(index);
    }

    /// <summary>Re-reads one collider's shape and body now.</summary>
    public void Refresh(int index)
    {
        var collider = slots[index].collider;
        if (collider == null) return;
        Place(index);
    }

    /// <summary>Called by a watched transform the first time it moves after the last sync.</summary>
    public void OnTransformMoved(Transform transform) => _moved.Add(transform);

    /// <summary>Re-reads a collider's layer and trigger flag (they changed).</summary>
    public void RefreshFlags(int index)
    {
        var collider = slots[index].collider;
        if (collider == null) return;
        Changed(hot[index].layer);
        Changed(collider.gameObject.layer);
        hot[index].layer = collider.gameObject.layer;
        hot[index].trigger = collider.isTrigger;
    }

    /// <summary>A body appeared or went: every collider's body is looked up again at the next sync.</summary>
    public void BodiesChanged() => _bodiesDirty = true;

    /// <summary>Brings every shape up to date with its transform.</summary>
    public void Sync()
    {
        if (_bodiesDirty)
        {
            _bodiesDirty = false;
            for (int i = 0; i < slotEnd; i++)
                if (slots[i].collider != null) SetBody(i, slots[i].collider!.attachedRigidbody);
        }
        // Placing a shape reads transforms but never moves one, so the list does not grow meanwhile.
        for (int k = 0; k < _moved.Count; k++)
        {
            var transform = _moved[k];
            transform.physicsQueued = false;
            var components = transform.gameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Collider { slot: >= 0 } c) Place(c.slot);
        }
        _moved.Clear();
        if (_boundsStale) MeasureBounds();
    }

    private void MeasureBounds()
    {
        _boundsStale = false;
        minCellX = minCellZ = int.MaxValue;
        maxCellX = maxCellZ = int.MinValue;
        for (int i = 0; i < slotEnd; i++)
        {
            ref var s = ref slots[i];
            if (s.hashed && !s.large) Grow(s.cx0, s.cz0, s.cx1, s.cz1);
        }
    }

    private void Grow(int cx0, int cz0, int cx1, int cz1)
    {
        minCellX = Math.Min(minCellX, cx0);
        minCellZ = Math.Min(minCellZ, cz0);
        maxCellX = Math.Max(maxCellX, cx1);
        maxCellZ = Math.Max(maxCellZ, cz1);
    }

    /// <summary>A new query mark: slots stamped with it were already visited by this query.</summary>
    public int NextStamp()
    {
        if (++_stamp == int.MaxValue)
        {
            for (int i = 0; i < slotEnd; i++) hot[i].stamp = 0;
            _stamp = 1;
        }
        return _stamp;
    }

    private void Place(int index)
    {
        ref var s = ref slots[index];
        var collider = s.collider!;
        Changed(hot[index].layer);
        SetBody(index, collider.attachedRigidbody);
        if (!collider.BuildShape(out var shape))
        {
            Unhash(ref s, index);
            hot[index].valid = false;
            if (!s.loggedBadShape)
            {
                s.loggedBadShape = true;
                Log.Error($"physics: {collider} has a non-finite position or size; it is left out until it is finite again");
            }
            return;
        }
        s.shape = shape;
        ref var h = ref hot[index];
        h.valid = true;
        h.min = shape.min;
        h.max = shape.max;

        int cx0 = hash.Cell(shape.min.X), cz0 = hash.Cell(shape.min.Z);
        int cx1 = hash.Cell(shape.max.X), cz1 = hash.Cell(shape.max.Z);
        bool large = (long)(cx1 - cx0 + 1) * (cz1 - cz0 + 1) > LargeCellLimit;
        if (s.hashed && !large && !s.large && cx0 == s.cx0 && cz0 == s.cz0 && cx1 == s.cx1 && cz1 == s.cz1) return;

        Unhash(ref s, index);
        s.hashed = true;
        s.large = large;
        s.cx0 = cx0; s.cz0 = cz0; s.cx1 = cx1; s.cz1 = cz1;
        if (large)
        {
            AddLarge(index);
            return;
        }
        hash.Insert(index, cx0, cz0, cx1, cz1);
        Grow(cx0, cz0, cx1, cz1);
    }

    private void AddLarge(int index)
    {
        int id = slots[index].collider!.physicsId;
        int at = 0;
        while (at < large.Count && slots[large[at]].collider!.physicsId < id) at++;
        large.Insert(at, index);
    }

    private void Unhash(ref Slot s, int index)
    {
        if (!s.hashed) return;
        if (s.large) large.Remove(index);
        else
        {
            hash.Remove(index, s.cx0, s.cz0, s.cx1, s.cz1);
            if (s.cx0 <= minCellX || s.cz0 <= minCellZ || s.cx1 >= maxCellX || s.cz1 >= maxCellZ) _boundsStale = true;
        }
        s.hashed = false;
        s.large = false;
    }

    private void SetBody(int index, Rigidbody? body)
    {
        ref var s = ref slots[index];
        if (s.body == body) return;
        if (s.body != null) attached.Remove(index);
        s.body = body;
        if (body == null) return;
        int id = s.collider!.physicsId;
        int at = 0;
        while (at < attached.Count && slots[attached[at]].collider!.physicsId < id) at++;
        attached.Insert(at, index);
    }
}
