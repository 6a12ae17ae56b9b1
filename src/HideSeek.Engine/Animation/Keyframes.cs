using System.Numerics;

namespace HideSeek.Engine.Animation;

/// <summary>
/// A piecewise curve through (time, value) keys, for tracks: linear or smoothed between keys, holding the
/// first and last values outside them.
/// </summary>
public sealed class Keyframes
{
    private readonly float[] _times;
    private readonly Vector3[] _values;
    private readonly bool _smooth;

    /// <summary>A curve through <paramref name="keys"/>, whose times must increase.</summary>
    public Keyframes(bool smooth, params (float time, Vector3 value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a curve needs at least one key", nameof(keys));
        _times = new float[keys.Length];
        _values = new Vector3[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            if (!float.IsFinite(keys[i].time) || (i > 0 && keys[i].time <= keys[i - 1].time))
                throw new ArgumentException($"key {i}: times must be finite and increasing", nameof(keys));
            _times[i] = keys[i].time;
            _values[i] = keys[i].value;
        }
        _smooth = smooth;
    }

    /// <summary>A linear curve through <paramref name="keys"/>.</summary>
    public static Func<float, Vector3> Linear(params (float time, Vector3 value)[] keys) => new Keyframes(false, keys).Evaluate;

    /// <summary>A curve through <paramref name="keys"/> that eases in and out of each key.</summary>
    public static Func<float, Vector3> Smooth(params (float time, Vector3 value)[] keys) => new Keyframes(true, keys).Evaluate;

    /// <summary>The value at <paramref name="time"/>.</summary>
    public Vector3 Evaluate(float time)
    {
        if (time <= _times[0]) return _values[0];
        int last = _times.Length - 1;
        if (time >= _times[last]) return _values[last];
        int i = 1;
        while (_times[i] < time) i++;
        float t = (time - _times[i - 1]) / (_times[i] - _times[i - 1]);
        if (_smooth) t = t * t * (3f - 2f * t);
        return Vector3.Lerp(_values[i - 1], _values[i], t);
    }
}
