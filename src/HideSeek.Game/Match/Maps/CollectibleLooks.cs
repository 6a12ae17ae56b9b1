/*
 * Builds the visible shape of a collectible out of primitive parts. For looks the kind up in a
 * table of delegates and returns a drawing, which its caller runs with the build context, the
 * object to draw under and a colour. A drawing only adds parts through map.parts, offset from that
 * object's origin, so the object's own position decides where the shape appears.
 */
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Match.Maps;

/// <summary>What each kind of collectible looks like (the height it lies at is <see cref="CollectibleHeights"/>).</summary>
public static class CollectibleLooks
{
    /// <summary>Draws one collectible under its object.</summary>
    public delegate void Draw(MapBuildContext map, Transform at, Color color);

    private static readonly Color Metal = new(0.75f, 0.77f, 0.8f), Glass = new(1f, 0.96f, 0.7f), Cap = new(0.25f, 0.25f, 0.3f);

    private static readonly Dictionary<TypeObject, Draw> Kinds = new()
    {
        [TypeObject.Cube] = Cube,
        [TypeObject.Food] = Food,
        [TypeObject.Light] = Bulb,
        [TypeObject.Battery] = Battery,
    };

    /// <summary>The drawing of <paramref name="kind"/>; a plain cube for anything else.</summary>
    public static Draw For(TypeObject kind) => Kinds.TryGetValue(kind, out var draw) ? draw : Cube;

    private static void Cube(MapBuildContext map, Transform at, Color color) =>
        map.parts.Add(at, "Cube", "RoundedBox", new(0.7f, 0.7f, 0.7f), Vector3.Zero, color, new(0f, 20f, 0f));

    // A puff of pop-corn: three round kernels.
    private static void Food(MapBuildContext map, Transform at, Color color)
    {
        // The kernels overlap into one puff: the second is centred about 0.27 from the first, less
        // than their radii added (about 0.44).
        map.parts.Add(at, "Kernel", "Sphere", new(0.5f, 0.45f, 0.5f), Vector3.Zero, color);
        map.parts.Add(at, "Kernel", "Sphere", new(0.38f, 0.36f, 0.38f), new(0.22f, 0.15f, 0.05f), color);
        map.parts.Add(at, "Kernel", "Sphere", new(0.34f, 0.32f, 0.34f), new(-0.18f, 0.18f, -0.08f), color);
    }

    private static void Bulb(MapBuildContext map, Transform at, Color color)
    {
        // A default colour means none was given, so the glass gets its own pale yellow; the screw
        // stays metal either way.
        map.parts.Add(at, "Glass", "Sphere", new(0.55f, 0.6f, 0.55f), new(0f, 0.1f, 0f), color == default ? Glass : color);
        map.parts.Add(at, "Screw", "Cylinder", new(0.26f, 0.28f, 0.26f), new(0f, -0.3f, 0f), Metal);
    }

    private static void Battery(MapBuildContext map, Transform at, Color color)
    {
        map.parts.Add(at, "Cell", "Cylinder", new(0.42f, 0.8f, 0.42f), Vector3.Zero, color);
        // The cell is 0.8 tall around the origin, so its top is at 0.4, where this 0.1 tall cap
        // centred at 0.45 begins.
        map.parts.Add(at, "Plus", "Cylinder", new(0.16f, 0.1f, 0.16f), new(0f, 0.45f, 0f), Metal);
        // Slightly wider than the cell (0.44 against 0.42), or the band would be hidden inside it.
        map.parts.Add(at, "Band", "Cylinder", new(0.44f, 0.2f, 0.44f), new(0f, -0.25f, 0f), Cap);
    }
}
