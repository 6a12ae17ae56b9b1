/*
 * Checks when the drain pad switch acts: its timer runs down, waits while a pad is attacking, then
 * one pad is chosen to lurk in and the period starts again, whereas on a purple map the timer
 * stands still. Each test replaces the level's pads with its own and shortens the timer so that a
 * one-second run would use it up.
 */
using HideSeek.Game.Characters;
using HideSeek.Game.Match;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.Match;

[Collection(GameSceneCollection.Name)]
public sealed class DrainPadTests
{
    /// <summary>
    /// The returned list is the controller's own, cleared first so that the switch finds none but
    /// these pads.
    /// </summary>
    private static List<Purple> AddPads(GameHost game, int count)
    {
        var pads = new List<Purple>();
        for (int i = 0; i < count; i++)
        {
            var pad = game.host.scene.CreateGameObject("Pad").AddComponent<Purple>();
            pad.level = game.gc;
            pads.Add(pad);
        }
        game.gc._listPurples.Clear();
        game.gc._listPurples.AddRange(pads);
        return game.gc._listPurples;
    }

    [Fact]
    public void The_switch_waits_for_an_attacking_pad_then_lurks_in_one_pad()
    {
        using var game = new GameHost().Start(GameMode.Hide);
        game.gc._typeBossPerMap = TypeBossPerMap.Blue;
        var pads = AddPads(game, 3);
        game.gc.drainPads.timeChangeOtherPort = 0.5f;
        pads[1].isAttacking = true;

        game.host.RunSeconds(1f);
        Assert.False(game.soundManager.endGameSound.isPlaying);
        // The timer has run out, so the attack is what holds the switch back.
        Assert.True(game.gc.timeChangeOtherPort <= 0f);

        pads[1].isAttacking = false;
        game.host.Step();
        Assert.Single(pads, p => p.isPurpleHideIn);
        // The tolerance leaves room for a step's worth of time taken off the new period.
        Assert.Equal(DrainPadSwitch.DrainPadPeriod, game.gc.timeChangeOtherPort, 0.05f);
        Assert.Equal("purple", game.soundManager.endGameSound.clip?.name);
        Assert.True(game.soundManager.endGameSound.isPlaying);
    }

    [Fact]
    public void A_purple_map_never_switches_its_pads()
    {
        using var game = new GameHost().Start(GameMode.Hide);
        game.gc._typeBossPerMap = TypeBossPerMap.Purple;
        var pads = AddPads(game, 2);
        game.gc.drainPads.timeChangeOtherPort = 0.1f;
        game.host.RunSeconds(1f);
        Assert.DoesNotContain(pads, p => p.isPurpleHideIn);
        // Exact equality shows that no step took anything off the timer.
        Assert.Equal(0.1f, game.gc.timeChangeOtherPort);
    }
}
