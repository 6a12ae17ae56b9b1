using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;

namespace HideSeek.Platform.Ads;

/// <summary>
/// The ad-mediation SDK, simulated in process. Initialise it with the game's key, then load and show
/// interstitial, rewarded, rewarded-interstitial and app-open ads and create, show and hide banners by unit
/// id. Its notifications (<see cref="OnSdkInitialized"/>, <see cref="Callbacks"/>) arrive on its own
/// notification thread. Its adverts are drawn in the scene it is attached to (<see cref="AttachTo"/>),
/// whose presenter also drives the SDK's clock with the scene's real time. Calls are thread-safe.
/// </summary>
public sealed class MediationSdk : IMediationSdk
{
    /// <summary>Length of a well-formed SDK key.</summary>
    public const int SdkKeyLength = 86;
    /// <summary>Length of a well-formed ad-unit id.</summary>
    public const int AdUnitIdLength = 16;
    /// <summary>Seconds after which a banner whose load failed tries again on its own.</summary>
    public const double BannerRetrySeconds = 10;

    // Made-up networks: the simulation names no real company.
    private static readonly string[] Networks = { "Pebble Exchange", "Lemonwave Ads", "Tin Robot Media" };

    private readonly object _lock = new();
    private readonly MediationSdkOptions _options;
    private readonly GameRandom _random;
    private readonly NotificationThread _thread;
    private readonly SdkTimers _timers = new();
    private readonly List<Action> _due = new();
    private readonly Dictionary<AdFormat, AdCallbacks> _callbacks = new();
    private readonly Dictionary<string, AdUnitState> _units = new(StringComparer.Ordinal);
    private double _now;
    private double _fillRate;
    private bool _online = true;
    private MediationSdkStats _stats = new();
    private long _creatives;
    private bool _initializing;
    private AdShow? _show;

    /// <summary>An SDK that behaves as <paramref name="options"/> says (the defaults when null). In
    /// <paramref name="lockStep"/> its notifications are handled only in <see cref="WaitIdle"/>, which the frame
    /// loop calls between frames, so each lands on the same frame on every run.</summary>
    public MediationSdk(MediationSdkOptions? options = null, bool lockStep = false)
    {
        _thread = new NotificationThread(heldBack: lockStep);
        _options = options ?? new MediationSdkOptions();
        _options.Validate();
        _random = new GameRandom(_options.seed);
        _fillRate = _options.fillRate;
        foreach (var format in Enum.GetValues<AdFormat>()) _callbacks[format] = new AdCallbacks();
    }

    /// <summary>Raised once initialisation ends: true when the key was accepted.</summary>
    public event Action<bool>? OnSdkInitialized;

    /// <summary>The notifications of one format.</summary>
    public AdCallbacks Callbacks(AdFormat format) => _callbacks[format];

    /// <summary>True once the key was accepted.</summary>
    public bool isInitialized { get; private set; }
    /// <summary>The managed id of the notification thread.</summary>
    public int notificationThreadId => _thread.threadId;
    /// <summary>The SDK clock: the real time its presenter last reported.</summary>
    public double now { get { lock (_lock) return _now; } }
    /// <summary>The full-screen ad on screen, or null.</summary>
    public AdShow? currentShow { get { lock (_lock) return _show; } }
    /// <summary>What the SDK did so far.</summary>
    public MediationSdkStats stats { get { lock (_lock) return _stats; } }

    /// <summary>Share of loads that networks fill from now on (a network going dry or coming back), 0 to 1.</summary>
    public double fillRate
    {
        get { lock (_lock) return _fillRate; }
        set
        {
            MediationSdkOptions.Rate(value, nameof(fillRate));
            lock (_lock) _fillRate = value;
        }
    }

    /// <summary>False while the device has no network: every load then fails with a network error, as a real SDK's
    /// requests would, so no advert appears on an offline device.</summary>
    public bool online
    {
        get { lock (_lock) return _online; }
        set { lock (_lock) _online = value; }
    }

    /// <summary>The presenter that draws the adverts, once attached.</summary>
    public AdPresenter? presenter { get; private set; }

    /// <summary>Puts the SDK's presenter into <paramref name="scene"/> (kept across scene loads); again does nothing.</summary>
    public void AttachTo(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (presenter != null) return;
        var host = scene.CreateGameObject("Mediation SDK");
        scene.DontDestroyOnLoad(host);
        presenter = host.AddComponent<AdPresenter>();
        presenter.Bind(this);
    }

    /// <summary>Starts initialisation with the game's key; <see cref="OnSdkInitialized"/> tells how it went.</summary>
    public void InitializeSdk(string sdkKey)
    {
        bool valid = IsWellFormedKey(sdkKey);
        lock (_lock)
        {
            if (_initializing || isInitialized) return;
            _initializing = true;
            _timers.Add(_now + _options.initializeDelaySeconds, () =>
            {
                isInitialized = valid;
                _initializing = valid;
                Notify(() => OnSdkInitialized?.Invoke(valid));
            });
        }
    }

    /// <summary>Asks for an ad of <paramref name="format"/> for the unit; "loaded" or "load failed" follows.
    /// A unit that is loading or holds a loaded ad ignores the call.</summary>
    public void LoadAd(AdFormat format, string adUnitId)
    {
        var callbacks = _callbacks[format];
        lock (_lock)
        {
            if (Refuse(format, adUnitId, callbacks)) return;
            var unit = Unit(format, adUnitId);
            if (unit.loading || unit.ready != null) return;
            unit.loading = true;
            _stats = _stats with { loads = _stats.loads + 1 };
            double delay = Between(_options.loadDelayMinSeconds, _options.loadDelayMaxSeconds);
            var outcome = Auction(format, adUnitId);
            _timers.Add(_now + delay, () => FinishLoad(unit, outcome, callbacks));
        }
    }

    /// <summary>True when the unit holds a loaded ad.</summary>
    public bool IsAdReady(AdFormat format, string adUnitId)
    {
        lock (_lock) return _units.TryGetValue(adUnitId, out var unit) && unit.format == format && unit.ready != null;
    }

    /// <summary>Shows the unit's loaded ad for <paramref name="placement"/>: "displayed" (and later "hidden")
    /// or "display failed" follows.</summary>
    public void ShowAd(AdFormat format, string adUnitId, string placement)
    {
        var callbacks = _callbacks[format];
        lock (_lock)
        {
            var unit = _units.GetValueOrDefault(adUnitId);
            var ad = unit?.ready ?? new AdInfo(adUnitId, format, "", 0, 0);
            ad = ad with { placement = placement ?? "" };
            if (!isInitialized) { Notify(() => callbacks.DisplayFailed(ad, Error(AdErrorCode.NotInitialized))); return; }
            if (unit == null || unit.format != format || unit.ready == null) { Notify(() => callbacks.DisplayFailed(ad, Error(AdErrorCode.AdNotReady))); return; }
            if (_show != null) { Notify(() => callbacks.DisplayFailed(ad, Error(AdErrorCode.FullscreenAdAlreadyShowing))); return; }
            unit.ready = null;
            if (Chance(_options.displayFailureRate))
            {
                _stats = _stats with { displayFailures = _stats.displayFailures + 1 };
                if (Chance(_options.faults.displayFailedAfterDisplayedRate))
                {
                    _stats = _stats with { displayFailedAfterDisplayed = _stats.displayFailedAfterDisplayed + 1 };
                    Notify(() => callbacks.Displayed(ad));
                }
                Notify(() => callbacks.DisplayFailed(ad, Error(AdErrorCode.DisplayFailed)));
                return;
            }
            _show = new AdShow(ad, _now, RunSeconds(format));
            _stats = _stats with { shows = _stats.shows + 1 };
            Notify(() => callbacks.Displayed(ad));
            Notify(() => callbacks.RevenuePaid(ad));
        }
    }

    /// <summary>Creates a banner (or medium rectangle) for the unit at <paramref name="position"/>; it starts
    /// loading at once and stays off screen until <see cref="ShowBanner"/>.</summary>
    public void CreateBanner(AdFormat format, string adUnitId, BannerPosition position)
    {
        if (format is not (AdFormat.Banner or AdFormat.MRec)) throw new ArgumentException($"{format} is not a banner format", nameof(format));
        lock (_lock)
        {
            if (Refuse(format, adUnitId, _callbacks[format])) return;
            var unit = Unit(format, adUnitId);
            unit.bannerPosition = position;
            unit.bannerCreated = true;
        }
        LoadAd(format, adUnitId);
    }

    /// <summary>The colour behind the banner's advert.</summary>
    public void SetBannerBackgroundColor(string adUnitId, Color color)
    {
        lock (_lock) if (_units.TryGetValue(adUnitId, out var unit)) unit.bannerBackground = color;
    }

    /// <summary>Puts a created banner on screen (it appears once an advert has loaded).</summary>
    public void ShowBanner(string adUnitId) => SetBannerShown(adUnitId, true);

    /// <summary>Takes a banner off screen.</summary>
    public void HideBanner(string adUnitId) => SetBannerShown(adUnitId, false);

    /// <summary>The banner the presenter should draw at <paramref name="position"/>: its advert and background, or null.</summary>
    public (AdInfo ad, Color background)? VisibleBanner(BannerPosition position)
    {
        lock (_lock)
        {
            foreach (var unit in _units.Values)
                if (unit.bannerCreated && unit.bannerShown && unit.bannerPosition == position && unit.bannerAd != null)
                    return (unit.bannerAd, unit.bannerBackground);
            return null;
        }
    }

    /// <summary>Moves the SDK clock to <paramref name="realTime"/> and runs what fell due (the presenter calls it every frame).</summary>
    public void Pump(double realTime)
    {
        lock (_lock)
        {
            if (realTime > _now) _now = realTime;
            _timers.TakeDue(_now, _due);
            SdkTimers.RunDue(_due);
        }
    }

    /// <summary>Blocks until every notification sent so far has been handled (in lock step, the only place they are).</summary>
    public void WaitIdle() => _thread.WaitIdle();

    /// <summary>Stops the notification thread; notifications not yet handled are dropped.</summary>
    public void Dispose() => _thread.Dispose();

    // The viewer, through the presenter --------------------------------------------------------------

    /// <summary>The advert on screen ran its time: a rewarded one earns its reward.</summary>
    internal void RunOver()
    {
        lock (_lock)
        {
            var show = _show;
            if (show == null || show.isRunOver) return;
            show.isRunOver = true;
            if (!show.isRewarded) return;
            show.rewardEarned = true;
            var faults = _options.faults;
            double roll = _random.value;
            show.rewardTiming = roll < faults.hiddenBeforeRewardRate ? RewardTiming.RightAfterHidden
                : roll < faults.hiddenBeforeRewardRate + faults.lateRewardRate ? RewardTiming.LateAfterHidden
                : RewardTiming.BeforeHidden;
            show.lateRewardDelay = Between(0, faults.lateRewardMaxSeconds);
            if (show.rewardTiming == RewardTiming.BeforeHidden) NotifyReward(show);
        }
    }

    /// <summary>The viewer closed the advert on screen.</summary>
    internal void Close()
    {
        lock (_lock)
        {
            var show = _show;
            if (show == null) return;
            _show = null;
            var callbacks = _callbacks[show.ad.format];
            Notify(() => callbacks.Hidden(show.ad));
            if (!show.rewardEarned) return;
            if (show.rewardTiming == RewardTiming.RightAfterHidden)
            {
                _stats = _stats with { hiddenBeforeReward = _stats.hiddenBeforeReward + 1 };
                NotifyReward(show);
            }
            else if (show.rewardTiming == RewardTiming.LateAfterHidden)
            {
                _stats = _stats with { lateRewards = _stats.lateRewards + 1 };
                _timers.Add(_now + show.lateRewardDelay, () => NotifyReward(show));
            }
        }
    }

    /// <summary>The viewer clicked the advert on screen (or a banner).</summary>
    internal void Click(AdInfo ad)
    {
        var callbacks = _callbacks[ad.format];
        lock (_lock) Notify(() => callbacks.Clicked(ad));
    }

    // Inside ------------------------------------------------------------------------------------------

    private AdUnitState Unit(AdFormat format, string adUnitId)
    {
        if (!_units.TryGetValue(adUnitId, out var unit)) _units[adUnitId] = unit = new AdUnitState(format, adUnitId);
        return unit;
    }

    // Called under the lock: answers a call the SDK cannot take with "load failed".
    private bool Refuse(AdFormat format, string adUnitId, AdCallbacks callbacks)
    {
        AdErrorCode? code = !isInitialized ? AdErrorCode.NotInitialized
            : !IsWellFormedUnitId(adUnitId) ? AdErrorCode.InvalidAdUnitId
            : _units.TryGetValue(adUnitId, out var unit) && unit.format != format ? AdErrorCode.InvalidAdUnitId
            : null;
        if (code is not { } refused) return false;
        string id = adUnitId ?? "";
        Notify(() => callbacks.LoadFailed(id, Error(refused)));
        return true;
    }

    private (AdInfo? ad, AdErrorCode code) Auction(AdFormat format, string adUnitId)
    {
        if (!_online) return (null, AdErrorCode.NetworkError);
        if (Chance(_options.loadErrorRate)) return (null, Chance(0.5) ? AdErrorCode.NetworkError : AdErrorCode.NetworkTimeout);
        if (!Chance(_fillRate)) return (null, AdErrorCode.NoFill);
        string network = Networks[_random.Range(0, Networks.Length)];
        double revenue = Between(_options.revenueMin, _options.revenueMax);
        return (new AdInfo(adUnitId, format, network, ++_creatives, revenue), default);
    }

    // Runs on the main thread, under the lock, when a load's time is up.
    private void FinishLoad(AdUnitState unit, (AdInfo? ad, AdErrorCode code) outcome, AdCallbacks callbacks)
    {
        unit.loading = false;
        bool banner = unit.format is AdFormat.Banner or AdFormat.MRec;
        if (outcome.ad is { } ad)
        {
            if (banner)
            {
                unit.bannerAd = ad;
                if (unit.bannerShown) Notify(() => callbacks.RevenuePaid(ad));
            }
            else unit.ready = ad;
            Notify(() => callbacks.Loaded(ad));
            return;
        }
        var error = Error(outcome.code);
        _stats = _stats with { loadFailures = _stats.loadFailures + 1 };
        Notify(() => callbacks.LoadFailed(unit.id, error));
        // Banners refresh themselves; full-screen units wait for the game to ask again.
        if (banner) _timers.Add(_now + BannerRetrySeconds, () => RetryBanner(unit, callbacks));
    }

    private void RetryBanner(AdUnitState unit, AdCallbacks callbacks)
    {
        if (unit.loading || unit.bannerAd != null) return;
        unit.loading = true;
        var outcome = Auction(unit.format, unit.id);
        _timers.Add(_now + Between(_options.loadDelayMinSeconds, _options.loadDelayMaxSeconds), () => FinishLoad(unit, outcome, callbacks));
    }

    private void SetBannerShown(string adUnitId, bool shown)
    {
        lock (_lock)
        {
            if (!_units.TryGetValue(adUnitId, out var unit) || !unit.bannerCreated || unit.bannerShown == shown) return;
            unit.bannerShown = shown;
            if (shown && unit.bannerAd is { } ad)
            {
                var callbacks = _callbacks[unit.format];
                Notify(() => callbacks.RevenuePaid(ad));
            }
        }
    }

    private void NotifyReward(AdShow show)
    {
        var callbacks = _callbacks[show.ad.format];
        var reward = new AdReward("reward", 1);
        Notify(() => callbacks.ReceivedReward(show.ad, reward));
    }

    // Called under the lock, so notifications leave in the order the SDK decided them.
    private void Notify(Action notification)
    {
        _thread.Post(notification);
        _stats = _stats with { notifications = _stats.notifications + 1 };
        if (!Chance(_options.faults.duplicateRate)) return;
        _thread.Post(notification);
        _stats = _stats with { notifications = _stats.notifications + 1, duplicates = _stats.duplicates + 1 };
    }

    private double RunSeconds(AdFormat format) => format switch
    {
        AdFormat.Rewarded or AdFormat.RewardedInterstitial => _options.rewardedSeconds,
        AdFormat.AppOpen => _options.appOpenCloseAfterSeconds,
        _ => _options.interstitialCloseAfterSeconds,
    };

    private bool Chance(double rate) => rate >= 1 || (rate > 0 && _random.value < rate);
    private double Between(double min, double max) => min + (max - min) * _random.value;
    private static AdError Error(AdErrorCode code) => new(code, $"simulated: {code}");

    /// <summary>True for a key of <see cref="SdkKeyLength"/> letters, digits, '-' and '_'.</summary>
    public static bool IsWellFormedKey(string? key) =>
        key is { Length: SdkKeyLength } && key.All(static c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    /// <summary>True for an id of <see cref="AdUnitIdLength"/> lower-case hexadecimal characters.</summary>
    public static bool IsWellFormedUnitId(string? id) =>
        id is { Length: AdUnitIdLength } && id.All(static c => char.IsAsciiDigit(c) || c is >= 'a' and <= 'f');
}
