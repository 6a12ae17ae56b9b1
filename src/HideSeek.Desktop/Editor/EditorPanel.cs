/*
 * Draws the right-hand panel and turns clicks and typed keys into edits of the map. Draw records
 * the rectangle of each field and problem row it paints, and Click looks the mouse up in those
 * lists, so a click is matched against the rows last drawn. A clicked field copies its value into
 * a text buffer; from then on EditorWindow sends the keys to Keys, until Enter, Tab or Escape
 * settles the field. Edits go through MapEditor, and the text returned by Click and Keys becomes
 * the window's status.
 */
using System.Globalization;
using System.Numerics;
using HideSeek.Game.Content.Maps;
using HideSeek.Game.Editor;
using Raylib_cs;

namespace HideSeek.Desktop.Editor;

/// <summary>
/// The right-hand panel: the selected object's fields with the ranges the content check allows (click one,
/// type, Enter), or the map's record and counts when nothing is selected; below, the live check's problems,
/// each of which selects its object when clicked.
/// </summary>
internal sealed class EditorPanel(EditorSession session)
{
    private const int RowHeight = 20, Text = 14;
    /// <summary>
    /// Filled by Row in drawing order, with the field's index and whether it belongs to the map's
    /// header or to an object.
    /// </summary>
    private readonly List<(Rectangle area, int field, bool header)> _fieldRows = [];
    private readonly List<(Rectangle area, MapProblem problem)> _problemRows = [];
    private int _field = -1;          // the field being typed into; the colour is the one past the numbers
    /// <summary>
    /// An id and not a list position, because the object may move in the list or disappear while
    /// its value is being typed. It has no meaning while _header is true.
    /// </summary>
    private int _fieldObject;
    private bool _header;             // typing into one of the map's own fields
    private string _buffer = "";

    /// <summary>True while a field takes the keys.</summary>
    public bool editing => _field >= 0;

    public void Draw(int x, int height)
    {
        // Both lists must be emptied before drawing, or clicks would also match rows of earlier
        // frames.
        _fieldRows.Clear();
        _problemRows.Clear();
        Raylib.DrawRectangle(x, EditorWindow.BarHeight, EditorWindow.PanelWidth, height - EditorWindow.BarHeight, new Color(36, 38, 44, 255));
        int y = EditorWindow.BarHeight + 8;
        var editor = session.editor;
        if (editor.single is { } one) y = Fields(x, y, one, editor.state.header.floor);
        else if (editor.selection.Count > 1) y = Line(x, y, $"{editor.selection.Count} objects selected", Color.RayWhite) + RowHeight;
        else y = Summary(x, y);

        y += 8;
        // The order matters: a check that is out of date hides its result, and a failure of the
        // check itself comes before the count of problems.
        string title = !session.checkCurrent ? "problems (checking...)" : session.check.failure is { } f ? f : session.check.problems.Count == 0 ? "no problems: the map is playable" : session.check.problems.Count == 1 ? "1 problem" : $"{session.check.problems.Count} problems";
        y = Line(x, y, title, session.checkCurrent && session.check.problems.Count == 0 ? new Color(120, 220, 120, 255) : new Color(255, 140, 120, 255));
        // The last result stays listed while a new check runs, so it may name an object that is
        // gone; IndexOf is then negative and the line reads "map: ".
        foreach (var p in session.check.problems)
        {
            if (y > height - RowHeight * 2) break;
            // The height of 52 fits Wrapped's limit below: three lines of 16 pixels and its gap of
            // 4. Raising the limit needs a taller area and a larger step.
            var area = new Rectangle(x + 4, y, EditorWindow.PanelWidth - 8, 52);
            if (p.objectId is { } id && editor.selection.Contains(id)) Raylib.DrawRectangleRec(area, new Color(80, 60, 20, 255));
            string where = p.objectId is { } o && editor.state.IndexOf(o) is var i and >= 0 ? $"{editor.state.objects[i].item.kind} #{i}: " : "map: ";
            Wrapped(x + 8, y + 2, where + p.rule, EditorWindow.PanelWidth - 16, 3);
            _problemRows.Add((area, p));
            y += 54;
        }
    }

    /// <summary>A click in the panel: a field starts taking keys, a problem selects its object; returns what to say, if anything.</summary>
    public string? Click(Vector2 mouse, MapEditor editor, EditorView view)
    {
        foreach (var (area, field, header) in _fieldRows)
        {
            if (!Raylib.CheckCollisionPointRec(mouse, area)) continue;
            _header = header;
            _field = field;
            // Starting another field overwrites the buffer, so text not yet entered is dropped
            // without being applied.
            if (header) _buffer = Number(ItemProperties.Of(editor.state.header)[field]);
            else if (editor.single is { } one)
            {
                _fieldObject = one.id;
                _buffer = Value(one.item, field, editor.state.header.floor);
            }
            else { _field = -1; return null; }
            return "type a value, Enter sets it, Esc cancels";
        }
        foreach (var (area, problem) in _problemRows)
            if (Raylib.CheckCollisionPointRec(mouse, area))
            {
                // A problem of the map as a whole has no object id, and the null passed on is the
                // same call that deselects elsewhere.
                editor.Select(problem.objectId);
                if (problem.point is { } p) view.center = p;
                return problem.rule;
            }
        return null;
    }

    /// <summary>The keys for the field being typed into; returns what to say, if anything.</summary>
    public string? Keys(MapEditor editor)
    {
        // Raylib queues typed characters and returns 0 when the queue is empty, so the loop takes
        // in several that arrive within one frame. Printable ASCII is kept, up to 24 characters.
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c is >= 32 and < 127 && _buffer.Length < 24) _buffer += (char)c;
        if ((Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) && _buffer.Length > 0) _buffer = _buffer[..^1];
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) { _field = -1; return "not changed"; }
        bool tab = Raylib.IsKeyPressed(KeyboardKey.Tab);
        if (!Raylib.IsKeyPressed(KeyboardKey.Enter) && !Raylib.IsKeyPressed(KeyboardKey.KpEnter) && !tab) return null;
        if (_header) return HeaderKeys(editor, tab);
        int i = editor.state.IndexOf(_fieldObject);
        // The object may have been removed since the field was opened; typing ends without a
        // message.
        if (i < 0) { _field = -1; return null; }
        var item = editor.state.objects[i].item;
        var fields = ItemProperties.Of(item, editor.state.header.floor);
        string? said;
        // Indexes below the count are numeric fields; the index equal to the count is the colour
        // row that Fields adds at the end.
        if (_field < fields.Count)
        {
            var (changed, refusal) = fields[_field].Apply(item, _buffer.Trim());
            // After a refusal _field and _buffer stay as they are, so the value can be corrected
            // and entered again.
            if (changed is null) return refusal;
            editor.Change(_fieldObject, _ => changed);
            said = $"{fields[_field].label} set to {_buffer.Trim()}";
        }
        else
        {
            string colour = _buffer.Trim();
            if (colour.Length > 0 && ItemProperties.ColourProblem(colour) is { } problem) return problem;
            // Empty text stores null, which Fields shows as "(theme)"; a colour is stored in
            // capitals.
            editor.Change(_fieldObject, it => it with { color = colour.Length == 0 ? null : colour.ToUpperInvariant() });
            said = colour.Length == 0 ? "colour from the theme" : $"colour set to {colour}";
        }
        // The next index is taken before the field is closed. With five numeric fields, Tab on
        // index 4 opens the colour at 5, and Tab there gives 6, which is past the limit and ends
        // typing. The count is read again from the changed object.
        int next = _field + 1;
        _field = -1;
        if (tab && editor.single is { } one && next <= ItemProperties.Of(one.item, editor.state.header.floor).Count)
        {
            _field = next;
            _buffer = Value(one.item, next, editor.state.header.floor);
        }
        return said;
    }

    /// <summary>
    /// Works like the object branch of Keys, but the header has no colour row, so the next index
    /// must be strictly below the count.
    /// </summary>
    private string? HeaderKeys(MapEditor editor, bool tab)
    {
        var fields = ItemProperties.Of(editor.state.header);
        var (changed, refusal) = fields[_field].Apply(editor.state.header, _buffer.Trim());
        if (changed is null) return refusal;
        editor.ChangeHeader(changed);
        // Composed before _field moves on, or it would name the next field's label.
        string said = $"{fields[_field].label} set to {_buffer.Trim()}";
        _field = tab && _field + 1 < fields.Count ? _field + 1 : -1;
        if (_field >= 0) _buffer = Number(fields[_field]);
        return said;
    }

    /// <summary>
    /// Whole fields are cast to int so that they open without decimals.
    /// </summary>
    private static string Number<T>(PropertyField<T> field) =>
        field.whole ? ((int)field.value).ToString(CultureInfo.InvariantCulture) : MapText.Number(field.value);

    /// <summary>
    /// Paints one field and registers its area for Click, then returns the y for the next row, 22
    /// pixels further down. While typing, the buffer with a trailing underscore as caret replaces
    /// the stored value.
    /// </summary>
    private int Row(int x, int y, string label, string value, string range, bool typing, int field, bool header)
    {
        var area = new Rectangle(x + 4, y, EditorWindow.PanelWidth - 8, RowHeight);
        Raylib.DrawRectangleRec(area, typing ? new Color(70, 70, 30, 255) : new Color(44, 46, 54, 255));
        Raylib.DrawText(label, x + 10, y + 3, Text, Color.LightGray);
        Raylib.DrawText(typing ? _buffer + "_" : value, x + 110, y + 3, Text, Color.RayWhite);
        Raylib.DrawText(range, x + 210, y + 3, 12, Color.Gray);
        _fieldRows.Add((area, field, header));
        return y + RowHeight + 2;
    }

    private int Fields(int x, int y, EditorObject o, float[] floor)
    {
        y = Line(x, y, $"{o.item.kind}  (#{session.editor.state.IndexOf(o.id)})", new Color(255, 200, 0, 255));
        var fields = ItemProperties.Of(o.item, floor);
        // Runs one past the numeric fields to add the colour row.
        for (int f = 0; f <= fields.Count; f++)
        {
            // Needs all three tests, because the same index also exists in the header's list and
            // on other objects.
            bool typing = !_header && _field == f && _fieldObject == o.id;
            string value = Value(o.item, f, floor);
            if (f == fields.Count && value.Length == 0) value = "(theme)";
            y = f < fields.Count
                ? Row(x, y, fields[f].label, value, fields[f].range, typing, f, header: false)
                : Row(x, y, "color", value, "#RRGGBB", typing, f, header: false);
        }
        return y;
    }

    private int Summary(int x, int y)
    {
        var t = session.tuning;
        var state = session.editor.state;
        y = Line(x, y, $"map {session.name}{(session.mapIndex >= 0 ? $" (map {session.mapIndex})" : " (listed when saved)")}", new Color(255, 200, 0, 255));
        y = Line(x, y, $"floor {MapText.Number(state.header.floor[0])} x {MapText.Number(state.header.floor[1])} m, {state.header.typeObj}{(state.header.isLightOff ? ", dark" : "")}", Color.RayWhite);
        y = Line(x, y, $"bounds x {MapText.Number(t.maxLeft)}..{MapText.Number(t.maxRight)}, z {MapText.Number(t.maxDown)}..{MapText.Number(t.maxUp)}", Color.RayWhite);
        y = Line(x, y, $"boss {t.typeBossperMap}, quota {t.maxObjects}", Color.RayWhite);
        var own = ItemProperties.Of(state.header);
        for (int f = 0; f < own.Count; f++) y = Row(x, y, own[f].label, Number(own[f]), own[f].range, _header && _field == f, f, header: true);
        // One item of these two kinds stands for several things, so their counts are added: items
        // of 5 and 7 read as 12. Other kinds count items. Ordinal sorting keeps the order the same
        // on every machine.
        var counts = state.objects.GroupBy(o => o.item.kind).OrderBy(g => g.Key, StringComparer.Ordinal)
            .Select(g => g.Key is "collectibles" or "balloons" ? $"{g.Key} {g.Sum(o => o.item.count)}" : $"{g.Key} {g.Count()}");
        string all = string.Join(", ", counts);
        y = Wrapped(x + 8, y, all, EditorWindow.PanelWidth - 16, 6, Color.LightGray);
        return y;
    }

    private static string Value(MapItem item, int field, float[] floor)
    {
        var fields = ItemProperties.Of(item, floor);
        return field < fields.Count ? Number(fields[field]) : item.color ?? "";
    }

    private static int Line(int x, int y, string text, Color color)
    {
        Raylib.DrawText(text, x + 8, y + 3, Text, color);
        return y + RowHeight;
    }

    // Words wrapped to the panel, at most `lines` lines; the rest is cut with an ellipsis.
    private static int Wrapped(int x, int y, string text, int width, int lines, Color? color = null)
    {
        var words = text.Split(' ');
        string line = "";
        int drawn = 0;
        for (int i = 0; i < words.Length && drawn < lines; i++)
        {
            string next = line.Length == 0 ? words[i] : line + " " + words[i];
            if (Raylib.MeasureText(next, 12) <= width) { line = next; continue; }
            // On the last permitted line a word that does not fit ends the text with an ellipsis;
            // the line is then drawn after the loop.
            if (drawn == lines - 1) { line += "..."; break; }
            Raylib.DrawText(line, x, y + drawn * 16, 12, color ?? Color.RayWhite);
            drawn++;
            line = words[i];
        }
        // Draws the line still being built, which the loop leaves open when the words run out.
        if (drawn < lines && line.Length > 0) { Raylib.DrawText(line, x, y + drawn * 16, 12, color ?? Color.RayWhite); drawn++; }
        // Returns the y below what was drawn: two lines move it by 2 * 16 + 4 = 36.
        return y + drawn * 16 + 4;
    }
}
