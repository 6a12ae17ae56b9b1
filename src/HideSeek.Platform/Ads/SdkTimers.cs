namespace HideSeek.Platform.Ads;

/// <summary>Actions due at a time on the SDK's clock, run in due order (then in the order added) by <see cref="RunDue"/>.
/// Not thread-safe: the SDK holds its lock around every call.</summary>
internal sealed class SdkTimers
{
    private readonly List<(double due, long order, Action action)> _pending = new();
    private readonly List<(double due, long order, Action action)> _ready = new();
    private long _order;

    public int count => _pending.Count;

    public void Add(double due, Action action) => _pending.Add((due, _order++, action));

    /// <summary>Takes out every action due at <paramref name="now"/>, in order, into <paramref name="due"/>.</summary>
    public void TakeDue(double now, List<Action> due)
    {
        _ready.Clear();
        for (int i = _pending.Count - 1; i >= 0; i--)
        {
            if (_pending[i].due > now) continue;
            _ready.Add(_pending[i]);
            _pending.RemoveAt(i);
        }
        _ready.Sort(static (a, b) => a.due != b.due ? a.due.CompareTo(b.due) : a.order.CompareTo(b.order));
        foreach (var item in _ready) due.Add(item.action);
    }

    public static void RunDue(List<Action> due)
    {
        foreach (var action in due) action();
        due.Clear();
    }
}
