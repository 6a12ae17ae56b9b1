namespace HideSeek.Engine.Rendering.Particles;

/// <summary>The ages (0 to 1, increasing) of a change over a particle's life, and where an age falls between them;
/// the size curve and the colour gradient both read their keys through it.</summary>
internal readonly struct LifeKeys
{
    private readonly float[] _times;

    /// <summary>Keys at <paramref name="times"/>, which must increase within 0 to 1.</summary>
    public LifeKeys(float[] times)
    {
        for (int i = 0; i < times.Length; i++)
            if (!(times[i] >= 0f && times[i] <= 1f) || (i > 0 && times[i] <= times[i - 1]))
                throw new ArgumentException($"key {i}: times must increase within 0 to 1", "keys");
        _times = times;
    }

    /// <summary>How many keys there are.</summary>
    public int count => _times.Length;

    /// <summary>The keys around age <paramref name="t"/> and the share of the way from one to the other; before
    /// the first key or after the last, that key twice. Needs at least one key.</summary>
    public (int from, int to, float share) Locate(float t)
    {
        int n = _times.Length;
        if (t <= _times[0]) return (0, 0, 0f);
        if (t >= _times[n - 1]) return (n - 1, n - 1, 0f);
        int i = 1;
        while (_times[i] < t) i++;
        return (i - 1, i, (t - _times[i - 1]) / (_times[i] - _times[i - 1]));
    }
}
