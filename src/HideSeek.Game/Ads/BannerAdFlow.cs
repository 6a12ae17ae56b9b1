/*
 * Wires one banner-style ad unit to the mediation SDK: the constructor subscribes to the format's
 * notifications, then creates the banner, and ToggleVisibility later shows or hides it by unit id.
 * Load, failure and click notifications are only logged. A paid impression also goes through the
 * client's queue to analytics.
 */
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Platform.Ads;

namespace HideSeek.Game.Ads;

/// <summary>A banner-style unit (the bottom banner and the medium rectangle): created at the bottom centre with
/// a transparent background, off screen until shown; the SDK refreshes its adverts on its own.</summary>
internal sealed class BannerAdFlow
{
    private readonly MediationAdsClient _adsClient;
    private readonly IMediationSdk _sdk;
    private readonly string _adUnitId;
    private readonly string _logName;

    public BannerAdFlow(MediationAdsClient adsClient, IMediationSdk sdk, AdFormat format, string adUnitId, BannerPosition position, string logName)
    {
        _adsClient = adsClient;
        _sdk = sdk;
        _adUnitId = adUnitId;
        _logName = logName;
        // Handlers go on before CreateBanner, so a notification raised during creation already
        // finds them. They belong to the format, not the unit, hence the id check in each.
        var callbacks = sdk.Callbacks(format);
        callbacks.OnAdLoaded += (id, _) => { if (IsMine(id)) Log.Info($"{_logName} loaded"); };
        callbacks.OnAdLoadFailed += (id, error) => { if (IsMine(id)) Log.Info($"{_logName} failed to load with error code: {error.code}"); };
        callbacks.OnAdClicked += (id, _) => { if (IsMine(id)) Log.Info($"{_logName} clicked"); };
        callbacks.OnAdRevenuePaid += OnRevenuePaid;
        sdk.CreateBanner(format, adUnitId, position);
        sdk.SetBannerBackgroundColor(adUnitId, Color.clear);
    }

    public void ToggleVisibility(bool isActive)
    {
        if (isActive) _sdk.ShowBanner(_adUnitId);
        else _sdk.HideBanner(_adUnitId);
    }

    private bool IsMine(string adUnitId) => string.Equals(adUnitId, _adUnitId, StringComparison.Ordinal);

    private void OnRevenuePaid(string adUnitId, AdInfo adInfo)
    {
        if (!IsMine(adUnitId)) return;
        Log.Info($"{_logName} revenue paid");
        // TrackAdRevenueRoutine is an iterator, so nothing is reported here; its body runs on the
        // main thread once the client's Update dequeues it, one routine per frame.
        _adsClient.Enqueue(_adsClient.TrackAdRevenueRoutine(adInfo));
    }
}
