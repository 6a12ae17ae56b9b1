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
            count = exact();
            WaitForPosts(count);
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

    /// <summary>For a replay: when set, each <see cref="RunPending"/> runs exactly this many items, waiting a
    /// while for work the other threads have not posted yet, so it lands in the frame it landed in when recorded.</summary>
    public Func<int>? runExactly { get; set; }

    // Work from other threads arrives when it arrives; a replay cannot wait for ever for work that is not coming.
    private static readonly TimeSpan PostWaitLimit = TimeSpan.FromSeconds(10);

    private void WaitForPosts(int count)
    {
        if (_pending.Count >= count) return;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        var spin = new SpinWait();
        while (_pending.Count < count && waited.Elapsed < PostWaitLimit) spin.SpinOnce(sleep1Threshold: 20);
    }
}
