using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;

namespace HideSeek.Engine.Core;

/// <summary>
/// Delayed calls by name, owned by a behaviour, due in game time. Due calls run in due-time order
/// (ties in the order they were made) once per frame, after updates.
/// </summary>
/// <remarks>
/// Calls live in slots that are reused; a binary heap of slot numbers keeps them in due order, and each
/// owner's calls are linked through their slots, so adding, running and cancelling cost a logarithm of the
/// pending count and a question about one owner looks only at that owner's calls.
/// </remarks>
internal sealed class Scheduler
{
    private struct PendingCall
    {
        public Behaviour? owner;
        public string name;
        public MethodInfo method;
        public double due;
        public float repeatRate;
        public long order;
        public int heapIndex;   // -1 while set aside or free
        public int prevOfOwner; // the owner's calls, linked both ways; -1 at either end
        public int nextOfOwner; // also the free list's link while the slot is free
    }

    private struct OwnerCalls
    {
        public int first;
        public int count;
    }

    // Method lookups are pure functions of a type and a name, so one cache serves every scene.
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    private readonly Time _time;
    private PendingCall[] _slots = new PendingCall[16];
    private int _usedSlots;
    private int _freeSlot = -1;
    private int[] _heap = new int[16];
    private int _heapCount;
    private readonly Dictionary<Behaviour, OwnerCalls> _owners = new(ReferenceEqualityComparer.Instance);
    // Due calls whose owner is being destroyed: they stay pending but are not run this frame.
    private readonly List<int> _setAside = new();
    private long _nextOrder;
    private int _count;

    public Scheduler(Time time) => _time = time;

    /// <summary>How many calls are pending.</summary>
    public int count => _count;

    public void Add(Behaviour owner, string name, float seconds, float repeatRate)
    {
        if (owner.isRemoved || owner.gameObject.isDestroyed) return;
        if (!float.IsFinite(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a delay must be a finite number");
        var method = Resolve(owner.GetType(), name);

        int slot = TakeSlot();
        ref var call = ref _slots[slot];
        call.owner = owner;
        call.name = name;
        call.method = method;
        call.due = _time.timeAsDouble + Math.Max(0f, seconds);
        call.repeatRate = repeatRate;
        call.order = _nextOrder++;
        LinkToOwner(slot, owner);
        HeapPush(slot);
        _count++;
    }

    public void Cancel(Behaviour owner, string? name)
    {
        if (!_owners.TryGetValue(owner, out var calls)) return;
        for (int slot = calls.first; slot >= 0;)
        {
            int next = _slots[slot].nextOfOwner;
            if (name == null || _slots[slot].name == name) Drop(slot);
            slot = next;
        }
    }

    public bool IsPending(Behaviour owner, string? name)
    {
        if (!_owners.TryGetValue(owner, out var calls)) return false;
        if (name == null) return true;
        for (int slot = calls.first; slot >= 0; slot = _slots[slot].nextOfOwner)
            if (_slots[slot].name == name) return true;
        return false;
    }

    /// <summary>Runs every call due by now, including calls made by those calls that are already due.</summary>
    public void RunDue()
    {
        double now = _time.timeAsDouble;
        while (_heapCount > 0)
        {
            int slot = _heap[0];
            ref var call = ref _slots[slot];
            if (call.due > now) break;
            var owner = call.owner!;
            if (owner.isDestroyPending || owner.gameObject.isDestroyed)
            {
                HeapRemoveAt(0);
                _setAside.Add(slot);
                continue;
            }

            var method = call.method;
            if (call.repeatRate > 0f)
            {
                call.due += call.repeatRate;
                call.order = _nextOrder++;
                SiftDown(0);
            }
            else
            {
                Drop(slot);
            }
            Call(owner, method);
        }

        // Slots set aside may have been dropped (and even reused) by the calls that ran since.
        foreach (int slot in _setAside)
            if (_slots[slot].owner != null && _slots[slot].heapIndex < 0) HeapPush(slot);
        _setAside.Clear();
    }

    /// <summary>Drops every call owned by a behaviour that is leaving the scene.</summary>
    public void RemoveOwner(Behaviour owner) => Cancel(owner, null);

    private int TakeSlot()
    {
        if (_freeSlot >= 0)
        {
            int free = _freeSlot;
            _freeSlot = _slots[free].nextOfOwner;
            return free;
        }
        if (_usedSlots == _slots.Length) Array.Resize(ref _slots, _slots.Length * 2);
        return _usedSlots++;
    }

    private void Drop(int slot)
    {
        ref var call = ref _slots[slot];
        if (call.heapIndex >= 0) HeapRemoveAt(call.heapIndex);
        UnlinkFromOwner(slot);
        call = default;
        call.heapIndex = -1;
        call.nextOfOwner = _freeSlot;
        _freeSlot = slot;
        _count--;
    }

    private void LinkToOwner(int slot, Behaviour owner)
    {
        ref var calls = ref CollectionsMarshal.GetValueRefOrAddDefault(_owners, owner, out bool existed);
        if (!existed) calls.first = -1;
        _slots[slot].prevOfOwner = -1;
        _slots[slot].nextOfOwner = calls.first;
        if (calls.first >= 0) _slots[calls.first].prevOfOwner = slot;
        calls.first = slot;
        calls.count++;
    }

    private void UnlinkFromOwner(int slot)
    {
        ref var call = ref _slots[slot];
        var owner = call.owner!;
        ref var calls = ref CollectionsMarshal.GetValueRefOrNullRef(_owners, owner);
        if (call.prevOfOwner >= 0) _slots[call.prevOfOwner].nextOfOwner = call.nextOfOwner;
        else calls.first = call.nextOfOwner;
        if (call.nextOfOwner >= 0) _slots[call.nextOfOwner].prevOfOwner = call.prevOfOwner;
        if (--calls.count == 0) _owners.Remove(owner);
    }

    private bool Before(int a, int b)
    {
        ref var x = ref _slots[a];
        ref var y = ref _slots[b];
        return x.due < y.due || (x.due == y.due && x.order < y.order);
    }

    private void HeapPush(int slot)
    {
        if (_heapCount == _heap.Length) Array.Resize(ref _heap, _heap.Length * 2);
        _heap[_heapCount] = slot;
        _slots[slot].heapIndex = _heapCount;
        SiftUp(_heapCount++);
    }

    private void HeapRemoveAt(int index)
    {
        int removed = _heap[index];
        _slots[removed].heapIndex = -1;
        int last = _heap[--_heapCount];
        if (index == _heapCount) return;
        Place(index, last);
        if (index > 0 && Before(last, _heap[(index - 1) / 2])) SiftUp(index);
        else SiftDown(index);
    }

    private void SiftUp(int index)
    {
        int slot = _heap[index];
        while (index > 0)
        {
            int parent = (index - 1) / 2;
            if (!Before(slot, _heap[parent])) break;
            Place(index, _heap[parent]);
            index = parent;
        }
        Place(index, slot);
    }

    private void SiftDown(int index)
    {
        int slot = _heap[index];
        while (true)
        {
            int child = 2 * index + 1;
            if (child >= _heapCount) break;
            if (child + 1 < _heapCount && Before(_heap[child + 1], _heap[child])) child++;
            if (!Before(_heap[child], slot)) break;
            Place(index, _heap[child]);
            index = child;
        }
        Place(index, slot);
    }

    private void Place(int index, int slot)
    {
        _heap[index] = slot;
        _slots[slot].heapIndex = index;
    }

    private static void Call(Behaviour owner, MethodInfo method)
    {
        try
        {
            method.Invoke(owner, null);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }

    private static MethodInfo Resolve(Type type, string name)
    {
        var method = Methods.GetOrAdd((type, name), static key =>
        {
            for (Type? t = key.Item1; t != null && t != typeof(Behaviour); t = t.BaseType)
            {
                var m = t.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
                if (m != null) return m;
            }
            return null;
        });
        return method ?? throw new ArgumentException($"{type.Name} has no parameterless method named '{name}' to invoke", nameof(name));
    }
}
