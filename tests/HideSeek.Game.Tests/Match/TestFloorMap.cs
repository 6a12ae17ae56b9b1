using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Physics;
using HideSeek.Engine.Rendering;
using HideSeek.Game.Characters;
using HideSeek.Game.Content;
using HideSeek.Game.Match;

namespace HideSeek.Game.App;

/// <summary>
/// A walled floor with one inner wall and a few crates, a base, a centre, eight start spots, three seeker
/// spots and the three camera positions: the map every level plays on until the map builder makes maps
/// from content. The floor is on the ground layer, the walls and crates on theirs, so placements test
/// against real colliders.
/// </summary>
public static class TestFloorMap
{
    /// <summary>Floor size along x and z; the outer walls stand on its edges.</summary>
    public const float Width = 32f, Depth = 40f;
    /// <summary>Thickness and height of the walls.</summary>
    public const float WallThickness = 0.5f, WallHeight = 2.5f;
    /// <summary>Start spots (one per slot) and seeker spots.</summary>
    public const int HidingSpots = 8, BossSpots = 3;
    /// <summary>The base's position and the row of seeker spots.</summary>
    public const float BaseZ = 12f, BossRowZ = -14f;

    /// <summary>The inner wall: centre and size (inside the map's bounds, clear of the start grid).</summary>
    public static readonly (Vector3 at, Vector3 size) InnerWall = (new Vector3(-5f, WallHeight * 0.5f, 6f), new Vector3(6f, WallHeight, WallThickness));
    /// <summary>The crates: centre and size.</summary>
    public static readonly IReadOnlyList<(Vector3 at, Vector3 size)> Crates =
    [
        (new Vector3(9.5f, 0.75f, -8f), new Vector3(1.5f)),
        (new Vector3(-8f, 0.6f, -4f), new Vector3(1.2f)),
        (new Vector3(6f, 1f, 8f), new Vector3(2f, 2f, 1.2f)),
    ];

    /// <summary>The floor's template under <paramref name="name"/>, its colliders on the layers of <paramref name="layers"/>.</summary>
    public static Template Build(string name, ModelParts parts, LayerData layers)
    {
        int ground = layers.IndexOf(LayerData.Ground), wall = layers.IndexOf(LayerData.Wall), decor = layers.IndexOf(LayerData.Decor);
        return new(name, root =>
        {
            var scene = root.scene;
            var map = root.AddComponent<MapObject>();
            map.typeObj = TypeObject.Cube;

            var spawn = scene.CreateGameObject("Spawn", root.transform).transform;
            var floor = scene.CreateGameObject("Floor", root.transform);
            floor.layer = ground;
            floor.AddComponent<MeshFilter>().mesh = MeshBuilder.Plane(Width, Depth);
            var floorRenderer = floor.AddComponent<MeshRenderer>();
            floorRenderer.material = parts.MaterialOf(new Color(0.96f, 0.9f, 0.78f));
            floorRenderer.isStatic = true;
            var floorBox = floor.AddComponent<BoxCollider>();
            floorBox.size = new Vector3(Width, 1f, Depth);
            floorBox.center = new Vector3(0f, -0.5f, 0f);

            var walls = scene.CreateGameObject("Walls", root.transform).transform;
            var wallColor = new Color(0.45f, 0.72f, 0.88f);
            float h = WallHeight * 0.5f, x = Width * 0.5f, z = Depth * 0.5f;
            Solid(parts, walls, "North", wall, new Vector3(0f, h, z), new Vector3(Width, WallHeight, WallThickness), wallColor);
            Solid(parts, walls, "South", wall, new Vector3(0f, h, -z), new Vector3(Width, WallHeight, WallThickness), wallColor);
            Solid(parts, walls, "East", wall, new Vector3(x, h, 0f), new Vector3(WallThickness, WallHeight, Depth), wallColor);
            Solid(parts, walls, "West", wall, new Vector3(-x, h, 0f), new Vector3(WallThickness, WallHeight, Depth), wallColor);
            Solid(parts, walls, "Inner", wall, InnerWall.at, InnerWall.size, wallColor);

            var decoration = scene.CreateGameObject("Decor", root.transform).transform;
            foreach (var (at, size) in Crates) Solid(parts, decoration, "Crate", decor, at, size, new Color(0.95f, 0.58f, 0.3f));

            map.centerPosition = At(scene, "Center", spawn, Vector3.Zero).transform;
            map.basePosition = At(scene, "Base", spawn, new Vector3(0f, 0f, BaseZ));
            parts.Add(map.basePosition.transform, "Pad", "Cylinder", new Vector3(5f, 0.1f, 5f), Vector3.Zero, new Color(0.3f, 0.75f, 0.45f));
            for (int i = 0; i < 12; i++)
                map.listPositionForObjs.Add(At(scene, "Slot", map.basePosition.transform, new Vector3((i % 4 - 1.5f) * 1.2f, 1.2f, (i / 4 - 1f) * 1.2f)).transform);
            map.objectParent = At(scene, "Objects", spawn, Vector3.Zero);

            for (int i = 0; i < HidingSpots; i++) map.listPositionToHides.Add(At(scene, "HideSpot", spawn, Vector3.Zero).transform);
            for (int i = 0; i < BossSpots; i++)
                map.listPositionForBoss.Add(At(scene, "BossSpot", spawn, new Vector3((i - 1) * 4f, 1.5f, BossRowZ)).transform);

            map.cameraPosition_1 = At(scene, "Camera1", spawn, new Vector3(0f, 30f, -30f)).transform;
            map.cameraPosition_2 = At(scene, "Camera2", spawn, new Vector3(0f, 24f, -24f)).transform;
            map.cameraPosition_3 = At(scene, "Camera3", spawn, new Vector3(0f, 23.5f, -25f)).transform;
            foreach (var cam in new[] { map.cameraPosition_1, map.cameraPosition_2, map.cameraPosition_3 })
                cam.localRotation = GameMath.Euler(45f, 0f, 0f);
        });
    }

    // A drawn box with a solid collider of the same size on its layer.
    private static void Solid(ModelParts parts, Transform parent, string name, int layer, Vector3 at, Vector3 size, Color color)
    {
        var go = parts.Add(parent, name, "Box", size, at, color);
        go.layer = layer;
        go.AddComponent<BoxCollider>().size = size;
        go.GetComponent<MeshRenderer>()!.isStatic = true;
    }

    private static GameObject At(Scene scene, string name, Transform parent, Vector3 local)
    {
        var go = scene.CreateGameObject(name, parent);
        go.transform.localPosition = local;
        return go;
    }
}
