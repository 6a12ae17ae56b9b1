using System.Collections;
using HideSeek.Engine.Core;
using HideSeek.Platform.Ads;

namespace HideSeek.Game.Ads;

/// <summary>
/// Loading, retrying, showing and answering for one rewarded-style unit (the rewarded video and the
/// rewarded interstitial work alike). Notification handlers run on the SDK's thread: they only record and
/// queue; every answer and retry runs on the main thread through the client's routine queue.
/// </summary>
internal sealed class RewardedAdFlow
{
    private readonly MediationAdsClient _adsClient;
    private readonly IMediationSdk _sdk;
    private readonly AdFormat _format;
    private readonly string _adUnitId;
    private readonly string _showEvent;
    private readonly string _logName;
    private readonly bool _loadMovesCap;
    private readonly LoadRetry _retry = new();
    private volatile RewardedShow? _show;

    public RewardedAdFlow(MediationAdsClient adsClient, IMediationSdk sdk, AdFormat format, string adUnitId,
        string showEvent, string logName, bool loadMovesCap)
    {
        _adsClient = adsClient;
        _sdk = sdk;
        _format = format;
        _adUnitId = adUnitId;
        _showEvent = showEvent;
        _logName = logName;
        _loadMovesCap = loadMovesCap;

        var callbacks = sdk.Callbacks(format);
        callbacks.OnAdLoaded += OnLoaded;
        callbacks.OnAdLoadFailed += OnLoadFailed;
        callbacks.OnAdDisplayFailed += OnDisplayFailed;
        callbacks.OnAdDisplayed += OnDisplayed;
        callbacks.OnAdClicked += OnClicked;
        callbacks.OnAdHidden += OnHidden;
        callbacks.OnAdReceivedReward += OnReceivedReward;
        callbacks.OnAdRevenuePaid += OnRevenuePaid;
        Load();
    }

    /// <summary>Consecutive load failures.</summary>
    public int retryAttempt => _retry.retryAttempt;
    /// <summary>True when the SDK holds an ad for this unit.</summary>
    public bool isReady => _sdk.IsAdReady(_format, _adUnitId);

    /// <summary>Shows the loaded ad for <paramref name="placementName"/>; <paramref name="onRewarded"/> hears once, on the main thread.</summary>
    public void Show(string placementName, Action<ShowResult>? onRewarded)
    {
        var show = new RewardedShow(onRewarded);
        // One rewarded ad at a time: a second request while one is open has nothing to show.
        if (_show is { closed: false } || !_sdk.IsAdReady(_format, _adUnitId))
        {
            show.TryClose();
            show.MarkFailed();
            _adsClient.Enqueue(Deliver(show));
            return;
        }
        _show = show;
        _sdk.ShowAd(_format, _adUnitId, placementName);
        _adsClient.analytics.LogMonetize(_showEvent, placementName);
    }

    private void Load()
    {
        _retry.Requested();
        _sdk.LoadAd(_format, _adUnitId);
    }

    // Main thread: one frame after it starts, or once a late reward had its chance.
    private IEnumerator Deliver(RewardedShow show)
    {
        yield return null;
        if (show.displayed && show.result == ShowResult.Skipped)
        {
            // Some networks report the reward just after the close: give it a moment before saying "skipped".
            double until = _adsClient.Time.unscaledTimeAsDouble + _adsClient.lateRewardWait;
            while (!show.rewarded && _adsClient.Time.unscaledTimeAsDouble < until) yield return null;
        }
        show.Answer(show.result);
    }

    private IEnumerator RetryLoad(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Load();
    }

    private bool IsMine(string adUnitId) => string.Equals(adUnitId, _adUnitId, StringComparison.Ordinal);

    // SDK thread ------------------------------------------------------------------------------------

    private void OnLoaded(string adUnitId, AdInfo adInfo)
    {
        if (!IsMine(adUnitId) || !_retry.Loaded()) return;
        Log.Info($"{_logName} loaded");
        if (_loadMovesCap) _adsClient.SetLastTimeShowed();
    }

    private void OnLoadFailed(string adUnitId, AdError error)
    {
        if (!IsMine(adUnitId) || _retry.Failed() is not { } wait) return;
        Log.Info($"{_logName} failed to load with error code: {error.code}");
        _adsClient.Enqueue(RetryLoad(wait));
    }

    private void OnDisplayed(string adUnitId, AdInfo adInfo)
    {
        if (!IsMine(adUnitId)) return;
        Log.Info($"{_logName} displayed");
        _show?.MarkDisplayed(adInfo.creativeId);
    }

    private void OnDisplayFailed(string adUnitId, AdError error, AdInfo adInfo)
    {
        if (!IsMine(adUnitId)) return;
        Log.Info($"{_logName} failed to display with error code: {error.code}");
        var show = _show;
        if (show == null || !show.IsAbout(adInfo.creativeId) || !show.TryClose()) return;
        show.MarkFailed();
        _adsClient.Enqueue(Deliver(show));
        Load();
    }

    private void OnClicked(string adUnitId, AdInfo adInfo)
    {
        if (IsMine(adUnitId)) Log.Info($"{_logName} clicked");
    }

    private void OnHidden(string adUnitId, AdInfo adInfo)
    {
        if (!IsMine(adUnitId)) return;
        Log.Info($"{_logName} dismissed");
        var show = _show;
        if (show == null || !show.IsAbout(adInfo.creativeId) || !show.TryClose()) return;
        _adsClient.Enqueue(Deliver(show));
        Load();
    }

    private void OnReceivedReward(string adUnitId, AdReward reward, AdInfo adInfo)
    {
        if (!IsMine(adUnitId)) return;
        Log.Info($"{_logName} received reward");
        // Counted while the caller has not been answered yet, even when it came just after the close.
        var show = _show;
        if (show is { displayed: true } && show.IsAbout(adInfo.creativeId)) show.MarkRewarded();
    }

    private void OnRevenuePaid(string adUnitId, AdInfo adInfo)
    {
        if (!IsMine(adUnitId)) return;
        Log.Info($"{_logName} revenue paid");
        _adsClient.Enqueue(_adsClient.TrackAdRevenueRoutine(adInfo));
    }
}
