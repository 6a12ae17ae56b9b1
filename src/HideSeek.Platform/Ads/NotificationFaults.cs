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

    /// <summary>Every rule broken, one sentence each naming the value; empty when usable.</summary>
    public IReadOnlyList<string> Problems()
    {
        var problems = new List<string>();
        MediationSdkOptions.RateProblem(problems, hiddenBeforeRewardRate, nameof(hiddenBeforeRewardRate));
        MediationSdkOptions.RateProblem(problems, lateRewardRate, nameof(lateRewardRate));
        MediationSdkOptions.RateProblem(problems, displayFailedAfterDisplayedRate, nameof(displayFailedAfterDisplayedRate));
        MediationSdkOptions.RateProblem(problems, duplicateRate, nameof(duplicateRate));
        MediationSdkOptions.SecondsProblem(problems, lateRewardMaxSeconds, nameof(lateRewardMaxSeconds));
        if (hiddenBeforeRewardRate + lateRewardRate > 1)
            problems.Add($"{nameof(hiddenBeforeRewardRate)} and {nameof(lateRewardRate)} must add up to 1 or less");
        return problems;
    }
}
