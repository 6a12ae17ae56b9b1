using System.Numerics;

namespace HideSeek.Engine.Rendering.Particles;

/// <summary>One live particle, in its effect's simulation space (see <see cref="ParticleEffect.simulationToWorld"/>).</summary>
public struct Particle
{
    /// <summary>Position in simulation space.</summary>
    public Vector3 position;
    /// <summary>Velocity in units per second.</summary>
    public Vector3 velocity;
    /// <summary>Current size (diameter) in world units.</summary>
    public float size;
    /// <summary>Size at birth, before the size-over-life curve.</summary>
    public float startSize;
    /// <summary>Current colour, RGBA 0 to 1.</summary>
    public Vector4 color;
    /// <summary>Colour at birth, before the colour-over-life gradient.</summary>
    public Vector4 startColor;
    /// <summary>Rotation in degrees: about the view axis for billboards, about +Y for floor quads.</summary>
    public float rotation;
    /// <summary>Spin in degrees per second.</summary>
    public float angularVelocity;
    /// <summary>Seconds since birth.</summary>
    public float age;
    /// <summary>Seconds the particle lives.</summary>
    public float lifetime;

    /// <summary>Age as a fraction of the lifetime, 0 to 1.</summary>
    public readonly float normalizedAge => lifetime > 0f ? MathF.Min(age / lifetime, 1f) : 1f;
}
