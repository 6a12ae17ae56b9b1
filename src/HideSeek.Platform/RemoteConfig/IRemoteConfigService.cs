namespace HideSeek.Platform.RemoteConfig;

/// <summary>The remote-configuration client. Its tasks complete on the service's own threads.</summary>
public interface IRemoteConfigService
{
    /// <summary>The cache age a fetch uses when it names none.</summary>
    TimeSpan DefaultCacheExpiration { get; }
    /// <summary>Fetches values unless the last successful fetch is younger than <paramref name="cacheExpiration"/>.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);
    /// <summary>Fetches with <see cref="DefaultCacheExpiration"/>.</summary>
    Task FetchAsync();
    /// <summary>Makes the last fetched values the active ones; true when they were newer.</summary>
    Task<bool> ActivateAsync();
    /// <summary>Values served for keys the server does not know.</summary>
    Task SetDefaultsAsync(IDictionary<string, object> defaults);
    /// <summary>Every key the service knows: active values and defaults.</summary>
    IEnumerable<string> Keys { get; }
    /// <summary>The active value of <paramref name="key"/>, else its default, else an empty value.</summary>
    ConfigValue GetValue(string key);
    /// <summary>The information record.</summary>
    ConfigInfo Info { get; }
}
