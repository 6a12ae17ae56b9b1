/*
 * Checks the queue that brings work from other threads to the main thread once per frame. Work
 * goes in through Post and runs when the host steps a frame; anything posted during that run waits
 * for the next one. The last test uses a bare MainThreadQueue without a scene, to check how long a
 * replayed frame waits for work that does not arrive.
 */
using HideSeek.Engine.Core;

namespace HideSeek.Engine.Tests.Core;

public class MainThreadQueueTests
{
    [Fact]
    public void Work_posted_from_other_threads_runs_on_the_main_thread_in_the_next_frame_in_posting_order()
    {
        using var host = new HeadlessHost(1);
        int main = Environment.CurrentManagedThreadId;
        var ran = new List<(int index, int thread)>();
        var workers = Enumerable.Range(0, 4).Select(w => new Thread(() =>
        {
            for (int i = 0; i < 25; i++)
            {
                // Encodes the worker and its position: item 7 of worker 2 is 207. With 25 items
                // each, the ranges cannot overlap.
                int index = w * 100 + i;
                // The list has no lock, which works only because the queue runs these actions on
                // one thread.
                host.scene.mainThread.Post(() => ran.Add((index, Environment.CurrentManagedThreadId)));
            }
        })).ToArray();
        foreach (var worker in workers) worker.Start();
        // Joining first ensures that all 100 actions are queued before the step, and that posting
        // alone has run none of them.
        foreach (var worker in workers) worker.Join();
        Assert.Empty(ran);

        host.Step();

        Assert.Equal(100, ran.Count);
        Assert.All(ran, r => Assert.Equal(main, r.thread));
        // The order between workers depends on thread timing, so only each worker's own order is
        // checked.
        for (int w = 0; w < 4; w++)
        {
            var mine = ran.Where(r => r.index / 100 == w).Select(r => r.index).ToList();
            Assert.Equal(mine.OrderBy(i => i), mine);
        }
    }

    [Fact]
    public void Work_posted_while_the_queue_runs_waits_for_the_next_frame()
    {
        using var host = new HeadlessHost(1);
        var order = new List<string>();
        host.scene.mainThread.Post(() =>
        {
            order.Add("first");
            host.scene.mainThread.Post(() => order.Add("posted by first"));
        });

        host.Step();
        Assert.Equal(["first"], order);
        host.Step();
        Assert.Equal(["first", "posted by first"], order);
        Assert.Equal(0, host.scene.mainThread.pendingCount);
    }

    [Fact]
    public void An_await_inside_posted_work_resumes_on_the_main_thread_in_a_later_frame()
    {
        using var host = new HeadlessHost(1);
        int main = Environment.CurrentManagedThreadId;
        int? resumedOn = null;
        host.scene.mainThread.Post(async () =>
        {
            await Task.Delay(5);
            resumedOn = Environment.CurrentManagedThreadId;
        });

        var until = DateTime.UtcNow.AddSeconds(5);
        // The rest of the awaited work runs only when a frame is stepped, so the loop keeps
        // stepping. After five seconds it gives up, and the null result fails the assertion.
        while (resumedOn == null && DateTime.UtcNow < until)
        {
            host.Step();
            Thread.Sleep(1);
        }

        Assert.Equal(main, resumedOn);
    }

    [Fact]
    public void A_replayed_frame_waits_for_missing_work_no_longer_than_it_took_and_the_playback_no_longer_than_its_budget()
    {
        // The replay data claims three actions within 20 ms, but the queue stays empty. RunPending
        // must stop waiting after about that time and take only the time waited off the budget.
        var queue = new MainThreadQueue { postWaitBudget = TimeSpan.FromSeconds(30), runExactly = () => (3, TimeSpan.FromMilliseconds(20)) };

        Assert.Equal(0, queue.RunPending()); // nothing ever comes
        Assert.InRange(queue.postWaitBudget, TimeSpan.FromSeconds(25), TimeSpan.FromSeconds(30));

        // A frame that claims ten seconds gets only what is left of the budget, and once that is spent, nothing.
        queue.postWaitBudget = TimeSpan.FromMilliseconds(30);
        queue.runExactly = () => (1, TimeSpan.FromSeconds(10));
        // Waiting as claimed would take 1000 s in all. The 30 ms budget is shared by all the
        // frames, and may end slightly below zero because a wait can overrun.
        for (int frame = 0; frame < 100; frame++) queue.RunPending();
        Assert.InRange(queue.postWaitBudget, TimeSpan.FromSeconds(-1), TimeSpan.Zero);
    }
}
