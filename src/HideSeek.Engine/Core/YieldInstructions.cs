namespace HideSeek.Engine.Core;

/// <summary>Yield to resume after a number of seconds of game time (frozen while the time scale is 0).</summary>
public sealed class WaitForSeconds
{
    /// <summary>The wait in game seconds.</summary>
    public float seconds { get; }
    /// <summary>A wait of <paramref name="seconds"/> game seconds; the object can be yielded again.</summary>
    public WaitForSeconds(float seconds) => this.seconds = seconds;
}

/// <summary>Yield to resume after a number of seconds of real time (runs on while the time scale is 0).</summary>
public sealed class WaitForSecondsRealtime
{
    /// <summary>The wait in real seconds.</summary>
    public float seconds { get; }
    /// <summary>A wait of <paramref name="seconds"/> real seconds.</summary>
    public WaitForSecondsRealtime(float seconds) => this.seconds = seconds;
}

/// <summary>Yield to resume after the frame has been rendered.</summary>
public sealed class WaitForEndOfFrame
{
}

/// <summary>Yield to resume on the first frame the condition holds (checked each frame after updates).</summary>
public sealed class WaitUntil
{
    internal readonly Func<bool> predicate;
    /// <summary>A wait that ends when <paramref name="predicate"/> returns true.</summary>
    public WaitUntil(Func<bool> predicate) => this.predicate = predicate;
}

/// <summary>Yield to resume on the first frame the condition no longer holds.</summary>
public sealed class WaitWhile
{
    internal readonly Func<bool> predicate;
    /// <summary>A wait that ends when <paramref name="predicate"/> returns false.</summary>
    public WaitWhile(Func<bool> predicate) => this.predicate = predicate;
}
