using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;
using Image = HideSeek.Engine.UI.Image;

namespace HideSeek.Game.Ads;

/// <summary>
/// The ads test panel: buttons that ask the ads client for each kind of ad with the placement "test" and
/// write what came back to the error log. Buttons named in <see cref="pressWhenReady"/> are pressed on
/// their own as soon as the client can serve them (demonstrations and screenshots).
/// </summary>
public sealed class SampleAds : Behaviour
{
    /// <summary>The placement every button asks for.</summary>
    public const string Placement = "test";
    /// <summary>Asks for a rewarded video.</summary>
    public const string VideoButton = "SampleVideo";
    /// <summary>Asks for a rewarded interstitial.</summary>
    public const string RewardedInterstitialButton = "SampleRewardedInterstitial";
    /// <summary>Asks for an interstitial.</summary>
    public const string InterstitialButton = "SampleInterstitial";
    /// <summary>Shows the banner.</summary>
    public const string BannerOnButton = "SampleBannerOn";
    /// <summary>Hides the banner.</summary>
    public const string BannerOffButton = "SampleBannerOff";

    /// <summary>Not a button of the panel: the close button of the advert on screen, for scripted runs.</summary>
    public const string CloseAdvert = HideSeek.Platform.Ads.AdPresenter.CloseButton;

    /// <summary>Every button of the panel, in the order they stand.</summary>
    public static IReadOnlyList<string> buttons { get; } = [VideoButton, RewardedInterstitialButton, InterstitialButton, BannerOnButton, BannerOffButton];

    /// <summary>Buttons still to be pressed on their own, first first (<see cref="CloseAdvert"/> closes the advert on screen).</summary>
    public readonly Queue<string> pressWhenReady = new();

    /// <summary>Adds the panel to <paramref name="scene"/>, pressing <paramref name="press"/> in turn once each can be served.</summary>
    public static SampleAds Build(Scene scene, IEnumerable<string> press)
    {
        var go = scene.CreateGameObject(nameof(SampleAds));
        var canvas = go.AddComponent<Canvas>();
        canvas.sortOrder = 100;
        var panel = go.AddComponent<SampleAds>();
        for (int i = 0; i < buttons.Count; i++) panel.AddButton(go, buttons[i], i);
        foreach (string name in press) panel.pressWhenReady.Enqueue(name);
        return panel;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (pressWhenReady.Count == 0 || !CanServe(pressWhenReady.Peek())) return;
        UiSystem.Of(scene).Press(pressWhenReady.Dequeue());
    }

    private bool CanServe(string button)
    {
        var client = MediationAdsClient.Instance;
        return button switch
        {
            CloseAdvert => UiSystem.Of(scene).FindButton(CloseAdvert) != null,
            VideoButton => client.IsRewardedVideoReady,
            RewardedInterstitialButton => client.IsRewardedInterstitialAdUnitId,
            InterstitialButton => client.IsInterstitialLoaded,
            _ => client._banner != null,
        };
    }

    private static void Press(string button)
    {
        var client = MediationAdsClient.Instance;
        switch (button)
        {
            case VideoButton:
                client.ShowRewardedVideo(Placement, result => Log.Error($"REWARDSed {result}"));
                break;
            case RewardedInterstitialButton:
                client.ShowRewardedInterstitialAd(Placement, result => Log.Error($"ShowRewardedInterstitialAd ED {result}"));
                break;
            case InterstitialButton:
                client.ShowInterstitial(Placement);
                Log.Error("INTER");
                break;
            case BannerOnButton:
                client.ToggleBanner(true);
                break;
            default:
                client.ToggleBanner(false);
                break;
        }
    }

    private static string Caption(string button) => button switch
    {
        VideoButton => "Rewarded video",
        RewardedInterstitialButton => "Rewarded inter.",
        InterstitialButton => "Interstitial",
        BannerOnButton => "Banner on",
        _ => "Banner off",
    };

    private void AddButton(GameObject canvas, string button, int row)
    {
        var go = scene.CreateGameObject(button, canvas.transform);
        go.AddComponent<RectTransform>().Set(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(200f, 46f), new Vector2(16f, -120f - row * 54f));
        var face = go.AddComponent<Image>();
        face.sprite = UiSprites.Rounded;
        face.color = new Color(0.1f, 0.12f, 0.25f, 0.75f);
        go.AddComponent<Button>().onClick.AddListener(() => Press(button));
        var label = scene.CreateGameObject("Label", go.transform);
        label.AddComponent<RectTransform>().StretchFull();
        var text = label.AddComponent<Text>();
        text.text = Caption(button);
        text.fontSize = 19f;
        text.color = Color.white;
    }
}
