using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Game.Characters.Models;
using HideSeek.Game.Content.Maps;
using HideSeek.Game.Match.Maps;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Editor;

/// <summary>
/// What each object looks like from above, taken from the game's own builder: the object is built alone at
/// the origin, unturned, and every drawn piece's box is kept. An object the builder draws nothing for (a spot, a
/// camera, a light) has no boxes and is drawn as a marker. Results are kept per object text and theme.
/// </summary>
public sealed class ItemShapes(LayerData layers)
{
    private readonly ModelParts _parts = new();
    private readonly Dictionary<(string line, MapTheme theme), IReadOnlyList<ShapeBox>> _cache = [];
    private const float ScratchFloor = 1f;

    /// <summary>The boxes of <paramref name="item"/> in its own frame, on a map of <paramref name="header"/>.</summary>
    public IReadOnlyList<ShapeBox> Of(MapItem item, MapHeader header)
    {
        var local = AtOrigin(item);
        var key = (MapText.Line(local), header.theme);
        if (_cache.TryGetValue(key, out var boxes)) return boxes;
        boxes = Build(local, header);
        _cache[key] = boxes;
        return boxes;
    }

    /// <summary>The footprint of all of <paramref name="item"/>'s boxes in its own frame, or null when it draws none.</summary>
    public (Vector2 center, Vector2 size)? Footprint(MapItem item, MapHeader header)
    {
        var boxes = Of(item, header);
        if (boxes.Count == 0) return null;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var b in boxes)
        {
            min = Vector2.Min(min, b.center - b.size * 0.5f);
            max = Vector2.Max(max, b.center + b.size * 0.5f);
        }
        return ((min + max) * 0.5f, max - min);
    }

    // The item's position, partner and path made relative to it, and its turn left out.
    private static MapItem AtOrigin(MapItem item)
    {
        if (ItemGeometry.Position(item) is not { } p) return item;
        var moved = ItemGeometry.Moved(item, -p.X, -p.Y);
        return ItemGeometry.Camera(item) ? moved : moved with { turn = 0f };
    }

    private IReadOnlyList<ShapeBox> Build(MapItem item, MapHeader header)
    {
        // A kind the builder does not know, or a colour it cannot read, draws as a marker; the live check names it.
        if (item.path is not null || ItemGeometry.Unplaced(item) || !MapBuilder.kinds.ContainsKey(item.kind)) return [];
        try
        {
            return BuildAlone(item, header);
        }
        catch (FormatException)
        {
            return [];
        }
    }

    private IReadOnlyList<ShapeBox> BuildAlone(MapItem item, MapHeader header)
    {
        var file = new MapFile
        {
            theme = header.theme, typeObj = header.typeObj, offSet = header.offSet, isLightOff = false,
            floor = [ScratchFloor, ScratchFloor], objects = [item],
        };
        var scene = new Scene();
        GameObject root;
        lock (_parts) root = scene.Instantiate(new MapBuilder(_parts, layers, drainPad: null).Build("shape", file));
        var boxes = new List<ShapeBox>();
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: false))
        {
            if (renderer.gameObject.name == "Tile" || renderer.mesh is not { } mesh || renderer.material is not { } material) continue;
            var box = mesh.bounds.Transformed(renderer.transform.localToWorldMatrix);
            var size = new Vector2(box.size.X, box.size.Z);
            if (size.X <= 0f || size.Y <= 0f) continue;
            boxes.Add(new ShapeBox(new Vector2(box.center.X, box.center.Z), size, box.max.Y, material.color));
        }
        boxes.Sort((a, b) => a.top.CompareTo(b.top));
        return boxes;
    }
}
