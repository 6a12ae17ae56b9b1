/*
 * Plays levels to their end on the headless game and checks what the player is then offered and
 * charged: the second chance, the revive, the gold wheel, the skip and the lose tip. Each test
 * starts from the menu, sets progress directly through captures or the delivery count, and then
 * lets the clock or the quota end the level. Buttons are pressed through the UI system, so the
 * screens and the controller react as they would to a player.
 */
using HideSeek.Engine.Storage;
using HideSeek.Game.Ads;
using HideSeek.Game.Save;
using HideSeek.Game.UI;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.UI;

/// <summary>
/// GameHost reaches the controller and the screens through static instances, so two hosts running
/// at once would get in each other's way; the collection keeps these tests apart.
/// </summary>
[Collection(GameSceneCollection.Name)]
public sealed class EndOfLevelTests
{
    /// <summary>
    /// The amounts go into the store before the host is built, because its constructor already
    /// loads the scene over that store.
    /// </summary>
    private static GameHost WithTickets(int tickets, RecordingAds? ads = null, int gold = 0)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(DataController.TICKET_AMOUNT, tickets);
        store.SetInt(DataController.GOLD_AMOUNT, gold);
        return new GameHost(store, ads: ads);
    }

    /// <summary>
    /// Goes through slots 1 to 7, passing over seekers and leaving slot 0, the human, alone. It
    /// begins at slot 1 on each call and doesn't look at who is already caught, so one call should
    /// make all the captures a test wants. With too few hiders it stops short without failing.
    /// </summary>
    private static void CatchHiders(GameHost game, int count)
    {
        int caught = 0;
        for (int slot = 1; slot < 8 && caught < count; slot++)
        {
            if (game.gc.IsSeekerSlot(game.gc._mode, slot)) continue;
            game.Slot(slot).Caughted(TypePlayer.Green, game.Slot(0));
            caught++;
        }
    }

    // The half-time offer pauses the level on the way: it is closed as a player would. The bots stand still
    // (their agents off), so no delivery or capture of theirs changes the counts a test has set.
    private static void RunToTimeOut(GameHost game)
    {
        foreach (var player in game.gc._listPlayers) player.SetNavMesh(false);
        // The awaited condition also acts: it is evaluated between frames, so the half-time panel
        // is closed as soon as it shows. The limit is 70 seconds of game time at 60 frames a
        // second.
        game.host.RunUntil("the end-of-level screens", () =>
        {
            if (game.screens.halfTimeObject.halfTimePanel!.activeInHierarchy) game.uiSystem.Press(ButtonNames.HalfTimeClose);
            return game.screens.state == UIGameState.EndGame;
        }, 60 * 70);
    }

    [Theory]
    [InlineData(GameMode.Seek, 3, EndOfLevelFlow.SeekMessage, true)]
    [InlineData(GameMode.Hide, 5, EndOfLevelFlow.HideMessage, false)]
    public void A_time_out_short_of_the_quota_offers_a_second_chance_of_exactly_twenty_seconds(GameMode mode, int progress, string message, bool xray)
    {
        using var game = WithTickets(1).PlayFromMenu(mode);
        // Seek needs four captures and hide six deliveries at time-out, so 6 - 3 = 3 captures and
        // 5 deliveries each fall one short.
        if (mode == GameMode.Seek) CatchHiders(game, 6 - progress);
        else game.gc.CountLeftObject(-progress);
        RunToTimeOut(game);

        var ui = game.screens;
        Assert.True(ui._bonusPanel.activeSelf);
        Assert.Equal(message, ui._notifyReviveText.text);
        Assert.Equal(xray, ui._secondChance_Xray.activeSelf);
        Assert.Equal(!xray, ui._secondChance_ExtraTime.activeSelf);
        // The level stands frozen behind the offer until the player answers it.
        Assert.Equal(0f, game.host.scene.time.timeScale);
        Assert.False(ui._joystickPanel.activeSelf);

        // The only ticket pays for the second chance, so no ad is needed.
        game.uiSystem.Press(xray ? ButtonNames.SecondChanceXray : ButtonNames.SecondChanceTime);
        Assert.Equal(0, ui.ticket);
        Assert.Equal("00:20", ui._timeCountText.text);
        Assert.Equal(UIGameState.PlayGame, ui.state);
        Assert.Equal(GameState.Playing, game.gc._gameState);

        // The next time-out of the level ends it at once, 20 seconds later.
        game.host.RunSeconds(19.5f);
        // Half a second of the twenty is left here, which shows that the added time isn't cut
        // short.
        Assert.Equal(UIGameState.PlayGame, ui.state);
        RunToTimeOut(game);
        Assert.False(ui._bonusPanel.activeSelf);
        Assert.Equal(Result.Lose, game.gc._result);
        game.host.RunSeconds(3.1f);
        // The end screen is null while hidden, and this assertion fails on null too, so it proves
        // that the lose screen is up.
        Assert.False(game.endScreen);
    }

    [Theory]
    [InlineData(GameMode.Seek, 4)]
    [InlineData(GameMode.Hide, 6)]
    public void A_time_out_at_the_quota_ends_the_level_as_a_win(GameMode mode, int progress)
    {
        using var game = new GameHost().PlayFromMenu(mode);
        // Exactly 4 captures or 6 deliveries, one more than in the losing cases, so the limit
        // itself counts as a win.
        if (mode == GameMode.Seek) CatchHiders(game, progress);
        else game.gc.CountLeftObject(-progress);
        RunToTimeOut(game);
        Assert.False(game.screens._bonusPanel.activeSelf);
        Assert.Equal(Result.Win, game.gc._result);
        game.host.RunSeconds(3.1f);
        Assert.True(game.endScreen);
        Assert.True(game.screens.nextButton.activeSelf);
        Assert.False(game.screens.skipButton.activeSelf);
    }

    // The free hiders stand in a row away from the start grid, so none frees a caged one by touching its cage.
    private static void KeepFreeHidersFromTheCages(GameHost game)
    {
        var centre = game.gc.centerPosition!.position;
        int row = 0;
        // The row number grows only for players that are moved, so the row has no gaps: four free
        // hiders stand at x offsets -6, -3, 0 and 3, all 9 along z from the centre.
        foreach (var player in game.gc._listPlayers)
            if (player.GetRole != Role.Seek && player._isFree && player != game.Slot(0))
                player.transform.position = centre + new System.Numerics.Vector3(-6f + 3f * row++, 0f, 9f);
    }

    // How a test ends a level: the hiders deliver the quota, the time runs out (the second chance declined), every
    // hider is caught, or every hider is caught while the human's revive is left and the time then runs out.
    public enum End { Delivered, TimeOut, Caught, CaughtThenTimeOut }

    /// <summary>
    /// The number is captures in seek and deliveries in hide, made before the chosen ending; the
    /// last value is text the tip must contain.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Seek, End.Delivered, 4, "delivered all")]
    [InlineData(GameMode.Seek, End.TimeOut, 3, "with 3 found")]
    [InlineData(GameMode.Hide, End.Caught, 0, "caught")]
    [InlineData(GameMode.Hide, End.TimeOut, 5, "with 5 delivered")]
    [InlineData(GameMode.Hide, End.CaughtThenTimeOut, 2, "caught")]
    public void The_lose_tip_names_what_lost_the_level(GameMode mode, End end, int progress, string names)
    {
        using var game = new GameHost().PlayFromMenu(mode);
        var ui = game.screens;
        if (mode == GameMode.Seek) CatchHiders(game, progress);
        else game.gc.CountLeftObject(-progress);
        switch (end)
        {
            case End.Delivered:
                // Takes away whatever is still left to deliver, bringing the count to zero.
                game.gc.CountLeftObject(-game.gc.countLeftObjects);
                break;
            case End.TimeOut:
                // Must come before the run: a hider freed on the way would change the "3 found"
                // the tip is checked for.
                KeepFreeHidersFromTheCages(game);
                RunToTimeOut(game);
                game.uiSystem.Press(ButtonNames.SecondChanceDecline);
                break;
            case End.Caught:
                ui._maxTimeRevive = 0; // the revive was used up earlier in the level
                game.Slot(0).Caughted(TypePlayer.Green, game.Slot(1));
                CatchHiders(game, 5);
                break;
            case End.CaughtThenTimeOut:
                game.Slot(0).Caughted(TypePlayer.Green, game.Slot(1));
                // Turning the revive down keeps the human caught while the level goes on.
                game.uiSystem.Press(ButtonNames.ReviveDecline);
                CatchHiders(game, 5);
                RunToTimeOut(game);
                // The offer may or may not appear on this path, so it is declined only when shown.
                if (ui._bonusPanel.activeSelf) game.uiSystem.Press(ButtonNames.SecondChanceDecline);
                break;
        }
        // Comparing with false waits for a lose screen that is really shown; a hidden one gives
        // null and keeps the run going.
        game.host.RunUntil("the lose screen", () => game.endScreen == false, 60 * 5);

        // Markup is stripped first, as tags inside the sentence would break the text match.
        var tip = HideSeek.Engine.UI.RichText.Strip(ui._loseTipText.text);
        Assert.True(ui._loseTipText.transform.parent!.gameObject.activeSelf);
        Assert.Contains(names, tip);
        // Four found and still lost: the tip must not ask for four.
        if (mode == GameMode.Seek && progress >= 4) Assert.DoesNotContain("Find", tip);
    }

    [Fact]
    public void A_seek_level_shows_the_hiders_deliveries_against_their_quota()
    {
        using var game = new GameHost().PlayFromMenu(GameMode.Seek);
        game.gc.CountLeftObject(-2);
        Assert.True(game.screens.objectPanel.activeInHierarchy);
        // Both numbers have at least two digits: 2 delivered of 10 reads "02 / 10".
        Assert.Equal($"02 / {game.gc.maxObjects:00}", HideSeek.Engine.UI.RichText.Strip(game.screens._objectsText.text));
    }

    [Fact]
    public void A_failed_ad_with_no_ticket_says_so_and_leaves_the_offer_open()
    {
        var ads = new RecordingAds(ShowResult.Failed);
        using var game = WithTickets(0, ads).PlayFromMenu(GameMode.Hide);
        RunToTimeOut(game);
        game.uiSystem.Press(ButtonNames.SecondChanceTime);
        // With no ticket the press asks for an ad, even though this client reports none ready.
        Assert.Equal(["Extra Time"], ads.rewarded);
        Assert.Equal(RewardedOffer.FailedMessage, game.screens.popup.message);
        Assert.True(game.screens._bonusPanel.activeSelf);
        Assert.False(game.screens.loadingAdsPanel.activeSelf);
    }

    /// <summary>
    /// Three tickets become two and no ad is requested; with none, the count stays at zero and one
    /// "Revive" ad is requested.
    /// </summary>
    [Theory]
    [InlineData(3, 2, false)]
    [InlineData(0, 0, true)]
    public void A_revive_takes_a_ticket_when_there_is_one_and_an_ad_otherwise(int tickets, int left, bool asksAd)
    {
        var ads = new RecordingAds(ShowResult.Finished);
        using var game = WithTickets(tickets, ads).PlayFromMenu(GameMode.Hide);
        game.Slot(0).Caughted(TypePlayer.Green, game.Slot(1));
        Assert.True(game.screens._revivePanel.activeSelf);
        Assert.True(game.screens.invisibleSkillBtn.activeSelf);

        game.uiSystem.Press(ButtonNames.Revive);
        Assert.Equal(left, game.screens.ticket);
        Assert.Equal(asksAd ? ["Revive"] : [], ads.rewarded);
        Assert.True(game.Slot(0).IsFree);
        Assert.False(game.screens._revivePanel.activeSelf);
        Assert.True(game.screens._joystickPanel.activeSelf);
        // The revive just used was the last one for this level.
        Assert.Equal(0, game.screens._maxTimeRevive);
    }

    [Fact]
    public void The_wheel_pays_the_levels_gold_again_for_its_multiplier_and_counts_the_labels_up()
    {
        using var game = WithTickets(1, gold: 100).PlayFromMenu(GameMode.Hide);
        var ui = game.screens;
        // Collected gold is 5 + 10 = 15 and rescued gold is 10, so the level earned 25.
        ui.UpdateGold(5, TypeGold.Collected);
        ui.UpdateGold(10, TypeGold.Collected);
        ui.UpdateGold(10, TypeGold.Rescued);
        // Delivering the whole quota wins a hide level without waiting for the clock.
        game.gc.CountLeftObject(-game.gc.maxObjects);
        game.host.RunUntil("the win screen", () => game.endScreen == true, 60 * 5);
        Assert.True(ui._wheel.gameObject.activeSelf);
        game.host.Step();

        // The pointer starts at 0 and swings toward the negative side: the X3 zone for a while.
        Assert.Equal(3, ui._wheel.multiply);
        // Three times the level's 25.
        Assert.Equal("75", ui._wheel._bonus!.text);
        Assert.Equal([1f, Wheel.ZoneHighlight, 1f, 1f], ui._wheel.zones.Select(z => z.transform.localScale.X));
        Assert.Equal("15", ui._goldCollectedText.text);
        game.uiSystem.Press(ButtonNames.Bonus);
        // The 100 at start, the 25 the level earned, and two further 25s, which make the earnings
        // threefold.
        Assert.Equal(100 + 25 + 50, ui.gold);
        Assert.Equal(0, ui.ticket);
        Assert.False(ui._wheel.gameObject.activeSelf);
        Assert.True(ui.isBonusYet);
        // Each coin starts at −b, 0 or +b on each axis, with b drawn from 50 to 149.
        Assert.All(ui.goldAnimations.listRects, r => Assert.All(new[] { r.anchoredPosition.X, r.anchoredPosition.Y },
            v => Assert.True(v == 0f || MathF.Abs(v) is >= GoldAnimations.MinOffset and < GoldAnimations.MaxOffset)));

        var collected = new List<string> { ui._goldCollectedText.text };
        // Notes the label only when it changes, so frames that repeat a value don't matter; 40
        // frames is the limit for seeing all three values.
        for (int i = 0; i < 40 && collected.Count < 3; i++)
        {
            game.host.Step();
            if (collected[^1] != ui._goldCollectedText.text) collected.Add(ui._goldCollectedText.text);
        }
        Assert.Equal(["15", "30", "45"], collected);
        Assert.Equal("30", ui._goldRescuedText.text);
    }

    [Fact]
    public void A_win_with_no_gold_to_multiply_offers_no_wheel()
    {
        using var game = WithTickets(1).PlayFromMenu(GameMode.Hide);
        game.gc.CountLeftObject(-game.gc.maxObjects);
        game.host.RunUntil("the win screen", () => game.endScreen == true, 60 * 5);
        Assert.Equal(0, game.screens.goldCollected + game.screens.goldRescued);
        Assert.False(game.screens._wheel.gameObject.activeInHierarchy);
        // The bonus button can't be found either, so there is nothing to spend the ticket on.
        Assert.Null(game.uiSystem.FindButton(ButtonNames.Bonus));
        Assert.Equal(1, game.screens.ticket);
    }

    [Fact]
    public void A_lost_level_skipped_with_one_ticket_leaves_none_and_returns_to_the_menu()
    {
        var ads = new RecordingAds();
        using var game = WithTickets(1, ads).PlayFromMenu(GameMode.Seek);
        // The same full delivery that wins a hide level loses a seek level, since here the hiders
        // are the opponents.
        game.gc.CountLeftObject(-game.gc.maxObjects);
        game.host.RunUntil("the lose screen", () => game.endScreen == false, 60 * 5);
        game.uiSystem.Press(ButtonNames.Skip);
        Assert.Equal(0, game.screens.ticket);
        // The ticket alone paid for the skip; an ad request would have been recorded here.
        Assert.Empty(ads.rewarded);
        Assert.Equal(UIGameState.MainMenu, game.screens.state);
        Assert.True(game.screens._selectModePanel.activeSelf);
        Assert.Equal(1, game.gc.level);
    }
}
