namespace HideSeek.Platform.Timing;

/// <summary>
/// The services on the game's clock: a delay ends, and queued work runs, when the frame loop moves the clock
/// past it with <see cref="Advance"/>, on the loop's thread, in due order and then in the order asked. So a
/// service's answer lands on the same frame on every run of the same seed, however busy the machine is.
/// </summary>
public sealed class FrameServiceClock : TimeProvider, IServiceClock
{
    private readonly object _lock = new();
    private readonly DateTimeOffset _start;
    private readonly List<(double due, long order, Action run)> _pending = new();
    private readonly List<(double due, long order, Action run)> _ready = new();
    private double _now;
    private long _order;

    /// <summary>A clock that reads <paramref name="start"/> at its first frame.</summary>
    public FrameServiceClock(DateTimeOffset start) => _start = start;

    /// <summary>Seconds of the game's real time since the clock started.</summary>
    public double now { get { lock (_lock) return _now; } }

    /// <summary>Delays and work not yet run.</summary>
    public int pendingCount { get { lock (_lock) return _pending.Count; } }

    /// <inheritdoc/>
    public TimeProvider time => this;

    /// <inheritdoc/>
    public override DateTimeOffset GetUtcNow() => _start + TimeSpan.FromSeconds(now);

    /// <inheritdoc/>
    public Task Delay(TimeSpan delay)
    {
        var done = new TaskCompletionSource();
        Schedule(Math.Max(0, delay.TotalSeconds), () => done.SetResult());
        return done.Task;
    }

    /// <inheritdoc/>
    public Task<T> Run<T>(Func<T> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        var done = new TaskCompletionSource<T>();
        Schedule(0, () =>
        {
            try { done.SetResult(work()); }
            catch (Exception e) { done.SetException(e); }
        });
        return done.Task;
    }

    /// <summary>Moves the clock to <paramref name="seconds"/> and runs what fell due, including what that
    /// work asked for that is due by then. Continuations of the completed tasks run here too.</summary>
    public void Advance(double seconds)
    {
        // Continuations run inline only on a thread with no synchronization context of its own; without this a
        // caller's context would send them to the thread pool, to land whenever it gets to them.
        var context = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        try { RunDue(seconds); }
        finally { SynchronizationContext.SetSynchronizationContext(context); }
    }

    private void RunDue(double seconds)
    {
        while (true)
        {
            lock (_lock)
            {
                if (seconds > _now) _now = seconds;
                _ready.Clear();
                for (int i = _pending.Count - 1; i >= 0; i--)
                {
                    if (_pending[i].due > _now) continue;
                    _ready.Add(_pending[i]);
                    _pending.RemoveAt(i);
                }
                if (_ready.Count == 0) return;
                _ready.Sort(static (a, b) => a.due != b.due ? a.due.CompareTo(b.due) : a.order.CompareTo(b.order));
            }
            // Outside the lock: the work and its continuations may ask for more.
            foreach (var item in _ready.ToArray()) item.run();
        }
    }

    private void Schedule(double delaySeconds, Action run)
    {
        lock (_lock) _pending.Add((_now + delaySeconds, _order++, run));
    }
}
