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

    /// <summary>Throws when a rate is outside 0 to 1 or a time is negative or reversed.</summary>
    public void Validate()
    {
        Rate(fillRate, nameof(fillRate));
        Rate(loadErrorRate, nameof(loadErrorRate));
        Rate(displayFailureRate, nameof(displayFailureRate));
        Seconds(initializeDelaySeconds, nameof(initializeDelaySeconds));
        Seconds(loadDelayMinSeconds, nameof(loadDelayMinSeconds));
        Seconds(loadDelayMaxSeconds, nameof(loadDelayMaxSeconds));
        Seconds(rewardedSeconds, nameof(rewardedSeconds));
        Seconds(interstitialCloseAfterSeconds, nameof(interstitialCloseAfterSeconds));
        Seconds(appOpenCloseAfterSeconds, nameof(appOpenCloseAfterSeconds));
        if (loadDelayMaxSeconds < loadDelayMinSeconds) throw new ArgumentException($"{nameof(loadDelayMaxSeconds)} is below {nameof(loadDelayMinSeconds)}");
        if (!(revenueMin >= 0 && revenueMax >= revenueMin)) throw new ArgumentException("revenue range must be 0 or more, lowest first");
        faults.Validate();
    }

    internal static void Rate(double value, string name)
    {
        if (!(value >= 0 && value <= 1)) throw new ArgumentOutOfRangeException(name, value, "a rate is 0 to 1");
    }

    internal static void Seconds(double value, string name)
    {
        if (!(value >= 0 && double.IsFinite(value))) throw new ArgumentOutOfRangeException(name, value, "a time is 0 or more seconds");
    }
}
