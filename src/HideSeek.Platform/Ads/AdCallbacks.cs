namespace HideSeek.Platform.Ads;

/// <summary>
/// The notifications of one ad format. They are raised on the SDK's notification thread, never on the
/// game's main thread: handlers must hand work over to the main thread themselves.
/// </summary>
public sealed class AdCallbacks
{
    /// <summary>An ad finished loading and may be shown.</summary>
    public event Action<string, AdInfo>? OnAdLoaded;
    /// <summary>A load failed; load again to retry.</summary>
    public event Action<string, AdError>? OnAdLoadFailed;
    /// <summary>A full-screen ad is on screen.</summary>
    public event Action<string, AdInfo>? OnAdDisplayed;
    /// <summary>A shown ad could not be played.</summary>
    public event Action<string, AdError, AdInfo>? OnAdDisplayFailed;
    /// <summary>The viewer clicked the ad.</summary>
    public event Action<string, AdInfo>? OnAdClicked;
    /// <summary>A full-screen ad was closed.</summary>
    public event Action<string, AdInfo>? OnAdHidden;
    /// <summary>A rewarded ad was watched to the end.</summary>
    public event Action<string, AdReward, AdInfo>? OnAdReceivedReward;
    /// <summary>An impression was paid for.</summary>
    public event Action<string, AdInfo>? OnAdRevenuePaid;

    internal void Loaded(AdInfo ad) => OnAdLoaded?.Invoke(ad.adUnitId, ad);
    internal void LoadFailed(string adUnitId, AdError error) => OnAdLoadFailed?.Invoke(adUnitId, error);
    internal void Displayed(AdInfo ad) => OnAdDisplayed?.Invoke(ad.adUnitId, ad);
    internal void DisplayFailed(AdInfo ad, AdError error) => OnAdDisplayFailed?.Invoke(ad.adUnitId, error, ad);
    internal void Clicked(AdInfo ad) => OnAdClicked?.Invoke(ad.adUnitId, ad);
    internal void Hidden(AdInfo ad) => OnAdHidden?.Invoke(ad.adUnitId, ad);
    internal void ReceivedReward(AdInfo ad, AdReward reward) => OnAdReceivedReward?.Invoke(ad.adUnitId, reward, ad);
    internal void RevenuePaid(AdInfo ad) => OnAdRevenuePaid?.Invoke(ad.adUnitId, ad);
}
