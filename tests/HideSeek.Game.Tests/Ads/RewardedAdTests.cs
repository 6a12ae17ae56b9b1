/*
 * Tests that each request for a rewarded advert gets exactly one answer, Finished, Skipped or
 * Failed, on the main thread. When an advert was shown, the SDK's notifications lead to a delivery
 * routine queued on the client, which needs frames to run; when none can be shown, the answer
 * comes inside the call. The usual path is Ready, ShowRewardedVideo, RunUntil the reward is
 * earned, Close, then more frames until the callback has run. Other tests inject SDK faults,
 * freeze game time or use the rewarded interstitial as a fallback.
 */
using HideSeek.Game.Ads;
using HideSeek.Platform.Ads;

namespace HideSeek.Game.Tests.Ads;

[Collection(GameSceneCollection.Name)]
public sealed class RewardedAdTests
{
    /// <summary>
    /// Keeps the managed thread id beside each result, so one comparison checks the number of
    /// answers, their values and the thread they came on.
    /// </summary>
    private sealed class Answers
    {
        public readonly List<(ShowResult result, int thread)> calls = new();
        public Action<ShowResult> Callback => result => calls.Add((result, Environment.CurrentManagedThreadId));
    }

    [Fact]
    public void A_watched_rewarded_ad_answers_Finished_one_frame_after_its_delivery_routine_starts()
    {
        using var ads = new AdsHost().Ready();
        var answers = new Answers();
        ads.client.ShowRewardedVideo("Revive", answers.Callback);
        ads.RunUntil("the advert to run to its reward", () => ads.show is { rewardEarned: true });
        ads.Step();
        ads.Close();
        Assert.Equal(1, ads.client.queuedRoutines); // the delivery, handed over by the SDK's thread

        // Two steps are needed: the first takes the routine from the queue and starts it, the
        // second lets it go on to the callback. An answer after the first step would be a frame
        // early.
        ads.Step(); // the client starts the delivery routine
        Assert.Empty(answers.calls);
        ads.Step();
        Assert.Equal(new[] { (ShowResult.Finished, ads.mainThread) }, answers.calls);
    }

    [Fact]
    public void A_rewarded_ad_closed_before_its_end_answers_Skipped_once_on_the_main_thread()
    {
        using var ads = new AdsHost().Ready();
        var answers = new Answers();
        ads.client.ShowRewardedVideo("Extra Time", answers.Callback);
        // One second is too short to earn the reward, as the next line confirms, so closing now
        // counts as skipping.
        ads.Seconds(1f);
        Assert.False(ads.show!.rewardEarned);
        ads.Close();
        ads.RunUntil("the game's answer to the reward", () => answers.calls.Count > 0, 120);
        // The first answer is already in; these two seconds give a wrongly repeated one time to
        // appear.
        ads.Seconds(2f);
        Assert.Equal(new[] { (ShowResult.Skipped, ads.mainThread) }, answers.calls);
    }

    [Fact]
    public void With_no_rewarded_ad_ready_the_answer_is_Failed_inside_the_call()
    {
        using var ads = new AdsHost(AdsHost.Reliable with { fillRate = 0 });
        ads.Seconds(1f);
        var answers = new Answers();
        ads.client.ShowRewardedVideo("Skip Level", answers.Callback);
        // No frame runs between the request and this check, so an answer put off to a later frame
        // would fail it.
        Assert.Equal(new[] { (ShowResult.Failed, ads.mainThread) }, answers.calls);
        Assert.Null(ads.show);
    }

    [Fact]
    public void Before_the_sdk_is_initialised_nothing_is_ready_and_a_rewarded_request_fails_at_once()
    {
        // Ready is left out on purpose and no frame is run, so the SDK has not been initialised
        // when the request comes.
        using var ads = new AdsHost();
        var answers = new Answers();
        ads.client.ShowRewardedVideo("Revive", answers.Callback);
        Assert.Equal(ShowResult.Failed, Assert.Single(answers.calls).result);
        Assert.False(ads.client.LoadInterstitial());
    }

    [Fact]
    public void A_rewarded_ad_that_fails_to_display_after_it_was_displayed_answers_Failed_once()
    {
        // With all three rates at 1, the advert is reported as displayed, then as failed, and
        // notifications are sent twice. The client has to boil these down to one Failed.
        var options = AdsHost.Reliable with
        {
            displayFailureRate = 1,
            faults = new NotificationFaults { displayFailedAfterDisplayedRate = 1, duplicateRate = 1 },
        };
        using var ads = new AdsHost(options).Ready();
        var answers = new Answers();
        ads.client.ShowRewardedVideo("Revive", answers.Callback);
        ads.Seconds(2f);
        Assert.Equal(new[] { (ShowResult.Failed, ads.mainThread) }, answers.calls);
    }

    /// <summary>
    /// The rates are only 0 or 1, so each row forces its fault instead of leaving it to chance. The
    /// last row joins duplicates with a late reward.
    /// </summary>
    [Theory]
    [InlineData(1.0, 0.0, 0.0)] // every notification sent twice
    [InlineData(0.0, 1.0, 0.0)] // the reward right after the close
    [InlineData(0.0, 0.0, 1.0)] // the reward a moment after the close
    [InlineData(1.0, 0.0, 1.0)]
    public void A_watched_ad_is_rewarded_once_whatever_order_and_however_often_the_sdk_reports_it(double duplicates, double hiddenFirst, double late)
    {
        var faults = new NotificationFaults { duplicateRate = duplicates, hiddenBeforeRewardRate = hiddenFirst, lateRewardRate = late, lateRewardMaxSeconds = 0.3 };
        using var ads = new AdsHost(AdsHost.Reliable with { faults = faults }).Ready();
        var answers = new Answers();
        // The second round shows that state left by the first advert neither swallows nor doubles
        // the next answer.
        for (int round = 0; round < 2; round++)
        {
            ads.RunUntil("a rewarded video ready", () => ads.client.IsRewardedVideoReady);
            ads.client.ShowRewardedVideo("Bonus", answers.Callback);
            ads.RunUntil("the advert to run to its reward", () => ads.show is { rewardEarned: true });
            ads.Step();
            ads.Close();
            // Round 0 waits for the first answer and round 1 for the second, since the list is
            // shared by both.
            ads.RunUntil("the game's answer to this round's reward", () => answers.calls.Count > round, 120);
        }
        // Late rewards arrive within 0.3 seconds, so two more seconds are enough for a stray one
        // to show up as a third answer.
        ads.Seconds(2f);
        Assert.Equal(new[] { (ShowResult.Finished, ads.mainThread), (ShowResult.Finished, ads.mainThread) }, answers.calls);
    }

    [Fact]
    public void Every_rewarded_show_and_its_paid_impression_reach_analytics()
    {
        using var ads = new AdsHost().Ready();
        ads.client.ShowRewardedVideo("Watch Ads", _ => { });
        ads.Frames(3);
        Assert.Contains("monetize_show_video_reward location=Watch Ads", ads.analytics.records);
        Assert.Contains($"ad_impression {MediationAdsClient.PlatformName} rewarded USD paid", ads.analytics.records);
    }

    [Fact]
    public void The_answer_comes_while_the_game_is_frozen_at_time_scale_0()
    {
        using var ads = new AdsHost().Ready();
        var answers = new Answers();
        // Unlike the waits between failed loads, which stop with game time, the advert and the
        // delivery of its answer must go on at time scale 0.
        ads.scene.time.timeScale = 0f;
        ads.client.ShowRewardedVideo("Speedup Half Time", answers.Callback);
        ads.RunUntil("the advert to run to its reward", () => ads.show is { rewardEarned: true });
        ads.Close();
        ads.RunUntil("the game's answer to the reward", () => answers.calls.Count > 0, 5);
        Assert.Equal(ShowResult.Finished, answers.calls[0].result);
    }

    [Fact]
    public void Without_their_ids_the_rewarded_interstitial_and_medium_rectangle_do_not_exist()
    {
        // The host is made without asking for a rewarded interstitial, so the client builds
        // neither unit and both fields stay null. A request must then still be answered with
        // Failed.
        using var ads = new AdsHost().Ready();
        Assert.Null(ads.client._rewardedInterstitial);
        Assert.Null(ads.client._mrec);
        var answers = new Answers();
        ads.client.ShowRewardedInterstitialAd("test", answers.Callback);
        Assert.Equal(ShowResult.Failed, Assert.Single(answers.calls).result);
    }

    [Fact]
    public void When_no_rewarded_video_is_ready_a_loaded_rewarded_interstitial_is_shown_instead()
    {
        using var ads = new AdsHost(rewardedInterstitial: true).Ready();
        // Despite its name, this property is used here as the sign that a rewarded interstitial is
        // loaded.
        ads.RunUntil("a rewarded interstitial ready", () => ads.client.IsRewardedInterstitialAdUnitId);
        ads.client.ShowRewardedVideo("Revive", _ => { }); // takes the rewarded video
        ads.Step();
        ads.Close();
        // Checked straight after the close, before a new rewarded video has loaded; this gap is
        // what makes the next request fall back.
        Assert.False(ads.client.IsRewardedVideoReady);

        var answers = new Answers();
        ads.client.ShowRewardedVideo("Active Skill", answers.Callback);
        Assert.Equal(AdFormat.RewardedInterstitial, ads.show?.ad.format);
        ads.RunUntil("the advert to run to its reward", () => ads.show is { rewardEarned: true });
        ads.Close();
        ads.RunUntil("the game's answer to the reward", () => answers.calls.Count > 0, 5);
        Assert.Equal(ShowResult.Finished, answers.calls[0].result);
        // The fallback is recorded under the name of the format really shown, not as
        // monetize_show_video_reward.
        Assert.Contains("monetize_show_interstitial_reward location=Active Skill", ads.analytics.records);
    }
}
