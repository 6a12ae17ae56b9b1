using HideSeek.Game.Config;

namespace HideSeek.Game.Ads;

/// <summary>The ads client's configuration read from the remote configuration, with the caller's defaults.</summary>
public sealed class RemoteAdsConfig : IAdsConfig
{
    /// <inheritdoc/>
    public bool GetBoolConfig(string key, bool defaultValue) => OmbrelRemoteConfig.GetBoolConfig(key, defaultValue);

    /// <inheritdoc/>
    public int GetIntConfig(string key, int defaultValue) => OmbrelRemoteConfig.GetIntConfig(key, defaultValue);
}
