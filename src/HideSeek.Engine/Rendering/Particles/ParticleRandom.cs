/*
 * Turns a seed into repeatable xorshift numbers; each draw advances the state, so a copied struct
 * repeats them.
 */
using System.Numerics;

namespace HideSeek.Engine.Rendering.Particles;

/// <summary>A small deterministic generator per effect, so that effects never draw from the game's random sequence.</summary>
internal struct ParticleRandom
{
    private uint _state;

    /// <summary>
    /// Xorshift never leaves zero, so a zero seed is replaced.
    /// </summary>
    public ParticleRandom(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    public float NextFloat()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        // The top 24 bits fit a float exactly, so the result stays below 1.
        return (_state >> 8) * (1f / 16777216f);
    }

    public float Range(float min, float max) => min + (max - min) * NextFloat();

    public Vector3 OnUnitSphere()
    {
        // Uniform height and angle cover the sphere evenly.
        float z = Range(-1f, 1f), a = Range(0f, MathF.Tau), r = MathF.Sqrt(1f - z * z);
        return new Vector3(r * MathF.Cos(a), z, r * MathF.Sin(a));
    }

    /// <summary>
    /// Without the cube root, points would crowd the centre.
    /// </summary>
    public Vector3 InUnitSphere() => OnUnitSphere() * MathF.Cbrt(NextFloat());
}
