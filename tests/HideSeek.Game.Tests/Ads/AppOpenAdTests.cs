/*
 * Follows the app-open advert through its three occasions: the first load after start, a return to
 * the game, and a return after a rewarded video, which is barred until an advert has loaded again.
 * The later tests first let the start's own advert run over and close it, then wait until the next
 * one is loaded before they simulate a return.
 */
using HideSeek.Game.Ads;
using HideSeek.Platform.Ads;

namespace HideSeek.Game.Tests.Ads;

[Collection(GameSceneCollection.Name)]
public sealed class AppOpenAdTests
{
    /// <summary>
    /// One trip out of the game and back. WaitIdle lets the SDK finish its work before the caller
    /// reads ads.show.
    /// </summary>
    private static void Resume(AdsHost ads)
    {
        ads.scene.SendApplicationPause(true);
        ads.scene.SendApplicationPause(false);
        ads.sdk.WaitIdle();
    }

    [Fact]
    public void The_first_app_open_ad_shows_as_soon_as_it_has_loaded_after_start()
    {
        using var ads = new AdsHost(appOpen: true);
        ads.RunUntil("the app-open advert", () => ads.show != null, 60 * 5);
        Assert.Equal(AdFormat.AppOpen, ads.show!.ad.format);
        // Loaded 1.5 s after the SDK was ready, plus the load and start-up.
        Assert.InRange(ads.scene.time.unscaledTime, AppOpenAdUnit.FirstLoadWaitSeconds, 3f);
    }

    [Fact]
    public void After_a_rewarded_video_no_app_open_ad_shows_until_an_ad_has_loaded_again()
    {
        using var ads = new AdsHost(appOpen: true);
        ads.RunUntil("the app-open advert to run over", () => ads.show is { isRunOver: true }, 60 * 5); // the start's app-open ad
        ads.Close();
        ads.Ready();
        // With an app-open advert known to be loaded, the null after the first Resume can come
        // only from the bar and not from an empty slot.
        ads.RunUntil("the next app-open advert", () => ads.sdk.IsAdReady(AdFormat.AppOpen, ads.settings.AppOpenUnitId));

        ads.client.ShowRewardedVideo("Revive", _ => { });
        ads.RunUntil("the rewarded advert to run to its reward", () => ads.show is { rewardEarned: true });
        ads.Close();
        Resume(ads);
        Assert.Null(ads.show);

        ads.RunUntil("a rewarded video ready", () => ads.client.IsRewardedVideoReady); // the rewarded reload lifts the bar
        Resume(ads);
        Assert.Equal(AdFormat.AppOpen, ads.show?.ad.format);
    }

    [Fact]
    public void Coming_back_to_the_game_shows_a_loaded_app_open_ad()
    {
        using var ads = new AdsHost(appOpen: true);
        ads.RunUntil("the app-open advert to run over", () => ads.show is { isRunOver: true }, 60 * 5);
        ads.Close();
        ads.RunUntil("the next app-open advert", () => ads.sdk.IsAdReady(AdFormat.AppOpen, ads.settings.AppOpenUnitId));
        ((IAdsClient)ads.client).OnApplicationPause(false);
        // No frame runs after the call, so the advert must already be up when it returns.
        Assert.Equal(AdFormat.AppOpen, ads.show?.ad.format);
    }
}
