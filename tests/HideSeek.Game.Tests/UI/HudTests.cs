/*
 * Checks the in-level HUD by driving a headless game from the menu into a level and reading what
 * the screens show after a chosen amount of simulated time. The tests stage captures and button
 * presses directly, then step the host to let the results appear. Times add up along a test, so
 * changing one RunSeconds call shifts what the later checks mean. The half-time offer sets
 * timeScale to 0, and the level goes on only once it is closed or the level ends.
 */
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.UI;

[Collection(GameSceneCollection.Name)]
public sealed class HudTests
{
    [Fact]
    public void A_second_capture_replaces_the_found_message_and_restarts_its_three_seconds()
    {
        using var game = new GameHost().PlayFromMenu(GameMode.Seek);
        var ui = game.screens;
        game.Slot(3).Caughted(TypePlayer.Green, game.Slot(0));
        Assert.Contains(game.Slot(3).namePlayer, ui._foundText.text);
        Assert.True(ui._listHidersUI[0].gameObject.activeSelf);
        Assert.False(ui._listHidersUI[1].gameObject.activeSelf);

        game.host.RunSeconds(2f);
        game.Slot(4).Caughted(TypePlayer.Green, game.Slot(0));
        Assert.Contains(game.Slot(4).namePlayer, ui._foundText.text);
        Assert.DoesNotContain(game.Slot(3).namePlayer, ui._foundText.text);
        Assert.True(ui._listHidersUI[1].gameObject.activeSelf);

        // Four seconds after the first capture but only two after the second: a timer left over
        // from the first would have cleared the text by now. The 1.1 seconds that follow bring the
        // second message to 3.1 seconds, past its limit.
        game.host.RunSeconds(2f);
        Assert.Contains(game.Slot(4).namePlayer, ui._foundText.text);
        game.host.RunSeconds(1.1f);
        Assert.Equal("", ui._foundText.text);
    }

    [Fact]
    public void The_timer_shows_the_time_left_and_the_half_time_overlay_comes_at_thirty_five_seconds()
    {
        using var game = new GameHost().PlayFromMenu(GameMode.Hide);
        var ui = game.screens;
        // The seekers stand still: no capture's revive offer stops the clock on the way.
        foreach (var player in game.gc._listPlayers) player.SetNavMesh(false);
        game.host.RunSeconds(1.02f);
        Assert.Equal("00:59", ui._timeCountText.text);
        // 1.02 + 23.5 = 24.52 seconds played leaves the clock just above 0:35; the next second
        // carries it past 25 played, where the overlay comes.
        game.host.RunSeconds(23.5f);
        Assert.False(ui.halfTimeObject.gameObject.activeSelf);
        game.host.RunSeconds(1f);
        Assert.True(ui.halfTimeObject.gameObject.activeSelf);
        Assert.Equal("halfTimeCountClip", ClipField(game));

        // Seven ticks later the speed-up offer opens and the game waits.
        game.host.RunSeconds(7 * ui.tuning.halfTimeTickSeconds + 0.1f);
        Assert.True(ui.halfTimeObject.halfTimePanel!.activeSelf);
        Assert.Equal(0f, game.host.scene.time.timeScale);
        game.uiSystem.Press(Game.UI.ButtonNames.HalfTimeClose);
        Assert.Equal(1f, game.host.scene.time.timeScale);
        Assert.False(ui.halfTimeObject.gameObject.activeSelf);

        // Time added back above 0:35 brings the overlay again on the next pass.
        ui.BonusTime(20);
        game.host.RunSeconds(21f);
        Assert.True(ui.halfTimeObject.gameObject.activeSelf);
    }

    [Fact]
    public void The_timer_of_a_level_played_from_the_menu_reaches_zero_sixty_seconds_after_play_begins()
    {
        using var game = new GameHost().PlayFromMenu(GameMode.Seek);
        var ui = game.screens;
        var time = game.host.scene.time;
        double played = 0;
        game.host.RunUntil("the timer to reach 00:00", () =>
        {
            // The offer has to be closed from inside the polling condition, because the paused
            // level would otherwise never get to 00:00.
            if (ui.halfTimeObject.halfTimePanel!.activeInHierarchy) game.uiSystem.Press(Game.UI.ButtonNames.HalfTimeClose);
            played += time.deltaTime;
            return ui._timeCountText.text == "00:00";
        }, 60 * 70);
        Assert.InRange(played, 59.95, 60.05); // give or take the frame in which play began
    }

    [Fact]
    public void A_level_that_ends_as_the_half_time_offer_opens_is_not_left_paused_and_reaches_its_end_screen()
    {
        using var game = new GameHost().PlayFromMenu(GameMode.Seek);
        var ui = game.screens;
        game.host.RunSeconds(25.5f);
        Assert.True(ui.halfTimeObject.gameObject.activeSelf);
        game.host.RunSeconds(7 * ui.tuning.halfTimeTickSeconds + 0.1f);
        Assert.Equal(0f, game.host.scene.time.timeScale);

        // Every hider caught while the offer is open: the level ends and the offer goes with it.
        for (int slot = 1; slot < game.gc._listPlayers.Count; slot++) game.Slot(slot).Caughted(TypePlayer.Green, game.Slot(0));
        // No frame is stepped between the last capture and these checks, so ending the level,
        // restoring timeScale and hiding the offer must all happen within that Caughted call.
        Assert.Equal(GameState.Endgame, game.gc._gameState);
        Assert.Equal(1f, game.host.scene.time.timeScale);
        Assert.False(ui.halfTimeObject.halfTimePanel!.activeSelf);
        game.host.RunUntil("the win screen", () => game.endScreen == true, 60 * 10);
    }

    /// <summary>
    /// Compares the clip itself with the count clip and returns a fixed label on a match, so a
    /// failed assertion prints a readable clip name, or "none" when no clip is set.
    /// </summary>
    private static string ClipField(GameHost game) =>
        game.soundManager.halfTime.clip == game.soundManager.halfTimeCountClip ? "halfTimeCountClip" : game.soundManager.halfTime.clip?.name ?? "none";
}
