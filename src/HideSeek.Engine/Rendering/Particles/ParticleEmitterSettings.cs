using System.Numerics;

namespace HideSeek.Engine.Rendering.Particles;

/// <summary>
/// What an emitter does, as plain data (content builds these): timing, emission, the start values of
/// each particle, forces and the changes over its life, and how the renderer should draw it.
/// </summary>
public sealed class ParticleEmitterSettings
{
    /// <summary>Seconds one emission cycle lasts.</summary>
    public float duration { get; set; } = 1f;
    /// <summary>Whether cycles repeat until stopped.</summary>
    public bool loop { get; set; }
    /// <summary>Seconds between Play and the first emission.</summary>
    public float startDelay { get; set; }
    /// <summary>Whether the effect plays as soon as it is enabled.</summary>
    public bool playOnAwake { get; set; }
    /// <summary>Particles per second while emitting.</summary>
    public float rate { get; set; }
    /// <summary>Timed bursts within each cycle.</summary>
    public List<ParticleBurst> bursts { get; set; } = new();
    /// <summary>The most particles alive at once; emission beyond it is dropped.</summary>
    public int maxParticles { get; set; } = 256;

    /// <summary>Seconds each particle lives.</summary>
    public ParticleRange lifetime { get; set; } = 1f;
    /// <summary>Start speed along the shape's direction.</summary>
    public ParticleRange speed { get; set; } = 1f;
    /// <summary>Start size (diameter).</summary>
    public ParticleRange size { get; set; } = 0.2f;
    /// <summary>Start rotation in degrees.</summary>
    public ParticleRange rotation { get; set; } = 0f;
    /// <summary>Spin in degrees per second.</summary>
    public ParticleRange angularVelocity { get; set; } = 0f;
    /// <summary>Start colour, RGBA 0 to 1 (used when <see cref="palette"/> is empty).</summary>
    public Vector4 color { get; set; } = Vector4.One;
    /// <summary>Colours to pick from at random for each particle (confetti).</summary>
    public List<Vector4> palette { get; set; } = new();

    /// <summary>The emission shape.</summary>
    public ParticleShape shape { get; set; } = ParticleShape.Point;
    /// <summary>Radius of the sphere, cone base or ring.</summary>
    public float radius { get; set; } = 0.5f;
    /// <summary>Half angle of the cone in degrees.</summary>
    public float angle { get; set; } = 25f;
    /// <summary>Size of the box shape.</summary>
    public Vector3 boxSize { get; set; } = Vector3.One;

    /// <summary>Acceleration in units per second squared (world axes), e.g. (0, −9.81, 0).</summary>
    public Vector3 gravity { get; set; }
    /// <summary>Fraction of velocity lost per second (air drag for fireworks and confetti).</summary>
    public float drag { get; set; }
    /// <summary>Size multiplier over life.</summary>
    public ParticleCurve sizeOverLife { get; set; } = ParticleCurve.One;
    /// <summary>Colour multiplier over life.</summary>
    public ParticleGradient colorOverLife { get; set; } = ParticleGradient.White;
    /// <summary>Local (particles follow the effect) or world space.</summary>
    public ParticleSimulationSpace simulationSpace { get; set; } = ParticleSimulationSpace.Local;
    /// <summary>Whether the effect follows real time (effects under a paused game).</summary>
    public bool useUnscaledTime { get; set; }

    /// <summary>How the renderer draws the particles.</summary>
    public ParticleRenderMode renderMode { get; set; } = ParticleRenderMode.Billboard;
    /// <summary>For stretched billboards: length per unit of speed.</summary>
    public float stretch { get; set; } = 0.1f;
    /// <summary>Seed of the effect's own random sequence (mixed with its object's id).</summary>
    public uint seed { get; set; } = 1;

    /// <summary>Throws with a clear message when a value is out of range.</summary>
    public void Validate(string owner)
    {
        void Check(bool ok, string what)
        {
            if (!ok) throw new ArgumentException($"particle effect '{owner}': {what}");
        }
        Check(float.IsFinite(duration) && duration > 0f, "the duration must be above 0 seconds");
        Check(float.IsFinite(startDelay) && startDelay >= 0f, "the start delay must be at least 0");
        Check(float.IsFinite(rate) && rate >= 0f, "the rate must be at least 0");
        Check(maxParticles is > 0 and <= 100_000, "max particles must lie between 1 and 100000");
        Check(lifetime.min > 0f && lifetime.max >= lifetime.min, "lifetimes must be above 0, min before max");
        Check(size.min >= 0f && size.max >= size.min, "sizes must be at least 0, min before max");
        Check(radius >= 0f && angle is >= 0f and <= 180f, "radius must be at least 0 and the cone angle within 0 to 180");
        Check(drag >= 0f && float.IsFinite(drag), "drag must be at least 0");
        foreach (var b in bursts)
            Check(b.count >= 0 && b.cycles >= 1 && b.time >= 0f && b.interval >= 0f && (b.cycles == 1 || b.interval > 0f),
                $"burst at {b.time}: count and time at least 0, at least one cycle, repeated cycles need an interval");
    }
}
