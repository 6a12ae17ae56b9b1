namespace HideSeek.Engine.Rendering.Particles;

/// <summary>Where new particles start and which way they fly, in the effect's local frame (+Y up).</summary>
public enum ParticleShape
{
    /// <summary>From the origin, in every direction.</summary>
    Point,
    /// <summary>From inside a sphere of <see cref="ParticleEmitterSettings.radius"/>, outwards.</summary>
    Sphere,
    /// <summary>From inside the upper half sphere, outwards and up.</summary>
    Hemisphere,
    /// <summary>From a disc of <see cref="ParticleEmitterSettings.radius"/>, up within <see cref="ParticleEmitterSettings.angle"/> degrees of +Y (beams, fountains).</summary>
    Cone,
    /// <summary>From inside a box of <see cref="ParticleEmitterSettings.boxSize"/>, straight up (confetti rain from a box above).</summary>
    Box,
    /// <summary>From a ring of <see cref="ParticleEmitterSettings.radius"/> on the floor plane, outwards.</summary>
    Circle,
}
