namespace HideSeek.Platform.RemoteConfig;

/// <summary>The information record: how the last fetch went and when.</summary>
public sealed record ConfigInfo
{
    /// <summary>How the last fetch ended (pending while one runs).</summary>
    public LastFetchStatus LastFetchStatus { get; init; } = LastFetchStatus.Success;
    /// <summary>Why the last failed fetch failed.</summary>
    public FetchFailureReason LastFetchFailureReason { get; init; } = FetchFailureReason.Invalid;
    /// <summary>Until when fetches are throttled (UTC).</summary>
    public DateTime ThrottledEndTime { get; init; }
    /// <summary>When values were last fetched successfully (UTC); the earliest time before any.</summary>
    public DateTime FetchTime { get; init; }
}
