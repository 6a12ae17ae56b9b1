using HideSeek.Bench.Ads;

namespace HideSeek.Game.Tests.Ads;

[Collection(GameSceneCollection.Name)]
public sealed class RewardedStressTests
{
    // The long run: dotnet run -c Release --project bench/HideSeek.Bench -- ads-stress 10000 1
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Against_a_rough_network_every_rewarded_request_is_answered_once_on_the_main_thread_with_the_viewers_result(int seed)
    {
        var report = RewardedStress.Run(requests: 400, seed);
        Assert.True(report.passed, report.ToString());
        Assert.True(report.finished > 50 && report.skipped > 50 && report.failed > 50, report.ToString());
        Assert.True(report.sdk.duplicates > 0 && report.sdk.lateRewards > 0 && report.sdk.hiddenBeforeReward > 0 && report.sdk.displayFailedAfterDisplayed > 0, report.ToString());
    }

    // Within a frame the SDK's thread still races the main thread, so an answer may land a frame apart;
    // what the network and the viewer did, and every result, replay exactly.
    [Fact]
    public void The_same_seed_replays_the_same_stress_run()
    {
        var first = RewardedStress.Run(requests: 100, seed: 5);
        var second = RewardedStress.Run(requests: 100, seed: 5);
        Assert.Equal((first.finished, first.skipped, first.failed, first.failedAtOnce, first.sdk), (second.finished, second.skipped, second.failed, second.failedAtOnce, second.sdk));
    }
}
