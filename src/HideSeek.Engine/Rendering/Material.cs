namespace HideSeek.Engine.Rendering;

/// <summary>
/// A shader plus named float and colour parameters ("_Color", "_SColor", "_RampThreshold"…). A parameter
/// never set reads as the shader's default, else 0 (or clear). Switching shaders keeps the values set.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, Color> _colors = new();
    private Shader _shader;

    /// <summary>A material drawn with <paramref name="shader"/>.</summary>
    public Material(Shader shader, string name = "Material")
    {
        _shader = shader ?? throw new ArgumentNullException(nameof(shader));
        this.name = name;
    }

    /// <summary>A copy of <paramref name="source"/>: same shader and parameters, changed independently.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        _shader = source._shader;
        name = source.name;
        foreach (var (k, v) in source._floats) _floats[k] = v;
        foreach (var (k, v) in source._colors) _colors[k] = v;
    }

    /// <summary>The material's name.</summary>
    public string name { get; set; }
    /// <summary>Bumped on every change.</summary>
    public int version { get; private set; }

    /// <summary>The look it is drawn with.</summary>
    public Shader shader
    {
        get => _shader;
        set { _shader = value ?? throw new ArgumentNullException(nameof(value)); version++; }
    }

    /// <summary>The main colour ("_Color").</summary>
    public Color color
    {
        get => GetColor("_Color");
        set => SetColor("_Color", value);
    }

    /// <summary>Sets a float parameter; it must be a finite number.</summary>
    public void SetFloat(string name, float value)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, $"material '{this.name}': {name} must be finite");
        _floats[name] = value;
        version++;
    }

    /// <summary>Sets a colour parameter; every component must be finite.</summary>
    public void SetColor(string name, Color value)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!float.IsFinite(value.r) || !float.IsFinite(value.g) || !float.IsFinite(value.b) || !float.IsFinite(value.a))
            throw new ArgumentOutOfRangeException(nameof(value), value, $"material '{this.name}': {name} must be finite");
        _colors[name] = value;
        version++;
    }

    /// <summary>A float parameter: the value set, else the shader's default, else 0.</summary>
    public float GetFloat(string name) =>
        _floats.TryGetValue(name, out float v) ? v : _shader.floatDefaults.TryGetValue(name, out v) ? v : 0f;

    /// <summary>A colour parameter: the value set, else the shader's default, else clear.</summary>
    public Color GetColor(string name) =>
        _colors.TryGetValue(name, out var c) ? c : _shader.colorDefaults.TryGetValue(name, out c) ? c : Color.clear;

    /// <summary>True when the parameter was set or the shader reads it.</summary>
    public bool HasProperty(string name) =>
        _floats.ContainsKey(name) || _colors.ContainsKey(name) || _shader.floatDefaults.ContainsKey(name) || _shader.colorDefaults.ContainsKey(name);

    /// <inheritdoc/>
    public override string ToString() => $"{name} ({_shader.name})";
}
