namespace HideSeek.Engine.Rendering.Particles;

/// <summary>Whether particles move with their effect or stay where they were born.</summary>
public enum ParticleSimulationSpace
{
    /// <summary>Particles follow the effect's transform.</summary>
    Local,
    /// <summary>Particles stay in the world (footprints, trails).</summary>
    World,
}
