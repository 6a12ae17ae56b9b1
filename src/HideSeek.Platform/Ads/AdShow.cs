namespace HideSeek.Platform.Ads;

/// <summary>When the reward notification of a watched rewarded ad goes out.</summary>
internal enum RewardTiming { BeforeHidden, RightAfterHidden, LateAfterHidden }

/// <summary>The full-screen ad on screen: what it is, when it began, and whether its reward was earned.</summary>
public sealed class AdShow
{
    internal AdShow(AdInfo ad, double startedAt, double runSeconds)
    {
        this.ad = ad;
        this.startedAt = startedAt;
        this.runSeconds = runSeconds;
    }

    /// <summary>The ad being shown.</summary>
    public AdInfo ad { get; }
    /// <summary>SDK clock time the ad came on screen.</summary>
    public double startedAt { get; }
    /// <summary>How long the ad runs: until the reward for rewarded formats, until it may be closed otherwise.</summary>
    public double runSeconds { get; }
    /// <summary>True for formats that pay a reward when watched to the end.</summary>
    public bool isRewarded => ad.format is AdFormat.Rewarded or AdFormat.RewardedInterstitial;
    /// <summary>True once a rewarded ad was watched to the end.</summary>
    public bool rewardEarned { get; internal set; }
    /// <summary>True once the run is over (reward earned, or the close button may be used).</summary>
    public bool isRunOver { get; internal set; }

    internal RewardTiming rewardTiming;
    internal double lateRewardDelay;

    /// <summary>Seconds left of the run at SDK clock <paramref name="now"/>.</summary>
    public double SecondsLeft(double now) => Math.Max(0, runSeconds - (now - startedAt));
}
