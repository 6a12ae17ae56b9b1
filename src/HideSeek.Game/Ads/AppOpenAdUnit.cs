using System.Collections;
using HideSeek.Engine.Core;
using HideSeek.Platform.Ads;

namespace HideSeek.Game.Ads;

/// <summary>
/// The app-open unit: the first app-open ad of the run is shown the moment it has loaded; later ones when
/// the app comes back to the foreground, unless a rewarded or interstitial show has barred them
/// (<see cref="CanShow"/>) until the next of those ads has loaded.
/// </summary>
public sealed class AppOpenAdUnit
{
    /// <summary>The placement app-open ads are shown for.</summary>
    public const string Placement = "app_open";

    private readonly MediationAdsClient _adsClient;
    private readonly IMediationSdk _sdk;
    private volatile bool _startedAOA;
    private volatile bool _canShow = true;

    /// <summary>A unit for <paramref name="appOpenAdUnitId"/>; app-open ads are allowed at first.</summary>
    public AppOpenAdUnit(string appOpenAdUnitId, MediationAdsClient adsClient, IMediationSdk sdk)
    {
        AppOpenAdUnitId = appOpenAdUnitId;
        _adsClient = adsClient;
        _sdk = sdk;
    }

    /// <summary>The unit id.</summary>
    public string AppOpenAdUnitId { get; }
    /// <summary>True once the first app-open ad of the run has loaded; never goes back.</summary>
    public bool StartedAOA => _startedAOA;
    /// <summary>Whether app-open ads may show now.</summary>
    public bool CanShow { get => _canShow; set => _canShow = value; }

    /// <summary>Shows a loaded app-open ad, or asks for one; nothing while ads are off or barred.</summary>
    public void ShowAdIfReady()
    {
        if (!_adsClient.adsTurnedOn || !CanShow) return;
        if (_sdk.IsAdReady(AdFormat.AppOpen, AppOpenAdUnitId))
        {
            Log.Info("App Open Show");
            _sdk.ShowAd(AdFormat.AppOpen, AppOpenAdUnitId, Placement);
        }
        else
        {
            LoadAppOpenAd();
        }
    }

    /// <summary>Asks the SDK for an app-open ad.</summary>
    public void LoadAppOpenAd()
    {
        Log.Info("App Open Load");
        _sdk.LoadAd(AdFormat.AppOpen, AppOpenAdUnitId);
    }

    /// <summary>The first load is asked 1.5 s after the SDK is ready, unless an ad has loaded by then.</summary>
    public IEnumerator WaitForFirstAOA()
    {
        var wait = new WaitForSecondsRealtime(FirstLoadWaitSeconds);
        yield return wait;
        while (StartedAOA) yield return wait;
        LoadAppOpenAd();
    }

    /// <summary>Real seconds between the checks of <see cref="WaitForFirstAOA"/>.</summary>
    public const float FirstLoadWaitSeconds = 1.5f;

    /// <summary>SDK thread: an app-open ad closed; the next one is asked for.</summary>
    public void OnAppOpenDismissedEvent(string adUnitId, AdInfo adInfo)
    {
        if (adUnitId != AppOpenAdUnitId) return;
        Log.Info("App Open Dismissed Event");
        LoadAppOpenAd();
    }

    /// <summary>SDK thread: an app-open ad loaded; the first of the run is shown at once (on the main thread).</summary>
    public void OnAppLoadedEvent(string adUnitId, AdInfo adInfo)
    {
        if (adUnitId != AppOpenAdUnitId) return;
        Log.Info("App Open Loaded Event");
        if (_startedAOA) return;
        _startedAOA = true;
        _adsClient.Enqueue(ShowWhenStarted());
    }

    private IEnumerator ShowWhenStarted()
    {
        ShowAdIfReady();
        yield break;
    }
}
