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
    private readonly RectTransform _room, _frame;
    // In the order of an arrangement's slots.
    private readonly RectTransform[] _pieces;
    private Vector2 _laidOutFor;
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
        AdUi.Place(header, new Vector2(0.5f, 1f), new Vector2(300f, 40f), new Vector2(0f, -40f));
        var badge = AdUi.Panel(_root, "AdBadge", Color.FromHex("#FFD166"), UiSprites.Rounded);
        badge.cornerRadius = 8f;
        AdUi.Place(badge, new Vector2(0f, 1f), new Vector2(56f, 34f), new Vector2(50f, -40f));
        AdUi.Label(badge.gameObject, "AdBadgeText", "Ad", 20f, Ink);

        // The header band stays at the top; everything else sits in a frame laid out for the window's shape.
        var room = AdUi.Panel(_root, "AdRoom", Color.clear);
        room.raycastTarget = false;
        _room = room.rectTransform;
        _room.StretchFull();
        _room.sizeDelta = new Vector2(0f, -AdCardLayout.HeaderBand);
        _room.anchoredPosition = new Vector2(0f, -AdCardLayout.HeaderBand * 0.5f);
        var frame = AdUi.Panel(room.gameObject, "AdFrame", Color.clear);
        frame.raycastTarget = false;
        _frame = frame.rectTransform;
        var parts = frame.gameObject;

        _glow = AdUi.Panel(parts, "AdGlow", Color.white, UiSprites.Glow);
        _picture = AdUi.Panel(parts, "AdPicture", Color.white, UiSprites.Circle);
        _picture.shadow = true;
        var rim = AdUi.Panel(_picture.gameObject, "AdPictureRim", new Color(1f, 1f, 1f, 0.8f), UiSprites.Ring);
        rim.rectTransform.StretchFull(12f);
        _initial = AdUi.Label(_picture.gameObject, "AdPictureInitial", "", 120f, Color.white);

        _product = AdUi.Label(parts, "AdProduct", "", 48f, Color.white);
        _tagline = AdUi.Label(parts, "AdTagline", "", 26f, new Color(1f, 1f, 1f, 0.85f));
        var note = AdUi.Label(parts, "AdNote", "A made-up product: this game's placeholder advert", 17f, new Color(1f, 1f, 1f, 0.55f));

        var learnMore = AdUi.Button(parts, LearnMoreButton, Color.white, UiSprites.Rounded, () => { if (_shown != null) click(_shown.ad); });
        AdUi.Label(learnMore.gameObject, "AdLearnMoreText", "Learn more", 28f, Ink);

        _countdown = AdUi.Label(parts, "AdCountdown", "", 28f, Color.white);
        _hint = AdUi.Label(parts, "AdHint", "", 18f, new Color(1f, 1f, 1f, 0.7f));
        var track = AdUi.Panel(parts, "AdRunTrack", new Color(1f, 1f, 1f, 0.2f), UiSprites.Rounded);
        track.cornerRadius = 6f;
        _runBar = AdUi.Panel(track.gameObject, "AdRunBar", Color.white, UiSprites.Rounded);
        _runBar.cornerRadius = 6f;
        _runBar.fillMethod = FillMethod.Horizontal;
        _runBar.rectTransform.StretchFull();
        _pieces =
        [
            _glow.rectTransform, _picture.rectTransform, _product.rectTransform, _tagline.rectTransform,
            learnMore.gameObject.GetComponent<RectTransform>()!, _countdown.rectTransform, _hint.rectTransform, track.rectTransform, note.rectTransform,
        ];
        LayOut(new Vector2(Canvas.DefaultReferenceResolution.X, Canvas.DefaultReferenceResolution.Y - AdCardLayout.HeaderBand));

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
        LayOut(_room.rectSize);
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
                ReadOnlySpan<char> head = show.isRewarded ? "Reward in " : "You can close the ad in ";
                head.CopyTo(line);
                seconds.TryFormat(line[head.Length..], out int digits, default, CultureInfo.InvariantCulture);
                int length = head.Length + digits;
                " s".CopyTo(line[length..]);
                _countdown.SetText(line[..(length + 2)]);
            }
        }
        _hint.text = !show.isRewarded ? "" : show.rewardEarned ? "Close the ad to collect it" : "Closing the ad before the end gives no reward";
        _close.gameObject.SetActive(show.isRewarded || show.isRunOver);
    }

    // Only when the room changes shape: a resize, or the first show.
    private void LayOut(Vector2 room)
    {
        if (room == _laidOutFor) return;
        _laidOutFor = room;
        var (arrangement, scale) = AdCardLayout.Fit(room);
        _frame.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), arrangement.frame);
        _frame.transform.localScale = new Vector3(scale, scale, 1f);
        for (int i = 0; i < _pieces.Length; i++)
        {
            var slot = arrangement.slots[i];
            _pieces[i].Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), slot.size, slot.at);
        }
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
