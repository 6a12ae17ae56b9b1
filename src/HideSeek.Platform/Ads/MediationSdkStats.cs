namespace HideSeek.Platform.Ads;

/// <summary>What the SDK did so far: requests, outcomes and the notification faults it sent.</summary>
public sealed record MediationSdkStats
{
    /// <summary>Load requests taken.</summary>
    public long loads { get; init; }
    /// <summary>Loads that ended without an ad.</summary>
    public long loadFailures { get; init; }
    /// <summary>Full-screen ads put on screen.</summary>
    public long shows { get; init; }
    /// <summary>Show requests that failed to display.</summary>
    public long displayFailures { get; init; }
    /// <summary>Notifications sent, repeats included.</summary>
    public long notifications { get; init; }
    /// <summary>Notifications sent a second time.</summary>
    public long duplicates { get; init; }
    /// <summary>Rewards reported right after "hidden".</summary>
    public long hiddenBeforeReward { get; init; }
    /// <summary>Rewards reported a moment after "hidden".</summary>
    public long lateRewards { get; init; }
    /// <summary>Display failures sent after a "displayed".</summary>
    public long displayFailedAfterDisplayed { get; init; }
}
