namespace HideSeek.Engine.Rendering;

/// <summary>How a light shines.</summary>
public enum LightType
{
    /// <summary>Parallel rays along the light's forward (the sun).</summary>
    Directional,
    /// <summary>A cone along the light's forward, fading with distance.</summary>
    Spot,
    /// <summary>All around the light, fading with distance.</summary>
    Point,
}
