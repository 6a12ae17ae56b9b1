using System.Collections.Concurrent;

namespace HideSeek.Engine.Core;

/// <summary>
/// Work handed to the main thread from other threads (vendor callbacks, finished tasks). Any thread may
/// post; the scene runs what was posted once per frame, in posting order, after its delayed calls. As a
/// synchronization context it also brings <c>await</c> continuations back to the main thread.
/// </summary>
public sealed class MainThreadQueue : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback callback, object? state)> _pending = new();

    /// <summary>How many posted items wait for the next frame.</summary>
    public int pendingCount => _pending.Count;

    /// <summary>Runs <paramref name="action"/> on the main thread in the next frame.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _pending.Enqueue((static s => ((Action)s!)(), action));
    }

    /// <inheritdoc/>
    public override void Post(SendOrPostCallback d, object? state) => _pending.Enqueue((d, state));

    /// <inheritdoc/>
    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("the main thread runs posted work once per frame; post it instead");

    /// <inheritdoc/>
    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs everything posted before this call; work posted while it runs waits for the next frame.</summary>
    public int RunPending()
    {
        int count = _pending.Count, ran = 0;
        if (runExactly is { } exact)
        {
            (count, var wait) = exact();
            WaitForPosts(count, wait);
        }
        if (count == 0)
        {
            lastRunCount = 0;
            return 0;
        }
        var previous = Current;
        SetSynchronizationContext(this);
        try
        {
            while (ran < count && _pending.TryDequeue(out var item))
            {
                ran++;
                item.callback(item.state);
            }
        }
        finally
        {
            SetSynchronizationContext(previous);
        }
        lastRunCount = ran;
        return ran;
    }

    /// <summary>How many posted items the last <see cref="RunPending"/> ran (a recording keeps it per frame).</summary>
    public int lastRunCount { get; private set; }

    /// <summary>For a replay: when set, each <see cref="RunPending"/> runs exactly the given number of items,
    /// waiting up to the given time (and within <see cref="postWaitBudget"/>) for work other threads have not
    /// posted yet, so it lands in the frame it landed in when recorded.</summary>
    public Func<(int count, TimeSpan wait)>? runExactly { get; set; }

    /// <summary>How long, in all, <see cref="runExactly"/> may still wait for posts: a damaged or foreign
    /// recording that asks for work that never comes slows its playback by no more than this.</summary>
    public TimeSpan postWaitBudget { get; set; }

    private void WaitForPosts(int count, TimeSpan wait)
    {
        if (_pending.Count >= count) return;
        var limit = wait < postWaitBudget ? wait : postWaitBudget;
        if (limit <= TimeSpan.Zero) return;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        var spin = new SpinWait();
        while (_pending.Count < count && waited.Elapsed < limit) spin.SpinOnce(sleep1Threshold: 20);
        postWaitBudget -= waited.Elapsed;
    }
}
