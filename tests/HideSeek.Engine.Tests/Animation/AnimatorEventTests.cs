/*
 * Checks when an animator raises the events placed on its clips, and to whom. Each test builds an
 * AnimatorFixture, brings it into a state through a parameter, a trigger or Enter, moves time by
 * hand with Advance, and compares the names its EventLog wrote down. The step sizes matter: small
 * ones land near an event's time, large ones jump over several events or loop passes at once.
 */
using HideSeek.Engine.Animation;

namespace HideSeek.Engine.Tests.Animation;

public class AnimatorEventTests
{
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    [InlineData(5f)] // one frame jumps past both events
    public void The_hide_clip_raises_BoxAppear_then_HideComplete_once_each(float frame)
    {
        var f = new AnimatorFixture();
        f.animator.SetInteger("state", AnimatorFixture.Hide);
        // A zero-length step takes the transition without moving the playhead, so the loop below
        // starts at the clip's beginning.
        f.animator.Advance(0f);
        Assert.Equal("Hide", f.state);
        for (float t = 0; t < 6f; t += frame) f.animator.Advance(frame);
        Assert.Equal(new[] { "BoxAppear", "HideComplete" }, f.receiver.events);
    }

    [Fact]
    public void An_event_fires_on_the_frame_the_playhead_reaches_its_time()
    {
        var f = new AnimatorFixture();
        f.Enter(AnimatorFixture.Hide, "Hide");
        // The total time goes 0.29, 0.30, 1.00 s, around BoxAppear at 0.3 s and onto HideComplete
        // at the very end of the clip.
        f.animator.Advance(0.29f);
        Assert.Empty(f.receiver.events);
        f.animator.Advance(0.01f);
        Assert.Equal(new[] { "BoxAppear" }, f.receiver.events);
        f.animator.Advance(0.7f);
        Assert.Equal(new[] { "BoxAppear", "HideComplete" }, f.receiver.events);
    }

    [Theory]
    [InlineData(0.05f, 10)]
    [InlineData(0.3f, 10)]
    [InlineData(1.3f, 10)] // several loop passes in one step
    public void A_looping_clip_raises_its_event_once_per_pass(float frame, int passes)
    {
        var f = new AnimatorFixture();
        f.Enter(AnimatorFixture.Run, "Run");
        // Enough steps to cover ten 0.5 s passes: a frame of 0.3 gives ceil(5 / 0.3) = 17 steps,
        // or 5.1 s. The events due are then floor((5.1 - 0.25) / 0.5) + 1 = 10. The added 1e-6
        // absorbs rounding when the last step ends on an event.
        int steps = (int)Math.Ceiling(passes * 0.5 / frame);
        for (int i = 0; i < steps; i++) f.animator.Advance(frame);
        // Step is at 0.25 s of each 0.5 s pass.
        int expected = (int)Math.Floor((steps * (double)frame - 0.25) / 0.5 + 1e-6) + 1;
        Assert.Equal(expected, f.receiver.events.Count(e => e == "Step"));
        Assert.True(expected >= passes);
    }

    [Fact]
    public void An_event_at_the_start_fires_on_entry_and_playing_from_later_skips_earlier_events()
    {
        var f = new AnimatorFixture();
        f.animator.SetTrigger("Wave");
        f.animator.Advance(0.01f); // enters Wave
        f.animator.Advance(0.01f);
        Assert.Equal(new[] { "WaveStart" }, f.receiver.events);

        f.receiver.events.Clear();
        // Play starts at 0.36 s, and the 0.3 s step carries the playhead past the clip's end at
        // 0.6 s, where AttackEnd sits.
        f.Enter(AnimatorFixture.Attack, "Attack", 0.6f);
        f.animator.Advance(0.3f);
        Assert.Equal(new[] { "AttackEnd" }, f.receiver.events); // Bite at 0.3 s lay before 0.6 × 0.6 s
    }

    [Fact]
    public void A_receiver_that_changes_state_stops_the_rest_of_the_old_clips_events()
    {
        var f = new AnimatorFixture();
        // The receiver re-enters the animator from inside Advance. Enter also sets "state" to
        // Idle; with it left at Attack, the any-state transition could pull the animator back.
        f.receiver.onEvent = name => { if (name == "Bite") f.Enter(AnimatorFixture.Idle, "Idle"); };
        f.Enter(AnimatorFixture.Attack, "Attack");
        // One step passes both Bite at 0.3 s and AttackEnd at 0.6 s, so AttackEnd would be logged
        // too if the old clip's events went on.
        f.animator.Advance(2f);
        Assert.Equal(new[] { "Bite" }, f.receiver.events);
        Assert.Equal("Idle", f.state);
    }

    [Fact]
    public void Every_receiver_on_the_object_and_the_event_hook_get_each_event()
    {
        var f = new AnimatorFixture();
        // This receiver joins after the controller was assigned, so the animator must not rely on
        // a receiver list fixed at that moment.
        var second = f.root.AddComponent<EventLog>();
        var hooked = new List<string>();
        f.animator.animationEvent += hooked.Add;
        f.Enter(AnimatorFixture.Attack, "Attack");
        f.animator.Advance(1f);
        Assert.Equal(new[] { "Bite", "AttackEnd" }, f.receiver.events);
        Assert.Equal(f.receiver.events, second.events);
        Assert.Equal(f.receiver.events, hooked);
    }
}
