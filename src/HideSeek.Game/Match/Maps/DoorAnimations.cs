using System.Numerics;
using HideSeek.Engine.Animation;

namespace HideSeek.Game.Match.Maps;

/// <summary>
/// The door's state machine: shut, swinging open to one side ("isRight" picks which), standing open,
/// swinging shut. The clips mark fully open (OpenMax), the start of closing (DontOpenMax) and shut
/// again (ToBeginPosition), which is all the door needs to know.
/// </summary>
public static class DoorAnimations
{
    /// <summary>The swinging leaf under the door's root.</summary>
    public const string Leaf = "Leaf";
    /// <summary>Seconds of a swing, and how far the leaf swings.</summary>
    public const float SwingSeconds = 0.45f, SwingDegrees = 95f;
    /// <summary>When in the closing clip the door stops counting as open.</summary>
    private const float ClosingMark = 0.02f;

    /// <summary>The shared controller every door's animator plays.</summary>
    public static readonly AnimatorController controller = Create();

    private static AnimatorController Create()
    {
        var layer = new AnimatorLayer { defaultState = "Closed" };
        layer.states.Add(new AnimatorState("Closed", Hold("Closed", 0f), loop: true));
        foreach (var (side, sign) in new[] { ("Right", 1f), ("Left", -1f) })
        {
            float open = sign * SwingDegrees;
            layer.states.Add(new AnimatorState("Open" + side, Swing("Open" + side, 0f, open).AddEvent(SwingSeconds, Door.OpenMaxEvent)));
            layer.states.Add(new AnimatorState("Opened" + side, Hold("Opened" + side, open), loop: true));
            layer.states.Add(new AnimatorState("Close" + side, Swing("Close" + side, open, 0f)
                .AddEvent(ClosingMark, Door.DontOpenMaxEvent).AddEvent(SwingSeconds, Door.BeginPositionEvent)));
            layer.transitions.Add(new AnimatorTransition("Closed", "Open" + side)
                .When(Door.OpeningParameter, AnimatorConditionMode.If)
                .When(Door.RightParameter, sign > 0f ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot));
            layer.transitions.Add(new AnimatorTransition("Open" + side, "Opened" + side) { hasExitTime = true });
            layer.transitions.Add(new AnimatorTransition("Opened" + side, "Close" + side).When(Door.OpeningParameter, AnimatorConditionMode.IfNot));
            layer.transitions.Add(new AnimatorTransition("Close" + side, "Closed") { hasExitTime = true });
        }
        return new AnimatorController("Door")
        {
            parameters = { AnimatorParameter.Bool(Door.OpeningParameter), AnimatorParameter.Bool(Door.RightParameter) },
            layers = { layer },
        };
    }

    private static AnimationClip Hold(string name, float yaw) =>
        new AnimationClip(name, 1f).Add(AnimationTrack.Rotation(Leaf, _ => new Vector3(0f, yaw, 0f)));

    private static AnimationClip Swing(string name, float from, float to) =>
        new AnimationClip(name, SwingSeconds).Add(AnimationTrack.Rotation(Leaf, t =>
        {
            float k = Math.Clamp(t / SwingSeconds, 0f, 1f);
            k = k * k * (3f - 2f * k);
            return new Vector3(0f, from + (to - from) * k, 0f);
        }));
}
