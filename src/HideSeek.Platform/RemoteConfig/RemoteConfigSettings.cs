namespace HideSeek.Platform.RemoteConfig;

/// <summary>How the simulated remote-configuration service behaves.</summary>
public sealed class RemoteConfigSettings
{
    /// <summary>The JSON file of key/value pairs the service serves (relative to the program's folder).</summary>
    public string File { get; set; } = "remote-config.json";
    /// <summary>Shortest and longest time a fetch takes, in milliseconds.</summary>
    public int FetchDelayMinMilliseconds { get; set; } = 50;
    /// <inheritdoc cref="FetchDelayMinMilliseconds"/>
    public int FetchDelayMaxMilliseconds { get; set; } = 250;
    /// <summary>The fraction of fetches that fail with an error, 0 to 1.</summary>
    public double FailureRate { get; set; }
    /// <summary>Fetches that reach the server within <see cref="ThrottleWindowSeconds"/> before more are throttled.</summary>
    public int ThrottleLimit { get; set; } = 5;
    /// <summary>The window the throttle counts fetches in.</summary>
    public int ThrottleWindowSeconds { get; set; } = 3600;
}
