/*
 * Runs the map editor's window and its frame loop, from opening raylib to the exit code. Each
 * frame lays out the map area, lets the session recheck the map, handles input and then paints the
 * map, palette, panel, bar and overlays. Input sends a mouse press to the palette, the panel or
 * Press; Press picks a kind of drag, and Dragging carries it on each frame until the button is
 * released. While a level is being played, _level is set and the editor takes no input, though it
 * keeps drawing. Changes to the map go through the session's MapEditor.
 */
using System.Numerics;
using HideSeek.Desktop.Run;
using HideSeek.Desktop.Window;
using HideSeek.Game.Content.Maps;
using HideSeek.Game.Editor;
using Raylib_cs;

namespace HideSeek.Desktop.Editor;

/// <summary>
/// The editor's window: a palette of every kind on the left, the map from above in the middle, the selected
/// object's properties and the live check's problems on the right. Mouse and keys follow desktop editors (see
/// <see cref="EditorHelp"/>); F5/F6 play a level on the map and come back to it.
/// </summary>
internal sealed class EditorWindow
{
    /// <summary>
    /// EditorPalette and EditorPanel draw with these sizes too, and Layout subtracts them, so the
    /// three areas meet without a gap.
    /// </summary>
    public const int PaletteWidth = 150, PanelWidth = 340, BarHeight = 26;
    private const string Title = "HideSeek map editor";
    // The level's window opens in the game's own portrait shape.
    private const int LevelWidth = 540, LevelHeight = 960;

    private readonly EditorSession _session;
    private readonly EditorOptions _options;
    private readonly TextWriter _output;
    private readonly EditorView _view = new();
    private readonly EditorPanel _panel;
    private MapEditor editor => _session.editor;

    private string? _tool;           // the kind a click places
    private bool _snap = true;
    private bool _help;
    private string _status = "F1: help";
    /// <summary>
    /// The drag in progress; the fields below are set by Press and hold good just for the drag it
    /// started.
    /// </summary>
    private Drag _drag = Drag.None;
    /// <summary>
    /// Positions at the moment of the press. Moves and resizes are computed from them as a total
    /// and not frame by frame, so snapping does not swallow small movements.
    /// </summary>
    private Vector2 _pressWorld, _anchorStart, _lastMouse, _sizeStart, _pressLocal;
    /// <summary>
    /// Kept as an id because keys still work during a drag, and an undo or delete can shift or
    /// remove the object.
    /// </summary>
    private int _dragId;
    /// <summary>
    /// The object to select if the press turns out to be a click without movement; null when there
    /// is nothing to cycle to.
    /// </summary>
    private int? _cycleTo;
    private LevelLaunch? _level;
    private bool _closeAsked;

    private enum Drag { None, Pan, Move, Resize, Turn, Band }

    private EditorWindow(EditorSession session, EditorOptions options, TextWriter output)
    {
        _session = session;
        _options = options;
        _output = output;
        _panel = new EditorPanel(session);
    }

    /// <summary>Opens the window on <paramref name="session"/> and runs until it closes (or the frame count); returns the exit code.</summary>
    public static int Run(EditorOptions options, EditorSession session, TextWriter output, TextWriter errors)
    {
        // Asked before raylib is touched, so a machine without a display gets a message and its
        // own exit code.
        if (DisplayCheck.Problem(Environment.GetEnvironmentVariable) is { } problem)
        {
            errors.WriteLine($"HideSeek: {problem}");
            return ExitCodes.NoDisplay;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads these flags when the window is created, so they must be set before
        // InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(options.width, options.height, Title);
        // InitWindow returns no result, so this is how a failed opening is noticed. It returns
        // before the try block, as there is no window to close.
        if (!Raylib.IsWindowReady())
        {
            errors.WriteLine("HideSeek: the window could not be opened (no OpenGL 3.3 context?)");
            return ExitCodes.NoDisplay;
        }
        try
        {
            // Raylib closes the window on Escape by default; here Escape cancels typing, tools and
            // selections.
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(60);
            return new EditorWindow(session, options, output).Loop(errors);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private int Loop(TextWriter errors)
    {
        // Frame fits the floor into the view's area, so the area must be set first.
        Layout();
        _view.Frame(editor.state.header.floor[0], editor.state.header.floor[1]);
        for (int frame = 0; ; frame++)
        {
            // When Close refuses, the loop simply goes on with this frame and shows the warning in
            // the bar.
            if (Raylib.WindowShouldClose() && Close()) break;
            Layout();
            _session.Recheck();
            // The finished level is released and cleared here; input starts again with the next
            // frame.
            if (_level is { ended: true })
            {
                _level.Dispose();
                _level = null;
                _status = "back from the level";
            }
            else if (_level is null) Input();

            // Frames count from 0, so a limit of 1 makes the first frame the last. Without a limit
            // this is never true.
            bool last = _options.frames is { } n && frame + 1 >= n;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(44, 47, 54, 255));
            // Clips the map to its own area, so a zoomed or panned floor does not paint over the
            // palette, panel or bar.
            Raylib.BeginScissorMode((int)_view.areaOrigin.X, (int)_view.areaOrigin.Y, (int)_view.areaSize.X, (int)_view.areaSize.Y);
            EditorPainter.Map(_session, _view, editor.selection, _snap, _session.content.settings.gridStep);
            if (_drag == Drag.Band)
            {
                // The start corner is kept in map coordinates and converted each frame, so it
                // stays on the same spot of the floor when the view zooms. Min and Abs make the
                // box work in whichever direction it is dragged.
                var a = _view.ToScreen(_pressWorld);
                var b = Raylib.GetMousePosition();
                var min = Vector2.Min(a, b);
                var size = Vector2.Abs(b - a);
                Raylib.DrawRectangleV(min, size, new Color(255, 200, 0, 40));
                Raylib.DrawRectangleLinesEx(new Rectangle(min.X, min.Y, size.X, size.Y), 1f, new Color(255, 200, 0, 255));
            }
            Raylib.EndScissorMode();
            EditorPalette.Draw(_tool, Raylib.GetRenderHeight());
            _panel.Draw(Raylib.GetRenderWidth() - PanelWidth, Raylib.GetRenderHeight());
            Bar();
            if (_help) EditorHelp.Draw(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            if (_level is not null) Banner($"playing a level on this map ({_level.what}); close its window to come back");
            if (last && _options.screenshot != null)
            {
                // Saved after everything is painted but before EndDrawing. A failure must still
                // end the frame before it leaves the loop.
                try { ScreenCapture.Save(_options.screenshot); }
                catch (IOException e)
                {
                    Raylib.EndDrawing();
                    errors.WriteLine($"HideSeek: {e.Message}");
                    return ExitCodes.Failure;
                }
            }
            Raylib.EndDrawing();
            if (last) break;
        }
        // A level still running when the editor closes is released here.
        _level?.Dispose();
        if (_options.screenshot != null) _output.WriteLine($"screenshot written to {Path.GetFullPath(_options.screenshot)}");
        return ExitCodes.Success;
    }

    // Closing with unsaved edits asks once more first.
    private bool Close()
    {
        // A run with a frame count does not ask, as it is meant to end without a person. Otherwise
        // the first request warns and the next one is granted.
        if (!editor.unsaved || _closeAsked || _options.frames is not null) return true;
        _closeAsked = true;
        _status = "unsaved edits: Ctrl+S saves them; close again to leave without saving";
        return false;
    }

    private void Layout()
    {
        _view.areaOrigin = new Vector2(PaletteWidth, BarHeight);
        // At 1280x800 the map gets 790x774. The minimum of 100 keeps the size positive when the
        // window is made smaller than the side panels.
        _view.areaSize = new Vector2(Math.Max(100, Raylib.GetRenderWidth() - PaletteWidth - PanelWidth), Math.Max(100, Raylib.GetRenderHeight() - BarHeight));
    }

    private void Input()
    {
        var mouse = Raylib.GetMousePosition();
        bool ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        // No lower limit is tested, because the map's area reaches the bottom of the window.
        bool overMap = mouse.X >= _view.areaOrigin.X && mouse.X < _view.areaOrigin.X + _view.areaSize.X && mouse.Y >= _view.areaOrigin.Y;
        var world = _view.ToWorld(mouse);

        // While a field is open the panel takes the keys, so typing "g" or pressing Backspace does
        // not switch the grid or delete the object.
        if (_panel.editing)
        {
            if (_panel.Keys(editor) is { } said) _status = said;
        }
        else Keys(ctrl, shift, world);

        float wheel = Raylib.GetMouseWheelMove();
        // A power makes equal turns cancel out: one notch in multiplies by 1.15 and one notch out
        // divides by it.
        if (overMap && wheel != 0f) _view.ZoomAt(mouse, MathF.Pow(1.15f, wheel));

        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            if (mouse.X < PaletteWidth)
            {
                if (EditorPalette.At(mouse) is { } kind)
                {
                    // Clicking the kind already chosen puts the tool away.
                    _tool = _tool == kind ? null : kind;
                    _status = _tool is null ? "" : $"click on the map to place {_tool} (Esc or right click stops)";
                }
            }
            else if (!overMap)
            {
                if (_panel.Click(mouse, editor, _view) is { } said) _status = said;
            }
            else Press(world, mouse, ctrl || shift);
        }
        if (Raylib.IsMouseButtonPressed(MouseButton.Right)) _tool = null;
        if (overMap && (Raylib.IsMouseButtonPressed(MouseButton.Middle))) Start(Drag.Pan);
        if (_drag != Drag.None) Dragging(world, mouse);
        // Set after Dragging, which needs the previous frame's position to work out how far to
        // pan.
        _lastMouse = mouse;
    }

    /// <summary>
    /// Decides what a press on the map starts. The order is the priority: Space pans even with a
    /// tool chosen, a tool places even on top of objects, and the handles win over an object lying
    /// under them.
    /// </summary>
    private void Press(Vector2 world, Vector2 mouse, bool toggle)
    {
        _pressWorld = world;
        if (Raylib.IsKeyDown(KeyboardKey.Space))
        {
            Start(Drag.Pan);
            return;
        }
        if (_tool is { } kind)
        {
            var placed = editor.Place(kind, Snap(world.X), Snap(world.Y), _session.content.PlaceTemplate(kind));
            _status = $"placed {kind} at ({MapText.Number(Snap(world.X))}, {MapText.Number(Snap(world.Y))})";
            _ = placed;
            return;
        }
        if (editor.single is { } one && EditorPainter.Handles(_session, _view, one) is { } h)
        {
            _dragId = one.id;
            // The distance is measured in screen pixels, so the handles are equally easy to hit at
            // any zoom.
            if (Vector2.Distance(mouse, h.resize) <= 8f)
            {
                _sizeStart = _session.shapes.Footprint(one.item, editor.state.header)!.Value.size;
                _pressLocal = EditorPicking.Local(one.item, ItemGeometry.Position(one.item)!.Value, world);
                // Opened before the first change of the drag; Dragging closes it with EndDrag on
                // release.
                editor.BeginDrag();
                Start(Drag.Resize);
                return;
            }
            if (Vector2.Distance(mouse, h.turn) <= 8f) { editor.BeginDrag(); Start(Drag.Turn); return; }
        }
        // The reach is at least 11 pixels, turned into map units: at a zoom of 10 that is 1.1, so
        // small markers can still be hit when zoomed out.
        var hits = EditorPicking.AllAt(editor.state, _session.shapes, world, MathF.Max(EditorPicking.MarkerRadius, 11f / _view.zoom));
        var hit = hits.FirstOrDefault();
        // A click that does not move on the one selected object goes to the next one under it.
        int under = hit is null ? -1 : hits.ToList().FindIndex(h => editor.single?.id == h.id);
        // With A, B and C under the pointer and B selected, the drag holds B and a plain click
        // goes on to C; from C it wraps round to A.
        _cycleTo = under >= 0 && hits.Count > 1 ? hits[(under + 1) % hits.Count].id : null;
        if (under >= 0) hit = hits[under];
        if (hit is null)
        {
            // Without Shift or Ctrl, pressing empty floor clears the selection at once, even if no
            // box follows.
            if (!toggle) editor.Select(null);
            Start(Drag.Band);
            return;
        }
        if (toggle) editor.Select(hit.id, toggle: true);
        else if (!editor.selection.Contains(hit.id)) editor.Select(hit.id);
        // A toggle may just have deselected the object, and then there is nothing to drag.
        if (!editor.selection.Contains(hit.id)) return;
        _dragId = hit.id;
        _anchorStart = ItemGeometry.Position(hit.item) ?? world;
        editor.BeginDrag();
        Start(Drag.Move);
    }

    private void Start(Drag drag) => _drag = drag;

    private void Dragging(Vector2 world, Vector2 mouse)
    {
        // A pan can be started by the middle button or by Space with the left one, so either keeps
        // it going.
        bool held = _drag == Drag.Pan
            ? Raylib.IsMouseButtonDown(MouseButton.Middle) || Raylib.IsMouseButtonDown(MouseButton.Left)
            : Raylib.IsMouseButtonDown(MouseButton.Left);
        // The change is applied before the button is tested, so the pointer's position in the
        // frame of release still counts.
        switch (_drag)
        {
            case Drag.Pan:
                _view.Pan(mouse - _lastMouse);
                break;
            case Drag.Move when editor.state.IndexOf(_dragId) is var i and >= 0:
                // Snaps the grabbed object's own target, then moves the whole selection by the
                // same difference, so distances within it are kept. With a step of 0.5, an anchor
                // at 1 and a pointer that travelled 0.6, the target is 1.5.
                var target = new Vector2(Snap(_anchorStart.X + world.X - _pressWorld.X), Snap(_anchorStart.Y + world.Y - _pressWorld.Y));
                var now = ItemGeometry.Position(editor.state.objects[i].item)!.Value;
                if (target != now) editor.MoveSelection(target.X - now.X, target.Y - now.Y);
                break;
            case Drag.Resize when editor.state.IndexOf(_dragId) is var i and >= 0:
                var item = editor.state.objects[i].item;
                var at = ItemGeometry.Position(item)!.Value;
                var local = EditorPicking.Local(item, at, world);
                float step = _session.content.settings.gridStep;
                // Each edge follows the pointer from where it was grabbed; one moved less than half a step keeps
                // its size, so dragging a wall longer leaves its thickness.
                var grew = (Vector2.Abs(local) - Vector2.Abs(_pressLocal)) * 2f;
                // The growth is doubled above because the pointer's distance is measured from the
                // object's centre. A width of 2 grabbed at 1 and pulled to 1.5 grows by 1 to 3; it
                // does not shrink below one grid step.
                float w = MathF.Abs(grew.X) < step * 0.5f ? _sizeStart.X : Math.Max(step, Snap(_sizeStart.X + grew.X));
                float d = MathF.Abs(grew.Y) < step * 0.5f ? _sizeStart.Y : Math.Max(step, Snap(_sizeStart.Y + grew.Y));
                // Resized also gets the height of the tallest piece, rounded to hundredths, or 1
                // for an object without pieces.
                float top = _session.shapes.Of(item, editor.state.header).Select(b => b.top).DefaultIfEmpty(1f).Max();
                editor.Change(_dragId, it => ItemGeometry.Resized(it, w, d, MathF.Round(top * 100f) / 100f));
                break;
            case Drag.Turn when editor.state.IndexOf(_dragId) is var i and >= 0:
                var pos = ItemGeometry.Position(editor.state.objects[i].item)!.Value;
                var dir = world - pos;
                // With x as the first argument, 0 degrees points along the positive second axis,
                // where the knob sits on an unturned object, and 90 along positive x.
                float turn = MathF.Atan2(dir.X, dir.Y) * (180f / MathF.PI);
                if (_snap) turn = MathF.Round(turn / _session.content.settings.turnStep) * _session.content.settings.turnStep;
                // Brings the angle into 0 up to 360: -90 becomes 270, and 360 becomes 0.
                turn = (turn % 360f + 360f) % 360f;
                editor.Change(_dragId, it => it with { turn = MathF.Round(turn * 1000f) / 1000f });
                break;
        }
        if (held) return;
        // Up to 3 pixels of movement still count as a click, so an unsteady hand does not draw a
        // box or lose the step to the next object.
        bool still = Vector2.Distance(_view.ToScreen(_pressWorld), mouse) <= 3f;
        if (_drag == Drag.Move && still && _cycleTo is { } next) editor.Select(next);
        if (_drag == Drag.Band && !still)
            editor.SelectMany(EditorPicking.Inside(editor.state, _pressWorld, world), add: Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.LeftControl));
        // Also reached after a pan or a box, which did not call BeginDrag, so EndDrag must accept
        // that.
        editor.EndDrag();
        _drag = Drag.None;
    }

    private void Keys(bool ctrl, bool shift, Vector2 world)
    {
        float step = _session.content.settings.gridStep;
        if (Pressed(KeyboardKey.F1) || (!ctrl && Pressed(KeyboardKey.Slash) && shift)) _help = !_help;
        if (Pressed(KeyboardKey.Escape))
        {
            // Each press undoes one layer: first the help, then the tool, then the selection.
            if (_help) _help = false;
            else if (_tool is not null) _tool = null;
            else editor.Select(null);
        }
        // Shift is excluded because Ctrl+Shift+Z means redo on the next line.
        if (ctrl && Pressed(KeyboardKey.Z) && !shift) _status = editor.Undo() ? "undone" : "nothing to undo";
        if (ctrl && (Pressed(KeyboardKey.Y) || (Pressed(KeyboardKey.Z) && shift))) _status = editor.Redo() ? "redone" : "nothing to redo";
        if (ctrl && Pressed(KeyboardKey.S)) Save();
        if (ctrl && Pressed(KeyboardKey.C)) _status = $"copied {editor.CopySelection()} objects";
        // The copy must come first, as deleting empties the selection it is taken from.
        if (ctrl && Pressed(KeyboardKey.X)) { _status = $"cut {editor.CopySelection()} objects"; editor.DeleteSelection(); }
        if (ctrl && Pressed(KeyboardKey.V)) _status = $"pasted {editor.Paste(Snap(world.X), Snap(world.Y))} objects";
        if (ctrl && Pressed(KeyboardKey.D))
        {
            // Duplicating goes through copy and paste, so it replaces what was copied before. The
            // copy is aimed two grid steps right and two down from the first selected object with
            // a position; if none has one, nothing is pasted.
            editor.CopySelection();
            var first = editor.selected.Select(o => ItemGeometry.Position(o.item)).FirstOrDefault(p => p is not null);
            if (first is { } p) _status = $"duplicated {editor.Paste(p.X + step * 2f, p.Y - step * 2f)} objects";
        }
        if (ctrl && Pressed(KeyboardKey.A)) editor.SelectAll();
        if (Pressed(KeyboardKey.Delete) || Pressed(KeyboardKey.Backspace)) editor.DeleteSelection();
        if (!ctrl && Pressed(KeyboardKey.G)) { _snap = !_snap; _status = _snap ? $"snapping to a {MapText.Number(step)} m grid" : "snapping off"; }
        if (!ctrl && Pressed(KeyboardKey.R)) editor.TurnSelection(shift ? -_session.content.settings.turnStep : _session.content.settings.turnStep);
        if (!ctrl && (Pressed(KeyboardKey.F) || Pressed(KeyboardKey.Home))) _view.Frame(editor.state.header.floor[0], editor.state.header.floor[1]);
        // With a step of 0.5 an arrow moves 0.5, or 2.5 with Shift; with snapping off it is 0.1 or
        // 0.5.
        float nudge = (_snap ? step : 0.1f) * (shift ? 5f : 1f);
        if (Pressed(KeyboardKey.Left)) editor.MoveSelection(-nudge, 0f);
        if (Pressed(KeyboardKey.Right)) editor.MoveSelection(nudge, 0f);
        if (Pressed(KeyboardKey.Up)) editor.MoveSelection(0f, nudge);
        if (Pressed(KeyboardKey.Down)) editor.MoveSelection(0f, -nudge);
        if (Pressed(KeyboardKey.F5)) Play(seek: false, autoplay: shift);
        if (Pressed(KeyboardKey.F6)) Play(seek: true, autoplay: shift);
    }

    // Raylib's queue of pressed keys, so a tap shorter than a frame still counts, and held keys repeat.
    private static bool Pressed(KeyboardKey key) => Raylib.IsKeyPressed(key) || Raylib.IsKeyPressedRepeat(key);

    private void Save()
    {
        try
        {
            // A map with problems is written too, and the problems are listed on the output. A
            // failed write becomes a status message, and the editor stays open with its edits.
            var problems = _session.Save();
            _status = problems.Count == 0 ? $"saved {_session.path}" : $"saved {_session.path} WITH {problems.Count} PROBLEMS (it will not load in the game until they are fixed)";
            _output.WriteLine(problems.Count == 0 ? $"saved {_session.path}" : $"saved {_session.path} with {problems.Count} problems:");
            foreach (var p in problems) _output.WriteLine($"  {p}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _status = $"not saved: {e.Message}";
        }
    }

    private void Play(bool seek, bool autoplay)
    {
        try
        {
            // _level is set only when Start returns, so a failed start leaves it null and the
            // editor goes on taking input. Win32Exception is what .NET throws when a process
            // cannot be started.
            _level = LevelLaunch.Start(_session, seek, autoplay, LevelWidth, LevelHeight, _options.dataDirectory);
            _status = $"playing {_level.what}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.ComponentModel.Win32Exception)
        {
            _status = $"the level could not start: {e.Message}";
        }
    }

    /// <summary>
    /// Hands on the snapping switch, so callers need not test _snap themselves.
    /// </summary>
    private float Snap(float v) => ItemGeometry.Snap(v, _session.content.settings.gridStep, _snap);

    private void Bar()
    {
        int width = Raylib.GetRenderWidth();
        Raylib.DrawRectangle(0, 0, width, BarHeight, new Color(30, 32, 38, 255));
        // Follows the order of the panel's title: out of date first, then the check's own failure,
        // then the count.
        string problems = !_session.checkCurrent ? "checking..." : _session.check.failure ?? (_session.check.problems.Count == 0 ? "playable" : _session.check.problems.Count == 1 ? "1 problem" : $"{_session.check.problems.Count} problems");
        string head = $"{_session.name}{(editor.unsaved ? " *" : "")}   snap {(_snap ? "on" : "off")}   {problems}   undo {editor.history.undoCount}   {_status}";
        Raylib.DrawText(head, 8, 6, 14, Color.RayWhite);
    }

    private static void Banner(string text)
    {
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        Raylib.DrawRectangle(0, 0, w, h, new Color(0, 0, 0, 150));
        Raylib.DrawText(text, w / 2 - Raylib.MeasureText(text, 20) / 2, h / 2 - 10, 20, Color.RayWhite);
    }
}
