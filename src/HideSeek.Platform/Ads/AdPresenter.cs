using HideSeek.Engine.Core;

namespace HideSeek.Platform.Ads;

/// <summary>
/// The SDK's presence in the scene: every frame it moves the SDK's clock on with the scene's real time and
/// draws what the SDK shows, the full-screen card and the bottom banner. It ends a rewarded ad's run (which
/// earns the reward) and passes the viewer's close and clicks back to the SDK. While a full-screen advert
/// is up the game stands still (time scale 0), as a phone's does while an advert covers it.
/// </summary>
public sealed class AdPresenter : Behaviour
{
    private MediationSdk? _sdk;
    private AdCardView? _card;
    private AdBannerView? _banner;
    private bool _frozen;
    private float _timeScaleBefore = 1f;

    /// <summary>Name of the full-screen card's close button.</summary>
    public const string CloseButton = AdCardView.CloseButton;
    /// <summary>Name of the full-screen card's click-through button.</summary>
    public const string LearnMoreButton = AdCardView.LearnMoreButton;
    /// <summary>Name of the banner's button.</summary>
    public const string BannerButton = AdBannerView.BannerButton;

    /// <summary>True while a full-screen advert is drawn.</summary>
    public bool isCardShown => _card?.isShown ?? false;
    /// <summary>True while the banner strip is drawn.</summary>
    public bool isBannerShown => _banner?.isShown ?? false;

    internal void Bind(MediationSdk sdk)
    {
        _sdk = sdk;
        _card = new AdCardView(scene, gameObject, sdk.Close, sdk.Click);
        _banner = new AdBannerView(scene, gameObject, sdk.Click);
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (_sdk == null) return;
        double now = Time.unscaledTimeAsDouble;
        _sdk.Pump(now);
        var show = _sdk.currentShow;
        if (show != null && !show.isRunOver && show.SecondsLeft(now) <= 0) _sdk.RunOver();
        _card!.Refresh(show, now);
        FreezeWhile(show != null);
        _banner!.Refresh(_sdk.VisibleBanner(BannerPosition.BottomCenter));
    }

    private void FreezeWhile(bool covered)
    {
        if (covered == _frozen) return;
        _frozen = covered;
        if (covered)
        {
            _timeScaleBefore = Time.timeScale;
            Time.timeScale = 0f;
        }
        // A time scale the game set meanwhile is the game's to keep.
        else if (Time.timeScale == 0f)
        {
            Time.timeScale = _timeScaleBefore;
        }
    }
}
