using System.Numerics;
using HideSeek.Engine.Animation;
using HideSeek.Engine.Core;
using HideSeek.Engine.Navigation;
using HideSeek.Engine.Physics;
using HideSeek.Engine.Rendering;
using HideSeek.Game.Characters.Models;
using HideSeek.Game.Content.Maps;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Match.Maps;

/// <summary>
/// What every kind builder works with while one map instance is made: the map's root and its
/// <see cref="MapObject"/>, the shape maker, the layers, the theme's colours, the navigation input being
/// gathered and the parents objects go under. Helpers make the common pieces (a solid shape, a trigger).
/// </summary>
public sealed class MapBuildContext
{
    /// <summary>Height of a wall that gives none.</summary>
    public const float DefaultWallHeight = 2.5f;

    /// <summary>A context for building <paramref name="file"/> under <paramref name="root"/>.</summary>
    public MapBuildContext(GameObject root, MapFile file, ModelParts parts, LayerData layers, AnimatorController? drainPad)
    {
        this.root = root;
        this.drainPad = drainPad;
        this.file = file;
        this.parts = parts;
        scene = root.scene;
        map = root.AddComponent<MapObject>();
        root.AddComponent<StaticBatchRoot>();
        ground = layers.IndexOf(LayerData.Ground);
        wall = layers.IndexOf(LayerData.Wall);
        decor = layers.IndexOf(LayerData.Decor);
        objectLayer = layers.IndexOf(LayerData.Object);
        trigger = layers.IndexOf(LayerData.Trigger);
        character = layers.IndexOf(LayerData.Character);
        floorColor = Color.FromHex(file.theme.floor);
        floorAltColor = Color.FromHex(file.theme.floorAlt);
        wallColor = Color.FromHex(file.theme.wall);
        propColor = Color.FromHex(file.theme.prop);
        accentColor = Color.FromHex(file.theme.accent);
        collectibleColor = Color.FromHex(file.theme.collectible);
        spawn = Group("Spawn");
        walls = Group("Walls");
        props = Group("Props");
        interactive = Group("Interactive");
        nav = new NavBuildInput { cellSize = MapNavigation.CellSize, agentRadius = MapNavigation.AgentRadius };
    }

    /// <summary>The scene the map is built in.</summary>
    public Scene scene { get; }
    /// <summary>The drain pads' shared controller, or null when the map is only checked.</summary>
    public AnimatorController? drainPad { get; }
    /// <summary>The map instance's root.</summary>
    public GameObject root { get; }
    /// <summary>The root's map component, filled in by the builders.</summary>
    public MapObject map { get; }
    /// <summary>The file being built.</summary>
    public MapFile file { get; }
    /// <summary>Shapes and materials, shared across maps.</summary>
    public ModelParts parts { get; }
    /// <summary>Layer numbers.</summary>
    public int ground { get; }
    /// <inheritdoc cref="ground"/>
    public int wall { get; }
    /// <inheritdoc cref="ground"/>
    public int decor { get; }
    /// <inheritdoc cref="ground"/>
    public int objectLayer { get; }
    /// <inheritdoc cref="ground"/>
    public int trigger { get; }
    /// <inheritdoc cref="ground"/>
    public int character { get; }
    /// <summary>The theme's colours.</summary>
    public Color floorColor { get; }
    /// <inheritdoc cref="floorColor"/>
    public Color floorAltColor { get; }
    /// <inheritdoc cref="floorColor"/>
    public Color wallColor { get; }
    /// <inheritdoc cref="floorColor"/>
    public Color propColor { get; }
    /// <inheritdoc cref="floorColor"/>
    public Color accentColor { get; }
    /// <inheritdoc cref="floorColor"/>
    public Color collectibleColor { get; }
    /// <summary>Parent of the centre, the spots, the cameras and everything placed at random: the
    /// map's bounds are local coordinates of this parent.</summary>
    public Transform spawn { get; }
    /// <summary>Parents of walls, props and interactive objects.</summary>
    public Transform walls { get; }
    /// <inheritdoc cref="walls"/>
    public Transform props { get; }
    /// <inheritdoc cref="walls"/>
    public Transform interactive { get; }
    /// <summary>The navigation input the builders add floors and obstacles to.</summary>
    public NavBuildInput nav { get; }

    /// <summary>The item's floor position (y from a third number, else <paramref name="y"/>).</summary>
    public static Vector3 At(MapItem item, float y = 0f) => Point(item.at!, y);

    /// <summary>[x, z] or [x, y, z] as a position.</summary>
    public static Vector3 Point(float[] xz, float y = 0f) => xz.Length == 3 ? new(xz[0], xz[1], xz[2]) : new(xz[0], y, xz[1]);

    /// <summary>The item's box: [w, h, d], or [w, d] with <paramref name="height"/>; <paramref name="fallback"/> when it gives none.</summary>
    public static Vector3 Size(MapItem item, float height, Vector3 fallback) =>
        item.size is null ? fallback : item.size.Length == 3 ? new(item.size[0], item.size[1], item.size[2]) : new(item.size[0], height, item.size[1]);

    /// <summary>The item's own colour, else <paramref name="fallback"/>.</summary>
    public static Color ColorOr(MapItem item, Color fallback) => item.color is null ? fallback : Color.FromHex(item.color);

    /// <summary>An empty object at a local position.</summary>
    public GameObject Empty(string name, Transform parent, Vector3 local, float turn = 0f)
    {
        var go = scene.CreateGameObject(name, parent);
        go.transform.localPosition = local;
        if (turn != 0f) go.transform.localRotation = GameMath.Euler(0f, turn, 0f);
        return go;
    }

    /// <summary>A drawn, never-moving shape.</summary>
    public GameObject Shape(Transform parent, string name, string shape, Vector3 size, Vector3 at, Color color, Vector3 tilt = default)
    {
        var go = parts.Add(parent, name, shape, size, at, color, tilt);
        go.GetComponent<MeshRenderer>()!.isStatic = true;
        return go;
    }

    /// <summary>A solid box collider of <paramref name="size"/> standing on the floor at <paramref name="at"/>, on
    /// <paramref name="layer"/>, that agents walk around.</summary>
    public GameObject Solid(Transform parent, string name, Vector3 at, Vector3 size, float turn, int layer)
    {
        var go = Empty(name, parent, at + new Vector3(0f, size.Y * 0.5f, 0f), turn);
        go.layer = layer;
        go.AddComponent<BoxCollider>().size = size;
        nav.obstacles.Add(NavObstacle.Box(new Vector2(at.X, at.Z), new Vector2(size.X * 0.5f, size.Z * 0.5f), turn));
        return go;
    }

    /// <summary>A trigger box on the trigger layer with <paramref name="tag"/>.</summary>
    public BoxCollider TriggerBox(GameObject go, Vector3 size, string tag, Vector3 center = default)
    {
        go.layer = trigger;
        go.tag = tag;
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = size;
        box.center = center;
        return box;
    }

    /// <summary>A trigger sphere on the trigger layer with <paramref name="tag"/>.</summary>
    public SphereCollider TriggerSphere(GameObject go, float radius, string tag, int? layer = null)
    {
        go.layer = layer ?? trigger;
        go.tag = tag;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.radius = radius;
        return sphere;
    }

    private Transform Group(string name) => scene.CreateGameObject(name, root.transform).transform;
}
