namespace HideSeek.Platform.Ads;

/// <summary>
/// Notification orders that ad networks produce in the field. All rates are 0 by default; the stress
/// runs turn them up.
/// </summary>
public sealed record NotificationFaults
{
    /// <summary>Share of earned rewards reported right after the "hidden" notification instead of before it.</summary>
    public double hiddenBeforeRewardRate { get; init; }
    /// <summary>Share of earned rewards reported a moment after "hidden" (up to <see cref="lateRewardMaxSeconds"/>).</summary>
    public double lateRewardRate { get; init; }
    /// <summary>Longest delay of a late reward, in seconds.</summary>
    public double lateRewardMaxSeconds { get; init; } = 0.2;
    /// <summary>Share of display failures that come after a "displayed" notification.</summary>
    public double displayFailedAfterDisplayedRate { get; init; }
    /// <summary>Share of notifications sent twice.</summary>
    public double duplicateRate { get; init; }

    /// <summary>Throws when a rate is outside 0 to 1 or the delay is negative.</summary>
    public void Validate()
    {
        MediationSdkOptions.Rate(hiddenBeforeRewardRate, nameof(hiddenBeforeRewardRate));
        MediationSdkOptions.Rate(lateRewardRate, nameof(lateRewardRate));
        MediationSdkOptions.Rate(displayFailedAfterDisplayedRate, nameof(displayFailedAfterDisplayedRate));
        MediationSdkOptions.Rate(duplicateRate, nameof(duplicateRate));
        MediationSdkOptions.Seconds(lateRewardMaxSeconds, nameof(lateRewardMaxSeconds));
        if (hiddenBeforeRewardRate + lateRewardRate > 1) throw new ArgumentException("hidden-before-reward and late-reward rates add up to more than 1");
    }
}
