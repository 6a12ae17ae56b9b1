/*
 * Checks the scheduler behind Invoke, InvokeRepeating and CancelInvoke by comparing it with a
 * simple model. Each frame makes random calls on both the scene's Callers and the Model, then
 * advances both to the same time. The two logs and the counts of pending calls must then agree, so
 * each operation on the scene needs its counterpart on the model.
 */
using HideSeek.Engine.Core;

namespace HideSeek.Engine.Tests.Core;

public class SchedulerTests
{
    /// <summary>
    /// Serves as both the frame length and the unit of the delays, which is what makes ties common.
    /// </summary>
    private const float Step = 0.05f;

    private sealed class Caller : Behaviour
    {
        public int id;
        /// <summary>
        /// All callers share one list, so it records the order across owners. It must be set before
        /// the first frame that runs a call.
        /// </summary>
        public List<(int, string)> log = null!;
        public void Fire() => log.Add((id, nameof(Fire)));
        public void Other() => log.Add((id, nameof(Other)));
        // Makes a call that is due at once, so it runs in the same frame.
        public void Chain()
        {
            log.Add((id, nameof(Chain)));
            Invoke(nameof(Fire), 0f);
        }
    }

    /// <summary>What the scheduler must do, written the plain way: a list scanned for the earliest due call.</summary>
    private sealed class Model
    {
        /// <summary>
        /// Order breaks ties between calls due at the same time, and a repeat of 0 means the call
        /// runs once.
        /// </summary>
        public sealed record Call(int owner, string name, double due, long order, float repeat);

        public readonly List<Call> calls = new();
        public readonly List<(int, string)> log = new();
        private long _order;

        /// <summary>
        /// A negative delay counts as zero, so the call is due at once.
        /// </summary>
        public void Add(int owner, string name, double now, float seconds, float repeat) =>
            calls.Add(new Call(owner, name, now + Math.Max(0f, seconds), _order++, repeat));

        /// <summary>
        /// A null name matches all of the owner's calls.
        /// </summary>
        public void Cancel(int owner, string? name) => calls.RemoveAll(c => c.owner == owner && (name == null || c.name == name));

        public bool IsPending(int owner, string? name) => calls.Exists(c => c.owner == owner && (name == null || c.name == name));

        /// <summary>
        /// Searches again after each call instead of walking a fixed list, because a call that runs
        /// can add another that is already due.
        /// </summary>
        public void RunDue(double now)
        {
            while (true)
            {
                var next = calls.Where(c => c.due <= now).OrderBy(c => c.due).ThenBy(c => c.order).FirstOrDefault();
                if (next == null) return;
                calls.Remove(next);
                // The next due time is counted from the last due time, not from now, so repeats do
                // not drift. The new order number puts the repeat behind calls already waiting for
                // the same moment.
                if (next.repeat > 0f) calls.Add(next with { due = next.due + next.repeat, order = _order++ });
                log.Add((next.owner, next.name));
                // Mirrors Caller.Chain: the added Fire is due now, so this same loop still runs
                // it.
                if (next.name == nameof(Caller.Chain)) Add(next.owner, nameof(Caller.Fire), now, 0f, 0f);
            }
        }
    }

    [Theory]
    [InlineData(1, 8)]
    [InlineData(2, 40)]
    [InlineData(3, 200)]
    public void Calls_from_many_owners_run_in_due_order_ties_as_made_and_cancels_and_pending_checks_follow_each_owner(int seed, int owners)
    {
        var scene = new Scene(seed);
        var log = new List<(int, string)>();
        var callers = new Caller[owners];
        for (int i = 0; i < owners; i++)
        {
            callers[i] = scene.CreateGameObject("c" + i).AddComponent<Caller>();
            callers[i].id = i;
            callers[i].log = log;
        }
        var destroyed = new bool[owners];
        var model = new Model();
        // Seeded, so a failing case fails the same way again.
        var random = new System.Random(seed);
        string[] names = { nameof(Caller.Fire), nameof(Caller.Other), nameof(Caller.Chain) };

        for (int frame = 0; frame < 300; frame++)
        {
            // Scales with the number of owners: 4 operations a frame for 8 owners, 52 for 200.
            for (int op = 0; op < owners / 4 + 2; op++)
            {
                int who = random.Next(owners);
                if (destroyed[who]) continue;
                var caller = callers[who];
                string name = names[random.Next(names.Length)];
                double now = scene.time.timeAsDouble;
                // Delays on a coarse grid, so that many calls fall due at the same moment.
                float delay = random.Next(-1, 8) * Step;
                switch (random.Next(10))
                {
                    case < 5:
                        caller.Invoke(name, delay);
                        model.Add(who, name, now, delay, 0f);
                        break;
                    case 5:
                        float rate = random.Next(1, 5) * Step;
                        caller.InvokeRepeating(name, delay, rate);
                        model.Add(who, name, now, delay, rate);
                        break;
                    case 6:
                        caller.CancelInvoke(name);
                        model.Cancel(who, name);
                        break;
                    case 7:
                        caller.CancelInvoke();
                        model.Cancel(who, null);
                        break;
                    // Destroying an owner must drop all its pending calls. It happens in about 1
                    // of 80 draws, so that owners last a while; when the guard fails, the draw
                    // goes on to the default check.
                    case 8 when random.Next(8) == 0:
                        scene.Destroy(caller.gameObject);
                        destroyed[who] = true;
                        model.Cancel(who, null);
                        break;
                    default:
                        Assert.Equal(model.IsPending(who, name), caller.IsInvoking(name));
                        Assert.Equal(model.IsPending(who, null), caller.IsInvoking());
                        break;
                }
            }
            scene.Frame(Step);
            // Uses the scene's own clock after the frame, so both sides compare due times with the
            // very same value.
            model.RunDue(scene.time.timeAsDouble);
            Assert.Equal(model.log, log);
            // Finds calls that were cancelled, or whose owner was destroyed, but which still sit
            // in the queue.
            Assert.Equal(model.calls.Count, scene.pendingCallCount);
        }
        // Guards against a run that passes only because hardly anything was scheduled.
        Assert.True(log.Count > owners, $"only {log.Count} calls ran");
    }
}
