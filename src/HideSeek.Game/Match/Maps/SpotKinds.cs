using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Navigation;
using HideSeek.Engine.Physics;
using HideSeek.Engine.Rendering;
using HideSeek.Game.Characters.Models;
using HideSeek.Game.Content.Maps;
using HideSeek.Game.Match.Collectibles;
using HideSeek.Game.Vocabulary;
using static HideSeek.Game.Match.Maps.MapBuildContext;

namespace HideSeek.Game.Match.Maps;

/// <summary>
/// What the level controller finds on a map: the centre, the base with its delivery slots, the spots,
/// the cameras, the collectibles and balloons it scatters, the navigation areas, and the walls that
/// stand only before play or only in Seek play. Spots, cameras and scattered things go under the spawn
/// parent, whose local coordinates the map's bounds are given in.
/// </summary>
public static class SpotKinds
{
    /// <summary>Tags the characters' contacts look for.</summary>
    public const string BaseTag = "Base", ObjectTag = "Object", BalloonTag = "Balloon";
    /// <summary>Delivery slots per row on the base, and their spacing.</summary>
    public const int SlotColumns = 4;
    /// <summary>Spacing of the base's delivery slots.</summary>
    public const float SlotSpacing = 1.1f;
    /// <summary>Radius of the base pad.</summary>
    public const float BaseRadius = 3f;

    // About a collectible's width, whatever its kind.
    private const float CollectibleFootprint = 0.7f;
    private static readonly Color BasePad = new(0.36f, 0.78f, 0.5f), BaseRim = new(0.98f, 0.98f, 0.95f), BalloonString = new(0.9f, 0.9f, 0.9f);
    private static readonly Color[] BalloonColors = [new(0.95f, 0.3f, 0.4f), new(0.3f, 0.65f, 0.95f), new(0.98f, 0.8f, 0.25f), new(0.6f, 0.4f, 0.9f)];

    /// <summary>The kinds and their builders.</summary>
    public static IEnumerable<(string kind, MapBuilder.KindBuilder build)> All =>
    [
        ("center", (map, item) => map.map.centerPosition = map.Empty("Center", map.spawn, At(item)).transform),
        ("base", Base),
        ("hideSpot", (map, item) => map.map.listPositionToHides.Add(map.Empty("HideSpot", map.spawn, At(item, MapPlacement.GridHeight)).transform)),
        ("bossSpot", (map, item) => map.map.listPositionForBoss.Add(map.Empty("BossSpot", map.spawn, At(item, MapPlacement.GridHeight)).transform)),
        ("camera1", (map, item) => map.map.cameraPosition_1 = Camera(map, item, "Camera1")),
        ("camera2", (map, item) => map.map.cameraPosition_2 = Camera(map, item, "Camera2")),
        ("camera3", (map, item) => map.map.cameraPosition_3 = Camera(map, item, "Camera3")),
        ("collectibles", Collectibles),
        ("balloons", Balloons),
        ("navArea", NavArea),
        ("wallAvoid", (map, item) => map.map.wallAvoids.Add(Barrier(map, item, "WallAvoid"))),
        ("block", (map, item) => map.map.blockObject = Barrier(map, item, "Block")),
    ];

    private static Transform Camera(MapBuildContext map, MapItem item, string name)
    {
        var camera = map.Empty(name, map.spawn, At(item)).transform;
        camera.localRotation = GameMath.Euler(item.turn, 0f, 0f);
        return camera;
    }

    // The pad hiders deliver to, a trigger tagged "Base", and its slots; on Food maps the pop-corn tub.
    private static void Base(MapBuildContext map, MapItem item)
    {
        var pad = map.Empty("Base", map.spawn, At(item));
        map.map.basePosition = pad;
        map.Shape(pad.transform, "Rim", "Cylinder", new(BaseRadius * 2.15f, 0.06f, BaseRadius * 2.15f), new(0f, 0.03f, 0f), BaseRim);
        map.Shape(pad.transform, "Pad", "Cylinder", new(BaseRadius * 2f, 0.1f, BaseRadius * 2f), new(0f, 0.05f, 0f), ColorOr(item, BasePad));
        map.TriggerBox(pad, new(BaseRadius * 2f, 2f, BaseRadius * 2f), BaseTag, new(0f, 1f, 0f));

        float height = CollectibleHeights.Of(map.file.typeObj);
        int rows = (item.count + SlotColumns - 1) / SlotColumns;
        for (int i = 0; i < item.count; i++)
        {
            float x = (i % SlotColumns - (SlotColumns - 1) * 0.5f) * SlotSpacing;
            float z = (i / SlotColumns - (rows - 1) * 0.5f) * SlotSpacing;
            map.map.listPositionForObjs.Add(map.Empty("Slot", pad.transform, new(x, height, z)).transform);
        }
        if (map.file.typeObj == TypeObject.Food) PopCornTub(map, pad.transform);
    }

    // A striped tub beside the base whose filling shows how much was delivered.
    private static void PopCornTub(MapBuildContext map, Transform pad)
    {
        var tub = map.Empty("PopCornTub", pad, new(BaseRadius + 1.2f, 0f, 0f));
        map.Shape(tub.transform, "Tub", "Cylinder", new(1.4f, 1.6f, 1.4f), new(0f, 0.8f, 0f), new Color(0.92f, 0.25f, 0.25f));
        map.Shape(tub.transform, "Stripe", "Cylinder", new(1.44f, 0.3f, 1.44f), new(0f, 0.9f, 0f), BaseRim);
        var fill = map.parts.Add(tub.transform, "Filling", "Sphere", new(1.3f, 0.6f, 1.3f), new(0f, 1.6f, 0f), map.collectibleColor);
        map.map.popCorn = fill.GetComponent<MeshRenderer>();
        Color[] looks = [new(0.45f, 0.12f, 0.12f), new(0.8f, 0.6f, 0.4f), new(0.95f, 0.82f, 0.5f), new(1f, 0.92f, 0.62f), new(1f, 0.98f, 0.8f)];
        foreach (var look in looks) map.map.popCornMats.Add(new Material(map.parts.MaterialOf(look)));
    }

    // The collectibles, under the object parent; the controller scatters them every level.
    private static void Collectibles(MapBuildContext map, MapItem item)
    {
        var draw = CollectibleLooks.For(map.file.typeObj);
        for (int i = 0; i < item.count; i++)
        {
            var go = map.Empty("Collectible", map.map.objectParent.transform, MapPlacement.UnplacedPosition);
            draw(map, go.transform, ColorOr(item, map.collectibleColor));
            ModelParts.Shadow(go, new Vector2(CollectibleFootprint), floats: true);
            map.TriggerSphere(go, 0.5f, ObjectTag, map.objectLayer);
            map.map.listObjects.Add(go.AddComponent<ObjectScript>());
        }
    }

    private static void Balloons(MapBuildContext map, MapItem item)
    {
        for (int i = 0; i < item.count; i++)
        {
            var go = map.Empty("Balloon", map.spawn, MapPlacement.UnplacedPosition);
            map.parts.Add(go.transform, "Balloon", "Sphere", new(0.8f, 1f, 0.8f), new(0f, 1.1f, 0f), BalloonColors[i % BalloonColors.Length]);
            map.parts.Add(go.transform, "String", "Box", new(0.03f, 0.9f, 0.03f), new(0f, 0.3f, 0f), BalloonString);
            map.TriggerSphere(go, 0.7f, BalloonTag);
            go.GetComponent<SphereCollider>()!.center = new(0f, 1f, 0f);
            map.map.listBalloons.Add(go);
        }
    }

    // Ground painted with a navigation area; areas from 3 on are closed to bosses and drawn as a mat.
    private static void NavArea(MapBuildContext map, MapItem item)
    {
        var at = At(item);
        var size = Size(item, 0.02f, Vector3.One);
        map.nav.floors.Add(NavFloor.Rectangle(at.X - size.X * 0.5f, at.Z - size.Z * 0.5f, at.X + size.X * 0.5f, at.Z + size.Z * 0.5f, item.area));
        if (item.area < MapNavAreas.FirstHiderOnly) return;
        var mat = map.Empty("HiderOnly", map.props, at with { Y = 0.02f });
        map.Shape(mat.transform, "Mat", "Box", new(size.X, 0.02f, size.Z), Vector3.Zero, ColorOr(item, map.accentColor));
    }

    // A fence on the wall layer that comes and goes with the level's phase; agents are not told of it.
    private static GameObject Barrier(MapBuildContext map, MapItem item, string name)
    {
        var size = Size(item, 1.2f, new Vector3(3f, 1.2f, 0.3f));
        var go = map.Empty(name, map.walls, At(item, size.Y * 0.5f), item.turn);
        go.layer = map.wall;
        go.AddComponent<BoxCollider>().size = size;
        var fence = ColorOr(item, map.accentColor);
        map.Shape(go.transform, "Rail", "RoundedBox", new(size.X, size.Y * 0.25f, size.Z), new(0f, size.Y * 0.25f, 0f), fence);
        map.Shape(go.transform, "Rail", "RoundedBox", new(size.X, size.Y * 0.25f, size.Z), new(0f, -size.Y * 0.2f, 0f), fence);
        int posts = Math.Max(2, (int)(size.X / 1f) + 1);
        for (int i = 0; i < posts; i++)
            map.Shape(go.transform, "Post", "Box", new(0.18f, size.Y, size.Z * 1.2f), new(-size.X * 0.5f + i * size.X / (posts - 1), 0f, 0f), fence);
        return go;
    }
}
