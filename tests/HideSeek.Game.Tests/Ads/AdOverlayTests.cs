/*
 * Checks what full-screen adverts and the banner put on screen and what they do to the game
 * beneath them. Each test makes its own AdsHost, calls Ready, asks ads.client for an advert and
 * then steps frames, because the overlay is looked up by object name or pressed through ads.ui
 * only after that. The layout tests set the window size on scene.input before they ask for the
 * advert, and then compare screen rectangles.
 */
using System.Numerics;
using HideSeek.Engine.UI;
using HideSeek.Platform.Ads;

namespace HideSeek.Game.Tests.Ads;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other, which matters here
/// because the ads client's Instance and LastTimeShowed are static.
/// </summary>
[Collection(GameSceneCollection.Name)]
public sealed class AdOverlayTests
{
    [Fact]
    public void A_full_screen_advert_is_drawn_over_every_game_screen_and_takes_every_press()
    {
        using var ads = new AdsHost().Ready();
        var screen = ads.scene.CreateGameObject("Screen");
        var canvas = screen.AddComponent<Canvas>();
        // The advert has to outrank a canvas that is itself sorted as high as 5000.
        canvas.sortOrder = 5000;
        var play = ads.scene.CreateGameObject("Play", screen.transform);
        play.AddComponent<RectTransform>().StretchFull();
        play.AddComponent<Image>();
        int clicks = 0;
        play.AddComponent<Button>().onClick.AddListener(() => clicks++);

        ads.client.ShowRewardedVideo("Revive", _ => { });
        ads.Step();
        var items = ads.ui.BuildDrawList(540, 960);
        Assert.Equal("AdCard", items[^1].canvas.name);
        ads.ui.Tap(new Vector2(270f, 480f));
        Assert.Equal(0, clicks);

        ads.Close();
        ads.Step();
        // This is the same point as the first tap, the centre of 540x960. The click that lands now
        // proves that the earlier zero came from the advert and not from a tap that missed the
        // button.
        ads.ui.Tap(new Vector2(270f, 480f));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_advert_on_screen_shows_its_countdown_and_a_click_reaches_the_sdk()
    {
        using var ads = new AdsHost().Ready();
        var clicked = new List<string>();
        // The handler may run on the SDK's thread, hence the lock; WaitIdle below lets the SDK
        // finish before the list is read.
        ads.sdk.Callbacks(AdFormat.Rewarded).OnAdClicked += (id, _) => { lock (clicked) clicked.Add(id); };
        ads.client.ShowRewardedVideo("Revive", _ => { });
        ads.Seconds(1f);
        var countdown = ads.scene.Find("AdCountdown")!.GetComponent<Text>()!;
        // One second has run, so the countdown must stand exactly one below the full length.
        Assert.Equal($"Reward in {AdsHost.Reliable.rewardedSeconds - 1} s", countdown.text);
        ads.ui.Press(AdPresenter.LearnMoreButton);
        ads.sdk.WaitIdle();
        Assert.Equal(new[] { ads.settings.RewardedAdUnitId }, clicked);
    }

    [Fact]
    public void The_game_stands_still_while_a_full_screen_advert_covers_it_and_goes_on_after()
    {
        using var ads = new AdsHost().Ready();
        // A minute takes the clock past the interstitial cap, 20 seconds unless configured;
        // without it no advert would show and the time scale would stay at 1.
        ads.clock.now += TimeSpan.FromMinutes(1);
        ads.client.ShowInterstitial("Select Hide Mode");
        ads.Step();
        Assert.Equal(0f, ads.scene.time.timeScale);
        float gameTime = ads.scene.time.time;
        // Frames go on running here, so the exact equality below shows that game time stood still
        // while the advert's own timer moved.
        ads.Seconds((float)AdsHost.Reliable.interstitialCloseAfterSeconds);
        Assert.Equal(gameTime, ads.scene.time.time);
        ads.Close();
        ads.Step();
        Assert.Equal(1f, ads.scene.time.timeScale);
        // The step before only has to bring the time scale back; one more frame runs before game
        // time is expected to have grown.
        ads.Step();
        Assert.True(ads.scene.time.time > gameTime);
    }

    // The pieces a viewer reads or presses; the glow behind the picture is meant to lie under it.
    private static readonly string[] CardPieces =
        ["AdBadge", "AdHeader", "AdClose", "AdPicture", "AdProduct", "AdTagline", AdPresenter.LearnMoreButton, "AdHint", "AdCountdown", "AdRunTrack", "AdNote"];

    [Theory]
    [InlineData(540, 960, "tall")]
    [InlineData(1280, 720, "wide")]
    [InlineData(640, 480, "wide")]
    [InlineData(1080, 2400, "tall")]
    [InlineData(2560, 1080, "wide")]
    [InlineData(320, 240, "wide")]
    public void The_advert_card_lays_out_every_piece_on_screen_and_apart_in_any_window_shape(int width, int height, string arrangement)
    {
        using var ads = new AdsHost().Ready();
        ads.scene.input.screenWidth = width;
        ads.scene.input.screenHeight = height;
        ads.client.ShowRewardedVideo("Revive", _ => { });
        ads.Step();

        var screen = new UiRect(0f, 0f, width, height);
        var rects = CardPieces.Select(name => (name, rect: ads.scene.Find(name)!.GetComponent<RectTransform>()!.screenRect)).ToList();
        // Cutting a rectangle to the screen gives it back unchanged only if it lies wholly inside.
        foreach (var (name, rect) in rects)
            Assert.True(screen.Intersect(rect) == rect, $"{name} at {rect} is off the {width}x{height} screen");
        // Starting j at i + 1 compares each pair once: 11 pieces make 55 pairs.
        for (int i = 0; i < rects.Count; i++)
            for (int j = i + 1; j < rects.Count; j++)
            {
                // The area is tested rather than the sides, so pieces that share an edge still
                // count as apart.
                var overlap = rects[i].rect.Intersect(rects[j].rect);
                Assert.True(overlap.width * overlap.height == 0f, $"{rects[i].name} overlaps {rects[j].name} at {width}x{height}");
            }
        // The wide arrangement's frame is wider than it is tall, the tall one's the other way round.
        var frame = ads.scene.Find("AdFrame")!.GetComponent<RectTransform>()!.rectSize;
        Assert.Equal(arrangement, frame.X > frame.Y ? "wide" : "tall");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(640, 480)]
    public void The_banner_takes_just_the_strip_the_game_screens_keep_clear_at_the_bottom(int width, int height)
    {
        using var ads = new AdsHost().Ready();
        ads.scene.input.screenWidth = width;
        ads.scene.input.screenHeight = height;
        ads.client.ToggleBanner(true);
        ads.RunUntil("the banner on screen", () => ads.sdk.presenter!.isBannerShown, 60 * 3);

        // The game's screens are laid out for 960 units of height, matched to the window's height.
        float strip = HideSeek.Game.UI.Screens.GameScreens.BannerStrip * height / Canvas.DefaultReferenceResolution.Y;
        // For a 1280x720 window the strip is BannerStrip * 720 / 960, three quarters of its layout
        // units. The banner must end at the window's bottom edge, have that height and span the
        // full width, each to one decimal place.
        var banner = ads.scene.Find("AdBannerBackdrop")!.GetComponent<RectTransform>()!.screenRect;
        Assert.Equal(height, banner.yMax, 1);
        Assert.Equal(strip, banner.height, 1);
        Assert.Equal(width, banner.width, 1);
    }
}
