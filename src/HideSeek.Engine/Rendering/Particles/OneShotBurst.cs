using System.Numerics;

namespace HideSeek.Engine.Rendering.Particles;

/// <summary>
/// The recipe of a one-shot puff: <paramref name="count"/> particles at once as the effect plays (again each
/// <see cref="interval"/> for <see cref="cycles"/> cycles), thrown from <paramref name="shape"/> and fading out
/// over their life. Sparks, beams, coins and fireworks are this recipe with their own numbers.
/// </summary>
public sealed record OneShotBurst(float duration, int count, ParticleRange lifetime, ParticleRange speed, ParticleRange size,
    ParticleShape shape, float radius)
{
    /// <summary>How many times the burst goes off.</summary>
    public int cycles { get; init; } = 1;
    /// <summary>Seconds between the bursts.</summary>
    public float interval { get; init; }
    /// <summary>Start colour, RGBA 0 to 1 (used when <see cref="palette"/> is empty).</summary>
    public Vector4 color { get; init; } = Vector4.One;
    /// <summary>Colours to pick from at random for each particle.</summary>
    public IReadOnlyList<Vector4> palette { get; init; } = [];
    /// <summary>Acceleration in world axes.</summary>
    public Vector3 gravity { get; init; }
    /// <summary>Whether the particles follow the effect or stay where they were thrown.</summary>
    public ParticleSimulationSpace space { get; init; } = ParticleSimulationSpace.Local;

    /// <summary>The emitter settings of this burst.</summary>
    public ParticleEmitterSettings Settings() => new()
    {
        duration = duration,
        bursts = { new ParticleBurst(0f, count, cycles, interval) },
        lifetime = lifetime,
        speed = speed,
        size = size,
        shape = shape,
        radius = radius,
        gravity = gravity,
        color = color,
        palette = palette.ToList(),
        colorOverLife = ParticleGradient.FadeOut,
        simulationSpace = space,
    };
}
