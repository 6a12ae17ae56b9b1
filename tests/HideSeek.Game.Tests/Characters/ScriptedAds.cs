using HideSeek.Game.Ads;

namespace HideSeek.Game.Tests.Characters;

/// <summary>An ads client that records rewarded requests and answers them with a set result, later, when told to.</summary>
public sealed class ScriptedAds : IAdsClient
{
    public readonly List<string> rewardedRequests = new();
    private readonly List<Action<ShowResult>> _pending = new();

    public bool IsRewardedVideoReady => true;
    public bool IsInterstitialLoaded => false;
    public void OnApplicationPause(bool isPause) { }
    public bool IsRewardedVideoPlacementCapped(string placementName) => false;
    public bool IsInterstitialPlacementCapped(string placementName) => false;
    public void ShowRewardedVideo(string placementName, Action<ShowResult> onRewarded)
    {
        rewardedRequests.Add(placementName);
        _pending.Add(onRewarded);
    }
    public bool LoadInterstitial() => false;
    public void ShowInterstitial(string placementName) { }
    public void ToggleMRec(bool isActive) { }
    public void ToggleBanner(bool isActive) { }

    /// <summary>The pending videos end with <paramref name="result"/>.</summary>
    public void Answer(ShowResult result)
    {
        var pending = _pending.ToList();
        _pending.Clear();
        foreach (var callback in pending) callback(result);
    }
}
