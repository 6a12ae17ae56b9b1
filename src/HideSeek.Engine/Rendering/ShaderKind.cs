namespace HideSeek.Engine.Rendering;

/// <summary>The looks the renderer knows how to draw.</summary>
public enum ShaderKind
{
    /// <summary>Banded toon lighting with a shadow colour ("_SColor", "_RampThreshold", "_RampSmooth").</summary>
    Toon,
    /// <summary>A see-through glow with an outline ("_OutlineWidth", "_NDVMinFrag", "_NDVMaxFrag", "_HologramColor").</summary>
    Hologram,
    /// <summary>Unlit colour with alpha blending, drawn after opaque geometry (view cones, markers).</summary>
    Translucent,
    /// <summary>Unlit opaque colour.</summary>
    Unlit,
    /// <summary>A vertical gradient for the sky ("_TopColor", "_HorizonColor", "_BottomColor").</summary>
    SkyGradient,
}
