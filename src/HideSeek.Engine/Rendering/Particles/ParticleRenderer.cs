using HideSeek.Engine.Core;

namespace HideSeek.Engine.Rendering.Particles;

/// <summary>How the desktop draws the <see cref="ParticleEffect"/> on the same object: with this material's
/// colour and shader (footprints take the paint's material); without one, in the particles' own colours.</summary>
public sealed class ParticleRenderer : Component
{
    /// <summary>Whether the particles are drawn.</summary>
    public bool enabled { get; set; } = true;
    /// <summary>The material the particles are drawn with, or null for their own colours.</summary>
    public Material? material { get; set; }
}
