/*
 * Paints one frame of the map with raylib, from the session's current state and through the view
 * that turns map coordinates into pixels. EditorWindow calls Map between the start and end of
 * drawing, and whatever is painted later covers what came before, so the order of the steps in Map
 * is the layering. Handles is shared with the window's mouse code, so a handle is grabbed exactly
 * where it is drawn. Nothing is kept between frames.
 */
using System.Numerics;
using HideSeek.Game.Content.Maps;
using HideSeek.Game.Editor;
using Raylib_cs;
using GameColor = HideSeek.Engine.Rendering.Color;

namespace HideSeek.Desktop.Editor;

/// <summary>Draws the map from above in the view: the floor and its tiles, the scatter bounds, the grid, every
/// object's pieces (highest last), markers for the objects that draw none, the selection and the problems.</summary>
internal static class EditorPainter
{
    private static readonly Color Selected = new(255, 200, 0, 255);
    private static readonly Color ProblemRed = new(230, 40, 40, 255);

    public static void Map(EditorSession session, EditorView view, IReadOnlyCollection<int> selection, bool grid, float gridStep)
    {
        var state = session.editor.state;
        var header = state.header;
        float w = header.floor[0], d = header.floor[1];
        const float tile = Game.Match.Maps.MapBuilder.FloorTile;
        // Rounds to a whole number of tiles, at least one, and then stretches them to fill the
        // floor. With a tile of 2, a floor 7 wide gets 4 columns of 1.75.
        int columns = Math.Max(1, (int)MathF.Round(w / tile)), rows = Math.Max(1, (int)MathF.Round(d / tile));
        float tw = w / columns, td = d / rows;
        var floorA = Theme(header.theme.floor);
        var floorB = Theme(header.theme.floorAlt);
        // The floor is centred on the origin, so tile centres start half a tile in from the
        // negative edge; an odd or even x + z gives the chequered pattern.
        for (int x = 0; x < columns; x++)
            for (int z = 0; z < rows; z++)
                Rect(view, new Vector2(-w * 0.5f + tw * (x + 0.5f), -d * 0.5f + td * (z + 0.5f)), new Vector2(tw, td), 0f, (x + z) % 2 == 0 ? floorA : floorB);

        // Lines closer than 10 pixels would blur into a grey sheet: a step of 0.5 shows from a
        // zoom of 20 up. The test also keeps a zero step out of the loops below, which would not
        // end with it.
        if (grid && gridStep * view.zoom >= 10f)
        {
            var faint = new Color(0, 0, 0, 22);
            // Starts on the first multiple of the step inside the edge, so the lines pass through
            // the origin whatever the floor's size: for a width of 9 and a step of 2 the first is
            // at -4.
            for (float x = MathF.Ceiling(-w * 0.5f / gridStep) * gridStep; x <= w * 0.5f; x += gridStep)
                Raylib.DrawLineV(view.ToScreen(new Vector2(x, -d * 0.5f)), view.ToScreen(new Vector2(x, d * 0.5f)), faint);
            for (float z = MathF.Ceiling(-d * 0.5f / gridStep) * gridStep; z <= d * 0.5f; z += gridStep)
                Raylib.DrawLineV(view.ToScreen(new Vector2(-w * 0.5f, z)), view.ToScreen(new Vector2(w * 0.5f, z)), faint);
        }
        var t = session.tuning;
        Outline(view, [new(t.maxLeft, t.maxDown), new(t.maxRight, t.maxDown), new(t.maxRight, t.maxUp), new(t.maxLeft, t.maxUp)], new Color(60, 120, 60, 160), 1.5f);

        // Every piece of every object, lowest tops first, so a wall stands over a rug.
        var pieces = new List<(float top, EditorObject o, ShapeBox box)>();
        foreach (var o in state.objects)
            foreach (var box in session.shapes.Of(o.item, header))
                pieces.Add((box.top, o, box));
        // List.Sort is not stable, so nothing may rely on the order of pieces with equal tops.
        pieces.Sort((a, b) => a.top.CompareTo(b.top));
        foreach (var (_, o, box) in pieces)
        {
            // Counts on the shapes giving boxes just for objects that have a position.
            var at = ItemGeometry.Position(o.item)!.Value;
            Rect(view, EditorPicking.World(o.item, at, box.center), box.size, o.item.turn, Shade(Of(box.color), box.top));
        }
        // Markers come after the pieces, so a wall cannot hide a spot that stands under it.
        foreach (var o in state.objects) Marker(session, view, o);
        // A finished check speaks of the state it was run on, so red outlines wait until it is
        // current. Problems without an object drop out in OfType, and Distinct keeps an object
        // with several problems from being outlined repeatedly.
        if (session.checkCurrent)
            foreach (var id in session.check.problems.Select(p => p.objectId).OfType<int>().Distinct())
                if (state.IndexOf(id) is var i and >= 0) Footprint(session, view, state.objects[i], ProblemRed, 2f);
        // Drawn after the red outlines, so on a selected object with a problem the yellow lies on
        // top. Handles appear for a selection of one.
        foreach (var o in state.objects)
            if (selection.Contains(o.id)) Selection(session, view, o, selection.Count == 1);
        if (session.checkCurrent)
            foreach (var p in session.check.problems)
                if (p.point is { } point)
                {
                    var s = view.ToScreen(point);
                    Raylib.DrawCircleV(s, 9f, ProblemRed);
                    Raylib.DrawText("!", (int)s.X - 2, (int)s.Y - 8, 16, Color.White);
                }
    }

    /// <summary>The handles of a single selected object, in screen pixels: the resize corner and the turn knob.</summary>
    public static (Vector2 resize, Vector2 turn)? Handles(EditorSession session, EditorView view, EditorObject o)
    {
        // Null means the object cannot be resized or turned by mouse: it has no position, follows
        // a path, is a camera or has no footprint.
        if (ItemGeometry.Position(o.item) is not { } at || o.item.path is not null || ItemGeometry.Camera(o.item)) return null;
        if (session.shapes.Footprint(o.item, session.editor.state.header) is not { } f) return null;
        var corner = EditorPicking.World(o.item, at, f.center + f.size * 0.5f);
        // Dividing by the zoom keeps the knob 18 pixels beyond the edge at any scale; at a zoom of
        // 36 that is 0.5 on the map.
        var knob = EditorPicking.World(o.item, at, new Vector2(0f, f.center.Y + f.size.Y * 0.5f + 18f / view.zoom));
        return (view.ToScreen(corner), view.ToScreen(knob));
    }

    private static void Selection(EditorSession session, EditorView view, EditorObject o, bool single)
    {
        if (ItemGeometry.Position(o.item) is not { } at) return;
        if (o.item.path is { } path)
        {
            for (int i = 0; i < path.Length; i++) Raylib.DrawCircleLinesV(view.ToScreen(new Vector2(path[i][0], path[i][1])), 8f, Selected);
            return;
        }
        var f = session.shapes.Footprint(o.item, session.editor.state.header);
        // With no outline to show, two circles one pixel apart make a ring around the marker,
        // which has a radius of 10.
        if (f is null || ItemGeometry.Camera(o.item))
        {
            Raylib.DrawCircleLinesV(view.ToScreen(at), 12f, Selected);
            Raylib.DrawCircleLinesV(view.ToScreen(at), 13f, Selected);
            return;
        }
        var (c, s) = f.Value;
        Footprint(session, view, o, Selected, 2.5f);
        if (!single || Handles(session, view, o) is not { } h) return;
        Raylib.DrawRectangleV(h.resize - new Vector2(5f), new Vector2(10f), Selected);
        Raylib.DrawLineEx(view.ToScreen(EditorPicking.World(o.item, at, new Vector2(0f, c.Y + s.Y * 0.5f))), h.turn, 2f, Selected);
        Raylib.DrawCircleV(h.turn, 6f, Selected);
    }

    // The outline of an object's pieces, turned with it.
    private static void Footprint(EditorSession session, EditorView view, EditorObject o, Color color, float thick)
    {
        if (ItemGeometry.Position(o.item) is not { } at || o.item.path is not null || ItemGeometry.Camera(o.item)) return;
        // The pattern also fails on a null footprint, so c and s are set from here on.
        if (session.shapes.Footprint(o.item, session.editor.state.header) is not var (c, s)) return;
        // The corners go round the box in order, as Outline joins neighbours; swapping two would
        // draw a crossed shape.
        Vector2[] corners = [c + new Vector2(-s.X, -s.Y) * 0.5f, c + new Vector2(s.X, -s.Y) * 0.5f, c + s * 0.5f, c + new Vector2(-s.X, s.Y) * 0.5f];
        Outline(view, corners.Select(p => EditorPicking.World(o.item, at, p)).ToArray(), color, thick);
    }

    // The objects the builder draws nothing for, and the lines that belong to paths and teleports.
    private static void Marker(EditorSession session, EditorView view, EditorObject o)
    {
        var item = o.item;
        if (item.path is { } path)
        {
            var orange = new Color(245, 140, 30, 255);
            for (int i = 0; i < path.Length; i++)
            {
                var s = view.ToScreen(new Vector2(path[i][0], path[i][1]));
                if (i > 0) Raylib.DrawLineEx(view.ToScreen(new Vector2(path[i - 1][0], path[i - 1][1])), s, 2f, orange);
                Raylib.DrawCircleV(s, 4f, orange);
            }
            return;
        }
        if (ItemGeometry.Position(item) is not { } at) return;
        // Drawn before the return below, so an object that has pieces still shows the line to its
        // target.
        if (item.to is { Length: 2 } to) Raylib.DrawLineEx(view.ToScreen(at), view.ToScreen(new Vector2(to[0], to[1])), 2f, new Color(90, 60, 220, 200));
        // Objects with pieces are visible already; cameras get a marker whether they have pieces
        // or not.
        if (session.shapes.Of(item, session.editor.state.header).Count > 0 && !ItemGeometry.Camera(item)) return;
        // A camera shows the last letter of its kind and other unlisted kinds the first, so a kind
        // must not be empty.
        var (label, color) = item.kind switch
        {
            "hideSpot" => ("H", new Color(40, 170, 80, 255)),
            "bossSpot" => ("B", new Color(200, 50, 50, 255)),
            "center" => ("C", new Color(40, 90, 220, 255)),
            "spotLight" => ("L", new Color(230, 190, 30, 255)),
            _ when ItemGeometry.Camera(item) => (item.kind[^1..], new Color(90, 90, 90, 255)),
            _ => (item.kind[..1], new Color(120, 120, 120, 255)),
        };
        var p = view.ToScreen(at);
        Raylib.DrawCircleV(p, 10f, color);
        Raylib.DrawCircleLinesV(p, 10f, Color.White);
        Raylib.DrawText(label, (int)p.X - Raylib.MeasureText(label, 14) / 2, (int)p.Y - 7, 14, Color.White);
    }

    private static void Rect(EditorView view, Vector2 center, Vector2 size, float turn, Color color)
    {
        var s = view.ToScreen(center);
        var px = size * view.zoom;
        // The origin of half the size puts the rectangle's middle on the point and makes it turn
        // about that middle, in degrees.
        Raylib.DrawRectanglePro(new Rectangle(s.X, s.Y, px.X, px.Y), px * 0.5f, turn, color);
    }

    private static void Outline(EditorView view, Vector2[] corners, Color color, float thick)
    {
        // The remainder closes the shape: with four corners the last line runs from corner 3 back
        // to corner 0.
        for (int i = 0; i < corners.Length; i++)
            Raylib.DrawLineEx(view.ToScreen(corners[i]), view.ToScreen(corners[(i + 1) % corners.Length]), thick, color);
    }

    // Taller pieces read a little darker, so walls stand out from the props beside them.
    private static Color Shade(Color c, float top)
    {
        // A top of 2 gives 0.9, so a channel of 200 becomes 180; from a top of 5 upwards the
        // factor stays at 0.75, and a top below zero does not brighten.
        float k = Math.Clamp(1f - top * 0.05f, 0.75f, 1f);
        return new Color((byte)(c.R * k), (byte)(c.G * k), (byte)(c.B * k), c.A);
    }

    // A theme colour the check refuses is drawn grey until it is put right.
    private static Color Theme(string hex)
    {
        try { return Of(GameColor.FromHex(hex)); }
        catch (FormatException) { return Color.Gray; }
    }

    /// <summary>
    /// Clamping comes before the cast because a byte cannot hold values outside 0 to 255; the cast
    /// drops the fraction, so 0.5 becomes 127.
    /// </summary>
    private static Color Of(GameColor c) =>
        new((byte)Math.Clamp(c.r * 255f, 0f, 255f), (byte)Math.Clamp(c.g * 255f, 0f, 255f), (byte)Math.Clamp(c.b * 255f, 0f, 255f), (byte)Math.Clamp(c.a * 255f, 0f, 255f));
}
