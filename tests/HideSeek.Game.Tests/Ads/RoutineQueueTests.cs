/*
 * Checks that routines handed to the ads client from another thread are started on the main
 * thread, one per frame, in the order they were queued.
 */
using System.Collections;

namespace HideSeek.Game.Tests.Ads;

[Collection(GameSceneCollection.Name)]
public sealed class RoutineQueueTests
{
    [Fact]
    public void Routines_queued_in_one_frame_start_one_per_frame_in_queue_order()
    {
        using var ads = new AdsHost();
        ads.Step();
        var started = new List<(string name, int frame, int thread)>();
        IEnumerator Routine(string name)
        {
            started.Add((name, ads.scene.time.frameCount, Environment.CurrentManagedThreadId));
            yield break;
        }

        // Queued from another thread, as the SDK's handlers do.
        var queuing = new Thread(() => { foreach (var name in new[] { "a", "b", "c" }) ads.client.Enqueue(Routine(name)); });
        queuing.Start();
        queuing.Join();
        // Read after Join, when all three are queued, so a is due at frame + 1, b at frame + 2 and
        // c at frame + 3; the fourth frame would expose a repeated start.
        int frame = ads.scene.time.frameCount;
        ads.Frames(4);

        Assert.Equal(new[] { ("a", frame + 1), ("b", frame + 2), ("c", frame + 3) }, started.Select(s => (s.name, s.frame)));
        Assert.All(started, s => Assert.Equal(ads.mainThread, s.thread));
    }
}
