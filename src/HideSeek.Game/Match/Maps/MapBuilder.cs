using System.Numerics;
using HideSeek.Engine.Animation;
using HideSeek.Engine.Core;
using HideSeek.Engine.Navigation;
using HideSeek.Engine.Physics;
using HideSeek.Game.Characters;
using HideSeek.Game.Characters.Models;
using HideSeek.Game.Content.Maps;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Match.Maps;

/// <summary>
/// Turns a map file into a map template: the floor, then every listed object through the builder its
/// kind names, then the navigation grid of what was built. A new kind is one more entry in a kind table,
/// never a new branch here.
/// </summary>
public sealed class MapBuilder
{
    /// <summary>Edge of one floor tile.</summary>
    public const float FloorTile = 2f;

    /// <summary>Builds one object of a map.</summary>
    public delegate void KindBuilder(MapBuildContext map, MapItem item);

    /// <summary>Every kind a map file may list, with its builder.</summary>
    public static readonly IReadOnlyDictionary<string, KindBuilder> kinds = Table(StructureKinds.All, PropKinds.All, SpotKinds.All, InteractiveKinds.All);

    private readonly ModelParts _parts;
    private readonly LayerData _layers;
    private readonly AnimatorController? _drainPad;

    /// <summary>A builder making shapes with <paramref name="parts"/> on the layers of <paramref name="layers"/>; drain pads
    /// attack on <paramref name="drainPad"/>'s timing (without it they never animate: maps built only to be checked).</summary>
    public MapBuilder(ModelParts parts, LayerData layers, DrainPadTiming? drainPad)
    {
        _parts = parts;
        _layers = layers;
        // One controller for every pad of every map.
        _drainPad = drainPad is null ? null : DrainPadAnimations.Controller(drainPad);
    }

    /// <summary>The template of <paramref name="file"/> under <paramref name="name"/>; instantiating it also
    /// builds the scene's navigation grid for the map.</summary>
    public Template Build(string name, MapFile file) => new(name, root => Fill(root, file));

    private void Fill(GameObject root, MapFile file)
    {
        var map = new MapBuildContext(root, file, _parts, _layers, _drainPad);
        map.map.typeObj = file.typeObj;
        map.map.offSet = file.offSet;
        map.map.isLightOff = file.isLightOff;
        map.map.orangePathController = map.interactive.gameObject.AddComponent<OrangePathController>();
        map.map.objectParent = map.Empty("Objects", map.spawn, Vector3.Zero);
        Floor(map);
        foreach (var item in file.objects) kinds[item.kind](map, item);
        if (map.map.spotLightBase != null) map.map.spotLightBase.SetActive(false);
        if (map.map.blockObject != null) map.map.blockObject.SetActive(false);
        map.map.navigation = map.scene.navigation.Build(map.nav);
    }

    // A checkered floor on the ground layer; its rectangle is the walkable base of the grid.
    private static void Floor(MapBuildContext map)
    {
        float width = map.file.floor[0], depth = map.file.floor[1];
        map.map.floorSize = new Vector2(width, depth);
        var floor = map.Empty("Floor", map.root.transform, Vector3.Zero);
        floor.layer = map.ground;
        var box = floor.AddComponent<BoxCollider>();
        box.size = new Vector3(width, 1f, depth);
        box.center = new Vector3(0f, -0.5f, 0f);
        // The tiles cover the rectangle with no gap: the renderer need not draw the sky under them.
        floor.AddComponent<HideSeek.Engine.Rendering.OpaqueFloor>().size = new Vector2(width, depth);

        int columns = Math.Max(1, (int)MathF.Round(width / FloorTile)), rows = Math.Max(1, (int)MathF.Round(depth / FloorTile));
        float tileW = width / columns, tileD = depth / rows;
        // Flat tops only: a box tile's sides were slivers along every tile edge that were still rasterised.
        for (int x = 0; x < columns; x++)
            for (int z = 0; z < rows; z++)
                map.parts.AddFlat(floor.transform, "Tile", new Vector2(tileW, tileD),
                    new Vector3(-width * 0.5f + tileW * (x + 0.5f), 0f, -depth * 0.5f + tileD * (z + 0.5f)),
                    (x + z) % 2 == 0 ? map.floorColor : map.floorAltColor).GetComponent<HideSeek.Engine.Rendering.MeshRenderer>()!.isStatic = true;
        map.nav.floors.Add(NavFloor.Rectangle(-width * 0.5f, -depth * 0.5f, width * 0.5f, depth * 0.5f));
    }

    private static Dictionary<string, KindBuilder> Table(params IEnumerable<(string kind, KindBuilder build)>[] groups)
    {
        var table = new Dictionary<string, KindBuilder>(StringComparer.Ordinal);
        foreach (var group in groups)
            foreach (var (kind, build) in group) table.Add(kind, build);
        return table;
    }
}
