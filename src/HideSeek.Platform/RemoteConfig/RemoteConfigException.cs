namespace HideSeek.Platform.RemoteConfig;

/// <summary>A fetch that failed: throttled, or the served values could not be read.</summary>
public sealed class RemoteConfigException(FetchFailureReason reason, string message) : Exception(message)
{
    /// <summary>Why it failed.</summary>
    public FetchFailureReason reason { get; } = reason;
}
