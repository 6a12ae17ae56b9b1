namespace HideSeek.Engine.Rendering.Particles;

/// <summary>A value drawn uniformly between <see cref="min"/> and <see cref="max"/> for each new particle.</summary>
public readonly record struct ParticleRange(float min, float max)
{
    /// <summary>A fixed value.</summary>
    public static implicit operator ParticleRange(float value) => new(value, value);

    internal float Pick(ref ParticleRandom random) => min + (max - min) * random.NextFloat();
}
