namespace HideSeek.Game.Ads;

/// <summary>
/// The game's face of the ads client. Every rewarded request's callback runs exactly once, on the main
/// thread; the screens keep their loading overlay up until it does.
/// </summary>
public interface IAdsClient
{
    /// <summary>A rewarded video is loaded and may be shown.</summary>
    bool IsRewardedVideoReady { get; }
    /// <summary>An interstitial is loaded.</summary>
    bool IsInterstitialLoaded { get; }
    /// <summary>The application goes to the background (true) or comes back (false).</summary>
    void OnApplicationPause(bool isPause);
    /// <summary>Whether rewarded videos are capped for this placement.</summary>
    bool IsRewardedVideoPlacementCapped(string placementName);
    /// <summary>Whether interstitials are capped for this placement.</summary>
    bool IsInterstitialPlacementCapped(string placementName);
    /// <summary>Shows a rewarded video; <paramref name="onRewarded"/> gets the result once.</summary>
    void ShowRewardedVideo(string placementName, Action<ShowResult> onRewarded);
    /// <summary>Asks for an interstitial; false when none can be loaded now.</summary>
    bool LoadInterstitial();
    /// <summary>Shows an interstitial when one is loaded and the cap allows.</summary>
    void ShowInterstitial(string placementName);
    /// <summary>Shows or hides the medium rectangle.</summary>
    void ToggleMRec(bool isActive);
    /// <summary>Shows or hides the bottom banner.</summary>
    void ToggleBanner(bool isActive);
}
