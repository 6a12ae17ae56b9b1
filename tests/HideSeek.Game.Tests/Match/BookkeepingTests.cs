/*
 * Checks the bookkeeping of a running match by setting its state by hand, making a call or running
 * the host, and reading back counters, positions, flags and names. Each test starts a level of its
 * own, because the counters, the object list and the slot index all live in the controller and
 * change as deliveries come in. The delivery counter runs downwards: it holds what is still owed,
 * so a delivery is passed to it as a negative number.
 */
using System.Numerics;
using HideSeek.Game.Characters;
using HideSeek.Game.Match;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.Match;

/// <summary>The delivery counter's early end, the base's slots, the warnings of two seekers and the names by slot.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class BookkeepingTests
{
    /// <summary>
    /// With 1 left and 2 delivered the counter stands at -1, which ends the level just as 0 does;
    /// with 3 left and 2 delivered it stands at 1 and play goes on. The last row shows that a
    /// counter at 0 is not enough by itself: adding nothing to it ends nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(1, 2, true)]
    [InlineData(3, 2, false)]
    [InlineData(0, 0, false)]
    public void A_delivery_ends_the_level_once_it_reaches_or_passes_the_quota(int left, int delivered, bool ends)
    {
        using var game = new GameHost().Start(GameMode.Hide);
        var gc = game.gc;
        // The start value is written straight into the counter, so that the call below is what
        // brings the end.
        gc.counters.countLeftObjects = left;

        gc.CountLeftObject(-delivered);

        Assert.Equal(left - delivered, gc.countLeftObjects);
        Assert.Equal(ends ? UIGameState.EndGame : UIGameState.PlayGame, game.screens.state);
        Assert.Equal(ends ? GameState.Endgame : GameState.Playing, gc._gameState);
        if (ends) Assert.Equal(Result.Win, gc._result);
    }

    [Theory]
    [InlineData(GameMode.Hide, Result.Win)]
    [InlineData(GameMode.Seek, Result.Lose)]
    public void A_stack_that_carries_the_deliveries_past_the_quota_decides_the_level(GameMode mode, Result expected)
    {
        using var g = new CharacterGame().Start(mode);
        var gc = g.gc;
        // The carrier has to be a hider. In Hide that is the human; in Seek the human is a seeker,
        // so the first hider among the bots carries, and the same delivery counts as a loss.
        var carrier = mode == GameMode.Hide ? g.human : gc._listPlayers.First(p => p.GetRole == Role.Hide);
        g.Isolate(carrier);
        carrier.transform.position = new Vector3(0f, CharacterTemplate.OriginHeight, 0f);
        // Earlier trips brought the count to three short of the quota; this stack of four passes it.
        gc.CountLeftObject(-(gc.maxObjects - 3));
        // The four lie in a row at z 1.5, 2.7, 3.9 and 5.1.
        for (int i = 0; i < 4; i++) g.Collectible(new Vector3(0f, 1.2f, 1.5f + 1.2f * i));

        // The human walks through the collectibles onto the base; a bot hider heads there by itself once it carries.
        if (mode == GameMode.Hide) g.stick.SetInput(new Vector2(0f, 1f));
        else carrier.transform.position = new Vector3(0f, CharacterTemplate.OriginHeight, 1.5f);
        g.host.RunUntil("the level to end on the delivery past the quota", () => g.game.screens.state == UIGameState.EndGame, 60 * 20);
        g.Release();

        // Three were owed and four came in, so the counter stands at -1 and the delivered total is
        // one above maxObjects.
        Assert.Equal(gc.maxObjects + 1, gc.maxObjects - gc.countLeftObjects);
        Assert.Equal(expected, gc._result);
        // The result is set before the end screen opens, and endScreen stays null until then, so
        // it needs a wait of its own.
        g.host.RunUntil("the end screen", () => g.game.endScreen != null, 60 * 4);
        Assert.Equal(expected == Result.Win, g.game.endScreen);
    }

    [Fact]
    public void Deliveries_fill_the_base_slots_in_order_and_one_past_the_last_stays_put()
    {
        using var game = new GameHost().Start(GameMode.Hide);
        var gc = game.gc;
        var slots = gc.curMap!.listPositionForObjs;
        for (int i = 0; i < slots.Count; i++)
        {
            // With more slots than objects the index wraps and an object is returned again. That
            // is why each position is checked right after its own return, before a later turn can
            // move the object on.
            var obj = gc._listObjects[i % gc._listObjects.Count].gameObject;
            gc.ReturnItem(obj);
            Assert.Equal(slots[i].position, obj.transform.position);
        }
        var extra = gc._listObjects[0].gameObject;
        // Moved off its slot first, so that staying put can be told from being placed in a slot
        // again.
        extra.transform.position = new System.Numerics.Vector3(3f, 1f, 3f);
        gc.ReturnItem(extra);
        Assert.Equal(new System.Numerics.Vector3(3f, 1f, 3f), extra.transform.position);
        // The index stops at the number of slots; the extra return does not push it further.
        Assert.Equal(slots.Count, gc.indexPosObjs);
    }

    [Fact]
    public void With_two_seekers_a_hider_stays_warned_while_either_sees_it()
    {
        using var game = new GameHost().Start(GameMode.Hide, seekers: 2);
        var hider = game.Slot(4);
        var (first, second) = (game.Slot(1), game.Slot(2));
        // The hider stands beside both seekers: seen, but outside their sectors and catching circles.
        Place(hider, 0f, 0f);
        Place(first, -2.5f, 0f);
        Place(second, 2.5f, 0f);
        // The warning is worked out as the host steps, so each change of place needs a step before
        // the flag is read.
        game.host.Step();
        Assert.True(hider.IsWarning);
        Assert.True(hider.IsFree);

        // Only the first seeker leaves, so the second, still 2.5 away, has to keep the warning up
        // alone.
        Place(first, -14f, 0f);
        game.host.Step();
        Assert.True(hider.IsWarning);

        Place(second, 14f, 0f);
        game.host.Step();
        Assert.False(hider.IsWarning);
    }

    /// <summary>
    /// Resets the rotation as well as the place, so that what a seeker sees does not depend on the
    /// way it faced when the level started.
    /// </summary>
    private static void Place(Player player, float x, float z)
    {
        player.transform.position = new System.Numerics.Vector3(x, CharacterTemplate.OriginHeight, z);
        player.transform.rotation = HideSeek.Engine.Core.GameMath.Euler(0f, 0f, 0f);
    }

    [Theory]
    [InlineData(GameMode.Hide, 1)]
    [InlineData(GameMode.Seek, 2)]
    public void Names_go_by_slot_with_the_human_hider_called_Player_and_seekers_unnamed(GameMode mode, int seekers)
    {
        using var game = new GameHost().Start(mode, seekers);
        var gc = game.gc;
        for (int slot = 0; slot < gc._listPlayers.Count; slot++)
        {
            string name = game.Slot(slot).NamePlayer;
            // The order of the checks matters: in Seek slot 0 is a seeker and must come out
            // unnamed, so the human's name is expected there only once the seeker check has
            // failed.
            if (gc.IsSeekerSlot(mode, slot)) Assert.Equal("", name);
            else if (slot == 0) Assert.Equal(LevelRoster.HumanName, name);
            else Assert.Equal(gc.listName[slot].Trim(), name);
        }
        // Counts the named bot hiders, leaving out slot 0, the human. Hide with one seeker has 7
        // players, so 7 - 1 - 1 = 5; Seek with two has 8, and the human is already among the
        // seekers, so 8 - 2 = 6.
        Assert.Equal(gc._listPlayers.Count - seekers - (mode == GameMode.Hide ? 1 : 0),
            gc._listPlayers.Skip(1).Count(p => p.GetRole == Role.Hide && p.NamePlayer.Length > 0));
    }
}
