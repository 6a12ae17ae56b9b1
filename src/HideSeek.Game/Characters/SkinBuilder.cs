using System.Numerics;
using HideSeek.Engine.Animation;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Game.Characters.Effects;
using HideSeek.Game.Characters.Models;

namespace HideSeek.Game.Characters;

/// <summary>Builds skin templates from recipes: a jointed toy figure with its accessories and its animator.</summary>
public sealed class SkinBuilder
{
    /// <summary>The silhouettes a recipe can take.</summary>
    public static readonly IReadOnlyList<string> silhouettes = ["Round", "Tall", "Boxy", "Wide", "Blob"];
    /// <summary>The bones accessories hang on.</summary>
    public static readonly IReadOnlyList<string> bones = ["Body", "Head", "ArmL", "ArmR", "LegL", "LegR"];

    private readonly ModelParts _parts;
    private readonly AnimatorController _controller = SkinAnimations.Create();

    /// <summary>A builder drawing its shapes from <paramref name="parts"/>.</summary>
    public SkinBuilder(ModelParts parts) => _parts = parts;

    private readonly record struct Silhouette(string bodyShape, Vector3 body, float bodyY, string headShape, Vector3 head, float headY);

    private static Silhouette Of(string shape) => shape switch
    {
        "Round" => new("Capsule", new(0.8f, 0.9f, 0.7f), 0.9f, "Sphere", new(0.75f, 0.7f, 0.7f), 1.7f),
        "Tall" => new("Capsule", new(0.6f, 1.25f, 0.55f), 1.05f, "Sphere", new(0.6f, 0.65f, 0.6f), 2.05f),
        "Boxy" => new("RoundedBox", new(0.9f, 0.9f, 0.7f), 0.9f, "RoundedBox", new(0.78f, 0.66f, 0.66f), 1.7f),
        "Wide" => new("Capsule", new(1.15f, 0.75f, 0.85f), 0.8f, "Sphere", new(0.72f, 0.6f, 0.66f), 1.5f),
        "Blob" => new("Sphere", new(1.1f, 1.2f, 1.0f), 0.95f, "Sphere", new(0.62f, 0.52f, 0.56f), 1.75f),
        _ => throw new ArgumentException($"unknown silhouette '{shape}'; use one of {string.Join(", ", silhouettes)}", nameof(shape)),
    };

    /// <summary>A character skin's template: its relay passes the hide events on, its effect swaps its look.</summary>
    public Template Player(SkinRecipe recipe) => new(recipe.name, root =>
    {
        Fill(root, recipe);
        root.AddComponent<AnimController>();
        root.AddComponent<Effect>().materials = OwnMaterials(root);
    });

    /// <summary>A boss skin's template: bosses never hide and keep their look, so it has no relay and no effect. Every
    /// part carries <paramref name="outline"/>'s rim: on a light floor, dimmed outside the human's light, a boss body
    /// can be as bright as the floor round it, and the dark rim still draws its edge.</summary>
    public Template Boss(SkinRecipe recipe, OutlineRecipe outline) => new(recipe.name, root =>
    {
        Fill(root, recipe);
        var rim = new Outline(Color.FromHex(outline.color), outline.width);
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) renderer.outline = rim;
    });

    // The shared part materials are swapped for copies of this instance, one per colour, so that one
    // character's invisible or x-ray look leaves every other wearer of the colour alone.
    private static List<Material> OwnMaterials(GameObject root)
    {
        var copies = new Dictionary<Material, Material>();
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.material is not { } shared) continue;
            if (!copies.TryGetValue(shared, out var own)) copies.Add(shared, own = new Material(shared));
            renderer.material = own;
        }
        return copies.Values.ToList();
    }

    private void Fill(GameObject root, SkinRecipe recipe)
    {
        var s = Of(recipe.shape);
        var bodyColor = Color.FromHex(recipe.body);
        var headColor = Color.FromHex(recipe.head);
        var limbColor = Color.FromHex(recipe.limbs);
        root.transform.localScale = new Vector3(recipe.scale);

        var scene = root.scene;
        var model = scene.CreateGameObject("Model", root.transform).transform;

        var body = scene.CreateGameObject("Body", model).transform;
        _parts.Add(body, "Shape", s.bodyShape, s.body, new Vector3(0f, s.bodyY, 0f), bodyColor);
        // As wide as the arms reach (they hang 0.1 off the body and are 0.2 thick).
        ModelParts.Shadow(root, new Vector2(s.body.X + 0.4f, s.body.Z + 0.2f));

        var head = scene.CreateGameObject("Head", model).transform;
        head.localPosition = new Vector3(0f, s.headY, 0f);
        _parts.Add(head, "Shape", s.headShape, s.head, Vector3.Zero, headColor);
        var eye = new Vector3(s.head.X * 0.16f, s.head.Y * 0.22f, s.head.X * 0.16f);
        var white = new Color(0.97f, 0.97f, 0.97f);
        var pupil = new Color(0.08f, 0.08f, 0.1f);
        foreach (float side in new[] { -1f, 1f })
        {
            var at = new Vector3(side * s.head.X * 0.2f, s.head.Y * 0.08f, s.head.Z * 0.46f);
            _parts.Add(head, "Eye", "Sphere", eye * 1.4f, at, white);
            _parts.Add(head, "Pupil", "Sphere", eye * 0.8f, at + new Vector3(0f, 0f, eye.Z * 0.5f), pupil);
        }

        float shoulder = s.bodyY + s.body.Y * 0.25f;
        foreach (var (name, side) in new[] { ("ArmL", -1f), ("ArmR", 1f) })
        {
            var arm = scene.CreateGameObject(name, model).transform;
            arm.localPosition = new Vector3(side * (s.body.X * 0.5f + 0.1f), shoulder, 0f);
            _parts.Add(arm, "Shape", "Capsule", new Vector3(0.2f, 0.6f, 0.2f), new Vector3(0f, -0.26f, 0f), limbColor);
        }
        foreach (var (name, side) in new[] { ("LegL", -1f), ("LegR", 1f) })
        {
            var leg = scene.CreateGameObject(name, model).transform;
            leg.localPosition = new Vector3(side * s.body.X * 0.22f, s.bodyY - s.body.Y * 0.4f, 0f);
            _parts.Add(leg, "Shape", "Capsule", new Vector3(0.24f, leg.localPosition.Y + 0.05f, 0.26f), new Vector3(0f, -leg.localPosition.Y * 0.5f, 0f), limbColor);
        }

        foreach (var part in recipe.parts)
            _parts.Add(part.bone == "Head" ? head : model.Find(part.bone)!, part);

        root.AddComponent<Animator>().controller = _controller;
    }
}
