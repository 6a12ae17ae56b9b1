/*
 * Brings a level to each of its ends through the controller and checks the result, the sound, the
 * dances and the end screen. Catching the last hider or delivering the quota ends the level from
 * within that call, while a time-out is made by calling DanceAfterTimeOut, which judges by what
 * was caught or delivered so far. The number of revives is set before any catch, because it
 * decides whether catching everyone ends the level or leaves it waiting. The other tests cover the
 * human's place in the win dance, continuing after a time-out, and the catching rule of two seeker
 * types.
 */
using HideSeek.Game.Match;
using HideSeek.Game.UI;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.Match;

[Collection(GameSceneCollection.Name)]
public sealed class LevelEndTests
{
    /// <summary>
    /// The table's number is read by end and mode. At a time-out in Seek it is the hiders still
    /// free: 2 of 6 is a win and 3 a loss. At a time-out in Hide it is the deliveries made: 6 is a
    /// win and 5 a loss. The other two ends ignore it.
    /// </summary>
    public enum End { AllCaught, AllDelivered, TimeOut }

    // End, mode, free hiders or deliveries, expected result, the end sting's clip, firework mode (or none), slots dancing to win.
    public static TheoryData<End, GameMode, int, Result, string, GameMode?, int[]> Table => new()
    {
        { End.AllCaught, GameMode.Seek, 0, Result.Win, "seeker_win", GameMode.Seek, [0, 1] },
        { End.AllCaught, GameMode.Hide, 0, Result.Lose, "hider_lose", null, [1, 2] },
        { End.AllDelivered, GameMode.Seek, 0, Result.Lose, "seeker_lose", null, [2, 3, 4, 5, 6, 7] },
        { End.AllDelivered, GameMode.Hide, 0, Result.Win, "hider_win", GameMode.Hide, [0, 3, 4, 5, 6, 7] },
        { End.TimeOut, GameMode.Seek, 2, Result.Win, "seeker_win", GameMode.Hide, [0, 1] },
        { End.TimeOut, GameMode.Seek, 3, Result.Lose, "seeker_lose", null, [2, 3, 4, 5, 6, 7] },
        { End.TimeOut, GameMode.Hide, 6, Result.Win, "hider_win", GameMode.Hide, [0, 3, 4, 5, 6, 7] },
        { End.TimeOut, GameMode.Hide, 5, Result.Lose, "hider_lose", null, [1, 2] },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void Each_end_decides_result_sound_and_dances(End end, GameMode mode, int count, Result expected, string endSound, GameMode? firework, int[] winners)
    {
        using var game = new GameHost().Start(mode, seekers: 2);
        var gc = game.gc;
        Assert.Equal(8, gc._listPlayers.Count);
        // With no revive to wait for, the last catch ends the level at once, which the checks
        // below rely on as no step is run before them.
        game.screens._maxTimeRevive = 0;

        switch (end)
        {
            case End.AllCaught:
                // Seekers are passed over, and the catcher is the first of them: slot 1 in Hide,
                // where the human hides in slot 0, and slot 0 in Seek.
                for (int slot = 0; slot < 8; slot++)
                    if (!gc.IsSeekerSlot(mode, slot)) gc._listPlayers[slot].Caughted(TypePlayer.Green, gc._listPlayers[mode == GameMode.Hide ? 1 : 0]);
                break;
            case End.AllDelivered:
                gc.CountLeftObject(-gc.maxObjects);
                break;
            case End.TimeOut when mode == GameMode.Seek:
                // The hiders are slots 2 to 7. For a count of 2 the loop catches slots 2 to 5 and
                // leaves 6 and 7 free.
                for (int slot = 2; slot < 8 - count; slot++) gc._listPlayers[slot].Caughted(TypePlayer.Green, gc._listPlayers[0]);
                Assert.Equal(count, gc.countHiders);
                gc.DanceAfterTimeOut();
                break;
            case End.TimeOut:
                gc.CountLeftObject(-count);
                gc.DanceAfterTimeOut();
                break;
        }

        Assert.Equal(GameState.Endgame, gc._gameState);
        Assert.Equal(expected, gc._result);
        Assert.Equal(endSound, game.soundManager.mainPlayerSound.clip?.name);
        for (int slot = 0; slot < 8; slot++)
        {
            // Everyone outside the winners must stand idle, so a dance by the losing side fails
            // the test too.
            var want = winners.Contains(slot) ? AnimationIndex.DanceWin : AnimationIndex.Idle;
            Assert.Equal(want, gc._listPlayers[slot].AnimState);
        }

        // The early ends open the end screen 3 s later; the time-out leaves that to the UI.
        game.host.RunSeconds(3.1f);
        if (end == End.TimeOut) Assert.Null(game.endScreen);
        else Assert.Equal(expected == Result.Win, game.endScreen);
        _ = firework;
    }

    [Fact]
    public void The_human_dances_a_delivery_win_on_the_centre_of_the_map_and_stays_inside_its_walls()
    {
        // Uses the content's own maps rather than the test floor, so the centre and the walls are
        // those of a real map.
        using var game = new GameHost(shippedMaps: true).PlayFromMenu(GameMode.Hide);
        var gc = game.gc;
        var human = game.Slot(0).transform;
        // Taken before the end, since the win moves the human; the height is later compared with
        // this, not with the centre's own height.
        float standing = human.position.Y;

        gc.CountLeftObject(-gc.maxObjects); // the hiders deliver the whole quota
        Assert.Equal(Result.Win, gc._result);
        game.host.RunSeconds(LevelEnd.EndScreenDelay);

        var centre = gc.centerPosition!.position;
        Assert.Equal(centre.X, human.position.X, 0.01f);
        Assert.Equal(centre.Z, human.position.Z, 0.01f);
        Assert.Equal(standing, human.position.Y, 0.01f);
        var local = gc.centerPosition.parent!.InverseTransformPoint(human.position); // the bounds are in the spawn frame
        Assert.InRange(local.X, gc.maxLeft, gc.maxRight);
        Assert.InRange(local.Z, gc.maxDown, gc.maxUp);
    }

    [Fact]
    public void A_caged_human_hider_still_wins_on_deliveries_at_time_out()
    {
        using var game = new GameHost().Start(GameMode.Hide);
        game.screens._maxTimeRevive = 1;
        game.Slot(0).Caughted(TypePlayer.Green, game.Slot(1));
        Assert.False(game.Slot(0).IsFree);
        // Six deliveries are enough for a Hide win at time-out, and the human being caught does
        // not take it away.
        game.gc.CountLeftObject(-6);
        game.gc.DanceAfterTimeOut();
        Assert.Equal(Result.Win, game.gc._result);
    }

    [Fact]
    public void The_all_caught_end_waits_while_a_revive_stands()
    {
        using var game = new GameHost().Start(GameMode.Hide);
        game.screens._maxTimeRevive = 1;
        // With one seeker in slot 1 the hiders are slots 0 and 2 to 6, so all six are caught.
        for (int slot = 0; slot < 7; slot++)
            if (slot != 1) game.Slot(slot).Caughted(TypePlayer.Green, game.Slot(1));
        Assert.Equal(0, game.gc.countHiders);
        Assert.Equal(GameState.Playing, game.gc._gameState);

        game.Slot(0).Saved(game.Slot(0)); // the revive frees the human
        Assert.Equal(1, game.gc.countHiders);
        // Running on for a second shows that no end was left pending from the moment when no hider
        // was free.
        game.host.RunSeconds(1f);
        Assert.Equal(GameState.Playing, game.gc._gameState);
        Assert.Equal(Result.Unknown, game.gc._result);
    }

    [Fact]
    public void A_second_time_out_after_continuing_decides_the_result_anew()
    {
        using var game = new GameHost().Start(GameMode.Hide);
        game.gc.CountLeftObject(-6);
        game.gc.DanceAfterTimeOut();
        Assert.Equal(Result.Win, game.gc._result);

        game.gc.ContinueGame();
        Assert.Equal(GameState.Playing, game.gc._gameState);
        // Continuing puts LevelMinutes and 20 seconds on the clock; both sides are compared in
        // seconds.
        Assert.Equal(LevelTimer.LevelMinutes * 60 + 20, game.screens._minute * 60 + game.screens._second);
        // The earlier result is still there during the continued play, so it does not tell whether
        // the level is over; _gameState does.
        Assert.Equal(Result.Win, game.gc._result);

        game.Slot(1).SetSkin(0, TypeSkin.Boss);
        game.gc.DanceAfterTimeOut();
        Assert.Equal(Result.Win, game.gc._result); // deliveries are kept across the continue
        Assert.True(game.Slot(0).IsFree);
    }

    [Fact]
    public void Blue_needs_a_warning_to_catch_but_green_does_not()
    {
        using var game = new GameHost().Start(GameMode.Hide);
        var hider = game.Slot(3);
        // The blue attempt comes first, while the hider is free and unwarned, so that its having
        // no effect can be seen.
        hider.Caughted(TypePlayer.Blue, game.Slot(1));
        Assert.True(hider.IsFree);
        hider.Caughted(TypePlayer.Green, game.Slot(1));
        Assert.False(hider.IsFree);
        // One of the six hiders is gone: the refused catch was not counted.
        Assert.Equal(5, game.gc.countHiders);
    }
}
