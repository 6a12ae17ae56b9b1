/*
 * Checks what the animator writes to the object's parts: a clip's pose, the return to rest, a
 * cross-fade, a second layer on top of the first, and a custom track. Most expectations rest on
 * the fixture's Run clip, which sets the arm's y to the clip time, so a y value can be read as a
 * playhead position. A state without a track for the arm leaves it at its rest pose.
 */
using System.Numerics;
using HideSeek.Engine.Animation;
using HideSeek.Engine.Core;

namespace HideSeek.Engine.Tests.Animation;

public class AnimatorPoseTests
{
    [Fact]
    public void A_clip_poses_its_named_part_and_the_part_returns_to_rest_when_the_state_leaves()
    {
        var f = new AnimatorFixture();
        f.Enter(AnimatorFixture.Run, "Run");
        f.animator.Advance(0.2f);
        Assert.Equal(new Vector3(1, 0.2f, 0), f.arm.localPosition);
        f.animator.Advance(0.4f); // wraps: 0.6 s of a 0.5 s loop
        Assert.Equal(0.1f, f.arm.localPosition.Y, 4);

        f.animator.SetInteger("state", AnimatorFixture.Idle);
        // Idle has no track for the arm, so the step that leaves Run must itself restore the rest
        // position; otherwise y would stay near 0.1.
        f.animator.Advance(0.01f);
        Assert.Equal(new Vector3(1, 0, 0), f.arm.localPosition);
    }

    [Fact]
    public void A_cross_fade_blends_the_outgoing_pose_into_the_new_one()
    {
        var f = new AnimatorFixture();
        f.Enter(AnimatorFixture.Run, "Run", 0.8f); // arm at y 0.4
        f.animator.Advance(0f);
        // "state" has to change along with the fade, or the any-state transition on Run would
        // still hold and could undo it.
        f.animator.SetInteger("state", AnimatorFixture.Idle);
        f.animator.CrossFade("Idle", 0.2f);
        f.animator.Advance(0.1f); // Run moves on to y 0.5 → wraps to 0; blend half way to rest
        Assert.True(f.animator.IsInTransition());
        // Both ends of the blend are at y 0, so this shows that Run keeps moving and wraps: frozen
        // at 0.4 it would give 0.2, and unwrapped at 0.5 it would give 0.25.
        Assert.Equal(0f, f.arm.localPosition.Y, 4);
        f.Enter(AnimatorFixture.Run, "Run", 0.4f); // y 0.2
        f.animator.Advance(0f);
        f.animator.SetInteger("state", AnimatorFixture.Idle);
        f.animator.CrossFade("Idle", 0.2f);
        f.animator.Advance(0.1f); // Run at y 0.3, halfway to rest 0 → 0.15
        Assert.Equal(0.15f, f.arm.localPosition.Y, 4);
        f.animator.Advance(0.1f);
        Assert.False(f.animator.IsInTransition());
        Assert.Equal(0f, f.arm.localPosition.Y, 4);
    }

    [Fact]
    public void The_carry_layer_overrides_only_the_part_it_animates()
    {
        var f = new AnimatorFixture();
        f.animator.SetInteger("state", AnimatorFixture.Run);
        f.animator.SetBool("carry", true);
        // Both layers take their own transition in this step.
        f.animator.Advance(0.01f);
        f.animator.Advance(0.1f);
        Assert.Equal("Carry", f.animator.GetCurrentStateName(1));
        Assert.Equal("Run", f.state);
        Assert.Equal(90f, GameMath.ToEuler(f.arm.localRotation).Z, 2);
        Assert.Equal(0.1f, f.arm.localPosition.Y, 4); // running still moves the arm (entered one frame late)

        f.animator.SetBool("carry", false);
        // Free has no clip, so leaving Carry has to give the rotation back to rest.
        f.animator.Advance(0.01f);
        f.animator.Advance(0.01f);
        Assert.Equal(Quaternion.Identity, f.arm.localRotation);
    }

    [Fact]
    public void Custom_tracks_set_values_that_are_not_transforms()
    {
        float seen = -1f;
        var fade = new AnimationClip("Fade", 1f).Add(AnimationTrack.Custom("", (_, t) => seen = t));
        var f = new AnimatorFixture(() => AnimatorController.Single("Label", Array.Empty<AnimatorParameter>(),
            new[] { new AnimatorState("Fade", fade) }, Array.Empty<AnimatorTransition>()));
        // The starting state needs no transition, so the whole first step counts and the track
        // sees 0.25.
        f.animator.Advance(0.25f);
        Assert.Equal(0.25f, seen, 5);
        f.animator.Advance(2f);
        Assert.Equal(1f, seen, 5); // held at the end of a clip that does not loop
    }
}
