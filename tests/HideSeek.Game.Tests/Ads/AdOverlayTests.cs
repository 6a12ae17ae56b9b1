using System.Numerics;
using HideSeek.Engine.UI;
using HideSeek.Game.Tests.Match;
using HideSeek.Platform.Ads;

namespace HideSeek.Game.Tests.Ads;

[Collection(GameSceneCollection.Name)]
public sealed class AdOverlayTests
{
    [Fact]
    public void A_full_screen_advert_is_drawn_over_every_game_screen_and_takes_every_press()
    {
        using var ads = new AdsHost().Ready();
        var screen = ads.scene.CreateGameObject("Screen");
        var canvas = screen.AddComponent<Canvas>();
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
        ads.ui.Tap(new Vector2(270f, 480f));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_advert_on_screen_shows_its_countdown_and_a_click_reaches_the_sdk()
    {
        using var ads = new AdsHost().Ready();
        var clicked = new List<string>();
        ads.sdk.Callbacks(AdFormat.Rewarded).OnAdClicked += (id, _) => { lock (clicked) clicked.Add(id); };
        ads.client.ShowRewardedVideo("Revive", _ => { });
        ads.Seconds(1f);
        var countdown = ads.scene.Find("AdCountdown")!.GetComponent<Text>()!;
        Assert.Equal($"Reward in {AdsHost.Reliable.rewardedSeconds - 1} s", countdown.text);
        ads.ui.Press(AdPresenter.LearnMoreButton);
        ads.sdk.WaitIdle();
        Assert.Equal(new[] { ads.settings.RewardedAdUnitId }, clicked);
    }

    [Fact]
    public void The_game_stands_still_while_a_full_screen_advert_covers_it_and_goes_on_after()
    {
        using var ads = new AdsHost().Ready();
        ads.clock.now += TimeSpan.FromMinutes(1);
        ads.client.ShowInterstitial("Select Hide Mode");
        ads.Step();
        Assert.Equal(0f, ads.scene.time.timeScale);
        float gameTime = ads.scene.time.time;
        ads.Seconds((float)AdsHost.Reliable.interstitialCloseAfterSeconds);
        Assert.Equal(gameTime, ads.scene.time.time);
        ads.Close();
        ads.Step();
        Assert.Equal(1f, ads.scene.time.timeScale);
        ads.Step();
        Assert.True(ads.scene.time.time > gameTime);
    }
}
