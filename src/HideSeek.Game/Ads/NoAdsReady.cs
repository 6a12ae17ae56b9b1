namespace HideSeek.Game.Ads;

/// <summary>
/// The ads client before the mediation SDK exists in the game: no ad is ever ready, so a rewarded
/// request answers <see cref="ShowResult.Failed"/> at once, as the real client does before it is initialised.
/// </summary>
public sealed class NoAdsReady : IAdsClient
{
    /// <inheritdoc/>
    public bool IsRewardedVideoReady => false;
    /// <inheritdoc/>
    public bool IsInterstitialLoaded => false;
    /// <inheritdoc/>
    public void OnApplicationPause(bool isPause) { }
    /// <inheritdoc/>
    public bool IsRewardedVideoPlacementCapped(string placementName) => false;
    /// <inheritdoc/>
    public bool IsInterstitialPlacementCapped(string placementName) => false;
    /// <inheritdoc/>
    public void ShowRewardedVideo(string placementName, Action<ShowResult> onRewarded) => onRewarded(ShowResult.Failed);
    /// <inheritdoc/>
    public bool LoadInterstitial() => false;
    /// <inheritdoc/>
    public void ShowInterstitial(string placementName) { }
    /// <inheritdoc/>
    public void ToggleMRec(bool isActive) { }
    /// <inheritdoc/>
    public void ToggleBanner(bool isActive) { }
}
