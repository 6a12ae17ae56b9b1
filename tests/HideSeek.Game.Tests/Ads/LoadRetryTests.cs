/*
 * Times the retries after failed advert loads: the wait doubles from 2 to 16 seconds, stays there,
 * and returns to 2 after a success. FailureTimes notes the scene time of each failure and Gaps
 * turns those times into waits. Most tests use the Dry options, under which loads fail without
 * delay, so a gap is almost purely the retry wait. The tests steer the outcome through
 * sdk.fillRate, sdk.online and the scene's time scale.
 */
using HideSeek.Platform.Ads;

namespace HideSeek.Game.Tests.Ads;

[Collection(GameSceneCollection.Name)]
public sealed class LoadRetryTests
{
    // Loads answer at the next frame, so the gaps between failures are the waits plus a few frames.
    private static readonly MediationSdkOptions Dry = AdsHost.Reliable with { fillRate = 0, loadDelayMinSeconds = 0, loadDelayMaxSeconds = 0 };

    /// <summary>
    /// Returns the live list, which goes on growing as the test runs. The handler locks it because
    /// SDK callbacks may come from another thread. Times are in scaled game time, the same time the
    /// retry waits count.
    /// </summary>
    private static List<double> FailureTimes(AdsHost ads, AdFormat format)
    {
        var times = new List<double>();
        ads.sdk.Callbacks(format).OnAdLoadFailed += (_, _) => { lock (times) times.Add(ads.scene.time.timeAsDouble); };
        return times;
    }

    /// <summary>
    /// Pairs each time with its successor: failures at 0, 2 and 6 give gaps of 2 and 4. Fewer than
    /// two times give an empty array.
    /// </summary>
    private static double[] Gaps(List<double> times)
    {
        lock (times) return times.Zip(times.Skip(1), (a, b) => b - a).ToArray();
    }

    [Theory]
    [InlineData(AdFormat.Rewarded)]
    [InlineData(AdFormat.Interstitial)]
    public void Failed_loads_wait_2_4_8_16_then_16_seconds_before_trying_again(AdFormat format)
    {
        using var ads = new AdsHost(Dry);
        var times = FailureTimes(ads, format);
        // Seven failures are needed for six gaps, which add up to 2 + 4 + 8 + 16 + 16 + 16 = 62
        // seconds of waiting.
        ads.RunUntil("seven load attempts", () => times.Count >= 7, 60 * 120);
        var expected = new[] { 2.0, 4, 8, 16, 16, 16 };
        var gaps = Gaps(times).Take(6).ToArray();
        for (int i = 0; i < expected.Length; i++)
            Assert.InRange(gaps[i], expected[i], expected[i] + 0.1);
    }

    [Fact]
    public void A_successful_load_resets_the_next_failures_wait_to_2_seconds()
    {
        using var ads = new AdsHost(Dry);
        var times = FailureTimes(ads, AdFormat.Rewarded);
        ads.RunUntil("three load attempts", () => times.Count >= 3); // waits of 2 s and 4 s so far
        // The retry already pending now succeeds, which must set retryAttempt back to 0.
        ads.sdk.fillRate = 1;
        ads.RunUntil("a rewarded video ready", () => ads.client.IsRewardedVideoReady, 60 * 20);
        Assert.Equal(0, ads.client._rewarded!.retryAttempt);

        ads.sdk.fillRate = 0;
        ads.client.ShowRewardedVideo("Revive", _ => { });
        ads.Step();
        // Counted while the advert is still up, so the two failures awaited below are the load
        // after the close and its first retry. The last gap is then the first wait after the
        // reset.
        int before = times.Count;
        ads.Close(); // the next load starts and fails, then waits again
        ads.RunUntil("two more load attempts", () => times.Count >= before + 2, 60 * 10);
        Assert.InRange(Gaps(times)[^1], 2.0, 2.1);
    }

    [Fact]
    public void An_offline_device_gets_no_advert_and_loads_again_once_the_network_is_back()
    {
        // Loads here fill reliably and without delay, which leaves the missing network as the
        // cause of the failures. Waiting for a second error shows that retries go on while
        // offline.
        using var ads = new AdsHost(AdsHost.Reliable with { loadDelayMinSeconds = 0, loadDelayMaxSeconds = 0 });
        var errors = new List<AdErrorCode>();
        ads.sdk.Callbacks(AdFormat.Rewarded).OnAdLoadFailed += (_, error) => { lock (errors) errors.Add(error.code); };
        ads.sdk.online = false;
        ads.RunUntil("two load errors", () => { lock (errors) return errors.Count >= 2; }, 60 * 20);
        Assert.False(ads.client.IsRewardedVideoReady);
        lock (errors) Assert.All(errors, code => Assert.Equal(AdErrorCode.NetworkError, code));

        ads.sdk.online = true;
        ads.RunUntil("a rewarded video ready", () => ads.client.IsRewardedVideoReady, 60 * 20);
    }

    [Fact]
    public void Retry_waits_count_game_time_so_they_stall_while_the_game_is_frozen()
    {
        using var ads = new AdsHost(Dry);
        var times = FailureTimes(ads, AdFormat.Rewarded);
        ads.RunUntil("the first load attempt", () => times.Count >= 1);
        ads.scene.time.timeScale = 0f;
        // Five seconds exceed the first wait of 2, so a wait counted in real time would have ended
        // and added a second failure.
        ads.Seconds(5f);
        Assert.Single(times);
        ads.scene.time.timeScale = 1f;
        ads.RunUntil("a second load attempt", () => times.Count >= 2, 60 * 3);
    }
}
