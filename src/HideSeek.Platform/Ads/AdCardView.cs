using System.Globalization;
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;

namespace HideSeek.Platform.Ads;

/// <summary>
/// The full-screen advert over everything: a made-up product, a countdown, a run bar and a close button.
/// A rewarded ad may be closed at any time (early gives no reward); other formats once their run is over.
/// </summary>
internal sealed class AdCardView
{
    /// <summary>Name of the close button, for tests and hotkeys.</summary>
    public const string CloseButton = "AdClose";
    /// <summary>Name of the click-through button.</summary>
    public const string LearnMoreButton = "AdLearnMore";
    /// <summary>Draws above every game canvas.</summary>
    public const int SortOrder = 30000;
    // Room for the longest counting line.
    private const int CountdownLength = 64;

    private static readonly Color Ink = Color.FromHex("#1B1B2F");
    private readonly GameObject _root;
    private readonly Image _background, _picture, _glow, _runBar;
    private readonly Text _product, _tagline, _countdown, _hint, _initial;
    private readonly Button _close;
    private AdShow? _shown;

    public AdCardView(Scene scene, GameObject parent, Action close, Action<AdInfo> click)
    {
        _root = scene.CreateGameObject("AdCard", parent.transform);
        var canvas = _root.AddComponent<Canvas>();
        canvas.sortOrder = SortOrder;
        canvas.modal = true;
        canvas.modalDim = new Color(0f, 0f, 0f, 0.7f);

        _background = AdUi.Panel(_root, "AdBackground", Color.black);
        _background.rectTransform.StretchFull();

        var header = AdUi.Label(_root, "AdHeader", "ADVERTISEMENT", 24f, new Color(1f, 1f, 1f, 0.8f));
        AdUi.Place(header, new Vector2(0.5f, 1f), new Vector2(400f, 40f), new Vector2(0f, -40f));
        var badge = AdUi.Panel(_root, "AdBadge", Color.FromHex("#FFD166"), UiSprites.Rounded);
        badge.cornerRadius = 8f;
        AdUi.Place(badge, new Vector2(0f, 1f), new Vector2(56f, 34f), new Vector2(50f, -40f));
        AdUi.Label(badge.gameObject, "AdBadgeText", "Ad", 20f, Ink);

        _glow = AdUi.Panel(_root, "AdGlow", Color.white, UiSprites.Glow);
        AdUi.Place(_glow, new Vector2(0.5f, 0.62f), new Vector2(420f, 420f));
        _picture = AdUi.Panel(_root, "AdPicture", Color.white, UiSprites.Circle);
        _picture.shadow = true;
        AdUi.Place(_picture, new Vector2(0.5f, 0.62f), new Vector2(220f, 220f));
        var rim = AdUi.Panel(_picture.gameObject, "AdPictureRim", new Color(1f, 1f, 1f, 0.8f), UiSprites.Ring);
        rim.rectTransform.StretchFull(12f);
        _initial = AdUi.Label(_picture.gameObject, "AdPictureInitial", "", 120f, Color.white);

        _product = AdUi.Label(_root, "AdProduct", "", 48f, Color.white);
        AdUi.Place(_product, new Vector2(0.5f, 0.4f), new Vector2(500f, 70f));
        _tagline = AdUi.Label(_root, "AdTagline", "", 26f, new Color(1f, 1f, 1f, 0.85f));
        AdUi.Place(_tagline, new Vector2(0.5f, 0.4f), new Vector2(480f, 40f), new Vector2(0f, -56f));
        var note = AdUi.Label(_root, "AdNote", "A made-up product: this game's placeholder advert", 17f, new Color(1f, 1f, 1f, 0.55f));
        AdUi.Place(note, new Vector2(0.5f, 0f), new Vector2(500f, 30f), new Vector2(0f, 40f));

        var learnMore = AdUi.Button(_root, LearnMoreButton, Color.white, UiSprites.Rounded, () => { if (_shown != null) click(_shown.ad); });
        AdUi.Place(learnMore, new Vector2(0.5f, 0.26f), new Vector2(260f, 70f));
        AdUi.Label(learnMore.gameObject, "AdLearnMoreText", "Learn more", 28f, Ink);

        _countdown = AdUi.Label(_root, "AdCountdown", "", 28f, Color.white);
        AdUi.Place(_countdown, new Vector2(0.5f, 0f), new Vector2(500f, 40f), new Vector2(0f, 122f));
        _hint = AdUi.Label(_root, "AdHint", "", 18f, new Color(1f, 1f, 1f, 0.7f));
        AdUi.Place(_hint, new Vector2(0.5f, 0f), new Vector2(500f, 28f), new Vector2(0f, 158f));
        var track = AdUi.Panel(_root, "AdRunTrack", new Color(1f, 1f, 1f, 0.2f), UiSprites.Rounded);
        track.cornerRadius = 6f;
        AdUi.Place(track, new Vector2(0.5f, 0f), new Vector2(440f, 12f), new Vector2(0f, 88f));
        _runBar = AdUi.Panel(track.gameObject, "AdRunBar", Color.white, UiSprites.Rounded);
        _runBar.cornerRadius = 6f;
        _runBar.fillMethod = FillMethod.Horizontal;
        _runBar.rectTransform.StretchFull();

        _close = AdUi.Button(_root, CloseButton, new Color(1f, 1f, 1f, 0.9f), UiSprites.Circle, close);
        _close.hotkey = Engine.Input.Key.Escape;
        AdUi.Place(_close, new Vector2(1f, 1f), new Vector2(60f, 60f), new Vector2(-50f, -42f));
        AdUi.Label(_close.gameObject, "AdCloseCross", "X", 30f, Ink);

        _root.SetActive(false);
    }

    private AdShow? _countedShow;
    private int _countedState;

    /// <summary>True while the card is on screen.</summary>
    public bool isShown => _root.activeSelf;

    /// <summary>Shows <paramref name="show"/> (null takes the card down) as it stands at SDK time <paramref name="now"/>.</summary>
    public void Refresh(AdShow? show, double now)
    {
        if (show == null)
        {
            if (_root.activeSelf) _root.SetActive(false);
            _shown = null;
            return;
        }
        if (!ReferenceEquals(show, _shown)) Dress(show);
        double left = show.SecondsLeft(now);
        _runBar.fillAmount = show.runSeconds <= 0 ? 1f : (float)(1 - left / show.runSeconds);
        // The line changes once a second; built every frame it would allocate every frame.
        int seconds = (int)Math.Ceiling(left);
        int shownState = show.isRewarded ? (show.rewardEarned ? -1 : seconds) : show.isRunOver ? -2 : seconds;
        if (!ReferenceEquals(show, _countedShow) || shownState != _countedState)
        {
            _countedShow = show;
            _countedState = shownState;
            if (show.isRewarded && show.rewardEarned) _countdown.text = "Reward earned!";
            else if (!show.isRewarded && show.isRunOver) _countdown.text = "You can close the ad now";
            else
            {
                // Counting lines are written into the label's own characters, so the countdown makes no strings.
                Span<char> line = stackalloc char[CountdownLength];
                _ = show.isRewarded
                    ? line.TryWrite(CultureInfo.InvariantCulture, $"Reward in {seconds} s", out int n)
                    : line.TryWrite(CultureInfo.InvariantCulture, $"You can close the ad in {seconds} s", out n);
                _countdown.SetText(line[..n]);
            }
        }
        _hint.text = !show.isRewarded ? "" : show.rewardEarned ? "Close the ad to collect it" : "Closing the ad before the end gives no reward";
        _close.gameObject.SetActive(show.isRewarded || show.isRunOver);
    }

    private void Dress(AdShow show)
    {
        _shown = show;
        var creative = PlaceholderCreative.For(show.ad);
        _background.color = creative.background;
        _glow.color = creative.accent.WithAlpha(0.45f);
        _picture.color = creative.accent;
        _initial.text = creative.initial;
        _initial.color = creative.background;
        _product.text = creative.product;
        _tagline.text = creative.tagline;
        _runBar.color = creative.accent;
        _root.SetActive(true);
    }
}
