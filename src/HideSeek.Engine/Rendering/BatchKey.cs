namespace HideSeek.Engine.Rendering;

/// <summary>
/// What two materials must share to be drawn in one batch with their main colours baked into the
/// vertices: the shader and every parameter but "_Color". Only opaque looks batch this way.
/// </summary>
public readonly record struct BatchKey(ShaderKind kind, Color shadowColor, Color highlightColor, float rampThreshold, float rampSmooth)
{
    /// <summary>The key of <paramref name="material"/>, or null when its look cannot be batched by colour.</summary>
    public static BatchKey? Of(Material material)
    {
        ArgumentNullException.ThrowIfNull(material);
        return material.shader.kind switch
        {
            ShaderKind.Toon => new BatchKey(ShaderKind.Toon, material.GetColor("_SColor"), material.GetColor("_HColor"),
                material.GetFloat("_RampThreshold"), material.GetFloat("_RampSmooth")),
            ShaderKind.Unlit => new BatchKey(ShaderKind.Unlit, default, default, 0f, 0f),
            _ => null,
        };
    }

    /// <summary>A white material with this key's parameters, to draw the batch with.</summary>
    public Material CreateMaterial()
    {
        var material = new Material(kind == ShaderKind.Toon ? Shader.Toon : Shader.Unlit, $"Batch {kind}") { color = Color.white };
        if (kind != ShaderKind.Toon) return material;
        material.SetColor("_SColor", shadowColor);
        material.SetColor("_HColor", highlightColor);
        material.SetFloat("_RampThreshold", rampThreshold);
        material.SetFloat("_RampSmooth", rampSmooth);
        return material;
    }
}
