using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;
using HideSeek.Game.Characters;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Vision;

/// <summary>
/// Fits the game scene's cones from content: each character's cone tuning, layers and floor looks, the
/// level light's caster with its shadow on the human character, and the orange boss's edge warning.
/// </summary>
public static class VisionSetup
{
    /// <summary>Width of each red edge of the orange warning, in canvas units.</summary>
    public const float WarningEdgeWidth = 56f;
    /// <summary>The orange warning draws over the level but under the screens.</summary>
    public const int WarningSortOrder = -10;

    /// <summary>Tunes <paramref name="player"/>'s cone: rays, reach of the human's own view, the seekers' shapes,
    /// layers, relays and looks.</summary>
    public static void FitCone(Player player, VisionContent vision, LayerData layers)
    {
        var cone = vision.cone;
        var fov = player._fov ?? throw new InvalidOperationException($"{player.name} has no view cone");
        fov.bossCones = vision;
        Tune(fov, cone.rays);
        fov.viewBossAngle = cone.viewBossAngle;
        fov.typeDetect = VisionContentLoader.Detect(cone);
        fov._player = layers.Mask(LayerData.Character);
        fov._wall = layers.Mask(LayerData.Wall);
        fov.characterCollider = player._bodyCollider;
        fov.character = player;

        var renderer = player._fovMeshRenderer ?? throw new InvalidOperationException($"{player.name} has no view-cone renderer");
        fov.viewMeshFilter = renderer.GetComponent<MeshFilter>();
        // The shape is cast at the bodies' height, so sight and reach are level; it is drawn just above the floor.
        renderer.transform.localPosition = FloorOffset(cone.lift);

        switch (player)
        {
            case Enemy bot:
                bot._viewSeekMaterial = ConeMaterial(cone.seekColor, "Seek view cone");
                bot._viewHideMaterial = ConeMaterial(cone.hideColor, "Hide view cone");
                renderer.material = bot._viewHideMaterial;
                break;
            case MainPlayer human:
                human._viewMaterial = ConeMaterial(cone.humanColor, "View cone");
                renderer.material = human._viewMaterial;
                break;
        }
    }

    /// <summary>The level light's caster on <paramref name="carrier"/> (the human character), off until a Hide level starts.</summary>
    public static LightCaster AddLight(Scene scene, Player carrier, LightContent light, LayerData layers)
    {
        var go = scene.CreateGameObject("LightCaster", carrier.transform);
        var caster = go.AddComponent<LightCaster>();
        Tune(caster, light.rays);
        caster.distanceToTarget = light.distanceToTarget;
        caster._wall = layers.Mask(LayerData.Wall);

        var disc = scene.CreateGameObject("LightMesh", go.transform);
        disc.transform.localPosition = FloorOffset(light.lift);
        caster.viewMeshFilter = disc.AddComponent<MeshFilter>();
        disc.AddComponent<MeshRenderer>().material = new Material(Shader.Translucent, "Light") { color = Color.FromHex(light.color) };

        // The shadow lies under the disc, so the lit shape reads brighter than the dimmed floor around it.
        var shadow = scene.CreateGameObject("Shadow", go.transform);
        shadow.transform.localPosition = FloorOffset(light.lift * 0.5f);
        shadow.AddComponent<MeshFilter>().mesh = MeshBuilder.Plane(light.shadowSize, light.shadowSize);
        shadow.AddComponent<MeshRenderer>().material = new Material(Shader.Translucent, "Light shadow") { color = Color.FromHex(light.shadowColor) };
        shadow.SetActive(false);
        caster.shadow = shadow;
        return caster;
    }

    /// <summary>The red screen edges of the orange warning, with their overlay following <paramref name="camera"/>.</summary>
    public static WarningOrange AddOrangeWarning(Scene scene, Camera? camera)
    {
        var canvas = scene.CreateGameObject("WarningOrange").AddComponent<Canvas>();
        canvas.sortOrder = WarningSortOrder;
        var warning = canvas.gameObject.AddComponent<WarningOrange>();
        warning.warning_1 = Edge(scene, canvas, "Warning_1", left: true);
        warning.warning_2 = Edge(scene, canvas, "Warning_2", left: false);
        warning.ActiveWarning(false);
        canvas.gameObject.AddComponent<WarningUI>()._camera = camera;
        return warning;
    }

    private static Image Edge(Scene scene, Canvas canvas, string name, bool left)
    {
        var go = scene.CreateGameObject(name, canvas.transform);
        float x = left ? 0f : 1f;
        var rect = go.AddComponent<RectTransform>();
        rect.anchorMin = new Vector2(x, 0f);
        rect.anchorMax = new Vector2(x, 1f);
        rect.pivot = new Vector2(x, 0.5f);
        rect.sizeDelta = new Vector2(WarningEdgeWidth, 0f);
        var image = go.AddComponent<Image>();
        image.raycastTarget = false;
        return image;
    }

    private static void Tune(ViewCaster caster, RayContent rays)
    {
        caster.meshResolution = rays.meshResolution;
        caster.edgeResolveIterations = rays.edgeResolveIterations;
        caster.edgeDstThreshold = rays.edgeDstThreshold;
    }

    private static Material ConeMaterial(string color, string name) => new(Shader.Translucent, name) { color = Color.FromHex(color) };

    // From a character's origin down to its floor, plus a lift.
    private static Vector3 FloorOffset(float lift) => new(0f, -CharacterTemplate.OriginHeight + lift, 0f);
}
