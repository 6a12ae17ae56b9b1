using HideSeek.Engine.Core;

namespace HideSeek.Engine.Rendering;

/// <summary>A light on its object: it shines along the object's forward from the object's position.</summary>
public sealed class Light : Component
{
    private float _range = 10f, _spotAngle = 30f, _intensity = 1f;

    /// <summary>Whether it shines (with its object active).</summary>
    public bool enabled { get; set; } = true;
    /// <summary>Directional, spot or point.</summary>
    public LightType type { get; set; } = LightType.Directional;
    /// <summary>The light's colour.</summary>
    public Color color { get; set; } = Color.white;
    /// <summary>The shadows it casts (the main light's: blob shadows under casters).</summary>
    public LightShadows shadows { get; set; } = LightShadows.Soft;

    /// <summary>Brightness, 0 or more.</summary>
    public float intensity
    {
        get => _intensity;
        set => _intensity = float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "intensity must be 0 or more");
    }

    /// <summary>How far a spot or point light reaches, in world units (more than 0).</summary>
    public float range
    {
        get => _range;
        set => _range = float.IsFinite(value) && value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "range must be more than 0");
    }

    /// <summary>A spot light's full cone angle in degrees (1 to 179).</summary>
    public float spotAngle
    {
        get => _spotAngle;
        set => _spotAngle = float.IsFinite(value) && value is >= 1f and <= 179f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "a spot angle is 1 to 179 degrees");
    }

    /// <summary>True when it shines this frame.</summary>
    public bool isShining => enabled && _intensity > 0f && gameObject.activeInHierarchy && !gameObject.isDestroyed;
}
