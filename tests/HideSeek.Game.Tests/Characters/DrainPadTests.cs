/*
 * Plays a drain pad's cycle of lurking, attacking, biting and re-arming inside a running level.
 * Every test starts a CharacterGame, isolates the one hider it watches, sets up a lurking pad, and
 * then advances simulated time before reading the pad's flags and the hider's IsFree. Bots are
 * pinned onto the pad or away from it, while the human walks in by stick. Waits are computed from
 * the pad's timing data and Purple.RearmSeconds where the moment matters, so retuning the content
 * moves the checks along with it.
 */
using System.Numerics;
using HideSeek.Game.Characters;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.Characters;

[Collection(GameSceneCollection.Name)]
public sealed class DrainPadTests
{
    private static readonly Vector3 Start = new(10f, 1.5f, 1f);

    [Fact]
    public void An_invisible_human_in_a_lurking_pad_is_warned_but_not_bitten_and_is_bitten_once_visible()
    {
        using var g = new CharacterGame().Start(GameMode.Hide);
        g.Isolate(g.human);
        g.human.transform.position = Start;
        g.human.StartInvisible(2f);
        // Start is at height 1.5, so the offset puts the pad at (12, 0, 1): on the floor plane,
        // two units along x, where the stick push below carries the human.
        var pad = g.LurkingPad(Start + new Vector3(2f, -1.5f, 0f));
        g.Hold(1f, 0f, 0.35f);
        g.Release();
        g.host.RunSeconds(0.5f);
        Assert.True(g.human.IsWarningWhenInOrangePath);
        Assert.False(pad.isAttacking);
        Assert.Equal(DrainAnimIndex.HideIn, pad.drain);
        Assert.True(g.human.IsFree);

        // Invisibility was given 2 s. The walk took 0.35 s and the wait 0.5 s, so 1.6 s more
        // reaches 2.45 s and the pad now has a visible target.
        g.host.RunSeconds(1.6f);
        Assert.False(g.human.IsInvisible);
        Assert.True(pad.isAttacking);
        Assert.Equal(DrainAnimIndex.Attack, pad.drain);
        // The attack is already running here, so a full biteAt from now is sure to pass the bite.
        g.host.RunSeconds(GameHost.ShippedContent.drainPad.biteAt + 0.1f);
        Assert.False(g.human.IsFree);
    }

    [Fact]
    public void A_bot_that_walks_out_of_the_pad_before_the_bite_is_not_caught()
    {
        using var g = new CharacterGame().Start(GameMode.Hide);
        // In Hide mode the human is a hider too, so it has to be excluded to get a bot.
        var bot = g.gc._listPlayers.First(p => p.GetRole == Role.Hide && p != g.human);
        g.Isolate(bot);
        var pad = g.LurkingPad(new Vector3(-10f, 0f, -10f));
        g.Pin(bot, pad.transform.position + new Vector3(0f, 1.5f, 0f));
        g.host.RunUntil("the drain pad's attack", () => pad.isAttacking, 30);
        Assert.True(bot.PurpleTarget);
        // Six units aside takes the bot off the pad after the attack has begun but before the
        // bite, which is the window under test.
        g.Pin(bot, pad.transform.position + new Vector3(6f, 1.5f, 0f));
        // Counted from the attack's start, this ends just after the attack and still inside the
        // re-arm wait.
        g.host.RunSeconds(GameHost.ShippedContent.drainPad.attackSeconds + 0.1f);
        Assert.False(bot.PurpleTarget);
        Assert.True(bot.IsFree);
        // The attack over, the pad lurks again and re-arms half a second later.
        Assert.Equal(DrainAnimIndex.HideIn, pad.drain);
        // Passes the moment of re-arming. With the bot gone, the armed pad has nothing to attack.
        g.host.RunSeconds(Purple.RearmSeconds);
        Assert.False(pad.isAttacking);
    }

    [Fact]
    public void A_bot_in_the_pad_at_the_bite_is_caught_by_the_purple()
    {
        using var g = new CharacterGame().Start(GameMode.Hide);
        var bot = g.gc._listPlayers.First(p => p.GetRole == Role.Hide && p != g.human);
        g.Isolate(bot);
        var pad = g.LurkingPad(new Vector3(-10f, 0f, -10f));
        g.Pin(bot, pad.transform.position + new Vector3(0f, 1.5f, 0f));
        // Runs from the pinning, not from the attack's start, so the extra 0.2 s also covers the
        // time the pad takes to notice the bot.
        g.host.RunSeconds(GameHost.ShippedContent.drainPad.biteAt + 0.2f);
        Assert.False(bot.IsFree);
    }

    // The content's timing, and a slower attack with a late bite.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2.4f, 1.8f)]
    public void The_bite_lands_when_the_drain_pads_timing_says_and_not_before(float attackSeconds, float biteAt)
    {
        // Attribute arguments must be constants, so the shipped timing can't be listed as a case;
        // zero selects it here.
        var timing = attackSeconds > 0f ? new DrainPadTiming { attackSeconds = attackSeconds, biteAt = biteAt } : GameHost.ShippedContent.drainPad;
        using var g = new CharacterGame().Start(GameMode.Hide);
        var bot = g.gc._listPlayers.First(p => p.GetRole == Role.Hide && p != g.human);
        g.Isolate(bot);
        var pad = g.LurkingPad(new Vector3(-10f, 0f, -10f), timing);
        g.Pin(bot, pad.transform.position + new Vector3(0f, 1.5f, 0f));
        // The clock for the bite starts with the attack. With biteAt 1.8 the bot must be free at
        // 1.7 s and caught by 1.9 s.
        g.host.RunUntil("the drain pad's attack", () => pad.isAttacking, 30);

        g.host.RunSeconds(timing.biteAt - 0.1f);
        Assert.True(bot.IsFree);
        g.host.RunSeconds(0.2f);
        Assert.False(bot.IsFree);
    }

    [Fact]
    public void Pads_never_attack_in_Seek_levels()
    {
        using var g = new CharacterGame().Start(GameMode.Seek);
        var bot = g.gc._listPlayers.First(p => p.GetRole == Role.Hide);
        g.Isolate(bot);
        var pad = g.LurkingPad(new Vector3(-10f, 0f, -10f));
        g.Pin(bot, pad.transform.position + new Vector3(0f, 1.5f, 0f));
        // The hider stands on the pad throughout, so only the game mode can keep the pad from
        // attacking.
        g.host.RunSeconds(2f);
        Assert.False(pad.isAttacking);
        Assert.True(bot.IsFree);
    }

    [Fact]
    public void Emptying_a_pad_mid_attack_cancels_its_re_arm()
    {
        using var g = new CharacterGame().Start(GameMode.Hide);
        var bot = g.gc._listPlayers.First(p => p.GetRole == Role.Hide && p != g.human);
        g.Isolate(bot);
        var pad = g.LurkingPad(new Vector3(-10f, 0f, -10f));
        g.Pin(bot, pad.transform.position + new Vector3(0f, 1.5f, 0f));
        // Stops around the attack's end, before the re-arm can have run its course, so there is
        // still one to cancel.
        g.host.RunSeconds(GameHost.ShippedContent.drainPad.attackSeconds + 0.1f);
        pad.PurpleDontHideIn();
        Assert.False(pad.isPurpleHideIn || pad.isAttacking);
        Assert.Equal(DrainAnimIndex.DontHideIn, pad.drain);
        // Lurking again at once sets the trap for a leftover re-arm: the wait below outlasts
        // RearmSeconds, so a stale one would act within it.
        pad.PurpleHideIn();
        g.host.RunSeconds(Purple.RearmSeconds + 0.1f);
        Assert.Equal(DrainAnimIndex.HideIn, pad.drain);
    }
}
