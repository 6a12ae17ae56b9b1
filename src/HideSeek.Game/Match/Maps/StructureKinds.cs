using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Game.Content.Maps;
using static HideSeek.Game.Match.Maps.MapBuildContext;

namespace HideSeek.Game.Match.Maps;

/// <summary>Walls, rugs and the map's own lights.</summary>
public static class StructureKinds
{
    /// <summary>The kinds and their builders.</summary>
    public static IEnumerable<(string kind, MapBuilder.KindBuilder build)> All =>
    [
        ("wall", Wall),
        ("rug", Rug),
        ("spotLight", SpotLight),
    ];

    /// <summary>A dark map's spot light: height above the floor, brightness, reach and cone.</summary>
    public const float SpotLightHeight = 7f, SpotLightIntensity = 1.5f, SpotLightRange = 14f, SpotLightAngle = 70f;

    // A wall blocks bodies and sight; agents walk around it.
    private static void Wall(MapBuildContext map, MapItem item)
    {
        var size = Size(item, DefaultWallHeight, Vector3.One);
        var go = map.Solid(map.walls, "Wall", At(item), size, item.turn, map.wall);
        map.Shape(go.transform, "Wall", "Box", size, Vector3.Zero, ColorOr(item, map.wallColor));
    }

    // A flat patch of colour on the floor; nothing stands on it.
    private static void Rug(MapBuildContext map, MapItem item)
    {
        var size = Size(item, 0.03f, new Vector3(3f, 0.03f, 2f));
        var go = map.Empty("Rug", map.props, At(item, 0.015f), item.turn);
        map.Shape(go.transform, "Rug", "Box", size with { Y = 0.03f }, Vector3.Zero, ColorOr(item, map.accentColor));
    }

    // A dark map's lamp: a spot light shining down from above, under the map's light group.
    private static void SpotLight(MapBuildContext map, MapItem item)
    {
        if (map.map.spotLightBase == null) map.map.spotLightBase = map.Empty("SpotLights", map.root.transform, Vector3.Zero);
        var go = map.Empty("SpotLight", map.map.spotLightBase.transform, At(item, SpotLightHeight));
        go.transform.localRotation = GameMath.Euler(90f, 0f, 0f);
        var light = go.AddComponent<Light>();
        light.type = LightType.Spot;
        light.color = ColorOr(item, new Color(1f, 0.9f, 0.65f));
        light.intensity = SpotLightIntensity;
        light.range = SpotLightRange;
        light.spotAngle = SpotLightAngle;
    }
}
