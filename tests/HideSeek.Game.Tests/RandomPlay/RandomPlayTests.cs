using HideSeek.Engine.Storage;
using HideSeek.Game.RandomPlay;

namespace HideSeek.Game.Tests.RandomPlay;

[Collection(GameSceneCollection.Name)]
public class RandomPlayTests
{
    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    public void Thirty_thousand_frames_of_random_input_break_no_rule_of_play(int seed)
    {
        // Levels often run their minute out, so the run is long enough for four of them.
        var report = RandomPlayRun.Run(GameHost.ShippedContent, new MemoryKeyValueStore(), 30_000, seed);

        Assert.True(report.passed, report.ToString());
        // The input leans towards what leads on, so a run plays levels through rather than idling in a screen.
        Assert.True(report.levelsEnded >= 4, report.ToString());
    }

    [Fact]
    public void A_seed_replays_the_same_run()
    {
        // Three runs: the singletons one game leaves behind in the process must not steer the next.
        var first = RandomPlayRun.Run(GameHost.ShippedContent, new MemoryKeyValueStore(), 5_000, 5);
        var second = RandomPlayRun.Run(GameHost.ShippedContent, new MemoryKeyValueStore(), 5_000, 5);
        var third = RandomPlayRun.Run(GameHost.ShippedContent, new MemoryKeyValueStore(), 5_000, 5);

        // Runs are compared by the report's text, so a difference shows only if ToString includes
        // it. The new store for each run keeps saved progress out.
        Assert.Equal(first.ToString(), second.ToString());
        Assert.Equal(first.ToString(), third.ToString());
    }
}
