/*
 * Tests the waiting time between interstitials and their cycle of show, close and reload. The cap
 * is counted on ads.clock from MediationAdsClient.LastTimeShowed, which a finished load sets, so
 * the tests move that clock by hand instead of running frames.
 */
using HideSeek.Game.Ads;
using HideSeek.Platform.Ads;

namespace HideSeek.Game.Tests.Ads;

[Collection(GameSceneCollection.Name)]
public sealed class InterstitialCapTests
{
    [Theory]
    [InlineData(null, 20)]
    [InlineData("45", 45)]
    [InlineData("abc", 20)]
    public void An_interstitial_shows_exactly_cap_seconds_after_the_last_load_and_not_one_tick_earlier(string? remoteCap, int capSeconds)
    {
        using var ads = new AdsHost();
        // A null case leaves the key unset. Both that and the unreadable "abc" fall back to 20
        // seconds, while "45" is taken as given.
        if (remoteCap != null) ads.config.Set(MediationAdsClient.CappingTimeInterKey, remoteCap);
        ads.Ready();
        var loadedAt = MediationAdsClient.LastTimeShowed;
        Assert.Equal(ads.clock.now, loadedAt);

        // With a cap of 20 this asks 19.9999999 seconds after the load and is refused without a
        // record; at exactly 20 the advert shows, so the limit itself is allowed.
        ads.clock.now = loadedAt + TimeSpan.FromSeconds(capSeconds) - TimeSpan.FromTicks(1);
        ads.client.ShowInterstitial("Next Level");
        Assert.Null(ads.show);
        Assert.Empty(ads.analytics.records);

        ads.clock.now = loadedAt + TimeSpan.FromSeconds(capSeconds);
        ads.client.ShowInterstitial("Next Level");
        Assert.Equal(AdFormat.Interstitial, ads.show?.ad.format);
        Assert.Equal(new[] { "monetize_show_interstitial_normal location=Next Level" }, ads.analytics.records);
    }

    [Fact]
    public void An_interstitial_can_be_closed_only_once_its_few_seconds_are_over_and_then_the_next_one_loads()
    {
        using var ads = new AdsHost().Ready();
        ads.clock.now += TimeSpan.FromMinutes(1);
        ads.client.ShowInterstitial("PlayAgain");
        ads.Step();
        // The close button does not exist until interstitialCloseAfterSeconds have run.
        Assert.Null(ads.ui.FindButton(AdPresenter.CloseButton));
        ads.Seconds((float)AdsHost.Reliable.interstitialCloseAfterSeconds);
        ads.Close();
        Assert.Null(ads.show);
        Assert.False(ads.client.IsInterstitialLoaded);
        ads.RunUntil("an interstitial ready", () => ads.client.IsInterstitialLoaded, 60);
        // The reload has restarted the cap from the moment it finished.
        Assert.Equal(ads.clock.now, MediationAdsClient.LastTimeShowed);
    }

    [Fact]
    public void Asking_for_an_interstitial_while_one_is_loading_or_loaded_asks_the_sdk_nothing_more()
    {
        using var ads = new AdsHost().Ready();
        long loads = ads.sdk.stats.loads;
        // Ready has left an interstitial loaded, so the call returns false, and the SDK's load
        // counter must not move in the frames after it.
        Assert.False(ads.client.LoadInterstitial());
        ads.Frames(5);
        Assert.Equal(loads, ads.sdk.stats.loads);
    }
}
