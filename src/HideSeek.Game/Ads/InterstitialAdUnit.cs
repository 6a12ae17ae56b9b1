using System.Collections;
using HideSeek.Engine.Core;
using HideSeek.Platform.Ads;

namespace HideSeek.Game.Ads;

/// <summary>
/// The interstitial unit: loads at once, retries failed loads with a growing wait, shows a loaded ad on
/// request and loads the next one when it closes or fails to display. <c>_isLoading</c> stays set from a
/// load request until the ad is closed, fails to display or a retry starts, so loads never stack.
/// </summary>
public sealed class InterstitialAdUnit
{
    /// <summary>The analytics event of an interstitial show.</summary>
    public const string ShowEvent = "monetize_show_interstitial_normal";

    private readonly string _interstitialAdUnitId;
    private readonly MediationAdsClient _adsClient;
    private readonly IMediationSdk _sdk;
    private readonly LoadRetry _retry = new();
    private int _isLoading;

    /// <summary>Subscribes to the SDK's interstitial notifications and asks for the first ad.</summary>
    public InterstitialAdUnit(string interstitialAdUnitId, MediationAdsClient adsClient, IMediationSdk sdk)
    {
        _interstitialAdUnitId = interstitialAdUnitId;
        _adsClient = adsClient;
        _sdk = sdk;
        var callbacks = sdk.Callbacks(AdFormat.Interstitial);
        callbacks.OnAdLoaded += OnLoaded;
        callbacks.OnAdLoadFailed += OnLoadFailed;
        callbacks.OnAdDisplayFailed += OnDisplayFailed;
        callbacks.OnAdHidden += OnHidden;
        callbacks.OnAdRevenuePaid += OnRevenuePaid;
        LoadInterstitial();
    }

    /// <summary>Consecutive failed loads.</summary>
    public int retryAttempt => _retry.retryAttempt;
    /// <summary>True from a load request until the ad is closed or fails, or a retry starts.</summary>
    public bool isLoading => Volatile.Read(ref _isLoading) != 0;
    /// <summary>True when an ad is loaded.</summary>
    public bool isReady => _sdk.IsAdReady(AdFormat.Interstitial, _interstitialAdUnitId);

    /// <summary>Asks the SDK for an ad; false (and nothing asked) while a load is already under way.</summary>
    public bool LoadInterstitial()
    {
        if (Interlocked.Exchange(ref _isLoading, 1) != 0) return false;
        _retry.Requested();
        _sdk.LoadAd(AdFormat.Interstitial, _interstitialAdUnitId);
        return true;
    }

    /// <summary>Shows the loaded ad for <paramref name="placementName"/> and reports it; nothing when none is loaded.</summary>
    public void ShowInterstitial(string placementName)
    {
        if (!isReady) return;
        _sdk.ShowAd(AdFormat.Interstitial, _interstitialAdUnitId, placementName);
        _adsClient.analytics.LogMonetize(ShowEvent, placementName);
    }

    private IEnumerator RetryLoad(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Volatile.Write(ref _isLoading, 0);
        LoadInterstitial();
    }

    private void LoadNext()
    {
        Volatile.Write(ref _isLoading, 0);
        LoadInterstitial();
    }

    private bool IsMine(string adUnitId) => string.Equals(adUnitId, _interstitialAdUnitId, StringComparison.Ordinal);

    // SDK thread ------------------------------------------------------------------------------------

    private void OnLoaded(string adUnitId, AdInfo adInfo)
    {
        if (!IsMine(adUnitId) || !_retry.Loaded()) return;
        Log.Info("Interstitial loaded");
        _adsClient.SetLastTimeShowed();
    }

    private void OnLoadFailed(string adUnitId, AdError error)
    {
        if (!IsMine(adUnitId) || _retry.Failed() is not { } wait) return;
        Log.Info($"Interstitial failed to load with error code: {error.code}");
        _adsClient.Enqueue(RetryLoad(wait));
    }

    private void OnDisplayFailed(string adUnitId, AdError error, AdInfo adInfo)
    {
        if (!IsMine(adUnitId)) return;
        Log.Info($"Interstitial failed to display with error code: {error.code}");
        LoadNext();
    }

    private void OnHidden(string adUnitId, AdInfo adInfo)
    {
        if (!IsMine(adUnitId)) return;
        Log.Info("Interstitial dismissed");
        LoadNext();
    }

    private void OnRevenuePaid(string adUnitId, AdInfo adInfo)
    {
        if (!IsMine(adUnitId)) return;
        Log.Info("Interstitial revenue paid");
        _adsClient.Enqueue(_adsClient.TrackAdRevenueRoutine(adInfo));
    }
}
