using HideSeek.Platform.Ads;

namespace HideSeek.Game.Ads;

/// <summary>The rewarded-video unit: loads at once, retries failed loads with a growing wait, shows on request
/// and answers the caller <see cref="ShowResult.Finished"/>, <see cref="ShowResult.Skipped"/> or
/// <see cref="ShowResult.Failed"/> once, on the main thread.</summary>
public sealed class RewardedAdUnit
{
    /// <summary>The analytics event of a rewarded-video show.</summary>
    public const string ShowEvent = "monetize_show_video_reward";

    private readonly RewardedAdFlow _flow;

    /// <summary>Subscribes to the SDK's rewarded notifications and asks for the first ad.</summary>
    public RewardedAdUnit(string rewardedAdUnitId, MediationAdsClient adsClient, IMediationSdk sdk) =>
        _flow = new RewardedAdFlow(adsClient, sdk, AdFormat.Rewarded, rewardedAdUnitId, ShowEvent, "Rewarded ad", loadMovesCap: true);

    /// <summary>Consecutive failed loads.</summary>
    public int retryAttempt => _flow.retryAttempt;
    /// <summary>True when an ad is loaded.</summary>
    public bool isReady => _flow.isReady;

    /// <summary>Shows the loaded ad; <paramref name="onRewarded"/> hears the result once.</summary>
    public void ShowRewardedAd(string placementName, Action<ShowResult>? onRewarded) => _flow.Show(placementName, onRewarded);
}
