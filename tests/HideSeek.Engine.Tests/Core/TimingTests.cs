/*
 * Checks the scene's clocks and what hangs on them: coroutines, delayed calls, time scale and the
 * cap on long frames. The tests move time themselves by calling Scene.Frame, mostly through Run,
 * so no test waits for real seconds to pass. Routines supplies coroutines and callable methods
 * that write to its log, and the order of that log is the main evidence. Ticker does the same job
 * without a log, for the test that measures allocation.
 */
using System.Collections;
using HideSeek.Engine.Core;

namespace HideSeek.Engine.Tests.Core;

public class TimingTests
{
    private const float Frame = 1f / 60f;

    private sealed class Routines : Behaviour
    {
        public readonly List<string> log = new();
        public bool gate;

        /// <summary>
        /// Each entry is written when the wait before it ends, so the last entry of the log tells
        /// where the routine stands.
        /// </summary>
        public IEnumerator Waits()
        {
            log.Add("begin");
            yield return null;
            log.Add($"next frame {Time.frameCount}");
            yield return new WaitForSeconds(1f);
            log.Add("one game second");
            yield return Nested();
            log.Add("after nested");
            yield return new WaitUntil(() => gate);
            log.Add("gate");
        }

        private IEnumerator Nested()
        {
            log.Add("nested");
            yield return new WaitForSecondsRealtime(0.5f);
            log.Add("nested done");
        }

        public IEnumerator GameClock()
        {
            yield return new WaitForSeconds(0.5f);
            log.Add("game");
        }

        public IEnumerator RealClock()
        {
            yield return new WaitForSecondsRealtime(0.5f);
            log.Add("real");
        }

        public IEnumerator Forever()
        {
            while (true)
            {
                log.Add("tick");
                yield return null;
            }
        }

        public void Fire() => log.Add("fire");
        public void Other() => log.Add("other");
    }

    private static (Scene scene, Routines r) NewScene()
    {
        var scene = new Scene(3);
        var r = scene.CreateGameObject("r").AddComponent<Routines>();
        return (scene, r);
    }

    private static void Run(Scene scene, float seconds)
    {
        // Rounds to whole frames: 0.98 s is 58.8 frames and runs as 59, or about 0.983 s of game
        // time.
        for (int i = 0; i < MathF.Round(seconds / Frame); i++) scene.Frame(Frame);
    }

    [Fact]
    public void RoutineStepsThroughEveryKindOfWait()
    {
        var (scene, r) = NewScene();
        scene.Frame(Frame);
        r.StartCoroutine(r.Waits());
        // StartCoroutine runs the routine up to its first yield straight away, without waiting for
        // a frame.
        Assert.Equal(new[] { "begin" }, r.log);

        scene.Frame(Frame);
        Assert.Equal("next frame 2", r.log[^1]);
        // The wait of 1 s is approached from both sides: 59 frames fall just short of it, and the
        // 3 frames after that pass it. Exactly 60 frames would depend on float rounding.
        Run(scene, 0.98f);
        Assert.DoesNotContain("one game second", r.log);
        Run(scene, 0.05f);
        // The nested routine begins in the same step in which the wait ends, with no extra frame
        // between.
        Assert.Equal(new[] { "begin", "next frame 2", "one game second", "nested" }, r.log);
        Run(scene, 0.6f);
        Assert.Equal(new[] { "nested done", "after nested" }, r.log.Skip(4));
        // With the gate closed, a further second must not move the routine on.
        Run(scene, 1f);
        Assert.Equal("after nested", r.log[^1]);
        r.gate = true;
        scene.Frame(Frame);
        Assert.Equal("gate", r.log[^1]);
        Assert.Equal(0, scene.routineCount);
    }

    [Fact]
    public void TimeScaleZeroFreezesGameTimeButNotRealTime()
    {
        var (scene, r) = NewScene();
        scene.Frame(Frame);
        r.StartCoroutine(r.GameClock());
        r.StartCoroutine(r.RealClock());
        r.Invoke(nameof(Routines.Fire), 0.5f);
        // Set after all three waits have begun, so they are frozen halfway and not started under a
        // stopped clock.
        scene.time.timeScale = 0f;

        Run(scene, 2f);
        Assert.Equal(new[] { "real" }, r.log);
        Assert.Equal(0f, scene.time.deltaTime);
        // The delayed call is still pending after 2 s of real time, neither run nor lost.
        Assert.True(r.IsInvoking(nameof(Routines.Fire)));

        scene.time.timeScale = 1f;
        Run(scene, 0.55f);
        // The delayed call comes before the routine, although both have a delay of 0.5 s and the
        // routine was started first.
        Assert.Equal(new[] { "real", "fire", "game" }, r.log);
    }

    [Fact]
    public void DelayedCallsAreCancelledByNameAndUnknownNamesAreRefused()
    {
        var (scene, r) = NewScene();
        r.Invoke(nameof(Routines.Fire), 0.1f);
        r.Invoke(nameof(Routines.Other), 0.2f);
        r.Invoke(nameof(Routines.Fire), 0.3f);
        // Removes both pending calls of that name, the one at 0.1 s and the one at 0.3 s, and
        // leaves the other method's call alone.
        r.CancelInvoke(nameof(Routines.Fire));
        Assert.False(r.IsInvoking(nameof(Routines.Fire)));
        Assert.True(r.IsInvoking(nameof(Routines.Other)));
        Run(scene, 0.5f);
        Assert.Equal(new[] { "other" }, r.log);

        r.Invoke(nameof(Routines.Fire), 0.1f);
        r.CancelInvoke();
        Run(scene, 0.5f);
        Assert.Equal(new[] { "other" }, r.log);

        // A wrong name fails at the Invoke call itself, with the name in the message, and not when
        // the call falls due.
        var error = Assert.Throws<ArgumentException>(() => r.Invoke("NoSuchMethod", 1f));
        Assert.Contains("NoSuchMethod", error.Message);
    }

    /// <summary>
    /// Counts instead of logging, because formatting or a growing list would allocate and spoil the
    /// measurement.
    /// </summary>
    private sealed class Ticker : Behaviour
    {
        public int ticks;
        public void Tick() => ticks++;
    }

    [Fact]
    public void Delayed_calls_made_run_and_cancelled_over_and_over_make_no_garbage()
    {
        var scene = new Scene();
        var ticker = scene.CreateGameObject("ticker").AddComponent<Ticker>();
        // One call runs in this frame and the other is cancelled while pending, so a round covers
        // both ways in which a call can end. All 25 rounds take under half a second, so the 5 s
        // call never falls due.
        void Round()
        {
            ticker.Invoke(nameof(Ticker.Tick), 0f);
            ticker.Invoke(nameof(Ticker.Tick), 5f);
            scene.Frame(Frame);
            ticker.CancelInvoke(nameof(Ticker.Tick));
        }
        // The first calls pay for the method lookup and the reflection invoker.
        for (int i = 0; i < 5; i++) Round();

        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) Round();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 5 warm-up rounds and 20 measured ones, with one tick in each.
        Assert.Equal(25, ticker.ticks);
        Assert.False(ticker.IsInvoking());
    }

    [Fact]
    public void DueCallsRunInDueOrderAndRepeatUntilCancelled()
    {
        var (scene, r) = NewScene();
        r.Invoke(nameof(Routines.Other), 0.05f);
        r.Invoke(nameof(Routines.Fire), 0.01f);
        r.InvokeRepeating(nameof(Routines.Fire), 0.2f, 0.1f);
        // A single frame of 0.1 s makes both calls due together. They run by due time, 0.01 before
        // 0.05, and not in the order in which they were registered.
        scene.Frame(0.1f);
        Assert.Equal(new[] { "fire", "other" }, r.log);
        // Ends at 0.55 s, midway between the repeats at 0.5 and 0.6, so rounding cannot change the
        // count.
        Run(scene, 0.45f);
        Assert.Equal(1 + 4, r.log.Count(l => l == "fire")); // the single call, then repeats at 0.2, 0.3, 0.4 and 0.5
        r.CancelInvoke(nameof(Routines.Fire));
        int before = r.log.Count;
        Run(scene, 1f);
        Assert.Equal(before, r.log.Count);
    }

    [Fact]
    public void RoutinesEndWithTheirOwner()
    {
        var (scene, r) = NewScene();
        var routine = r.StartCoroutine(r.Forever());
        scene.Frame(Frame);
        r.gameObject.SetActive(false);
        // Deactivating the owner ends the routine at once, before another frame.
        Assert.True(routine.isDone);
        r.StopCoroutine(routine); // already finished: nothing happens

        r.gameObject.SetActive(true);
        var second = r.StartCoroutine(r.Forever());
        scene.Frame(Frame);
        // Taken before Destroy, so a tick during the frame in which the object is removed would be
        // noticed.
        int ticks = r.log.Count;
        scene.Destroy(r.gameObject);
        scene.Frame(Frame);
        scene.Frame(Frame);
        Assert.True(second.isDone);
        Assert.Equal(ticks, r.log.Count);
        Assert.Equal(0, scene.routineCount);

        // On an inactive object nothing runs.
        var (scene2, idle) = NewScene();
        idle.gameObject.SetActive(false);
        // The caller still gets a routine object, already done, and the body does not run even to
        // its first yield.
        Assert.True(idle.StartCoroutine(idle.Forever()).isDone);
        Assert.Empty(idle.log);
        Assert.Equal(0, scene2.routineCount);
    }

    [Fact]
    public void DeltaTimeIsCappedAndFixedStepsFollowGameTime()
    {
        var scene = new Scene(0);
        scene.Frame(0.5f);
        // Game time advances by at most 0.1 s per frame, while the unscaled delta keeps the full
        // 0.5.
        Assert.Equal(0.1f, scene.time.deltaTime, 5);
        Assert.Equal(0.5f, scene.time.unscaledDeltaTime, 5);
        scene.time.timeScale = 0.5f;
        scene.Frame(0.04f);
        Assert.Equal(0.02f, scene.time.deltaTime, 5);
        // The capped 0.1 plus 0.04 at half speed gives 0.12.
        Assert.Equal(0.12f, scene.time.time, 4);
        Assert.Throws<ArgumentOutOfRangeException>(() => scene.time.timeScale = -1f);
    }
}
