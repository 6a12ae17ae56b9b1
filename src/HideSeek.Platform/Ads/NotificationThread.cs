using System.Collections.Concurrent;
using HideSeek.Engine.Core;

namespace HideSeek.Platform.Ads;

/// <summary>
/// The SDK's own thread: every notification handler runs here, one after another, in the order posted.
/// A handler that throws is logged and the thread goes on, as vendor SDKs do.
/// </summary>
internal sealed class NotificationThread : IDisposable
{
    private readonly BlockingCollection<Action> _queue = new();
    private readonly Thread _thread;
    private readonly object _idleLock = new();
    private int _outstanding;

    public NotificationThread()
    {
        _thread = new Thread(Run) { IsBackground = true, Name = "Mediation SDK notifications" };
        _thread.Start();
    }

    /// <summary>The thread's managed id, so tests can tell where a call ran.</summary>
    public int threadId => _thread.ManagedThreadId;

    public void Post(Action notification)
    {
        lock (_idleLock) _outstanding++;
        try { _queue.Add(notification); }
        catch (InvalidOperationException) { Done(); } // shut down: nothing will be delivered any more
    }

    /// <summary>Blocks until every notification posted so far has been handled.</summary>
    public void WaitIdle()
    {
        lock (_idleLock)
            while (_outstanding > 0 && !_queue.IsAddingCompleted) Monitor.Wait(_idleLock);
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
