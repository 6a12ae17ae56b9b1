/*
 * Builds the small scene and the controller that the animator tests share. The constructor makes
 * an object with one child, adds the event log and the animator, and assigns the controller, which
 * is SkinController unless a test passes its own factory. Tests then set parameters or call Enter,
 * advance the animator, and read the result from the state name, the arm's transform or the log.
 * The clip lengths, event times and arm positions are the numbers the tests' expectations are
 * worked out from, so changing one here means revisiting those.
 */
using System.Numerics;
using HideSeek.Engine.Animation;
using HideSeek.Engine.Core;

namespace HideSeek.Engine.Tests.Animation;

/// <summary>A skin-like controller (integer "state", boolean "carry" on a second layer, a "Wave" trigger)
/// on an object with an "Arm" child, and a receiver that writes down every event.</summary>
internal sealed class AnimatorFixture
{
    /// <summary>
    /// Values of the "state" parameter that the transitions compare with. Idle is 0, which is also
    /// what the parameter returns to when the animator is reset.
    /// </summary>
    public const int Idle = 0, Run = 1, Attack = 3, Hide = 5;

    public readonly Scene scene = new(seed: 1);
    public readonly GameObject root;
    public readonly Transform arm;
    public readonly Animator animator;
    public readonly EventLog receiver;

    public AnimatorFixture(Func<AnimatorController>? controller = null)
    {
        root = scene.CreateGameObject("Skin");
        arm = scene.CreateGameObject("Arm", root.transform).transform;
        // The arm's rest pose. Its x differs from zero, so a test can tell a return to rest from a
        // reset to the origin.
        arm.localPosition = new Vector3(1, 0, 0);
        receiver = root.AddComponent<EventLog>();
        animator = root.AddComponent<Animator>();
        // The controller is checked on assignment, so a faulty one throws here and not at the
        // first Advance.
        animator.controller = (controller ?? SkinController)();
    }

    public static AnimatorController SkinController()
    {
        var idle = new AnimationClip("Idle", 1f);
        // The arm's y equals the clip time in seconds, which lets the pose tests read the playhead
        // straight from the transform.
        var run = new AnimationClip("Run", 0.5f)
            .Add(AnimationTrack.Position("Arm", t => new Vector3(1, t, 0)))
            .AddEvent(0.25f, "Step");
        var attack = new AnimationClip("Attack", 0.6f).AddEvent(0.3f, "Bite").AddEvent(0.6f, "AttackEnd");
        // The later event is added first on purpose of order: the tests expect BoxAppear before
        // HideComplete, so events must follow their times and not the order of the AddEvent calls.
        var hide = new AnimationClip("Hide", 1f).AddEvent(1f, "HideComplete").AddEvent(0.3f, "BoxAppear");
        var wave = new AnimationClip("Wave", 0.4f).AddEvent(0f, "WaveStart");
        // A clip of zero length works as a fixed pose: the arm turned 90 degrees about z for as
        // long as the state lasts.
        var carry = new AnimationClip("Carry", 0f).Add(AnimationTrack.Rotation("Arm", _ => new Vector3(0, 0, 90)));
        return new AnimatorController("Skin")
        {
            parameters =
            {
                AnimatorParameter.Int("state"), AnimatorParameter.Bool("carry"),
                AnimatorParameter.Trigger("Wave"), AnimatorParameter.Float("speed", 1f),
            },
            layers =
            {
                new AnimatorLayer
                {
                    // Idle comes first and is the state the animator starts in. Run, Attack and
                    // Hide each have their own way back to it; an any-state transition to Idle on
                    // "state" = 0 would also cut Wave short, since Wave plays while "state" is
                    // still 0.
                    states =
                    {
                        new AnimatorState("Idle", idle, loop: true), new AnimatorState("Run", run, loop: true),
                        new AnimatorState("Attack", attack), new AnimatorState("Hide", hide), new AnimatorState("Wave", wave),
                    },
                    transitions =
                    {
                        new AnimatorTransition("Run", "Idle").When("state", AnimatorConditionMode.Equals, Idle),
                        new AnimatorTransition("Attack", "Idle").When("state", AnimatorConditionMode.Equals, Idle),
                        new AnimatorTransition("Hide", "Idle").When("state", AnimatorConditionMode.Equals, Idle),
                        AnimatorTransition.FromAny("Run").When("state", AnimatorConditionMode.Equals, Run),
                        AnimatorTransition.FromAny("Attack").When("state", AnimatorConditionMode.Equals, Attack),
                        AnimatorTransition.FromAny("Hide").When("state", AnimatorConditionMode.Equals, Hide),
                        new AnimatorTransition("Idle", "Wave").When("Wave", AnimatorConditionMode.If),
                        new AnimatorTransition("Wave", "Idle") { hasExitTime = true, exitTime = 1f },
                    },
                },
                new AnimatorLayer("Arms")
                {
                    states = { new AnimatorState("Free", null), new AnimatorState("Carry", carry) },
                    transitions =
                    {
                        new AnimatorTransition("Free", "Carry").When("carry", AnimatorConditionMode.If),
                        new AnimatorTransition("Carry", "Free").When("carry", AnimatorConditionMode.IfNot),
                    },
                },
            },
        };
    }

    public string state => animator.GetCurrentStateName();

    /// <summary>Sets "state" to match and plays the state, as game code that drives the parameter would.</summary>
    public void Enter(int value, string name, float normalizedTime = 0f)
    {
        // Play alone would not last: with "state" still 0, a played Run meets the condition of its
        // transition to Idle on a later Advance.
        animator.SetInteger("state", value);
        animator.Play(name, normalizedTime);
    }
}

/// <summary>Collects the animation events its object raises.</summary>
internal sealed class EventLog : Behaviour, IAnimationEventReceiver
{
    public readonly List<string> events = new();
    public Action<string>? onEvent;

    public void OnAnimationEvent(string name)
    {
        // The name is logged before the callback runs, so an event whose callback changes the
        // state still appears in the list.
        events.Add(name);
        onEvent?.Invoke(name);
    }
}
