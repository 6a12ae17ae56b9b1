using HideSeek.Platform.Ads;

namespace HideSeek.Game.Ads;

/// <summary>The rewarded-interstitial unit: the rewarded unit's behaviour with its own id and show event;
/// its loads do not move the interstitial cap. Created only when its id is set.</summary>
public sealed class RewardedInterstitialAdUnit
{
    /// <summary>The analytics event of a rewarded-interstitial show.</summary>
    public const string ShowEvent = "monetize_show_interstitial_reward";

    private readonly RewardedAdFlow _flow;

    /// <summary>Subscribes to the SDK's rewarded-interstitial notifications and asks for the first ad.</summary>
    public RewardedInterstitialAdUnit(string rewardedInterstitialAdUnitId, MediationAdsClient adsClient, IMediationSdk sdk) =>
        _flow = new RewardedAdFlow(adsClient, sdk, AdFormat.RewardedInterstitial, rewardedInterstitialAdUnitId, ShowEvent,
            "Rewarded interstitial ad", loadMovesCap: false);

    /// <summary>Consecutive failed loads.</summary>
    public int retryAttempt => _flow.retryAttempt;
    /// <summary>True when an ad is loaded.</summary>
    public bool isReady => _flow.isReady;

    /// <summary>Shows the loaded ad; <paramref name="onRewarded"/> hears the result once.</summary>
    public void ShowRewardedInterstitialAd(string placementName, Action<ShowResult>? onRewarded) => _flow.Show(placementName, onRewarded);
}
