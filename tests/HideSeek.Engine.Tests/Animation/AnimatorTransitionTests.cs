/*
 * Checks how the animator picks and changes states: by parameter, trigger, exit time, Play, and by
 * being disabled and enabled again, plus the errors for wrong names and faulty controllers. Most
 * tests set a parameter and call Advance by hand, where the step that takes a transition leaves
 * the new state at its start. The tests on time scale and re-enabling run the scene through a
 * HeadlessHost instead, at 60 frames a second, and dispose of it at the end.
 */
using HideSeek.Engine.Animation;
using HideSeek.Engine.Core;

namespace HideSeek.Engine.Tests.Animation;

public class AnimatorTransitionTests
{
    [Theory]
    [InlineData(AnimatorFixture.Run, "Run")]
    [InlineData(AnimatorFixture.Attack, "Attack")]
    [InlineData(AnimatorFixture.Hide, "Hide")]
    [InlineData(4, "Idle")] // no state listens to 4
    public void The_state_parameter_picks_the_state(int value, string expected)
    {
        var f = new AnimatorFixture();
        f.animator.SetInteger("state", value);
        f.animator.Advance(0.01f);
        Assert.Equal(expected, f.state);
        // The full path is the layer's name, a dot and the state's name; the slice cuts the first
        // two off.
        Assert.Equal(expected, f.animator.GetCurrentStateInfo().fullPath["Base Layer.".Length..]);
    }

    [Fact]
    public void An_any_state_transition_does_not_restart_the_state_it_leads_to()
    {
        var f = new AnimatorFixture();
        f.animator.SetInteger("state", AnimatorFixture.Run);
        // The condition "state" = Run stays true on every step, so a transition that could lead to
        // its own state would restart Run each time. The normalized time counts whole passes and
        // does not wrap: (1.5 - 0.05) / 0.5 = 2.9.
        for (int i = 0; i < 30; i++) f.animator.Advance(0.05f);
        Assert.Equal("Run", f.state);
        // 1.5 s of a 0.5 s loop, minus the frame that entered it.
        Assert.Equal(2.9f, f.animator.GetCurrentStateInfo().normalizedTime, 3);
    }

    [Fact]
    public void A_trigger_is_consumed_by_the_transition_it_fires_and_an_exit_time_brings_the_state_back()
    {
        var f = new AnimatorFixture();
        f.animator.SetTrigger("Wave");
        f.animator.Advance(0.01f);
        Assert.Equal("Wave", f.state);
        Assert.False(f.animator.GetTrigger("Wave"));

        // Wave lasts 0.4 s and was entered at its start, so 0.39 s falls just short of the exit
        // time and the next 0.02 s passes it.
        f.animator.Advance(0.39f);
        Assert.Equal("Wave", f.state);
        f.animator.Advance(0.02f);
        Assert.Equal("Idle", f.state); // stays there: the trigger was used up
        // A trigger still set would send Idle back to Wave here.
        f.animator.Advance(0.5f);
        Assert.Equal("Idle", f.state);
    }

    [Fact]
    public void A_reset_trigger_fires_nothing_and_a_trigger_waits_until_its_transition_can_be_taken()
    {
        var f = new AnimatorFixture();
        f.animator.SetTrigger("Wave");
        f.animator.ResetTrigger("Wave");
        f.animator.Advance(0.1f);
        Assert.Equal("Idle", f.state);

        f.animator.SetInteger("state", AnimatorFixture.Run);
        f.animator.Advance(0.1f);
        f.animator.SetTrigger("Wave"); // Run has no Wave transition: the trigger stays set
        f.animator.Advance(0.1f);
        Assert.True(f.animator.GetTrigger("Wave"));
        f.animator.SetInteger("state", AnimatorFixture.Idle);
        // Two steps leave room for Run to Idle and then Idle to Wave. Together they are shorter
        // than Wave's 0.4 s, so it cannot have ended before the check.
        f.animator.Advance(0.1f);
        f.animator.Advance(0.1f);
        Assert.Equal("Wave", f.state);
    }

    [Fact]
    public void Play_starts_a_state_by_name_or_full_path_from_its_start_or_a_given_time()
    {
        var f = new AnimatorFixture();
        f.Enter(AnimatorFixture.Hide, "Hide");
        f.animator.Advance(0.5f);
        // Playing the state that is already current restarts it, here from halfway.
        f.animator.Play("Base Layer.Hide");
        Assert.Equal(0f, f.animator.GetCurrentStateInfo().normalizedTime);
        // "state" still says Hide, which would matter on the next Advance; the checks read the
        // state straight after Play, before a transition can be taken.
        f.animator.Play("Attack", 0.5f);
        Assert.Equal(0.5f, f.animator.GetCurrentStateInfo().normalizedTime, 4);
        Assert.True(f.animator.GetCurrentStateInfo().IsName("Base Layer.Attack"));
    }

    [Fact]
    public void Time_scale_zero_freezes_a_normal_animator_but_not_an_unscaled_one()
    {
        var f = new AnimatorFixture();
        var ui = f.scene.CreateGameObject("Panel").AddComponent<Animator>();
        ui.controller = AnimatorFixture.SkinController();
        ui.updateMode = AnimatorUpdateMode.UnscaledTime;
        using var host = new HeadlessHost(f.scene);
        // Both animators get moving first, so the frozen one is held at a time other than its
        // start.
        host.RunFrames(2);
        f.scene.time.timeScale = 0f;
        float game = f.animator.GetCurrentStateInfo().normalizedTime, unscaled = ui.GetCurrentStateInfo().normalizedTime;
        host.RunFrames(30);
        Assert.Equal(game, f.animator.GetCurrentStateInfo().normalizedTime);
        // 30 frames are 0.5 s of real time, which is half of the one-second Idle clip.
        Assert.Equal(unscaled + 0.5f, ui.GetCurrentStateInfo().normalizedTime, 3);
    }

    [Fact]
    public void Re_enabling_returns_to_the_default_state_unless_told_to_keep_it()
    {
        var f = new AnimatorFixture();
        using var host = new HeadlessHost(f.scene);
        f.animator.SetInteger("state", AnimatorFixture.Run);
        host.RunFrames(3);
        f.root.SetActive(false);
        f.root.SetActive(true);
        // No frame runs between switching the object on and this check, so the reset has to happen
        // in the switching itself. The parameter must go back as well: left at Run, it would lead
        // straight out of Idle again.
        Assert.Equal("Idle", f.state);
        Assert.Equal(0, f.animator.GetInteger("state"));

        f.animator.keepStateOnDisable = true;
        f.animator.SetInteger("state", AnimatorFixture.Run);
        host.RunFrames(3);
        f.root.SetActive(false);
        f.root.SetActive(true);
        Assert.Equal("Run", f.state);
    }

    [Fact]
    public void A_skin_hidden_and_shown_again_starts_over_without_allocating()
    {
        var f = new AnimatorFixture();
        using var host = new HeadlessHost(f.scene);
        host.RunFrames(2);
        f.root.SetActive(false);
        f.root.SetActive(true); // the first round trip may grow the scene's own lists

        long allocated = 0;
        for (int round = 0; round < 20; round++)
        {
            // Both parameters are moved off their defaults, so each round has something to
            // restore; "speed" defaults to 1, which a plain reset to zero would miss.
            f.animator.SetInteger("state", AnimatorFixture.Run);
            f.animator.SetFloat("speed", 2f);
            host.RunFrames(2);
            // The counter covers this thread and is read around the round trip alone. The frames
            // above and the assertions below may allocate without counting.
            long before = GC.GetAllocatedBytesForCurrentThread();
            f.root.SetActive(false);
            f.root.SetActive(true);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(0, f.animator.GetInteger("state"));
            Assert.Equal(1f, f.animator.GetFloat("speed"));
        }
        Assert.Equal(0, allocated);
        Assert.Equal("Idle", f.state);
    }

    [Fact]
    public void Wrong_parameter_and_state_names_fail_clearly()
    {
        var f = new AnimatorFixture();
        Assert.Contains("no parameter 'stat'", Assert.Throws<ArgumentException>(() => f.animator.SetInteger("stat", 1)).Message);
        Assert.Contains("is a Bool, not a Int", Assert.Throws<ArgumentException>(() => f.animator.SetInteger("carry", 1)).Message);
        Assert.Contains("no state 'Dance'", Assert.Throws<ArgumentException>(() => f.animator.Play("Dance")).Message);
        // An animator that was never given a controller fails with a different exception type from
        // a wrong name.
        Assert.Throws<InvalidOperationException>(() => new GameObject_().animator.SetBool("carry", true));
    }

    [Theory]
    [InlineData("to", "no state named 'Nowhere'")]
    [InlineData("parameter", "unknown parameter 'missing'")]
    [InlineData("mode", "cannot be tested with Equals")]
    [InlineData("bare", "needs a condition")]
    [InlineData("duplicate", "state 'A' is declared twice")]
    public void A_bad_controller_is_refused_when_an_animator_takes_it(string fault, string message)
    {
        // Each fault spoils one thing about the transition. The last arm is a valid transition,
        // used by "duplicate", whose fault is added to the state list below.
        var transition = fault switch
        {
            "to" => new AnimatorTransition("A", "Nowhere").When("flag", AnimatorConditionMode.If),
            "parameter" => new AnimatorTransition("A", "B").When("missing", AnimatorConditionMode.If),
            "mode" => new AnimatorTransition("A", "B").When("flag", AnimatorConditionMode.Equals, 1),
            "bare" => AnimatorTransition.FromAny("B"),
            _ => new AnimatorTransition("A", "B").When("flag", AnimatorConditionMode.If),
        };
        var states = new List<AnimatorState> { new("A", null), new("B", null) };
        if (fault == "duplicate") states.Add(new AnimatorState("A", null));
        var controller = AnimatorController.Single("Broken", new[] { AnimatorParameter.Bool("flag") }, states, new[] { transition });
        var animator = new Scene().CreateGameObject("x").AddComponent<Animator>();
        // The controller is built outside this check, so building a faulty one must succeed and
        // the refusal must come from the assignment.
        var error = Assert.Throws<ArgumentException>(() => animator.controller = controller);
        Assert.Contains("'Broken'", error.Message);
        Assert.Contains(message, error.Message);
    }

    /// <summary>
    /// Holds an animator without a controller, on an object in a scene of its own.
    /// </summary>
    private sealed class GameObject_
    {
        public readonly Animator animator = new Scene().CreateGameObject("bare").AddComponent<Animator>();
    }
}
