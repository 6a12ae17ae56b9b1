using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace HideSeek.Engine.Core;

/// <summary>
/// Delayed calls by name, owned by a behaviour, due in game time. Due calls run in due-time order
/// (ties in the order they were made) once per frame, after updates.
/// </summary>
internal sealed class Scheduler
{
    private struct PendingCall
    {
        public Behaviour owner;
        public string name;
        public MethodInfo method;
        public double due;
        public float repeatRate;
        public long order;
    }

    // Method lookups are pure functions of a type and a name, so one cache serves every scene.
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    private readonly Time _time;
    private readonly List<PendingCall> _calls = new();
    private long _nextOrder;

    public Scheduler(Time time) => _time = time;

    /// <summary>How many calls are pending.</summary>
    public int count => _calls.Count;

    public void Add(Behaviour owner, string name, float seconds, float repeatRate)
    {
        if (owner.isRemoved || owner.gameObject.isDestroyed) return;
        if (!float.IsFinite(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a delay must be a finite number");
        var method = Resolve(owner.GetType(), name);
        _calls.Add(new PendingCall
        {
            owner = owner,
            name = name,
            method = method,
            due = _time.timeAsDouble + Math.Max(0f, seconds),
            repeatRate = repeatRate,
            order = _nextOrder++,
        });
    }

    public void Cancel(Behaviour owner, string? name)
    {
        // A loop rather than RemoveAll: a predicate capturing the owner would allocate on every cancel.
        int kept = 0;
        for (int i = 0; i < _calls.Count; i++)
        {
            var c = _calls[i];
            if (c.owner == owner && (name == null || c.name == name)) continue;
            _calls[kept++] = c;
        }
        _calls.RemoveRange(kept, _calls.Count - kept);
    }

    public bool IsPending(Behaviour owner, string? name)
    {
        foreach (var c in _calls)
            if (c.owner == owner && (name == null || c.name == name)) return true;
        return false;
    }

    /// <summary>Runs every call due by now, including calls made by those calls that are already due.</summary>
    public void RunDue()
    {
        double now = _time.timeAsDouble;
        while (true)
        {
            int next = -1;
            for (int i = 0; i < _calls.Count; i++)
            {
                var c = _calls[i];
                if (c.due > now || c.owner.isDestroyPending || c.owner.gameObject.isDestroyed) continue;
                if (next < 0 || c.due < _calls[next].due || (c.due == _calls[next].due && c.order < _calls[next].order)) next = i;
            }
            if (next < 0) return;

            var call = _calls[next];
            if (call.repeatRate > 0f)
            {
                call.due += call.repeatRate;
                call.order = _nextOrder++;
                _calls[next] = call;
            }
            else
            {
                _calls.RemoveAt(next);
            }
            Call(call.owner, call.method);
        }
    }

    /// <summary>Drops every call owned by a behaviour that is leaving the scene.</summary>
    public void RemoveOwner(Behaviour owner) => Cancel(owner, null);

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
