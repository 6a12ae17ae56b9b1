namespace HideSeek.Game.Ads;

/// <summary>The remote configuration as the ads client reads it: a named value with the caller's default.</summary>
public interface IAdsConfig
{
    /// <summary>The boolean value of <paramref name="key"/>, or <paramref name="defaultValue"/> when it is not known.</summary>
    bool GetBoolConfig(string key, bool defaultValue);
    /// <summary>The integer value of <paramref name="key"/>, or <paramref name="defaultValue"/> when it is not known or not a number.</summary>
    int GetIntConfig(string key, int defaultValue);
}
