namespace HideSeek.Engine.Rendering;

/// <summary>
/// A named look with its parameters' defaults. The set is fixed: the desktop has one GLSL program per
/// <see cref="ShaderKind"/>; materials pick one and override its parameters.
/// </summary>
public sealed class Shader
{
    private readonly Dictionary<string, float> _floats;
    private readonly Dictionary<string, Color> _colors;

    private Shader(string name, ShaderKind kind, Dictionary<string, float> floats, Dictionary<string, Color> colors)
    {
        this.name = name;
        this.kind = kind;
        _floats = floats;
        _colors = colors;
    }

    /// <summary>The characters' and props' toon look.</summary>
    public static readonly Shader Toon = new("Toon", ShaderKind.Toon,
        new() { ["_RampThreshold"] = 0.7f, ["_RampSmooth"] = 0.433f },
        new() { ["_Color"] = Color.white, ["_SColor"] = new Color(0.427f, 0.427f, 0.427f), ["_HColor"] = Color.white });

    /// <summary>The invisible and x-ray look: a rim glow and an outline.</summary>
    public static readonly Shader Hologram = new("Hologram", ShaderKind.Hologram,
        new() { ["_OutlineWidth"] = 2f, ["_NDVMinFrag"] = 0f, ["_NDVMaxFrag"] = 1.4f },
        new() { ["_Color"] = Color.white, ["_HologramColor"] = new Color(0f, 3.008f, 5.992f, 8f) });

    /// <summary>Unlit see-through colour (view cones).</summary>
    public static readonly Shader Translucent = new("Translucent", ShaderKind.Translucent,
        new(), new() { ["_Color"] = new Color(1f, 1f, 1f, 0.35f) });

    /// <summary>Unlit opaque colour.</summary>
    public static readonly Shader Unlit = new("Unlit", ShaderKind.Unlit,
        new(), new() { ["_Color"] = Color.white });

    /// <summary>The gradient sky.</summary>
    public static readonly Shader SkyGradient = new("SkyGradient", ShaderKind.SkyGradient,
        new() { ["_Exponent"] = 1.5f },
        new()
        {
            ["_TopColor"] = new Color(0.36f, 0.62f, 0.96f),
            ["_HorizonColor"] = new Color(0.82f, 0.92f, 1f),
            ["_BottomColor"] = new Color(0.95f, 0.93f, 0.88f),
        });

    private static readonly Shader[] All = [Toon, Hologram, Translucent, Unlit, SkyGradient];

    /// <summary>The shader's name ("Toon", "Hologram", "Translucent", "Unlit", "SkyGradient").</summary>
    public string name { get; }
    /// <summary>Which program draws it.</summary>
    public ShaderKind kind { get; }
    /// <summary>True for looks drawn blended after opaque geometry.</summary>
    public bool isTransparent => kind is ShaderKind.Translucent or ShaderKind.Hologram;
    /// <summary>The float parameters it reads, with their defaults.</summary>
    public IReadOnlyDictionary<string, float> floatDefaults => _floats;
    /// <summary>The colour parameters it reads, with their defaults.</summary>
    public IReadOnlyDictionary<string, Color> colorDefaults => _colors;

    /// <summary>The shader with this name (case-sensitive), or null.</summary>
    public static Shader? Find(string name)
    {
        foreach (var shader in All)
            if (shader.name == name) return shader;
        return null;
    }

    /// <inheritdoc/>
    public override string ToString() => name;
}
