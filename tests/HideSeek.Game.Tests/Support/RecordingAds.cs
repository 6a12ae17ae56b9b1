/*
 * Stands in for an ads client: a rewarded request is written down and answered at once with the
 * chosen result, while interstitials are only written down.
 */
using HideSeek.Game.Ads;

namespace HideSeek.Game.Tests.Support;

/// <summary>An ads client that answers every rewarded request with one result and records the placements.</summary>
public sealed class RecordingAds(ShowResult answer = ShowResult.Failed) : IAdsClient
{
    /// <summary>
    /// Initialised from the constructor, but the members read this field, so a test may change it
    /// between requests; readiness follows, being true only for Finished.
    /// </summary>
    public ShowResult answer = answer;
    public readonly List<string> rewarded = new(), interstitials = new();

    public bool IsRewardedVideoReady => answer == ShowResult.Finished;
    public bool IsInterstitialLoaded => false;
    public void OnApplicationPause(bool isPause) { }
    public bool IsRewardedVideoPlacementCapped(string placementName) => false;
    public bool IsInterstitialPlacementCapped(string placementName) => false;
    public void ShowRewardedVideo(string placementName, Action<ShowResult> onRewarded)
    {
        // The placement is recorded before the callback runs, and the callback runs before this
        // call returns.
        rewarded.Add(placementName);
        onRewarded(answer);
    }
    public bool LoadInterstitial() => false;
    public void ShowInterstitial(string placementName) => interstitials.Add(placementName);
    public void ToggleMRec(bool isActive) { }
    public void ToggleBanner(bool isActive) { }
}
