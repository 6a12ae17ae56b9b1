using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Game.Characters;
using HideSeek.Game.Match;

namespace HideSeek.Game.App;

/// <summary>
/// A plain floor with a base, a centre, eight start spots, three seeker spots and the three camera
/// positions: the map every level plays on until the map builder makes maps from content.
/// </summary>
public static class TestFloorMap
{
    /// <summary>Floor size along x and z.</summary>
    public const float Width = 30f, Depth = 36f;
    /// <summary>Start spots (one per slot) and seeker spots.</summary>
    public const int HidingSpots = 8, BossSpots = 3;

    /// <summary>The floor's template under <paramref name="name"/>.</summary>
    public static Template Build(string name, ModelParts parts) => new(name, root =>
    {
        var scene = root.scene;
        var map = root.AddComponent<MapObject>();
        map.typeObj = TypeObject.Cube;

        var spawn = scene.CreateGameObject("Spawn", root.transform).transform;
        var floor = scene.CreateGameObject("Floor", root.transform);
        floor.AddComponent<MeshFilter>().mesh = MeshBuilder.Plane(Width, Depth);
        var floorRenderer = floor.AddComponent<MeshRenderer>();
        floorRenderer.material = parts.MaterialOf(new Color(0.86f, 0.83f, 0.76f));
        floorRenderer.isStatic = true;

        map.centerPosition = At(scene, "Center", spawn, Vector3.Zero).transform;
        map.basePosition = At(scene, "Base", spawn, new Vector3(0f, 0f, Depth * 0.5f - 4f));
        parts.Add(map.basePosition.transform, "Pad", "Cylinder", new Vector3(5f, 0.1f, 5f), Vector3.Zero, new Color(0.3f, 0.75f, 0.45f));
        for (int i = 0; i < 12; i++)
            map.listPositionForObjs.Add(At(scene, "Slot", map.basePosition.transform, new Vector3((i % 4 - 1.5f) * 1.2f, 1.2f, (i / 4 - 1f) * 1.2f)).transform);
        map.objectParent = At(scene, "Objects", spawn, Vector3.Zero);

        for (int i = 0; i < HidingSpots; i++) map.listPositionToHides.Add(At(scene, "HideSpot", spawn, Vector3.Zero).transform);
        for (int i = 0; i < BossSpots; i++)
            map.listPositionForBoss.Add(At(scene, "BossSpot", spawn, new Vector3((i - 1) * 4f, 1.5f, -Depth * 0.5f + 4f)).transform);

        map.cameraPosition_1 = At(scene, "Camera1", spawn, new Vector3(0f, 30f, -30f)).transform;
        map.cameraPosition_2 = At(scene, "Camera2", spawn, new Vector3(0f, 24f, -24f)).transform;
        map.cameraPosition_3 = At(scene, "Camera3", spawn, new Vector3(0f, 23.5f, -25f)).transform;
        foreach (var cam in new[] { map.cameraPosition_1, map.cameraPosition_2, map.cameraPosition_3 })
            cam.localRotation = GameMath.Euler(45f, 0f, 0f);
    });

    private static GameObject At(Scene scene, string name, Transform parent, Vector3 local)
    {
        var go = scene.CreateGameObject(name, parent);
        go.transform.localPosition = local;
        return go;
    }
}
