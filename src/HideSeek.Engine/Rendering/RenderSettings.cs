using HideSeek.Engine.Core;

namespace HideSeek.Engine.Rendering;

/// <summary>
/// The scene's lighting environment: ambient light and the sky. One per scene, reached with
/// <see cref="Of"/>; the desktop renderer reads it every frame.
/// </summary>
public sealed class RenderSettings : ISceneSystem
{
    private float _ambientIntensity = 1f;

    /// <summary>The scene's settings, created with defaults on first use.</summary>
    public static RenderSettings Of(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return scene.GetSystem<RenderSettings>() ?? scene.AddSystem(new RenderSettings());
    }

    /// <summary>How strongly the ambient colour lights every surface, 0 or more (1 by day, lower on dark maps).</summary>
    public float ambientIntensity
    {
        get => _ambientIntensity;
        set => _ambientIntensity = float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "ambient intensity must be 0 or more");
    }

    /// <summary>The ambient colour at intensity 1.</summary>
    public Color ambientColor { get; set; } = new(0.55f, 0.58f, 0.66f);

    /// <summary>The sky a camera clearing to the sky shows (a <see cref="Shader.SkyGradient"/> material); null draws its background colour.</summary>
    public Material? skybox { get; set; }

    void ISceneSystem.FixedStep(float deltaTime) { }
}
