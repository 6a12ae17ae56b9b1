/*
 * Checks that a run can be repeated from its seed, first for GameRandom alone and then for a whole
 * scene on the headless host. Run builds a scene of Wanderers, plays ten seconds and returns the
 * final positions, which must match for equal seeds and differ for others. The last test covers
 * the host's RunUntil and its timeout message.
 */
using System.Numerics;
using HideSeek.Engine.Core;

namespace HideSeek.Engine.Tests.Core;

public class RandomAndHostTests
{
    [Fact]
    public void RangesHonourTheirEndsAndSeedsRepeat()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        var seenInts = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            Assert.Equal(a.NextUInt(), b.NextUInt());
            int n = a.Range(3, 6);
            // The result is dropped, but b must make the same draws as a, or the next comparison
            // would be out of step.
            b.Range(3, 6);
            // The upper end is left out for integers, so Range(3, 6) gives 3, 4 or 5.
            Assert.InRange(n, 3, 5);
            seenInts.Add(n);
            float f = a.Range(-1f, 1f);
            b.Range(-1f, 1f);
            Assert.InRange(f, -1f, 1f);
        }
        Assert.Equal(new[] { 3, 4, 5 }, seenInts.Order());
        // An empty range returns its lower end and does not throw.
        Assert.Equal(7, a.Range(7, 7));
    }

    [Fact]
    public void ShuffleIsAPermutationFixedByTheSeed()
    {
        var items = Enumerable.Range(0, 20).ToList();
        var first = new GameRandom(5).Shuffle(items);
        var again = new GameRandom(5).Shuffle(items);
        Assert.Equal(first, again);
        // Sorting the result gives the input back, so nothing is lost or doubled. It also shows
        // that Shuffle leaves the list it was given in order.
        Assert.Equal(items, first.Order());
        Assert.NotEqual(items, first);
    }

    /// <summary>
    /// Mixes random steps with calls scheduled at random delays, so a change in draws or call
    /// timing shows up in the final position.
    /// </summary>
    private sealed class Wanderer : Behaviour
    {
        protected internal override void Update()
        {
            var step = new Vector3(Random.Range(-1f, 1f), 0, Random.Range(-1f, 1f));
            transform.position += step * Time.deltaTime;
            if (Random.Range(0, 100) == 0) Invoke(nameof(Hop), Random.Range(0.1f, 0.5f));
        }

        public void Hop() => transform.position += Vector3.UnitY;
    }

    private static Vector3[] Run(int seed)
    {
        using var host = new HeadlessHost(seed);
        for (int i = 0; i < 8; i++) host.scene.CreateGameObject("w" + i).AddComponent<Wanderer>();
        host.RunSeconds(10f);
        // Copied into an array before the host is disposed on return.
        return host.scene.allObjects.Select(o => o.transform.position).ToArray();
    }

    [Fact]
    public void TheHeadlessHostReplaysTheSameRunForTheSameSeed()
    {
        Assert.Equal(Run(9), Run(9));
        Assert.NotEqual(Run(9), Run(10));
    }

    [Fact]
    public void A_wait_that_runs_out_names_what_it_waited_for()
    {
        using var host = new HeadlessHost(1);
        // The condition holds within the limit of 5 frames, so this call returns normally; the
        // next one can never succeed and runs out.
        host.RunUntil("the third frame", () => host.scene.time.frameCount >= 3, 5);
        var timedOut = Assert.Throws<TimeoutException>(() => host.RunUntil("the door to open", () => false, 4));
        Assert.Equal("waited 4 frames for the door to open", timedOut.Message);
    }
}
