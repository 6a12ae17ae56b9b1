/*
 * Covers the remote on/off switch for adverts and the toggling of the banner. With the switch at
 * "false" the tests ask for each kind of advert and expect nothing on screen and no monetize_
 * record, yet one Failed answer for the rewarded request. The switch blocks banner toggles in both
 * directions, so a banner already up cannot be toggled away until ads are on again.
 */
using HideSeek.Game.Ads;
using HideSeek.Platform.Ads;

namespace HideSeek.Game.Tests.Ads;

[Collection(GameSceneCollection.Name)]
public sealed class AdsSwitchTests
{
    [Fact]
    public void With_isturnonads_off_no_ad_of_any_kind_shows_and_a_rewarded_request_still_gets_one_answer()
    {
        using var ads = new AdsHost(appOpen: true);
        ads.config.Set(MediationAdsClient.TurnOnAdsKey, "false");
        ads.Ready();
        ads.Seconds(3f); // past the first app-open load
        // Five minutes clear the interstitial cap, so only the switch can be holding that advert
        // back.
        ads.clock.now += TimeSpan.FromMinutes(5);

        ads.client.ShowInterstitial("Go Shop");
        ads.client.ToggleBanner(true);
        ads.scene.SendApplicationPause(false);
        var answers = new List<ShowResult>();
        ads.client.ShowRewardedVideo("Revive", answers.Add);
        ads.Seconds(1f);

        Assert.Null(ads.show);
        Assert.False(ads.sdk.presenter!.isBannerShown);
        Assert.Equal(new[] { ShowResult.Failed }, answers);
        Assert.DoesNotContain(ads.analytics.records, r => r.StartsWith("monetize_", StringComparison.Ordinal));
    }

    [Fact]
    public void Turning_ads_off_leaves_a_banner_already_on_screen_where_it_is()
    {
        using var ads = new AdsHost().Ready();
        ads.client.ToggleBanner(true);
        ads.RunUntil("the banner on screen", () => ads.sdk.presenter!.isBannerShown, 60 * 3);
        ads.config.Set(MediationAdsClient.TurnOnAdsKey, "false");
        // This request to hide is ignored because ads are off; the frames after it give a late
        // removal time to show itself.
        ads.client.ToggleBanner(false);
        ads.Frames(3);
        Assert.True(ads.sdk.presenter!.isBannerShown);
    }

    [Fact]
    public void The_banner_stays_off_screen_until_it_is_toggled_on_and_goes_when_toggled_off()
    {
        using var ads = new AdsHost().Ready();
        ads.Seconds(1f);
        Assert.False(ads.sdk.presenter!.isBannerShown);
        ads.client.ToggleBanner(true);
        ads.Step();
        Assert.True(ads.sdk.presenter.isBannerShown);
        Assert.NotNull(ads.ui.FindButton(AdPresenter.BannerButton));
        string impression = $"ad_impression {MediationAdsClient.PlatformName} banner USD paid";
        // The impression may reach analytics some frames after the banner appears, so the test
        // waits for the record instead of reading it at once.
        ads.RunUntil("the impression in analytics", () => ads.analytics.records.Contains(impression), 10);
        ads.client.ToggleBanner(false);
        ads.Step();
        Assert.False(ads.sdk.presenter.isBannerShown);
    }
}
