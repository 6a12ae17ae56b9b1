using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;

namespace HideSeek.Game.Characters.Models;

/// <summary>
/// Makes the shapes models are built of. Meshes and materials are shared between instances by shape,
/// size and colour: nothing in the game edits a model's mesh or material after it is built.
/// </summary>
public sealed class ModelParts
{
    /// <summary>The shapes a part can take.</summary>
    public static readonly IReadOnlyList<string> shapes = ["Box", "RoundedBox", "Sphere", "Capsule", "Cylinder"];

    /// <summary>Parts thinner than this get the coarsest rounding: limbs, eyes and trinkets are a few pixels
    /// across at the level camera's distance, where a second ring of rounding only costs vertices.</summary>
    private const float SmallPart = 0.3f;

    private readonly Dictionary<(string shape, Vector3 size), Mesh> _meshes = new();
    private readonly Dictionary<Color, Material> _materials = new();

    /// <summary>A mesh of <paramref name="shape"/> filling <paramref name="size"/>.</summary>
    public Mesh MeshOf(string shape, Vector3 size)
    {
        if (_meshes.TryGetValue((shape, size), out var mesh)) return mesh;
        float least = MathF.Min(size.X, MathF.Min(size.Y, size.Z));
        // Low-poly on purpose: software GL shades every vertex of every moving part each frame, and small
        // parts (eyes, buttons, bars) read the same with the coarsest rounding.
        int segments = least < SmallPart ? 1 : 2;
        mesh = shape switch
        {
            "Box" => MeshBuilder.Box(size),
            "RoundedBox" => MeshBuilder.RoundedBox(size, least * 0.2f, segments),
            "Sphere" => MeshBuilder.RoundedBox(size, least * 0.5f, segments, "Sphere"),
            "Capsule" => MeshBuilder.RoundedBox(size, MathF.Min(size.X, size.Z) * 0.5f, segments, "Capsule"),
            "Cylinder" => MeshBuilder.Cylinder(size.X * 0.5f, size.Y),
            _ => throw new ArgumentException($"unknown shape '{shape}'; use one of {string.Join(", ", shapes)}", nameof(shape)),
        };
        _meshes.Add((shape, size), mesh);
        return mesh;
    }

    /// <summary>The toon material of <paramref name="color"/>.</summary>
    public Material MaterialOf(Color color)
    {
        if (_materials.TryGetValue(color, out var material)) return material;
        material = new Material(Shader.Toon, "Toon " + color) { color = color };
        _materials.Add(color, material);
        return material;
    }

    /// <summary>The height of every map's floor: what floats over it casts its shadow there.</summary>
    public const float FloorHeight = 0f;

    // The ellipse through a box footprint's corners, so that a soft shadow's fading rim shows round every side.
    private const float ShadowSpread = 0.7f;

    /// <summary>A soft shadow under <paramref name="go"/>, for a <paramref name="footprint"/> across its own x and z:
    /// on the floor under it when <paramref name="floats"/>, else at its origin (where it stands).</summary>
    public static ContactShadow Shadow(GameObject go, Vector2 footprint, bool floats = false)
    {
        var shadow = go.AddComponent<ContactShadow>();
        shadow.radius = footprint * ShadowSpread;
        if (floats) shadow.floor = FloorHeight;
        return shadow;
    }

    /// <summary>A drawn shape under <paramref name="parent"/>.</summary>
    public GameObject Add(Transform parent, string name, string shape, Vector3 size, Vector3 at, Color color, Vector3 tilt = default)
    {
        var go = parent.gameObject.scene.CreateGameObject(name, parent);
        go.transform.localPosition = at;
        if (tilt != Vector3.Zero) go.transform.localRotation = GameMath.Euler(tilt);
        go.AddComponent<MeshFilter>().mesh = MeshOf(shape, size);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.material = MaterialOf(color);
        return go;
    }

    /// <summary>A flat rectangle of <paramref name="size"/> (X, Z) facing up under <paramref name="parent"/>, its
    /// top at <paramref name="at"/>: a floor tile, whose sides would never show.</summary>
    public GameObject AddFlat(Transform parent, string name, Vector2 size, Vector3 at, Color color)
    {
        var key = ("Plane", new Vector3(size.X, 0f, size.Y));
        if (!_meshes.TryGetValue(key, out var mesh)) _meshes.Add(key, mesh = MeshBuilder.Plane(size.X, size.Y));
        var go = parent.gameObject.scene.CreateGameObject(name, parent);
        go.transform.localPosition = at;
        go.AddComponent<MeshFilter>().mesh = mesh;
        go.AddComponent<MeshRenderer>().material = MaterialOf(color);
        return go;
    }

    /// <summary>A part from a recipe under <paramref name="bone"/>.</summary>
    public GameObject Add(Transform bone, PartRecipe part) =>
        Add(bone, part.shape, part.shape, Vec(part.size), Vec(part.at), Color.FromHex(part.color), part.tilt is null ? default : Vec(part.tilt));

    /// <summary>Three numbers as a vector.</summary>
    public static Vector3 Vec(float[] xyz) => new(xyz[0], xyz[1], xyz[2]);
}
