namespace HideSeek.Engine.UI;

/// <summary>A list of handlers called in the order they were added (a button's click).</summary>
public sealed class UiEvent
{
    private readonly List<Action> _handlers = new();

    /// <summary>How many handlers are attached.</summary>
    public int count => _handlers.Count;

    /// <summary>Adds a handler.</summary>
    public void AddListener(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        _handlers.Add(handler);
    }

    /// <summary>Removes one attachment of a handler; nothing if it is not attached.</summary>
    public void RemoveListener(Action handler) => _handlers.Remove(handler);

    /// <summary>Removes every handler.</summary>
    public void RemoveAllListeners() => _handlers.Clear();

    /// <summary>Calls every handler. Handlers added or removed during the call take effect next time.</summary>
    public void Invoke()
    {
        if (_handlers.Count == 0) return;
        if (_handlers.Count == 1) { _handlers[0](); return; }
        foreach (var handler in _handlers.ToArray()) handler();
    }
}
