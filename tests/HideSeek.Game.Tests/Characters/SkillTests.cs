/*
 * Walks the human over skill pick-ups in a running level and checks what the skills do, cost and
 * leave behind. Many tests take their level from Hider, lay a pick-up two metres along x and hold
 * the stick until the human touches it. A touch can spend a ticket or ask for a rewarded video, so
 * the ticket count has to be set before the walk. Simulated time then runs past the skill's
 * duration, read from the level's own data, to show that the effect ends.
 */
using System.Numerics;
using HideSeek.Engine.Rendering;
using HideSeek.Game.Ads;
using HideSeek.Game.Characters;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.Characters;

/// <summary>
/// Classes that name the same xUnit collection do not run in parallel with one another.
/// </summary>
[Collection(GameSceneCollection.Name)]
public sealed class SkillTests
{
    /// <summary>
    /// Pick-ups are laid relative to this point at the same height; a drain pad goes 1.5 lower,
    /// which puts it at height zero.
    /// </summary>
    private static readonly Vector3 Start = new(10f, 1.5f, 1f);

    /// <summary>
    /// Horizontal speed only: the vertical velocity is dropped so that falling or settling does not
    /// count. Read it while the stick is still held, before Release, or it no longer measures the
    /// walking speed.
    /// </summary>
    private static float Speed(CharacterGame g) => new Vector2(g.human._rigidbody!.velocity.X, g.human._rigidbody.velocity.Z).Length();

    /// <summary>
    /// A started hide-mode level with the human moved to Start and an exact ticket count. The
    /// caller owns the result and disposes it.
    /// </summary>
    private static CharacterGame Hider(ScriptedAds? ads = null, int tickets = 3)
    {
        var g = new CharacterGame(ads: ads).Start(GameMode.Hide);
        g.Isolate(g.human);
        g.human.transform.position = Start;
        g.SetTickets(tickets);
        return g;
    }

    /// <summary>
    /// The list is indexed by the enum's integer value, so its entries must stay in the order of
    /// TypeSkill.
    /// </summary>
    private static float SkillSeconds(CharacterGame g, TypeSkill skill) => g.gc.skillData!.listSkillData[(int)skill].timeActive;

    /// <summary>
    /// Timing carries this test. The first boost begins within the 0.6 s walk and the second about
    /// half a duration later, so there is a stretch where only the second can still be running. A
    /// stacked boost would read 2.25 times the normal speed instead of 1.5.
    /// </summary>
    [Fact]
    public void Two_speed_pick_ups_extend_the_boost_rather_than_stack_and_the_speed_returns_to_normal()
    {
        using var g = Hider();
        float normal = g.human.playerData.defaultSpeed, seconds = SkillSeconds(g, TypeSkill.Speedup);
        var first = g.PickUp(TypeSkill.Speedup, Start + new Vector3(2f, 0f, 0f));
        g.Hold(1f, 0f, 0.6f);
        Assert.False(first.gameObject.activeSelf);
        Assert.Equal(normal * 1.5f, Speed(g), 2);
        Assert.True(g.human.speedEffect!.activeSelf);

        g.Release();
        g.host.RunSeconds(seconds / 2f);
        // The human has walked on past the first pick-up, so the second is laid two metres behind
        // it and the stick is reversed.
        var second = g.PickUp(TypeSkill.Speedup, g.human.transform.position - new Vector3(2f, 0f, 0f));
        g.Hold(-1f, 0f, 0.4f);
        Assert.False(second.gameObject.activeSelf);
        Assert.Equal(normal * 1.5f, Speed(g), 2);

        // The first boost's end has passed; the second's has not.
        g.Release();
        g.host.RunSeconds(seconds / 2f + 0.5f);
        g.Hold(1f, 0f, 0.2f);
        Assert.Equal(normal * 1.5f, Speed(g), 2);
        g.Release();
        // Together with the wait before it, this makes more than a full duration since the second
        // pick-up, so the boost must be over.
        g.host.RunSeconds(seconds / 2f);
        g.Hold(1f, 0f, 0.2f);
        Assert.Equal(normal, Speed(g), 2);
        Assert.False(g.human.speedEffect.activeSelf);
        // Three tickets less one for each pick-up: extending a running boost costs as much as
        // starting one.
        Assert.Equal(1, g.Screens().ticket);
    }

    /// <summary>
    /// The boost also applies to the slower speed used under the box, and its end multiplies that
    /// speed rather than resetting it. With a hide speed of 2, the boost gives 3 and the two-thirds
    /// factor brings it back to 2.
    /// </summary>
    [Fact]
    public void The_end_of_a_speed_skill_scales_the_speed_in_use_by_two_thirds_even_under_the_box()
    {
        using var g = Hider();
        var hide = g.human.playerData.hideSpeed;
        g.PickUp(TypeSkill.Speedup, Start + new Vector3(2f, 0f, 0f));
        g.Hold(1f, 0f, 0.6f);
        g.Release();
        g.PressHide();
        // The duck takes time, so the speed is measured only once the human reports being under
        // the box.
        g.host.RunUntil("the human under the box", () => g.human.IsHideUnderBox, 120);
        g.Hold(0f, 1f, 0.2f);
        Assert.Equal(hide * 1.5f, Speed(g), 2);
        g.Release();
        // The boost started before the duck, so a full duration from here is certain to pass its
        // end.
        g.host.RunSeconds(SkillSeconds(g, TypeSkill.Speedup));
        g.Hold(0f, 1f, 0.2f);
        Assert.Equal(hide * 1.5f * HumanSkills.SpeedEndFactor, Speed(g), 2);
    }

    /// <summary>
    /// The sphere grows by 25 a second to 100 at 4 s, holds until 13 s, then loses 50 a second. The
    /// shell follows it up but stops at 50, then shrinks at half the sphere's rate: at 14 s the
    /// sphere is at 50 and the shell at 25. The row at 15.1 s checks that both end at zero.
    /// </summary>
    [Theory]
    [InlineData(1f, 25f, 25f)]
    [InlineData(2f, 50f, 50f)]
    [InlineData(4f, 100f, 50f)]
    [InlineData(12.9f, 100f, 50f)]
    [InlineData(14f, 50f, 25f)]
    [InlineData(15.1f, 0f, 0f)]
    public void A_fifteen_second_x_ray_grows_for_four_seconds_holds_and_shrinks_to_nothing_over_its_last_two(float at, float sphere, float shell)
    {
        using var g = new CharacterGame().Start(GameMode.Seek);
        g.Isolate(g.human);
        g.human.Skill_BonusTime_And_Xray_AfterEndGame();
        g.host.RunSeconds(at);
        // Precision 0 compares values rounded to whole units, which leaves room for a time step
        // that does not land exactly on the sampled second.
        Assert.Equal(sphere, g.human.time_x_ray, 0);
        Assert.Equal(shell, g.human.time_x_ray_Display, 0);
        Assert.Equal(sphere, g.human.x_ray!.transform.localScale.X, 0);
        Assert.Equal(at < 15f, g.human.x_ray.isChecking);
        // Begin covers both the growth and the hold; End covers only the two seconds of shrinking.
        Assert.Equal(at < 13f ? StateXray.Begin : at < 15f ? StateXray.End : StateXray.None, g.human.is_x_ray);
    }

    [Fact]
    public void The_ring_shows_the_time_left_and_goes_when_it_runs_out()
    {
        using var g = Hider();
        float seconds = SkillSeconds(g, TypeSkill.Invisible);
        g.PickUp(TypeSkill.Invisible, Start + new Vector3(2f, 0f, 0f));
        g.Hold(1f, 0f, 0.6f);
        g.Release();
        // The 0.6 s walk is taken off so that about half the duration has passed since the touch.
        // The touch falls somewhere within that walk, hence the check to one decimal only.
        g.host.RunSeconds(seconds / 2f - 0.6f);
        Assert.True(g.human.fillBounder!.activeSelf);
        Assert.Equal(0.5f, g.human.skillFill!.fillAmount, 1);
        // The dot turns with the spent part of the ring: half a ring left puts it at 180 degrees.
        Assert.Equal(360f * (1f - g.human.skillFill.fillAmount), g.human.toggleDot!.localEulerAngles.Z, 0);
        Assert.True(g.human.IsInvisible);
        // Counted from the start of the walk this comes to the duration plus 0.7 s, so even a
        // touch at the very end of the walk has run out.
        g.host.RunSeconds(seconds / 2f + 0.7f);
        Assert.False(g.human.fillBounder.activeSelf);
        Assert.False(g.human.IsInvisible);
    }

    [Fact]
    public void With_tickets_a_pick_up_starts_at_once_spends_one_and_shows_no_ad()
    {
        var ads = new ScriptedAds();
        using var g = Hider(ads, tickets: 3);
        g.PickUp(TypeSkill.Invisible, Start + new Vector3(2f, 0f, 0f));
        g.Hold(1f, 0f, 0.6f);
        Assert.True(g.human.IsInvisible);
        Assert.Equal(2, g.Screens().ticket);
        Assert.Empty(ads.rewardedRequests);
    }

    /// <summary>
    /// With no ticket the skill waits for the video's result. Only Finished starts it and removes
    /// the pick-up; Skipped and Failed leave the pick-up in place, and Failed alone also raises the
    /// connection message.
    /// </summary>
    [Theory]
    [InlineData(ShowResult.Finished, true, null)]
    [InlineData(ShowResult.Skipped, false, null)]
    [InlineData(ShowResult.Failed, false, Skill.CheckInternetMessage)]
    public void Without_tickets_a_pick_up_asks_for_a_video_and_only_a_finished_one_starts_the_skill(ShowResult result, bool started, string? popup)
    {
        var ads = new ScriptedAds();
        using var g = Hider(ads, tickets: 0);
        var pickUp = g.PickUp(TypeSkill.Invisible, Start + new Vector3(2f, 0f, 0f));
        g.Hold(1f, 0f, 0.6f);
        g.Release();
        // The request is recorded but stays unanswered until Answer is called, so the overlay and
        // the not yet started skill can be checked in between.
        Assert.Equal([Skill.Placement], ads.rewardedRequests);
        Assert.True(g.LoadingAds());
        Assert.False(g.human.IsInvisible);

        ads.Answer(result);
        Assert.False(g.LoadingAds());
        Assert.Equal(started, g.human.IsInvisible);
        Assert.Equal(!started, pickUp.gameObject.activeSelf);
        Assert.Equal(popup, g.PopupMessage());
        Assert.Equal(0, g.Screens().ticket);
        // Still disarmed while the human stands in it.
        Assert.False(pickUp.isCanActive);
    }

    /// <summary>
    /// Being caught blocks the skill without using up the pick-up. The touch still disarms it, and
    /// only leaving the trigger arms it again, so a human who is freed while standing in it has to
    /// step out and return.
    /// </summary>
    [Fact]
    public void A_caught_hider_gets_nothing_and_the_pick_up_stays_disarmed_until_the_human_walks_out()
    {
        using var g = Hider();
        // The pad lies on the human's path with a purple already lurking in it, so walking onto it
        // gets the human caught.
        g.LurkingPad(Start + new Vector3(2f, -1.5f, 0f));
        g.Hold(1f, 0f, 0.4f);
        g.Release();
        g.host.RunUntil("the human caught", () => !g.human.IsFree, 120);
        g.game.uiSystem.Press(HideSeek.Game.UI.ButtonNames.ReviveDecline);
        // Laid right on the caught human, so the touch happens without any movement.
        var pickUp = g.PickUp(TypeSkill.Speedup, g.human.transform.position);
        g.host.RunSeconds(0.2f);
        Assert.False(pickUp.isCanActive);
        Assert.True(pickUp.gameObject.activeSelf);
        Assert.Equal(3, g.Screens().ticket);
        Assert.Equal(g.human.playerData.defaultSpeed, g.human._defaultSpeed);

        // Freed by the level flow, it walks out and back in: now it takes the skill.
        g.human.Skill_Invisible_AfterCaught(false);
        g.Hold(-1f, 0f, 0.6f);
        Assert.True(pickUp.isCanActive);
        g.Hold(1f, 0f, 0.6f);
        Assert.False(pickUp.gameObject.activeSelf);
        Assert.Equal(2, g.Screens().ticket);
    }

    /// <summary>
    /// The bots are caught by a real pad first, so the rescue acts on caged characters rather than
    /// on a flag set by the test.
    /// </summary>
    [Fact]
    public void Rescue_all_frees_three_caged_bots_pays_ten_gold_each_and_reveals_the_human()
    {
        using var g = new CharacterGame().Start(GameMode.Hide);
        var bots = g.gc._listPlayers.Where(p => p.GetRole == Role.Hide && p != g.human).Take(3).ToList();
        Assert.Equal(3, bots.Count);
        g.Isolate([g.human, .. bots]);
        g.human.transform.position = Start;
        g.SetTickets(1);
        var pad = g.LurkingPad(new Vector3(-10f, 0f, -10f));
        foreach (var bot in bots) g.Pin(bot, pad.transform.position + new Vector3(0f, 1.5f, 0f));
        g.host.RunUntil("every bot caught", () => bots.All(b => !b.IsFree), 120);
        // The purple leaves the pad before the rescue, while the bots are still standing on it.
        pad.PurpleDontHideIn();
        g.host.RunSeconds(1.2f);

        g.PickUp(TypeSkill.SaveAll, Start + new Vector3(2f, 0f, 0f));
        g.Hold(1f, 0f, 0.6f);
        Assert.All(bots, b => Assert.True(b.IsFree));
        // The gold is paid per bot: three bots at ten each make 30.
        Assert.Equal(3 * Enemy.RescueGold, g.Screens().goldRescued);
        Assert.True(g.human.IsWarningWhenSaveOrBalloon);
    }

    /// <summary>
    /// The skill works by switching layer pairs in the scene's physics, not on the human alone, so
    /// both pairs must be switched back when it ends.
    /// </summary>
    [Fact]
    public void Walking_through_walls_switches_the_character_wall_and_decor_collisions_off_for_the_skill_only()
    {
        using var g = Hider();
        var physics = g.host.scene.physics;
        g.PickUp(TypeSkill.ThroughtWall, Start + new Vector3(2f, 0f, 0f));
        g.Hold(1f, 0f, 0.6f);
        g.Release();
        Assert.True(physics.GetIgnoreLayerCollision(g.human._character, g.human._wall));
        Assert.True(physics.GetIgnoreLayerCollision(g.human._character, g.human._decor));
        g.host.RunSeconds(SkillSeconds(g, TypeSkill.ThroughtWall));
        Assert.False(physics.GetIgnoreLayerCollision(g.human._character, g.human._wall));
        Assert.False(physics.GetIgnoreLayerCollision(g.human._character, g.human._decor));
    }

    /// <summary>
    /// An arrow is lit per free collectible, but no more than the human has arrows for: five
    /// collectibles and three arrows would light three.
    /// </summary>
    [Fact]
    public void True_view_lights_an_arrow_for_each_free_collectible_until_it_ends()
    {
        using var g = Hider();
        g.Collectible(Start + new Vector3(-8f, 0f, 6f));
        g.Collectible(Start + new Vector3(-8f, 0f, -6f));
        g.gc.SetIndicatorObject();
        g.PickUp(TypeSkill.TrueView, Start + new Vector3(2f, 0f, 0f));
        g.Hold(1f, 0f, 0.6f);
        g.Release();
        g.host.Step();
        Assert.True(g.gc.trueView);
        int free = g.gc._listObjects.Count(o => o.isFree);
        Assert.Equal(Math.Min(free, g.human.targetIndicator.Count), g.human.targetIndicator.Count(a => a.gameObject.activeSelf));
        g.host.RunSeconds(SkillSeconds(g, TypeSkill.TrueView));
        Assert.False(g.gc.trueView);
        Assert.DoesNotContain(g.human.targetIndicator, a => a.gameObject.activeSelf);
    }

    /// <summary>
    /// Uses a shipped map because the pick-ups checked here belong to the level itself. They are
    /// reused between levels, so both their visibility and their armed state must be restored.
    /// </summary>
    [Fact]
    public void A_pick_up_used_in_one_level_is_shown_armed_in_the_next()
    {
        using var game = new GameHost(shippedMaps: true).Start(GameMode.Hide);
        var human = (MainPlayer)game.Slot(0);
        game.screens.UpdateTicket(5);
        var used = game.gc._listSkills.First(s => s.skill != TypeSkill.None);
        var at = used.transform.position;
        // Only x and z are taken from the pick-up; the human keeps its own height.
        human.transform.position = new Vector3(at.X, human.transform.position.Y, at.Z);
        game.host.RunSeconds(0.2f);
        Assert.False(used.gameObject.activeSelf);
        Assert.False(used.isCanActive);

        game.Leave(next: false);
        game.Start(GameMode.Hide);
        Assert.All(game.gc._listSkills.Where(s => s.skill != TypeSkill.None), pickUp => Assert.True(pickUp.gameObject.activeSelf && pickUp.isCanActive));
    }

    /// <summary>
    /// Three skills overlap when the level is left. Their effects must be undone at once, and their
    /// scheduled ends must not reach into the next level.
    /// </summary>
    [Fact]
    public void Leaving_a_level_ends_every_running_skill_and_its_pending_end()
    {
        using var g = Hider(tickets: 5);
        g.PickUp(TypeSkill.Speedup, Start + new Vector3(2f, 0f, 0f));
        g.PickUp(TypeSkill.Invisible, Start + new Vector3(3.5f, 0f, 0f));
        g.PickUp(TypeSkill.ThroughtWall, Start + new Vector3(5f, 0f, 0f));
        // One walk crosses all three pick-ups, so all of them are running when the level is left.
        g.Hold(1f, 0f, 0.8f);
        g.Release();
        Assert.True(g.human.IsInvisible && g.human._defaultSpeed > g.human.playerData.defaultSpeed);

        g.game.Leave(next: false);
        var physics = g.host.scene.physics;
        Assert.False(g.human.IsInvisible);
        Assert.Equal(g.human.playerData.defaultSpeed, g.human._defaultSpeed);
        Assert.Equal(g.human.playerData.hideSpeed, g.human._hideSpeed);
        Assert.False(physics.GetIgnoreLayerCollision(g.human._character, g.human._wall));
        Assert.False(g.human.speedEffect!.activeSelf || g.human.fillBounder!.activeSelf);
        Assert.All(g.human.effect!.materials, m => Assert.Same(g.human.effect.defaultShader, m.shader));

        // The old ends were cancelled: a new level's speed is not cut short by them.
        g.game.Start(GameMode.Hide);
        g.Isolate(g.human);
        // Long enough for a leftover speed end to have fired. It would have scaled the fresh
        // default speed to two thirds, for example 6 down to 4.
        g.host.RunSeconds(SkillSeconds(g, TypeSkill.Speedup));
        Assert.Equal(g.human.playerData.defaultSpeed, g.human._moveSpeed, 3);
    }

    /// <summary>
    /// Covers an empty pick-up on both sides, x-ray for a hider and invisibility for a seeker. The
    /// rows with tickets show that none is spent; the rows with zero show that the lack of one does
    /// not lead to a video request.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Hide, TypeSkill.None, 2)]
    [InlineData(GameMode.Hide, TypeSkill.Xray, 2)]
    [InlineData(GameMode.Seek, TypeSkill.None, 2)]
    [InlineData(GameMode.Seek, TypeSkill.Invisible, 2)]
    [InlineData(GameMode.Hide, TypeSkill.None, 0)]
    [InlineData(GameMode.Seek, TypeSkill.Invisible, 0)]
    public void A_pick_up_with_nothing_for_the_side_takes_no_ticket_and_asks_for_no_video(GameMode mode, TypeSkill skill, int tickets)
    {
        var ads = new ScriptedAds();
        using var g = new CharacterGame(ads: ads).Start(mode);
        g.Isolate(g.human);
        g.human.transform.position = Start;
        g.SetTickets(tickets);
        var pickUp = g.PickUp(skill, Start + new Vector3(2f, 0f, 0f));
        g.Hold(1f, 0f, 0.6f);
        g.Release();
        Assert.True(pickUp.gameObject.activeSelf);
        Assert.Equal(tickets, g.Screens().ticket);
        Assert.Empty(ads.rewardedRequests);
        Assert.False(g.LoadingAds());
        Assert.False(g.human.IsInvisible);
    }
}
