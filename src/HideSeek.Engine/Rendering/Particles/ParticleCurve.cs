namespace HideSeek.Engine.Rendering.Particles;

/// <summary>A multiplier over a particle's life (0 to 1), linear between keys; a constant 1 when empty.</summary>
public sealed class ParticleCurve
{
    private readonly float[] _times;
    private readonly float[] _values;

    /// <summary>A curve through (normalized age, value) keys with increasing ages.</summary>
    public ParticleCurve(params (float time, float value)[] keys)
    {
        _times = new float[keys.Length];
        _values = new float[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            if (!(keys[i].time >= 0f && keys[i].time <= 1f) || (i > 0 && keys[i].time <= keys[i - 1].time))
                throw new ArgumentException($"key {i}: times must increase within 0 to 1", nameof(keys));
            if (!float.IsFinite(keys[i].value)) throw new ArgumentException($"key {i}: the value must be finite", nameof(keys));
            _times[i] = keys[i].time;
            _values[i] = keys[i].value;
        }
    }

    /// <summary>The constant curve 1.</summary>
    public static ParticleCurve One { get; } = new();

    /// <summary>The value at normalized age <paramref name="t"/>.</summary>
    public float Evaluate(float t)
    {
        int n = _times.Length;
        if (n == 0) return 1f;
        if (t <= _times[0]) return _values[0];
        if (t >= _times[n - 1]) return _values[n - 1];
        int i = 1;
        while (_times[i] < t) i++;
        float f = (t - _times[i - 1]) / (_times[i] - _times[i - 1]);
        return _values[i - 1] + (_values[i] - _values[i - 1]) * f;
    }
}
