using System.Collections;

namespace HideSeek.Engine.Core;

/// <summary>Steps a scene's routines: after updates for frame, time and condition waits, after rendering
/// for end-of-frame waits.</summary>
internal sealed class CoroutineRunner
{
    private readonly Time _time;
    private readonly List<Coroutine> _running = new();

    public CoroutineRunner(Time time) => _time = time;

    /// <summary>How many routines are running.</summary>
    public int count => _running.Count;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var coroutine = new Coroutine(owner);
        if (owner.isRemoved || !owner.gameObject.activeInHierarchy)
        {
            Log.Error($"routine not started: '{owner.gameObject.name}' is inactive or destroyed");
            coroutine.Finish();
            return coroutine;
        }
        (owner.routines ??= new List<Coroutine>()).Add(coroutine);
        coroutine.stack.Push(routine);
        _running.Add(coroutine);
        Advance(coroutine);
        return coroutine;
    }

    public void Stop(Coroutine coroutine)
    {
        coroutine.Finish();
        coroutine.owner?.routines?.Remove(coroutine);
    }

    /// <summary>Resumes every routine whose frame, time or condition wait is over.</summary>
    public void RunFrameWaits()
    {
        int frame = _time.frameCount;
        // Routines started during this pass already ran to their first yield; skip them this pass.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _running[i];
            if (c.isDone || IsOwnerLeaving(c) || !IsReady(c, frame)) continue;
            Advance(c);
        }
        Compact();
    }

    /// <summary>Resumes every routine waiting for the end of the frame.</summary>
    public void RunEndOfFrame()
    {
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _running[i];
            if (!c.isDone && !IsOwnerLeaving(c) && c.wait == Coroutine.Wait.EndOfFrame) Advance(c);
        }
        Compact();
    }

    // A destroyed owner's routines stop at once, though it leaves the scene only at the end of the frame.
    private static bool IsOwnerLeaving(Coroutine c) =>
        c.owner != null && (c.owner.isDestroyPending || c.owner.gameObject.isDestroyed);

    private bool IsReady(Coroutine c, int frame) => c.wait switch
    {
        Coroutine.Wait.NextFrame => frame > c.yieldFrame,
        Coroutine.Wait.GameTime => _time.timeAsDouble >= c.resumeAt,
        Coroutine.Wait.RealTime => _time.unscaledTimeAsDouble >= c.resumeAt,
        Coroutine.Wait.Until => c.predicate!(),
        Coroutine.Wait.While => !c.predicate!(),
        Coroutine.Wait.Routine => c.awaited!.isDone,
        _ => false,
    };

    /// <summary>Steps the routine until it yields something to wait for, or ends.</summary>
    private void Advance(Coroutine c)
    {
        while (!c.isDone && c.stack.Count > 0)
        {
            var top = c.stack.Peek();
            if (!top.MoveNext())
            {
                // A nested routine ended: its parent continues at once.
                c.stack.Pop();
                continue;
            }
            if (c.isDone) return; // stopped from inside its own step
            if (Await(c, top.Current)) return;
        }
        if (!c.isDone) Stop(c);
    }

    /// <summary>Records what the routine waits for; false when the yield means "keep going now".</summary>
    private bool Await(Coroutine c, object? yielded)
    {
        c.predicate = null;
        c.awaited = null;
        c.yieldFrame = _time.frameCount;
        switch (yielded)
        {
            case null:
                c.wait = Coroutine.Wait.NextFrame;
                return true;
            case WaitForSeconds w:
                c.wait = Coroutine.Wait.GameTime;
                c.resumeAt = _time.timeAsDouble + w.seconds;
                return true;
            case WaitForSecondsRealtime w:
                c.wait = Coroutine.Wait.RealTime;
                c.resumeAt = _time.unscaledTimeAsDouble + w.seconds;
                return true;
            case WaitForEndOfFrame:
                c.wait = Coroutine.Wait.EndOfFrame;
                return true;
            case WaitUntil w:
                if (w.predicate()) return false;
                c.wait = Coroutine.Wait.Until;
                c.predicate = w.predicate;
                return true;
            case WaitWhile w:
                if (!w.predicate()) return false;
                c.wait = Coroutine.Wait.While;
                c.predicate = w.predicate;
                return true;
            case IEnumerator nested:
                c.stack.Push(nested);
                return false;
            case Coroutine other:
                if (other.isDone) return false;
                c.wait = Coroutine.Wait.Routine;
                c.awaited = other;
                return true;
            default:
                // Anything else waits one frame, as engines usually treat unknown yields.
                c.wait = Coroutine.Wait.NextFrame;
                return true;
        }
    }

    private void Compact()
    {
        _running.RemoveAll(static c => c.isDone);
    }
}
