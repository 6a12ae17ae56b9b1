using System.Numerics;
using HideSeek.Game.Content.Maps;

namespace HideSeek.Game.Editor;

/// <summary>
/// The map being edited: its current state, the undo history, the selection and the clipboard, and every edit
/// a designer makes (place, move, turn, resize, delete, paste, a property). Each edit is one undo step; a drag
/// is one step however many frames it lasts. Nothing here draws or reads a device: the window drives it.
/// </summary>
public sealed class MapEditor
{
    /// <summary>Undo steps kept.</summary>
    public const int HistorySteps = 500;

    private readonly HashSet<int> _selection = [];
    private List<MapItem> _clipboard = [];
    private MapState? _dragStart;
    private string _savedText;

    /// <summary>An editor on <paramref name="state"/>, saved as <paramref name="savedText"/> (null: never saved).</summary>
    public MapEditor(MapState state, string? savedText = null)
    {
        this.state = state;
        _savedText = savedText ?? "";
        history = new EditHistory(HistorySteps);
    }

    /// <summary>The map as it stands.</summary>
    public MapState state { get; private set; }
    /// <summary>Bumped by every change of the map, for the live check and the drawing caches.</summary>
    public int version { get; private set; }
    /// <summary>The undo and redo steps.</summary>
    public EditHistory history { get; }
    /// <summary>The ids of the selected objects.</summary>
    public IReadOnlyCollection<int> selection => _selection;
    /// <summary>True when the map's text differs from the last one saved.</summary>
    public bool unsaved => text != _savedText;
    /// <summary>The map's file text as it stands.</summary>
    public string text
    {
        get
        {
            if (_textVersion != version || _text is null) (_text, _textVersion) = (MapText.Write(state), version);
            return _text;
        }
    }

    private string? _text;
    private int _textVersion = -1;

    /// <summary>Marks the current text as saved.</summary>
    public void MarkSaved(string savedText) => _savedText = savedText;

    /// <summary>The selected objects, in map order.</summary>
    public IEnumerable<EditorObject> selected => state.objects.Where(o => _selection.Contains(o.id));

    /// <summary>The only selected object, or null.</summary>
    public EditorObject? single => _selection.Count == 1 ? selected.FirstOrDefault() : null;

    // ---- selection

    /// <summary>Selects only <paramref name="id"/> (nothing when null), or with <paramref name="toggle"/> adds or removes it.</summary>
    public void Select(int? id, bool toggle = false)
    {
        if (!toggle) _selection.Clear();
        if (id is not { } one) return;
        if (toggle && _selection.Contains(one)) _selection.Remove(one);
        else _selection.Add(one);
    }

    /// <summary>Selects these objects (added to the selection with <paramref name="add"/>).</summary>
    public void SelectMany(IEnumerable<int> ids, bool add)
    {
        if (!add) _selection.Clear();
        _selection.UnionWith(ids);
    }

    /// <summary>Selects every object.</summary>
    public void SelectAll() => SelectMany(state.objects.Select(o => o.id), add: false);

    // ---- edits

    /// <summary>Places a new <paramref name="kind"/> at (x, z), starting from <paramref name="template"/>'s members; selects it.</summary>
    public EditorObject Place(string kind, float x, float z, MapItem? template = null)
    {
        var item = NewItem(kind, x, z, template);
        var made = EditorObject.Made(item);
        Apply(state with { objects = [.. state.objects, made] });
        Select(made.id);
        return made;
    }

    /// <summary>Moves the selection by (dx, dz).</summary>
    public void MoveSelection(float dx, float dz) => ChangeSelected(item => ItemGeometry.Moved(item, dx, dz));

    /// <summary>Turns the selection by <paramref name="degrees"/>.</summary>
    public void TurnSelection(float degrees) => ChangeSelected(item => ItemGeometry.Turned(item, degrees));

    /// <summary>Changes the object <paramref name="id"/> to <paramref name="change"/>'s result.</summary>
    public void Change(int id, Func<MapItem, MapItem> change)
    {
        int i = state.IndexOf(id);
        if (i < 0) return;
        var changed = state.objects[i].With(change(state.objects[i].item));
        if (ReferenceEquals(changed, state.objects[i])) return;
        var objects = state.objects.ToList();
        objects[i] = changed;
        Apply(state with { objects = objects });
    }

    /// <summary>Changes every selected object with <paramref name="change"/>, as one step.</summary>
    public void ChangeSelected(Func<MapItem, MapItem> change)
    {
        bool any = false;
        var objects = state.objects.Select(o =>
        {
            if (!_selection.Contains(o.id)) return o;
            var changed = o.With(change(o.item));
            any |= !ReferenceEquals(changed, o);
            return changed;
        }).ToList();
        if (any) Apply(state with { objects = objects });
    }

    /// <summary>Changes the map's header (floor, darkness, collectible kind, colours).</summary>
    public void ChangeHeader(MapHeader header)
    {
        if (header == state.header) return;
        Apply(state with { header = header });
    }

    /// <summary>Deletes the selection.</summary>
    public void DeleteSelection()
    {
        if (_selection.Count == 0) return;
        Apply(state with { objects = state.objects.Where(o => !_selection.Contains(o.id)).ToList() });
        _selection.Clear();
    }

    /// <summary>Copies the selection to the editor's clipboard.</summary>
    public int CopySelection()
    {
        _clipboard = selected.Select(o => o.item).ToList();
        return _clipboard.Count;
    }

    /// <summary>Pastes the clipboard with its first placed object's position at (x, z), keeping the copies' spacing; selects the copies.</summary>
    public int Paste(float x, float z)
    {
        if (_clipboard.Count == 0) return 0;
        var anchor = _clipboard.Select(ItemGeometry.Position).FirstOrDefault(p => p is not null) ?? Vector2.Zero;
        var made = _clipboard.Select(item => EditorObject.Made(ItemGeometry.Moved(item, x - anchor.X, z - anchor.Y))).ToList();
        Apply(state with { objects = [.. state.objects, .. made] });
        SelectMany(made.Select(o => o.id), add: false);
        return made.Count;
    }

    // ---- drags: one undo step each

    /// <summary>Starts a drag: the edits until <see cref="EndDrag"/> are one step.</summary>
    public void BeginDrag() => _dragStart ??= state;

    /// <summary>True while a drag is under way.</summary>
    public bool dragging => _dragStart is not null;

    /// <summary>Ends the drag; it leaves one undo step when it changed the map.</summary>
    public void EndDrag()
    {
        if (_dragStart is not { } start) return;
        _dragStart = null;
        if (!ReferenceEquals(start, state)) history.Push(start);
    }

    // ---- history

    /// <summary>Undoes the last step; false when there is none.</summary>
    public bool Undo() => Restore(history.Undo(state));

    /// <summary>Redoes the last undone step; false when there is none.</summary>
    public bool Redo() => Restore(history.Redo(state));

    private bool Restore(MapState? next)
    {
        if (next is null) return false;
        state = next;
        version++;
        _selection.IntersectWith(state.objects.Select(o => o.id));
        return true;
    }

    private void Apply(MapState next)
    {
        if (_dragStart is null) history.Push(state);
        state = next;
        version++;
    }

    private static MapItem NewItem(string kind, float x, float z, MapItem? template)
    {
        var t = template ?? new MapItem(kind);
        float[]? at = t.at is { Length: 3 } a ? [x, a[1], z] : ItemPlaced(kind, t) ? [x, z] : null;
        return t with
        {
            kind = kind,
            at = at,
            to = t.to is { Length: 2 } to ? [x + to[0], z + to[1]] : t.to,
            path = t.path?.Select(p => new[] { x + p[0], z + p[1] }).ToArray(),
        };
    }

    // Everything stands somewhere but the counts and the paths.
    private static bool ItemPlaced(string kind, MapItem t) => t.path is null && t.count == 0 || t.at is not null;
}
