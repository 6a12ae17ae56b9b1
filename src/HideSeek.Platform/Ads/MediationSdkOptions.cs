namespace HideSeek.Platform.Ads;

/// <summary>
/// How the simulated mediation SDK behaves: how often networks fill, how long loads take, how often
/// loads and displays fail, how long its adverts run. The same seed replays the same run.
/// </summary>
public sealed record MediationSdkOptions
{
    /// <summary>Seed of the SDK's own random generator.</summary>
    public int seed { get; init; }
    /// <summary>Seconds between the initialise call and the "initialised" notification.</summary>
    public double initializeDelaySeconds { get; init; } = 0.3;
    /// <summary>Share of load requests that a network fills (the rest fail with no fill), 0 to 1.</summary>
    public double fillRate { get; init; } = 0.9;
    /// <summary>Share of load requests that fail with a network error or timeout before any auction, 0 to 1.</summary>
    public double loadErrorRate { get; init; } = 0.03;
    /// <summary>Shortest time a load takes, in seconds.</summary>
    public double loadDelayMinSeconds { get; init; } = 0.4;
    /// <summary>Longest time a load takes, in seconds.</summary>
    public double loadDelayMaxSeconds { get; init; } = 2.0;
    /// <summary>Share of shows that fail to display, 0 to 1.</summary>
    public double displayFailureRate { get; init; } = 0.02;
    /// <summary>How long a rewarded advert runs before its reward is earned, in seconds.</summary>
    public double rewardedSeconds { get; init; } = 10.0;
    /// <summary>How long an interstitial runs before it can be closed, in seconds.</summary>
    public double interstitialCloseAfterSeconds { get; init; } = 5.0;
    /// <summary>How long an app-open advert runs before it can be closed, in seconds.</summary>
    public double appOpenCloseAfterSeconds { get; init; } = 3.0;
    /// <summary>Lowest and highest revenue of one impression, in US dollars.</summary>
    public double revenueMin { get; init; } = 0.0005;
    /// <inheritdoc cref="revenueMin"/>
    public double revenueMax { get; init; } = 0.02;
    /// <summary>Out-of-order and repeated notifications, as real networks send them now and then.</summary>
    public NotificationFaults faults { get; init; } = new();

    /// <summary>Throws when a rate is outside 0 to 1 or a time is negative or reversed; the message is
    /// <see cref="Problems"/> in one line.</summary>
    public void Validate()
    {
        var problems = Problems();
        if (problems.Count > 0) throw new ArgumentException(string.Join("; ", problems));
    }

    /// <summary>Every rule broken, one sentence each naming the value ("fillRate must be a number from 0 to 1",
    /// "faults.duplicateRate …"); empty when the options are usable.</summary>
    public IReadOnlyList<string> Problems()
    {
        var problems = new List<string>();
        RateProblem(problems, fillRate, nameof(fillRate));
        RateProblem(problems, loadErrorRate, nameof(loadErrorRate));
        RateProblem(problems, displayFailureRate, nameof(displayFailureRate));
        SecondsProblem(problems, initializeDelaySeconds, nameof(initializeDelaySeconds));
        SecondsProblem(problems, loadDelayMinSeconds, nameof(loadDelayMinSeconds));
        SecondsProblem(problems, loadDelayMaxSeconds, nameof(loadDelayMaxSeconds));
        SecondsProblem(problems, rewardedSeconds, nameof(rewardedSeconds));
        SecondsProblem(problems, interstitialCloseAfterSeconds, nameof(interstitialCloseAfterSeconds));
        SecondsProblem(problems, appOpenCloseAfterSeconds, nameof(appOpenCloseAfterSeconds));
        if (loadDelayMaxSeconds < loadDelayMinSeconds) problems.Add($"{nameof(loadDelayMaxSeconds)} must be at least {nameof(loadDelayMinSeconds)}");
        if (!(revenueMin >= 0 && revenueMax >= revenueMin && double.IsFinite(revenueMax)))
            problems.Add($"{nameof(revenueMin)} and {nameof(revenueMax)} must be 0 or more, the lowest first");
        problems.AddRange(faults.Problems().Select(p => $"{nameof(faults)}.{p}"));
        return problems;
    }

    /// <summary>Throws when <paramref name="value"/> is not a rate from 0 to 1.</summary>
    internal static void Rate(double value, string name)
    {
        if (!IsRate(value)) throw new ArgumentOutOfRangeException(name, value, "a rate is 0 to 1");
    }

    internal static void RateProblem(List<string> problems, double value, string name)
    {
        if (!IsRate(value)) problems.Add($"{name} must be a number from 0 to 1");
    }

    internal static void SecondsProblem(List<string> problems, double value, string name)
    {
        if (!(value >= 0 && double.IsFinite(value))) problems.Add($"{name} must be 0 or more seconds");
    }

    private static bool IsRate(double value) => value >= 0 && value <= 1;
}
