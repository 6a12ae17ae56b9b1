namespace HideSeek.Engine.Rendering.Particles;

/// <summary>A multiplier over a particle's life (0 to 1), linear between keys; a constant 1 when empty.</summary>
public sealed class ParticleCurve
{
    private readonly LifeKeys _keys;
    private readonly float[] _values;

    /// <summary>A curve through (normalized age, value) keys with increasing ages.</summary>
    public ParticleCurve(params (float time, float value)[] keys)
    {
        _keys = new LifeKeys(keys.Select(k => k.time).ToArray());
        for (int i = 0; i < keys.Length; i++)
            if (!float.IsFinite(keys[i].value)) throw new ArgumentException($"key {i}: the value must be finite", nameof(keys));
        _values = keys.Select(k => k.value).ToArray();
    }

    /// <summary>The constant curve 1.</summary>
    public static ParticleCurve One { get; } = new();

    /// <summary>The value at normalized age <paramref name="t"/>.</summary>
    public float Evaluate(float t)
    {
        if (_keys.count == 0) return 1f;
        var (from, to, share) = _keys.Locate(t);
        return from == to ? _values[from] : _values[from] + (_values[to] - _values[from]) * share;
    }
}
