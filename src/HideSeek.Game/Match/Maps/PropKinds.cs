/*
 * Supplies the map builder with furniture kinds that share one build routine and differ only in
 * name, default size and draw method. For a listed item the routine settles the size, makes the
 * solid box with its collider and navigation obstacle, hangs an empty model inside it at floor
 * level, and hands that model to the draw method. The draw methods add shapes placed largely in
 * proportion to the size, so a resized item keeps its look. The box and obstacle are set before
 * drawing starts, so a shape may overhang them without changing where agents walk.
 */
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Game.Characters.Models;
using HideSeek.Game.Content.Maps;
using static HideSeek.Game.Match.Maps.MapBuildContext;

namespace HideSeek.Game.Match.Maps;

/// <summary>
/// Furniture and props, drawn from the shapes characters are made of. Each stands on the decoration
/// layer as one solid box of its footprint: it blocks bodies and placement, agents walk around it, and
/// seekers look over it.
/// </summary>
public static class PropKinds
{
    /// <summary>
    /// Draws in the model's local space: y = 0 is the floor, size.Y the top of the solid box, x and
    /// z are centred. The signature is shared, so a method may ignore a colour; Lamp and Plant, for
    /// instance, never use main, and an item's own colour leaves them unchanged.
    /// </summary>
    private delegate void Draw(MapBuildContext map, Transform at, Vector3 size, Color main, Color accent);

    /// <summary>
    /// Fixed colours that no theme changes.
    /// </summary>
    private static readonly Color Wood = new(0.62f, 0.42f, 0.26f), Leaves = new(0.36f, 0.7f, 0.34f), Pale = new(0.97f, 0.96f, 0.92f), Dark = new(0.2f, 0.22f, 0.28f);
    private static readonly Color[] Books = [new(0.9f, 0.35f, 0.35f), new(0.3f, 0.6f, 0.9f), new(0.98f, 0.78f, 0.3f), new(0.45f, 0.75f, 0.45f)];

    /// <summary>The kinds and their builders.</summary>
    public static IEnumerable<(string kind, MapBuilder.KindBuilder build)> All =>
    [
        Prop("crate", new(1.2f, 1.2f, 1.2f), Crate),
        Prop("table", new(2.4f, 0.9f, 1.4f), Table),
        Prop("chair", new(0.8f, 1.1f, 0.8f), Chair),
        Prop("sofa", new(3f, 1f, 1.2f), Sofa),
        Prop("bed", new(2.2f, 0.8f, 3f), Bed),
        Prop("shelf", new(2.4f, 2.2f, 0.6f), Shelf),
        Prop("tree", new(1.6f, 3.4f, 1.6f), Tree),
        Prop("bush", new(1.6f, 1f, 1.2f), Bush),
        Prop("lamp", new(0.6f, 2.2f, 0.6f), Lamp),
        Prop("plant", new(0.8f, 1.3f, 0.8f), Plant),
        Prop("barrel", new(1f, 1.2f, 1f), Barrel),
        Prop("counter", new(3f, 1.1f, 1f), Counter),
        Prop("screen", new(6f, 3f, 0.4f), Screen),
        Prop("machine", new(2f, 2f, 1.6f), Machine),
    ];

    /// <summary>
    /// Captures the kind's defaults in a closure, so one table entry serves any number of items.
    /// The kind must be unique across all the kind tables, because the builder's table throws on a
    /// duplicate key.
    /// </summary>
    private static (string, MapBuilder.KindBuilder) Prop(string kind, Vector3 fallback, Draw draw) =>
        (kind, (map, item) => Build(map, item, kind, fallback, draw));

    private static void Build(MapBuildContext map, MapItem item, string kind, Vector3 fallback, Draw draw)
    {
        // A two-number size keeps the kind's default height: a table given [2, 1] becomes 2 x 0.9
        // x 1.
        var size = Size(item, fallback.Y, fallback);
        var solid = map.Solid(map.props, kind, At(item), size, item.turn, map.decor);
        // Solid puts its origin at half height, so the model is lowered by the same amount to
        // bring its y = 0 back to the floor. It inherits the item's turn from its parent.
        var model = map.Empty(kind, solid.transform, new Vector3(0f, -size.Y * 0.5f, 0f));
        draw(map, model.transform, size, ColorOr(item, map.propColor), map.accentColor);
        ModelParts.Shadow(model, new Vector2(size.X, size.Z));
    }

    private static void Crate(MapBuildContext map, Transform at, Vector3 s, Color main, Color accent)
    {
        map.Shape(at, "Box", "RoundedBox", s, new(0f, s.Y * 0.5f, 0f), main);
        // Slightly wider than the box (1.224 against 1.2 at the default size), so the band shows
        // outside its faces.
        map.Shape(at, "Band", "Box", new(s.X * 1.02f, s.Y * 0.12f, s.Z * 1.02f), new(0f, s.Y * 0.5f, 0f), accent);
    }

    private static void Table(MapBuildContext map, Transform at, Vector3 s, Color main, Color accent)
    {
        map.Shape(at, "Top", "RoundedBox", new(s.X, 0.14f, s.Z), new(0f, s.Y - 0.07f, 0f), main);
        // Leg centres sit 0.15 in from the edges; with legs 0.14 thick, that leaves them 0.08
        // inside the top's outline.
        float lx = s.X * 0.5f - 0.15f, lz = s.Z * 0.5f - 0.15f;
        foreach (var (x, z) in new[] { (lx, lz), (-lx, lz), (lx, -lz), (-lx, -lz) })
            map.Shape(at, "Leg", "Box", new(0.14f, s.Y - 0.14f, 0.14f), new(x, (s.Y - 0.14f) * 0.5f, z), Wood);
        // Its underside lies exactly on the table top, so the cloth rises 0.02 above the solid
        // box.
        map.Shape(at, "Cloth", "Box", new(s.X * 0.5f, 0.02f, s.Z * 0.5f), new(0f, s.Y + 0.01f, 0f), accent);
    }

    private static void Chair(MapBuildContext map, Transform at, Vector3 s, Color main, Color accent)
    {
        map.Shape(at, "Seat", "RoundedBox", new(s.X, 0.12f, s.Z), new(0f, s.Y * 0.45f, 0f), main);
        map.Shape(at, "Back", "RoundedBox", new(s.X, s.Y * 0.55f, 0.12f), new(0f, s.Y * 0.72f, -s.Z * 0.44f), main);
        // One block stands in for four legs; it ends inside the seat, which hides the joint.
        map.Shape(at, "Legs", "Box", new(s.X * 0.8f, s.Y * 0.45f, s.Z * 0.8f), new(0f, s.Y * 0.22f, 0f), Wood);
    }

    private static void Sofa(MapBuildContext map, Transform at, Vector3 s, Color main, Color accent)
    {
        map.Shape(at, "Seat", "RoundedBox", new(s.X, s.Y * 0.45f, s.Z), new(0f, s.Y * 0.225f, 0f), main);
        // The back is flush with the -Z edge, so an unturned sofa faces +Z.
        map.Shape(at, "Back", "RoundedBox", new(s.X, s.Y, s.Z * 0.3f), new(0f, s.Y * 0.5f, -s.Z * 0.35f), main);
        map.Shape(at, "ArmL", "RoundedBox", new(0.3f, s.Y * 0.7f, s.Z), new(-s.X * 0.5f + 0.15f, s.Y * 0.35f, 0f), main);
        map.Shape(at, "ArmR", "RoundedBox", new(0.3f, s.Y * 0.7f, s.Z), new(s.X * 0.5f - 0.15f, s.Y * 0.35f, 0f), main);
        map.Shape(at, "Cushion", "RoundedBox", new(s.X * 0.25f, 0.3f, 0.3f), new(-s.X * 0.25f, s.Y * 0.6f, -s.Z * 0.1f), accent);
    }

    private static void Bed(MapBuildContext map, Transform at, Vector3 s, Color main, Color accent)
    {
        map.Shape(at, "Frame", "RoundedBox", new(s.X, s.Y * 0.5f, s.Z), new(0f, s.Y * 0.25f, 0f), Wood);
        map.Shape(at, "Mattress", "RoundedBox", new(s.X * 0.94f, s.Y * 0.35f, s.Z * 0.94f), new(0f, s.Y * 0.65f, 0f), Pale);
        map.Shape(at, "Blanket", "RoundedBox", new(s.X * 0.96f, s.Y * 0.2f, s.Z * 0.6f), new(0f, s.Y * 0.82f, -s.Z * 0.18f), main);
        map.Shape(at, "Pillow", "RoundedBox", new(s.X * 0.6f, 0.2f, 0.45f), new(0f, s.Y * 0.9f, s.Z * 0.35f), accent);
        // The head end is at +Z, beside the pillow. At 1.3 times the height, the board stands
        // above the solid box: 1.04 against 0.8 by default.
        map.Shape(at, "Head", "RoundedBox", new(s.X, s.Y * 1.3f, 0.14f), new(0f, s.Y * 0.65f, s.Z * 0.5f - 0.07f), Wood);
    }

    private static void Shelf(MapBuildContext map, Transform at, Vector3 s, Color main, Color accent)
    {
        map.Shape(at, "Frame", "Box", s, new(0f, s.Y * 0.5f, 0f), main);
        for (int row = 0; row < 3; row++)
        {
            // Rows start at 0.2, 0.48 and 0.76 of the height. Books are 0.2 high, so 0.08 stays
            // free between rows and the last row ends at 0.96, below the top.
            float y = s.Y * (0.2f + row * 0.28f);
            // Books centre at -0.33, -0.11, 0.11 and 0.33 of the width. The frame is a full block,
            // so they show only where they stick out of its +Z face, by 0.05 of the depth. Adding
            // the row to the index shifts the colours by one per row.
            for (int b = 0; b < 4; b++)
                map.Shape(at, "Book", "Box", new(s.X * 0.18f, s.Y * 0.2f, s.Z * 0.3f),
                    new(-s.X * 0.33f + b * s.X * 0.22f, y + s.Y * 0.1f, s.Z * 0.4f), Books[(row + b) % Books.Length]);
        }
    }

    private static void Tree(MapBuildContext map, Transform at, Vector3 s, Color main, Color accent)
    {
        // An item without a colour arrives here with the theme's prop colour, which is read as
        // "none given" and turned green. An item that names exactly that prop colour gets green
        // too.
        var leaves = main == map.propColor ? Leaves : main;
        map.Shape(at, "Trunk", "Cylinder", new(s.X * 0.25f, s.Y * 0.45f, s.X * 0.25f), new(0f, s.Y * 0.225f, 0f), Wood);
        // The crown is 1.4 times the footprint, so it overhangs the solid box, which keeps the
        // item's size.
        map.Shape(at, "Crown", "Sphere", new(s.X * 1.4f, s.Y * 0.5f, s.Z * 1.4f), new(0f, s.Y * 0.6f, 0f), leaves);
        map.Shape(at, "Top", "Sphere", new(s.X, s.Y * 0.35f, s.Z), new(0.1f, s.Y * 0.85f, 0.05f), leaves);
    }

    private static void Bush(MapBuildContext map, Transform at, Vector3 s, Color main, Color accent)
    {
        // Same rule as for trees: the theme's prop colour counts as no colour.
        var leaves = main == map.propColor ? Leaves : main;
        map.Shape(at, "Bush", "Sphere", new(s.X * 0.7f, s.Y, s.Z), new(-s.X * 0.18f, s.Y * 0.5f, 0f), leaves);
        map.Shape(at, "Bush", "Sphere", new(s.X * 0.6f, s.Y * 0.85f, s.Z * 0.9f), new(s.X * 0.22f, s.Y * 0.42f, 0f), leaves);
        map.Shape(at, "Berry", "Sphere", new(0.2f, 0.2f, 0.2f), new(0f, s.Y * 0.9f, s.Z * 0.3f), accent);
    }

    private static void Lamp(MapBuildContext map, Transform at, Vector3 s, Color main, Color accent)
    {
        map.Shape(at, "Foot", "Cylinder", new(s.X, 0.1f, s.X), new(0f, 0.05f, 0f), Dark);
        // The pole ends at 0.8 of the height, inside the shade, which spans 0.74 to 0.96.
        map.Shape(at, "Pole", "Cylinder", new(0.12f, s.Y * 0.8f, 0.12f), new(0f, s.Y * 0.4f, 0f), Dark);
        map.Shape(at, "Shade", "Cylinder", new(s.X * 1.1f, s.Y * 0.22f, s.X * 1.1f), new(0f, s.Y * 0.85f, 0f), accent);
    }

    private static void Plant(MapBuildContext map, Transform at, Vector3 s, Color main, Color accent)
    {
        map.Shape(at, "Pot", "Cylinder", new(s.X * 0.8f, s.Y * 0.35f, s.X * 0.8f), new(0f, s.Y * 0.175f, 0f), accent);
        // The leaves start at 0.325 of the height, just below the pot's rim at 0.35, so no gap
        // shows.
        map.Shape(at, "Leaves", "Sphere", new(s.X, s.Y * 0.65f, s.Z), new(0f, s.Y * 0.65f, 0f), Leaves);
    }

    private static void Barrel(MapBuildContext map, Transform at, Vector3 s, Color main, Color accent)
    {
        map.Shape(at, "Barrel", "Cylinder", s, new(0f, s.Y * 0.5f, 0f), main);
        map.Shape(at, "Hoop", "Cylinder", new(s.X * 1.04f, 0.1f, s.Z * 1.04f), new(0f, s.Y * 0.75f, 0f), accent);
        map.Shape(at, "Hoop", "Cylinder", new(s.X * 1.04f, 0.1f, s.Z * 1.04f), new(0f, s.Y * 0.25f, 0f), accent);
    }

    private static void Counter(MapBuildContext map, Transform at, Vector3 s, Color main, Color accent)
    {
        map.Shape(at, "Body", "Box", new(s.X, s.Y * 0.9f, s.Z), new(0f, s.Y * 0.45f, 0f), main);
        map.Shape(at, "Top", "RoundedBox", new(s.X * 1.04f, s.Y * 0.1f, s.Z * 1.1f), new(0f, s.Y * 0.95f, 0f), accent);
    }

    private static void Screen(MapBuildContext map, Transform at, Vector3 s, Color main, Color accent)
    {
        map.Shape(at, "Frame", "Box", s, new(0f, s.Y * 0.5f, 0f), Dark);
        // The picture is on the -Z side, 0.005 clear of the frame's face so that the two surfaces
        // do not coincide.
        map.Shape(at, "Picture", "Box", new(s.X * 0.9f, s.Y * 0.7f, 0.05f), new(0f, s.Y * 0.55f, -s.Z * 0.5f - 0.03f), main);
    }

    private static void Machine(MapBuildContext map, Transform at, Vector3 s, Color main, Color accent)
    {
        map.Shape(at, "Body", "RoundedBox", s, new(0f, s.Y * 0.5f, 0f), main);
        map.Shape(at, "Panel", "Box", new(s.X * 0.6f, s.Y * 0.3f, 0.06f), new(0f, s.Y * 0.6f, -s.Z * 0.5f - 0.03f), Dark);
        map.Shape(at, "Light", "Sphere", new(0.25f, 0.25f, 0.25f), new(s.X * 0.3f, s.Y + 0.1f, 0f), accent);
        // The coil sinks into the body only when the height is above 1: at the default 2 it spans
        // 1.8 to 2.6, and at 1 it just rests on top.
        map.Shape(at, "Coil", "Cylinder", new(s.X * 0.4f, s.Y * 0.4f, s.X * 0.4f), new(-s.X * 0.2f, s.Y + 0.2f, 0f), accent);
    }
}
