using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;
using HideSeek.Game.Content.Maps;
using HideSeek.Game.UI.Widgets;
using Image = HideSeek.Engine.UI.Image;

namespace HideSeek.Game.UI.Screens;

/// <summary>
/// A map's plan seen from above, drawn from its file in its own colours: the floor, the rugs and pads, the
/// furniture, the walls, the base and the hiding spots. The map picker shows one per arena.
/// </summary>
public static class MapPlan
{
    /// <summary>The kinds drawn as the floor's patches, as furniture, and as spots; walls and the base are their own.</summary>
    private static readonly HashSet<string> Patches = new(StringComparer.Ordinal) { "rug", "paint", "navArea" },
        Furniture = new(StringComparer.Ordinal) { "bed", "sofa", "table", "shelf", "crate", "chair", "plant", "lamp", "block", "wallAvoid" },
        Spots = new(StringComparer.Ordinal) { "hideSpot" };
    /// <summary>Metres of a piece that names no footprint; of a spot's and the base's discs.</summary>
    public const float PieceSize = 1.4f, SpotSize = 2.2f, BaseSize = 7f;
    /// <summary>The spots' colour and the base's (the delivery pad's green).</summary>
    public static readonly Color SpotColor = new(1f, 1f, 1f, 0.8f), BaseColor = Color.FromHex("#3CCB7F");

    /// <summary>The plan of <paramref name="map"/> fitted into <paramref name="box"/> canvas units under <paramref name="parent"/>,
    /// turned so that the map's far side is up, as the level's camera sees it.</summary>
    public static GameObject Draw(GameObject parent, MapFile map, Vector2 box)
    {
        var root = UiKit.Box(parent, "Plan", UiKit.Centre, box, Vector2.Zero);
        float width = map.floor[0], depth = map.floor[1];
        float scale = MathF.Min(box.X / width, box.Y / depth);
        var theme = map.theme;
        Rect(root, "Floor", new Vector2(width, depth) * scale, Vector2.Zero, Color.FromHex(theme.floor), 6f);
        foreach (var item in map.objects)
        {
            if (item.at is not { Length: >= 2 } at) continue;
            var centre = new Vector2(at[0], at[^1]) * scale;
            if (Patches.Contains(item.kind)) Rect(root, item.kind, Footprint(item, PieceSize) * scale, centre, Tint(item.color ?? theme.floorAlt, 0.85f), 3f);
        }
        foreach (var item in map.objects)
        {
            if (item.at is not { Length: >= 2 } at) continue;
            var centre = new Vector2(at[0], at[^1]) * scale;
            if (Furniture.Contains(item.kind)) Rect(root, item.kind, Footprint(item, PieceSize) * scale, centre, Tint(item.color ?? theme.prop, 1f), 2f);
            else if (item.kind == "base") Disc(root, "Base", BaseSize * scale, centre, BaseColor);
            else if (Spots.Contains(item.kind)) Disc(root, "Spot", SpotSize * scale, centre, SpotColor);
        }
        var wall = Color.FromHex(theme.wall);
        foreach (var item in map.objects)
            if (item.kind == "wall" && item.at is { Length: >= 2 } at)
                Rect(root, "Wall", Vector2.Max(Footprint(item, PieceSize) * scale, new Vector2(2.5f)), new Vector2(at[0], at[^1]) * scale, wall, 1f);
        return root;
    }

    // [w, d] or [w, h, d] on the floor, turned a quarter when the piece is; a piece with none takes the default.
    private static Vector2 Footprint(MapItem item, float fallback)
    {
        var size = item.size switch
        {
            { Length: >= 3 } s => new Vector2(s[0], s[2]),
            { Length: 2 } s => new Vector2(s[0], s[1]),
            _ => new Vector2(fallback),
        };
        bool quarter = MathF.Abs(MathF.IEEERemainder(item.turn, 180f)) > 45f;
        return quarter ? new Vector2(size.Y, size.X) : size;
    }

    private static Color Tint(string hex, float alpha) => Color.FromHex(hex).WithAlpha(alpha);

    private static void Rect(GameObject root, string name, Vector2 size, Vector2 at, Color color, float radius)
    {
        var image = UiKit.Box(root, name, UiKit.Centre, size, at).AddComponent<Image>();
        image.sprite = radius > 0f ? UiSprites.Rounded : UiSprites.Rect;
        image.cornerRadius = radius;
        image.color = color;
        image.raycastTarget = false;
    }

    private static void Disc(GameObject root, string name, float size, Vector2 at, Color color)
    {
        var image = UiKit.Box(root, name, UiKit.Centre, new Vector2(size), at).AddComponent<Image>();
        image.sprite = UiSprites.Circle;
        image.color = color;
        image.raycastTarget = false;
    }
}
