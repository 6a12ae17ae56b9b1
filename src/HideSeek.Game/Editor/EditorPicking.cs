using System.Numerics;
using HideSeek.Engine.Core;

namespace HideSeek.Game.Editor;

/// <summary>Which object lies under a floor point, and which lie in a rectangle: by the pieces it is drawn with, or
/// within a marker's reach of its position when it draws none (a spot, a camera, a path's way points).</summary>
public static class EditorPicking
{
    /// <summary>How far from its position a marker object can be picked, in metres.</summary>
    public const float MarkerRadius = 0.8f;

    /// <summary>The topmost object at <paramref name="point"/>, or null: the last drawn wins, markers over pieces.</summary>
    public static EditorObject? At(MapState state, ItemShapes shapes, Vector2 point, float markerRadius = MarkerRadius) =>
        AllAt(state, shapes, point, markerRadius).FirstOrDefault();

    /// <summary>Every object at <paramref name="point"/>, topmost first (a click on the selected one goes to the next below).</summary>
    public static IReadOnlyList<EditorObject> AllAt(MapState state, ItemShapes shapes, Vector2 point, float markerRadius = MarkerRadius)
    {
        var hits = new List<(EditorObject o, float top, int order)>();
        for (int i = 0; i < state.objects.Count; i++)
        {
            var o = state.objects[i];
            if (ItemGeometry.Position(o.item) is not { } at) continue;
            float top;
            if (o.item.path is { } path)
                top = path.Any(p => p.Length == 2 && Vector2.Distance(new Vector2(p[0], p[1]), point) <= markerRadius) ? float.MaxValue : float.MinValue;
            else
            {
                var boxes = shapes.Of(o.item, state.header);
                top = boxes.Count == 0 || ItemGeometry.Camera(o.item)
                    ? (Vector2.Distance(at, point) <= markerRadius ? float.MaxValue : float.MinValue)
                    : Top(boxes, Local(o.item, at, point));
            }
            if (top > float.MinValue) hits.Add((o, top, i));
        }
        return [.. hits.OrderByDescending(h => h.top).ThenByDescending(h => h.order).Select(h => h.o)];
    }

    /// <summary>The objects whose position lies inside the rectangle between floor points <paramref name="a"/> and <paramref name="b"/>.</summary>
    public static IEnumerable<int> Inside(MapState state, Vector2 a, Vector2 b)
    {
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return state.objects.Where(o => ItemGeometry.Position(o.item) is { } p && p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y).Select(o => o.id);
    }

    /// <summary><paramref name="point"/> in the object's own frame: moved to its position and turned back.</summary>
    public static Vector2 Local(Content.Maps.MapItem item, Vector2 at, Vector2 point)
    {
        var d = point - at;
        var back = Vector3.Transform(new Vector3(d.X, 0f, d.Y), GameMath.Euler(0f, -item.turn, 0f));
        return new Vector2(back.X, back.Z);
    }

    /// <summary>The object-frame point <paramref name="local"/> on the floor: turned and moved to the object's position.</summary>
    public static Vector2 World(Content.Maps.MapItem item, Vector2 at, Vector2 local)
    {
        var turned = Vector3.Transform(new Vector3(local.X, 0f, local.Y), GameMath.Euler(0f, item.turn, 0f));
        return at + new Vector2(turned.X, turned.Z);
    }

    private static float Top(IReadOnlyList<ShapeBox> boxes, Vector2 local)
    {
        float top = float.MinValue;
        foreach (var b in boxes)
            if (MathF.Abs(local.X - b.center.X) <= b.size.X * 0.5f && MathF.Abs(local.Y - b.center.Y) <= b.size.Y * 0.5f)
                top = MathF.Max(top, b.top);
        return top;
    }
}
