using System.Collections.Concurrent;
using HideSeek.Engine.Core;

namespace HideSeek.Platform.Ads;

/// <summary>
/// The SDK's own thread: every notification handler runs here, one after another, in the order posted.
/// A handler that throws is logged and the thread goes on, as vendor SDKs do. Held back, the thread runs
/// nothing until <see cref="WaitIdle"/> lets it, so the notifications of a frame are handled between
/// frames rather than whenever the thread gets to them.
/// </summary>
internal sealed class NotificationThread : IDisposable
{
    private readonly BlockingCollection<Action> _queue = new();
    private readonly Thread _thread;
    private readonly object _idleLock = new();
    private readonly List<Action>? _held;
    private int _outstanding;

    /// <summary>A started thread; with <paramref name="heldBack"/>, notifications wait for <see cref="WaitIdle"/>.</summary>
    public NotificationThread(bool heldBack = false)
    {
        if (heldBack) _held = new List<Action>();
        _thread = new Thread(Run) { IsBackground = true, Name = "Mediation SDK notifications" };
        _thread.Start();
    }

    /// <summary>The thread's managed id, so tests can tell where a call ran.</summary>
    public int threadId => _thread.ManagedThreadId;

    public void Post(Action notification)
    {
        lock (_idleLock)
        {
            _outstanding++;
            if (_held != null)
            {
                _held.Add(notification);
                return;
            }
        }
        Hand(notification);
    }

    /// <summary>Blocks until every notification posted so far (and every one those handlers posted) has been handled.</summary>
    public void WaitIdle()
    {
        lock (_idleLock)
        {
            while (true)
            {
                if (_held is { Count: > 0 })
                {
                    foreach (var notification in _held) Hand(notification);
                    _held.Clear();
                }
                if (_outstanding <= 0 || _queue.IsAddingCompleted) return;
                Monitor.Wait(_idleLock);
            }
        }
    }

    private void Hand(Action notification)
    {
        try { _queue.Add(notification); }
        catch (InvalidOperationException) { Done(); } // shut down: nothing will be delivered any more
    }

    private void Run()
    {
        foreach (var notification in _queue.GetConsumingEnumerable())
        {
            try { notification(); }
            catch (Exception e) { Log.Error($"a mediation notification handler threw: {e}"); }
            finally { Done(); }
        }
    }

    private void Done()
    {
        lock (_idleLock)
        {
            _outstanding--;
            Monitor.PulseAll(_idleLock);
        }
    }

    public void Dispose()
    {
        _queue.CompleteAdding();
        _thread.Join();
        lock (_idleLock) Monitor.PulseAll(_idleLock);
        _queue.Dispose();
    }
}
