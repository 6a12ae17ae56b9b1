using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;

namespace HideSeek.Platform.Ads;

/// <summary>The banner strip along the bottom of the window: a made-up product on one line, tap to open.</summary>
internal sealed class AdBannerView
{
    /// <summary>Name of the strip's button.</summary>
    public const string BannerButton = "AdBanner";
    /// <summary>Height of the strip in canvas units.</summary>
    public const float Height = 84f;
    /// <summary>Above the game's screens, below a full-screen advert.</summary>
    public const int SortOrder = 29000;
    /// <summary>The "Open" button's width and its gap to the strip's right edge; the picture's left edge and size;
    /// the clear gap the words keep to both.</summary>
    public const float OpenWidth = 90f, OpenMargin = 14f, PictureLeft = 60f, PictureSize = 54f, Gap = 10f;

    private static readonly Color Ink = Color.FromHex("#1B1B2F");
    private readonly GameObject _root;
    private readonly Image _backdrop, _strip, _picture;
    private readonly Text _line, _tagline, _initial;
    private AdInfo? _shown;

    public AdBannerView(Scene scene, GameObject parent, Action<AdInfo> click)
    {
        _root = scene.CreateGameObject("AdBannerCanvas", parent.transform);
        var canvas = _root.AddComponent<Canvas>();
        canvas.sortOrder = SortOrder;
        // Scaled by the window's height, as the game's screens are, so the strip they keep clear is the strip it takes.
        canvas.matchWidthOrHeight = 1f;

        _backdrop = AdUi.Panel(_root, "AdBannerBackdrop", Color.clear);
        _backdrop.rectTransform.Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(540f, Height));
        _backdrop.rectTransform.anchorMin = Vector2.Zero;
        _backdrop.rectTransform.anchorMax = new Vector2(1f, 0f);
        _backdrop.rectTransform.pivot = new Vector2(0.5f, 0f);
        _backdrop.rectTransform.sizeDelta = new Vector2(0f, Height);

        var button = AdUi.Button(_backdrop.gameObject, BannerButton, Color.white, UiSprites.Rounded, () => { if (_shown != null) click(_shown); });
        _strip = button.gameObject.GetComponent<Image>()!;
        _strip.cornerRadius = 14f;
        _strip.shadow = true;
        button.gameObject.GetComponent<RectTransform>()!.StretchFull(6f);

        var badge = AdUi.Panel(button.gameObject, "AdBannerBadge", Color.FromHex("#FFD166"), UiSprites.Rounded);
        badge.cornerRadius = 6f;
        badge.raycastTarget = false;
        badge.rectTransform.Set(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(38f, 24f), new Vector2(10f, -8f));
        AdUi.Label(badge.gameObject, "AdBannerBadgeText", "Ad", 15f, Ink);

        _picture = AdUi.Panel(button.gameObject, "AdBannerPicture", Color.white, UiSprites.Circle);
        _picture.raycastTarget = false;
        _picture.rectTransform.Set(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(PictureSize, PictureSize), new Vector2(PictureLeft, -4f));
        _initial = AdUi.Label(_picture.gameObject, "AdBannerInitial", "", 32f, Color.white);

        // The words keep to the room between the picture and the "Open" button: the name on top, the tagline
        // under it in smaller type, on two lines when a portrait window is too narrow for one.
        _line = AdUi.Label(button.gameObject, "AdBannerText", "", 21f, Color.white);
        Between(_line.rectTransform, 0.62f, 1f);
        _line.wrap = false;
        _tagline = AdUi.Label(button.gameObject, "AdBannerTagline", "", 17f, Color.white);
        Between(_tagline.rectTransform, 0f, 0.64f);

        var open = AdUi.Panel(button.gameObject, "AdBannerOpen", Color.white, UiSprites.Rounded);
        open.raycastTarget = false;
        open.rectTransform.Set(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(OpenWidth, 44f), new Vector2(-OpenMargin, 0f));
        AdUi.Label(open.gameObject, "AdBannerOpenText", "Open", 20f, Ink);

        _root.SetActive(false);
    }

    /// <summary>True while the strip is on screen.</summary>
    public bool isShown => _root.activeSelf;

    /// <summary>Shows the banner's advert over <paramref name="background"/>, or takes the strip down when null.</summary>
    public void Refresh((AdInfo ad, Color background)? banner)
    {
        if (banner is not { } shown)
        {
            if (_root.activeSelf) _root.SetActive(false);
            _shown = null;
            return;
        }
        _backdrop.color = shown.background;
        if (!ReferenceEquals(shown.ad, _shown))
        {
            _shown = shown.ad;
            var creative = PlaceholderCreative.For(shown.ad);
            _strip.color = creative.background;
            _initial.text = creative.initial;
            _initial.color = creative.background;
            _picture.color = creative.accent;
            _line.text = creative.product;
            _line.color = creative.accent;
            _tagline.text = creative.tagline;
        }
        if (!_root.activeSelf) _root.SetActive(true);
    }

    // A band of the strip's height (fractions from the bottom), across from the picture's right edge to the button's left.
    private static void Between(RectTransform rect, float bottom, float top)
    {
        rect.anchorMin = new Vector2(0f, bottom);
        rect.anchorMax = new Vector2(1f, top);
        rect.pivot = new Vector2(0.5f, 0.5f);
        float left = PictureLeft + PictureSize + Gap, right = OpenWidth + OpenMargin + Gap;
        rect.sizeDelta = new Vector2(-(left + right), 0f);
        rect.anchoredPosition = new Vector2((left - right) * 0.5f, 0f);
    }
}
