using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Physics;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Vision;

/// <summary>
/// Fits the game scene's cones from content: each character's cone tuning and layers, the
/// level light's caster with its shadow on the human character, and the orange boss's edge warning.
/// </summary>
public static class VisionSetup
{
    /// <summary>The orange warning draws over the level but under the screens.</summary>
    public const int WarningSortOrder = -10;

    /// <summary>Tunes <paramref name="owner"/>'s cone <paramref name="fov"/>: rays, reach of the human's own view, the
    /// seekers' shapes, layers and the owner's own <paramref name="body"/>; its <paramref name="renderer"/> is drawn
    /// just above the floor, <paramref name="floorDepth"/> under the owner's origin.</summary>
    public static void FitCone(FieldOfView fov, IConeOwner owner, Collider? body, MeshRenderer renderer, VisionContent vision, LayerData layers, float floorDepth)
    {
        var cone = vision.cone;
        fov.bossCones = vision;
        Tune(fov, cone.rays);
        fov.viewBossAngle = cone.viewBossAngle;
        fov.typeDetect = VisionContentLoader.Detect(cone);
        fov._player = layers.Mask(LayerData.Character);
        fov._wall = layers.Mask(LayerData.Wall);
        fov.characterCollider = body;
        fov.character = owner;

        fov.viewMeshFilter = renderer.GetComponent<MeshFilter>();
        // The shape is cast at the bodies' height, so sight and reach are level; it is drawn just above the floor.
        renderer.transform.localPosition = FloorOffset(cone.lift, floorDepth);
    }

    /// <summary>The level light's caster on <paramref name="carrier"/> (the human character, its floor <paramref name="floorDepth"/>
    /// under its origin), off until a Hide level starts.</summary>
    public static LightCaster AddLight(Scene scene, Transform carrier, LightContent light, LayerData layers, float floorDepth)
    {
        var go = scene.CreateGameObject("LightCaster", carrier);
        var caster = go.AddComponent<LightCaster>();
        Tune(caster, light.rays);
        caster.distanceToTarget = light.distanceToTarget;
        caster._wall = layers.Mask(LayerData.Wall);

        var disc = scene.CreateGameObject("LightMesh", go.transform);
        disc.transform.localPosition = FloorOffset(light.lift, floorDepth);
        caster.viewMeshFilter = disc.AddComponent<MeshFilter>();
        disc.AddComponent<MeshRenderer>().material = new Material(Shader.Translucent, "Light") { color = Color.FromHex(light.color) };

        // The shadow lies under the disc, so the lit shape reads brighter than the dimmed floor around it.
        var shadow = scene.CreateGameObject("Shadow", go.transform);
        shadow.transform.localPosition = FloorOffset(light.lift * 0.5f, floorDepth);
        var shade = shadow.AddComponent<FloorShade>();
        shade.size = light.shadowSize;
        shade.color = Color.FromHex(light.shadowColor);
        shadow.SetActive(false);
        caster.shadow = shadow;
        return caster;
    }

    /// <summary>The orange warning's glow round the screen's edges, with its overlay following <paramref name="camera"/>.</summary>
    public static WarningOrange AddOrangeWarning(Scene scene, Camera? camera)
    {
        var canvas = scene.CreateGameObject("WarningOrange").AddComponent<Canvas>();
        canvas.sortOrder = WarningSortOrder;
        var warning = canvas.gameObject.AddComponent<WarningOrange>();
        warning.glow = Glow(scene, canvas);
        warning.ActiveWarning(false);
        canvas.gameObject.AddComponent<WarningUI>()._camera = camera;
        return warning;
    }

    private static Image Glow(Scene scene, Canvas canvas)
    {
        var go = scene.CreateGameObject("WarningGlow", canvas.transform);
        var rect = go.AddComponent<RectTransform>();
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.sizeDelta = Vector2.Zero;
        var image = go.AddComponent<Image>();
        image.sprite = UiSprites.EdgeGlow;
        image.raycastTarget = false;
        return image;
    }

    private static void Tune(ViewCaster caster, RayContent rays)
    {
        caster.meshResolution = rays.meshResolution;
        caster.edgeResolveIterations = rays.edgeResolveIterations;
        caster.edgeDstThreshold = rays.edgeDstThreshold;
    }

    /// <summary>A cone's translucent floor look in <paramref name="color"/>.</summary>
    public static Material ConeMaterial(string color, string name) => new(Shader.Translucent, name) { color = Color.FromHex(color) };

    // From a character's origin down to its floor, plus a lift.
    private static Vector3 FloorOffset(float lift, float floorDepth) => new(0f, -floorDepth + lift, 0f);
}
