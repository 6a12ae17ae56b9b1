namespace HideSeek.Game.Ads;

/// <summary>Configuration values set in place (tests, soak runs): every other key reads as the caller's default.</summary>
public sealed class LocalAdsConfig : IAdsConfig
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    /// <summary>Sets <paramref name="key"/> to <paramref name="value"/>, as a fetched value would.</summary>
    public LocalAdsConfig Set(string key, string value)
    {
        lock (_values) _values[key] = value;
        return this;
    }

    /// <inheritdoc/>
    public bool GetBoolConfig(string key, bool defaultValue) =>
        Read(key) is { } value && bool.TryParse(value, out bool parsed) ? parsed : defaultValue;

    /// <inheritdoc/>
    public int GetIntConfig(string key, int defaultValue) =>
        Read(key) is { } value && int.TryParse(value, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int parsed) ? parsed : defaultValue;

    private string? Read(string key)
    {
        lock (_values) return _values.GetValueOrDefault(key);
    }
}
