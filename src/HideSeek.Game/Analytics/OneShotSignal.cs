namespace HideSeek.Game.Analytics;

/// <summary>A signal that fires at most once; after it completes, nothing fires again.</summary>
public sealed class OneShotSignal
{
    private readonly List<Action> _subscribers = new();

    /// <summary>True once fired or completed.</summary>
    public bool isCompleted { get; private set; }

    /// <summary>Calls <paramref name="handler"/> when the signal fires.</summary>
    public void Subscribe(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!isCompleted) _subscribers.Add(handler);
    }

    /// <summary>Calls every subscriber, unless the signal already completed.</summary>
    public void Fire()
    {
        if (isCompleted) return;
        foreach (var handler in _subscribers.ToArray()) handler();
    }

    /// <summary>Ends the signal: subscribers are dropped and it never fires again.</summary>
    public void Complete()
    {
        isCompleted = true;
        _subscribers.Clear();
    }
}
