using System.Numerics;

namespace HideSeek.Engine.Rendering.Particles;

/// <summary>A colour multiplier (RGBA) over a particle's life, linear between keys; white when empty.</summary>
public sealed class ParticleGradient
{
    private readonly LifeKeys _keys;
    private readonly Vector4[] _colors;

    /// <summary>A gradient through (normalized age, colour) keys with increasing ages.</summary>
    public ParticleGradient(params (float time, Vector4 color)[] keys)
    {
        _keys = new LifeKeys(keys.Select(k => k.time).ToArray());
        _colors = keys.Select(k => k.color).ToArray();
    }

    /// <summary>White all life long.</summary>
    public static ParticleGradient White { get; } = new();

    /// <summary>Opaque white fading to transparent, the usual end of a spark.</summary>
    public static ParticleGradient FadeOut { get; } = new((0f, Vector4.One), (1f, new Vector4(1, 1, 1, 0)));

    /// <summary>The colour at normalized age <paramref name="t"/>.</summary>
    public Vector4 Evaluate(float t)
    {
        if (_keys.count == 0) return Vector4.One;
        var (from, to, share) = _keys.Locate(t);
        return from == to ? _colors[from] : Vector4.Lerp(_colors[from], _colors[to], share);
    }
}
