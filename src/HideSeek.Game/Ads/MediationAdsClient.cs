using System.Collections;
using System.Collections.Concurrent;
using HideSeek.Engine.Core;
using HideSeek.Engine.Device;
using HideSeek.Game.Common;
using HideSeek.Platform.Ads;

namespace HideSeek.Game.Ads;

/// <summary>
/// The game's ads client over the mediation SDK: it initialises the SDK when it starts, owns one unit per
/// format, caps interstitials by time, obeys the remote "isturnonads" switch and reports every show. The
/// SDK's notifications arrive on its own thread; results and retries reach the main thread through a queue
/// of routines, of which the client starts one per frame. One instance per run, reached through
/// <see cref="Singleton{T}.Instance"/> or <see cref="Singleton{T}.In"/>, either of which makes it when no scene holds one.
/// </summary>
public sealed class MediationAdsClient : Singleton<MediationAdsClient>, IAdsClient
{
    /// <summary>The remote switch that turns every ad off when false.</summary>
    public const string TurnOnAdsKey = "isturnonads";
    /// <summary>The remote least time between interstitials, in seconds.</summary>
    public const string CappingTimeInterKey = "cappingtimeinter";
    /// <summary>The interstitial cap until a remote value arrives.</summary>
    public const int DefaultCappingTimeInter = 20;
    /// <summary>The mediation platform's name in revenue records.</summary>
    public const string PlatformName = "simads";
    /// <summary>The currency impression revenue is counted in.</summary>
    public const string RevenueCurrency = "USD";
    /// <summary>Real seconds a rewarded answer waits, after a close with no reward, for a reward that comes late.</summary>
    public const float DefaultLateRewardWait = 0.5f;

    private static long _lastTimeShowedTicks = DateTime.MinValue.Ticks;
    private readonly ConcurrentQueue<IEnumerator> _loadRoutines = new();

    /// <summary>The SDK key (a setting, never logged).</summary>
    public string MediationSdkKey = "";
    /// <summary>The interstitial unit id.</summary>
    public string InterstitialAdUnitId = "";
    /// <summary>The rewarded-video unit id.</summary>
    public string RewardedAdUnitId = "";
    /// <summary>The rewarded-interstitial unit id; empty switches the format off.</summary>
    public string RewardedInterstitialAdUnitId = "";
    /// <summary>The banner unit id.</summary>
    public string BannerAdUnitId = "";
    /// <summary>The medium-rectangle unit id; empty switches the format off.</summary>
    public string MRecAdUnitId = "";
    /// <summary>The app-open unit id; empty switches the format off.</summary>
    public string AppOpenUnitId = "";

    /// <summary>The interstitial unit, once the SDK is ready.</summary>
    public volatile InterstitialAdUnit? _interstitial;
    /// <summary>The rewarded-video unit, once the SDK is ready.</summary>
    public volatile RewardedAdUnit? _rewarded;
    /// <summary>The rewarded-interstitial unit, only when its id is set.</summary>
    public volatile RewardedInterstitialAdUnit? _rewardedInterstitial;
    /// <summary>The banner unit, once the SDK is ready.</summary>
    public volatile BannerAdUnit? _banner;
    /// <summary>The medium-rectangle unit, only when its id is set.</summary>
    public volatile MrecAdUnit? _mrec;
    /// <summary>The app-open unit, once the SDK is ready.</summary>
    public volatile AppOpenAdUnit? _appopen;

    /// <summary>The mediation SDK; without one the client never initialises and no ad is ever ready.</summary>
    public IMediationSdk? sdk;
    /// <summary>Where "isturnonads" and "cappingtimeinter" are read.</summary>
    public IAdsConfig remoteConfig = new RemoteAdsConfig();
    /// <summary>Where shows and paid impressions are reported.</summary>
    public IAdsAnalytics analytics = new CatalogueAdsAnalytics();
    /// <summary>The device clock of the interstitial cap.</summary>
    public IClock clock = new SystemClock();
    /// <summary>Real seconds a "skipped" answer waits for a late reward.</summary>
    public float lateRewardWait = DefaultLateRewardWait;

    /// <summary>The reference time of the interstitial cap: when an interstitial or rewarded ad last finished loading.</summary>
    public static DateTime LastTimeShowed
    {
        get => new(Interlocked.Read(ref _lastTimeShowedTicks));
        set => Interlocked.Exchange(ref _lastTimeShowedTicks, value.Ticks);
    }

    /// <summary>Takes the SDK key and unit ids from the settings.</summary>
    public void Use(AdUnitSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        MediationSdkKey = settings.MediationSdkKey;
        InterstitialAdUnitId = settings.InterstitialAdUnitId;
        RewardedAdUnitId = settings.RewardedAdUnitId;
        RewardedInterstitialAdUnitId = settings.RewardedInterstitialAdUnitId;
        BannerAdUnitId = settings.BannerAdUnitId;
        MRecAdUnitId = settings.MRecAdUnitId;
        AppOpenUnitId = settings.AppOpenUnitId;
    }

    /// <summary>True unless the remote switch turned ads off.</summary>
    public bool adsTurnedOn => remoteConfig.GetBoolConfig(TurnOnAdsKey, true);
    /// <summary>Routines waiting to be started on the main thread.</summary>
    public int queuedRoutines => _loadRoutines.Count;

    // Lifecycle -------------------------------------------------------------------------------------

    /// <inheritdoc/>
    protected override void OnAwake() => LastTimeShowed = DateTime.MinValue;

    /// <inheritdoc/>
    protected override void Start()
    {
        if (sdk == null)
        {
            Log.Info("no mediation SDK: ads stay off");
            return;
        }
        sdk.AttachTo(scene);
        sdk.OnSdkInitialized += OnSdkInitialized;
        sdk.InitializeSdk(MediationSdkKey);
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (_loadRoutines.TryDequeue(out var routine)) StartCoroutine(routine);
    }

    /// <inheritdoc/>
    protected override void OnApplicationPause(bool paused) => PauseChanged(paused);

    /// <inheritdoc/>
    protected override void OnRelease()
    {
        if (sdk != null) sdk.OnSdkInitialized -= OnSdkInitialized;
    }

    /// <summary>Appends a routine; the client starts one per frame, oldest first, on the main thread.
    /// Safe to call from any thread.</summary>
    public void Enqueue(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        _loadRoutines.Enqueue(routine);
    }

    // The client's face -----------------------------------------------------------------------------

    /// <inheritdoc/>
    public bool IsRewardedVideoReady => sdk != null && sdk.IsAdReady(AdFormat.Rewarded, RewardedAdUnitId);
    /// <inheritdoc/>
    public bool IsInterstitialLoaded => sdk != null && sdk.IsAdReady(AdFormat.Interstitial, InterstitialAdUnitId);
    /// <summary>True when the rewarded-interstitial format is on and an ad of it is loaded.</summary>
    public bool IsRewardedInterstitialAdUnitId =>
        RewardedInterstitialAdUnitId.Length > 0 && sdk != null && sdk.IsAdReady(AdFormat.RewardedInterstitial, RewardedInterstitialAdUnitId);

    void IAdsClient.OnApplicationPause(bool isPause) => PauseChanged(isPause);

    /// <inheritdoc/>
    public bool IsRewardedVideoPlacementCapped(string placementName) => false;
    /// <inheritdoc/>
    public bool IsInterstitialPlacementCapped(string placementName) => false;

    /// <summary>Shows a rewarded video. <paramref name="onRewarded"/> is called exactly once, on the main thread:
    /// <see cref="ShowResult.Failed"/> at once when ads are off or none is ready, otherwise after the ad closes.</summary>
    public void ShowRewardedVideo(string placementName, Action<ShowResult> onRewarded)
    {
        // With ads switched off nothing may show; the caller still needs its one answer to take its overlay down.
        if (!adsTurnedOn)
        {
            onRewarded?.Invoke(ShowResult.Failed);
            return;
        }
        if (IsRewardedVideoReady && _rewarded is { } rewarded)
        {
            Log.Info("<color=green>Show Video Reward</color>");
            BarAppOpen();
            rewarded.ShowRewardedAd(placementName, onRewarded);
        }
        else if (IsRewardedInterstitialAdUnitId && _rewardedInterstitial is { } rewardedInterstitial)
        {
            Log.Info("<color=green>ShowRewardedInterstitialAd</color>");
            rewardedInterstitial.ShowRewardedInterstitialAd(placementName, onRewarded);
        }
        else
        {
            onRewarded?.Invoke(ShowResult.Failed);
        }
    }

    /// <summary>Shows a rewarded interstitial when one is loaded, else answers <see cref="ShowResult.Failed"/> at once.</summary>
    public void ShowRewardedInterstitialAd(string placementName, Action<ShowResult> onRewarded)
    {
        if (IsRewardedInterstitialAdUnitId && _rewardedInterstitial is { } unit)
        {
            Log.Info("<color=green>ShowRewardedInterstitialAd</color>");
            unit.ShowRewardedInterstitialAd(placementName, onRewarded);
        }
        else
        {
            onRewarded?.Invoke(ShowResult.Failed);
        }
    }

    /// <inheritdoc/>
    public bool LoadInterstitial() => _interstitial?.LoadInterstitial() ?? false;

    /// <summary>Shows an interstitial unless ads are off or one finished loading less than the cap ago.</summary>
    public void ShowInterstitial(string placementName)
    {
        if (!adsTurnedOn) return;
        int cap = remoteConfig.GetIntConfig(CappingTimeInterKey, DefaultCappingTimeInter);
        if (clock.now - LastTimeShowed < TimeSpan.FromSeconds(cap)) return;
        BarAppOpen();
        _interstitial?.ShowInterstitial(placementName);
    }

    /// <inheritdoc/>
    public void ToggleMRec(bool isActive) => _mrec?.ToggleMRecVisibility(isActive);

    /// <summary>Shows or hides the bottom banner; nothing while ads are off (a banner on screen stays).</summary>
    public void ToggleBanner(bool isActive)
    {
        if (!adsTurnedOn) return;
        _banner?.ToggleBannerVisibility(isActive);
    }

    /// <summary>Reports a paid impression to analytics.</summary>
    public void TrackAdRevenue(AdInfo adInfo)
    {
        ArgumentNullException.ThrowIfNull(adInfo);
        analytics.LogAdRevenue(PlatformName, adInfo.networkName, adInfo.format.ToString().ToLowerInvariant(), RevenueCurrency, adInfo.revenue);
    }

    /// <summary>Moves the interstitial cap's reference time to now and allows app-open ads again. Any thread.</summary>
    public void SetLastTimeShowed()
    {
        LastTimeShowed = clock.now;
        if (_appopen is { } appOpen && AppOpenUnitId.Length > 0) appOpen.CanShow = true;
    }

    internal IEnumerator TrackAdRevenueRoutine(AdInfo adInfo)
    {
        TrackAdRevenue(adInfo);
        yield break;
    }

    // Inside ----------------------------------------------------------------------------------------

    private void PauseChanged(bool isPause)
    {
        if (!isPause && AppOpenUnitId.Length > 0) _appopen?.ShowAdIfReady();
    }

    private void BarAppOpen()
    {
        if (_appopen is { } appOpen && AppOpenUnitId.Length > 0) appOpen.CanShow = false;
    }

    // SDK thread: the units are made on the main thread, through the queue.
    private void OnSdkInitialized(bool success)
    {
        if (!success)
        {
            Log.Info("the mediation SDK refused its key: ads stay off");
            return;
        }
        Enqueue(CreateUnits());
    }

    private IEnumerator CreateUnits()
    {
        var mediation = sdk!;
        _interstitial = new InterstitialAdUnit(InterstitialAdUnitId, this, mediation);
        _rewarded = new RewardedAdUnit(RewardedAdUnitId, this, mediation);
        var appOpen = new AppOpenAdUnit(AppOpenUnitId, this, mediation);
        _appopen = appOpen;
        if (RewardedInterstitialAdUnitId.Length > 0) _rewardedInterstitial = new RewardedInterstitialAdUnit(RewardedInterstitialAdUnitId, this, mediation);
        _banner = new BannerAdUnit(BannerAdUnitId, BannerPosition.BottomCenter, this, mediation);
        if (MRecAdUnitId.Length > 0) _mrec = new MrecAdUnit(MRecAdUnitId, BannerPosition.BottomCenter, this, mediation);
        if (AppOpenUnitId.Length == 0) yield break;
        Log.Info("App Open SDK Initialized");
        var callbacks = mediation.Callbacks(AdFormat.AppOpen);
        callbacks.OnAdHidden += appOpen.OnAppOpenDismissedEvent;
        callbacks.OnAdLoaded += appOpen.OnAppLoadedEvent;
        StartCoroutine(appOpen.WaitForFirstAOA());
    }
}
