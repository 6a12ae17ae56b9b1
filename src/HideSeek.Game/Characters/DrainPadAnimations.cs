using System.Numerics;
using HideSeek.Engine.Animation;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Characters;

/// <summary>
/// The drain pad's state machine, on its "drain" parameter: the purple stays down the drain when the pad
/// is empty, peeks out while it lurks, and jumps out, bites and sinks back when it attacks.
/// </summary>
public static class DrainPadAnimations
{
    /// <summary>The purple under the pad's grate that the clips move.</summary>
    public const string Lurker = "Lurker";
    /// <summary>The attack's end mark, as a share of its clip: just before the end, so it fires before the clip is over.</summary>
    public const float EndMark = 0.98f;
    /// <summary>The purple's heights: down the drain, peeking, and at the top of its jump.</summary>
    public const float DownHeight = -0.6f, PeekHeight = 0f, JumpHeight = 1.4f;

    /// <summary>The controller every drain pad's animator shares, its attack timed by <paramref name="timing"/>.</summary>
    public static AnimatorController Controller(DrainPadTiming timing)
    {
        float attackSeconds = timing.attackSeconds, biteAt = timing.biteAt;
        return AnimatorController.Single("DrainPad",
            [AnimatorParameter.Int(Purple.DrainParameter)],
            [
                new AnimatorState("DontHideIn", new AnimationClip("Empty", 1f).Add(AnimationTrack.Position(Lurker, _ => new Vector3(0f, DownHeight, 0f))), loop: true),
                new AnimatorState("HideIn", new AnimationClip("Lurk", 2f)
                    .Add(AnimationTrack.Position(Lurker, t => new Vector3(0f, PeekHeight + 0.06f * MathF.Sin(t * MathF.PI), 0f)))
                    .Add(AnimationTrack.Rotation(Lurker, t => new Vector3(0f, 180f * t, 0f))), loop: true),
                new AnimatorState("Attack", new AnimationClip("Attack", attackSeconds)
                    .Add(AnimationTrack.Position(Lurker, t => new Vector3(0f, JumpHeight * MathF.Sin(MathF.PI * Math.Clamp(t / attackSeconds, 0f, 1f)), 0f)))
                    .Add(AnimationTrack.Scale(Lurker, t => new Vector3(1f + 0.5f * MathF.Exp(-40f * (t - biteAt) * (t - biteAt)))))
                    .AddEvent(biteAt, Purple.CaughtEvent)
                    .AddEvent(attackSeconds * EndMark, Purple.AttackCompleteEvent)),
            ],
            [
                AnimatorTransition.FromAny("DontHideIn").When(Purple.DrainParameter, AnimatorConditionMode.Equals, (int)DrainAnimIndex.DontHideIn),
                AnimatorTransition.FromAny("HideIn").When(Purple.DrainParameter, AnimatorConditionMode.Equals, (int)DrainAnimIndex.HideIn),
                AnimatorTransition.FromAny("Attack").When(Purple.DrainParameter, AnimatorConditionMode.Equals, (int)DrainAnimIndex.Attack),
            ], "DontHideIn");
    }
}
