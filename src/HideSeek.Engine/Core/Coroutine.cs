using System.Collections;

namespace HideSeek.Engine.Core;

/// <summary>A running routine: an iterator stepped by the scene, owned by a behaviour.
/// Yield it from another routine to wait for it to finish.</summary>
public sealed class Coroutine
{
    internal enum Wait { None, NextFrame, GameTime, RealTime, Until, While, EndOfFrame, Routine }

    internal readonly Stack<IEnumerator> stack = new(2);
    internal Wait wait;
    internal double resumeAt;
    internal int yieldFrame;
    internal Func<bool>? predicate;
    internal Coroutine? awaited;

    internal Coroutine(Behaviour? owner) => this.owner = owner;

    /// <summary>The behaviour that owns the routine.</summary>
    public Behaviour? owner { get; }
    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool isDone { get; private set; }

    internal void Finish()
    {
        isDone = true;
        stack.Clear();
        predicate = null;
        awaited = null;
    }
}
