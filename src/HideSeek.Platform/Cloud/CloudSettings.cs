namespace HideSeek.Platform.Cloud;

/// <summary>How the simulated cloud platform behaves.</summary>
public sealed class CloudSettings
{
    /// <summary>How long the dependency check takes, in milliseconds.</summary>
    public int CheckDelayMilliseconds { get; set; } = 100;
    /// <summary>The fraction of dependency checks that find the services unavailable, 0 to 1.</summary>
    public double CheckFailureRate { get; set; }
    /// <summary>How long after a subscription the messaging token arrives, in milliseconds.</summary>
    public int TokenDelayMilliseconds { get; set; } = 300;
}
