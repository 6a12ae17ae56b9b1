using System.Numerics;

namespace HideSeek.Engine.Rendering.Particles;

/// <summary>A colour multiplier (RGBA) over a particle's life, linear between keys; white when empty.</summary>
public sealed class ParticleGradient
{
    private readonly float[] _times;
    private readonly Vector4[] _colors;

    /// <summary>A gradient through (normalized age, colour) keys with increasing ages.</summary>
    public ParticleGradient(params (float time, Vector4 color)[] keys)
    {
        _times = new float[keys.Length];
        _colors = new Vector4[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            if (!(keys[i].time >= 0f && keys[i].time <= 1f) || (i > 0 && keys[i].time <= keys[i - 1].time))
                throw new ArgumentException($"key {i}: times must increase within 0 to 1", nameof(keys));
            _times[i] = keys[i].time;
            _colors[i] = keys[i].color;
        }
    }

    /// <summary>White all life long.</summary>
    public static ParticleGradient White { get; } = new();

    /// <summary>Opaque white fading to transparent, the usual end of a spark.</summary>
    public static ParticleGradient FadeOut { get; } = new((0f, Vector4.One), (1f, new Vector4(1, 1, 1, 0)));

    /// <summary>The colour at normalized age <paramref name="t"/>.</summary>
    public Vector4 Evaluate(float t)
    {
        int n = _times.Length;
        if (n == 0) return Vector4.One;
        if (t <= _times[0]) return _colors[0];
        if (t >= _times[n - 1]) return _colors[n - 1];
        int i = 1;
        while (_times[i] < t) i++;
        return Vector4.Lerp(_colors[i - 1], _colors[i], (t - _times[i - 1]) / (_times[i] - _times[i - 1]));
    }
}
