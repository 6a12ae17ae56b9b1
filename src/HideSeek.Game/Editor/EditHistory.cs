namespace HideSeek.Game.Editor;

/// <summary>
/// Undo and redo over whole map states: an edit pushes the state before it, so undoing every step returns
/// the very state (and so the very text) the map started from. The oldest steps fall off past <see cref="limit"/>.
/// </summary>
public sealed class EditHistory(int limit)
{
    private readonly LinkedList<MapState> _undo = new();
    private readonly Stack<MapState> _redo = new();

    /// <summary>How many steps are kept.</summary>
    public int limit { get; } = limit;
    /// <summary>Steps that can be undone.</summary>
    public int undoCount => _undo.Count;
    /// <summary>Steps that can be redone.</summary>
    public int redoCount => _redo.Count;

    /// <summary>Remembers <paramref name="before"/> as the state an edit left; redo is lost.</summary>
    public void Push(MapState before)
    {
        _undo.AddLast(before);
        if (_undo.Count > limit) _undo.RemoveFirst();
        _redo.Clear();
    }

    /// <summary>The state before <paramref name="current"/>, or null when there is none.</summary>
    public MapState? Undo(MapState current)
    {
        if (_undo.Last is not { } last) return null;
        _undo.RemoveLast();
        _redo.Push(current);
        return last.Value;
    }

    /// <summary>The state an undo left, or null when there is none.</summary>
    public MapState? Redo(MapState current)
    {
        if (!_redo.TryPop(out var next)) return null;
        _undo.AddLast(current);
        return next;
    }
}
