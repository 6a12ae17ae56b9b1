using HideSeek.Engine.Core;
using HideSeek.Engine.Storage;
using HideSeek.Game.Save;
using HideSeek.Game.UI;
using HideSeek.Game.UI.FreeSkin;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.UI;

/// <summary>The revive offer of the last caged hider, and one offer card on screen at a time.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class OfferCardTests
{
    /// <summary>A Hide level played from the menu whose characters stand where they are, so no delivery or
    /// capture of the bots changes what a test has set up.</summary>
    private static GameHost HideLevel(int freeSkinSteps = 0, int tickets = 0)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(DataController.INDEX_PROGRESS, freeSkinSteps);
        store.SetInt(DataController.TICKET_AMOUNT, tickets);
        var game = new GameHost(store).PlayFromMenu(GameMode.Hide);
        foreach (var player in game.gc._listPlayers) player.SetNavMesh(false);
        return game;
    }

    private static void SetClock(GameHost game, int seconds)
    {
        var timer = game.screens.timer;
        (timer.minute, timer.second, timer.oneSec) = (seconds / 60, seconds % 60, 1f);
    }

    private static void CatchHuman(GameHost game) => game.Slot(0).Caughted(TypePlayer.Green, game.Slot(1));

    private static void CatchBots(GameHost game)
    {
        for (int slot = 2; slot < game.gc._listPlayers.Count; slot++) game.Slot(slot).Caughted(TypePlayer.Green, game.Slot(1));
    }

    private static bool HalfTimeUp(GameHost game) => game.screens.halfTimeObject.halfTimePanel!.activeInHierarchy;

    [Fact]
    public void The_last_hider_caught_stops_the_clock_while_the_revive_is_offered_and_no_thanks_loses_at_once()
    {
        using var game = HideLevel();
        var ui = game.screens;
        CatchBots(game);
        SetClock(game, 36); // the half-time offer would come in a second
        game.host.Step();
        CatchHuman(game);
        Assert.Equal(0, game.gc.countHiders);
        Assert.True(ui._revivePanel.activeSelf);

        // The offer stands: nothing moves, the clock least of all, and no other offer comes.
        string clock = ui._timeCountText.text;
        game.host.RunSeconds(5f);
        Assert.Equal(clock, ui._timeCountText.text);
        Assert.Equal(UIGameState.PlayGame, ui.state);
        Assert.False(HalfTimeUp(game));

        game.uiSystem.Press(ButtonNames.ReviveDecline);
        Assert.Equal(UIGameState.EndGame, ui.state);
        Assert.Equal(Result.Lose, game.gc._result);
        Assert.False(ui._revivePanel.activeSelf);
        Assert.Equal(1f, game.host.scene.time.timeScale);
        game.host.RunUntil("the end screen", () =>
        {
            Assert.False(HalfTimeUp(game), "no speed-up for a caged player in a lost level");
            return game.endScreen != null;
        }, 60 * 4);
        Assert.False(game.endScreen);
    }

    [Fact]
    public void Caught_during_the_half_time_count_the_count_steps_aside_and_its_offer_comes_after_no_thanks()
    {
        using var game = HideLevel();
        var ui = game.screens;
        var badge = ui.halfTimeObject.badge!;
        SetClock(game, 36);
        game.host.RunUntil("the half-time count", () => badge.activeInHierarchy, 60 * 3);
        game.host.RunSeconds(ui.tuning.halfTimeTickSeconds * 2f);
        string count = ui.halfTimeObject._timeText!.text;

        CatchHuman(game);
        game.host.RunSeconds(5f);
        Assert.True(ui._revivePanel.activeSelf);
        Assert.False(badge.activeInHierarchy);
        Assert.False(HalfTimeUp(game));
        Assert.Equal(count, ui.halfTimeObject._timeText.text);

        game.uiSystem.Press(ButtonNames.ReviveDecline);
        Assert.Equal(UIGameState.PlayGame, ui.state);
        game.host.RunUntil("the speed-up offer, once the revive is answered", () => HalfTimeUp(game), 60 * 5);
        Assert.False(ui._revivePanel.activeSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_the_human_caged_and_no_revive_on_offer_the_last_bot_caught_loses_the_level_at_once(bool reviveUsed)
    {
        using var game = HideLevel(tickets: 1);
        var ui = game.screens;
        if (reviveUsed)
        {
            CatchHuman(game);
            game.uiSystem.Press(ButtonNames.Revive);
            Assert.True(game.Slot(0).IsFree);
            game.Slot(0).StartInvisible(0f); // the revive's invisibility over, it can be caught again
            game.host.RunSeconds(0.1f);
        }
        CatchHuman(game);
        // Turned down, or none left to offer: the caged human waits for a rescue while the bots play on.
        if (!reviveUsed) game.uiSystem.Press(ButtonNames.ReviveDecline);
        Assert.False(ui._revivePanel.activeSelf);
        Assert.Equal(UIGameState.PlayGame, ui.state);
        game.host.RunSeconds(1f);

        CatchBots(game);
        Assert.Equal(0, game.gc.countHiders);
        Assert.Equal(UIGameState.EndGame, ui.state);
        Assert.Equal(Result.Lose, game.gc._result);
    }

    public enum Turn
    {
        /// <summary>It opens as soon as the card on screen is answered.</summary>
        Waits,
        /// <summary>It no longer applies once the card on screen is answered, and never shows.</summary>
        Dropped,
        /// <summary>Its moment cannot come while the card on screen stands: the level stands still, or is over.</summary>
        Held,
    }

    // The card on screen, the card that comes due, and what becomes of the second.
    public static TheoryData<OfferCard, OfferCard, Turn> Pairs => new()
    {
        { OfferCard.Revive, OfferCard.HalfTime, Turn.Waits },
        { OfferCard.Revive, OfferCard.SecondChance, Turn.Held },
        { OfferCard.Revive, OfferCard.ExtraTime, Turn.Held },
        { OfferCard.Revive, OfferCard.FreeSkinClaim, Turn.Held },
        { OfferCard.HalfTime, OfferCard.Revive, Turn.Waits },
        { OfferCard.HalfTime, OfferCard.SecondChance, Turn.Held },
        { OfferCard.HalfTime, OfferCard.ExtraTime, Turn.Held },
        { OfferCard.HalfTime, OfferCard.FreeSkinClaim, Turn.Held },
        { OfferCard.SecondChance, OfferCard.Revive, Turn.Dropped },
        { OfferCard.SecondChance, OfferCard.HalfTime, Turn.Held },
        { OfferCard.SecondChance, OfferCard.ExtraTime, Turn.Held },
        { OfferCard.SecondChance, OfferCard.FreeSkinClaim, Turn.Held },
        { OfferCard.ExtraTime, OfferCard.Revive, Turn.Held },
        { OfferCard.ExtraTime, OfferCard.HalfTime, Turn.Held },
        { OfferCard.ExtraTime, OfferCard.SecondChance, Turn.Held },
        { OfferCard.ExtraTime, OfferCard.FreeSkinClaim, Turn.Held },
        { OfferCard.FreeSkinClaim, OfferCard.ExtraTime, Turn.Waits },
        { OfferCard.FreeSkinClaim, OfferCard.Revive, Turn.Held },
        { OfferCard.FreeSkinClaim, OfferCard.HalfTime, Turn.Held },
        { OfferCard.FreeSkinClaim, OfferCard.SecondChance, Turn.Held },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void One_offer_card_shows_at_a_time_and_one_that_comes_due_behind_it_waits_or_is_dropped(OfferCard shown, OfferCard due, Turn turn)
    {
        using var game = HideLevel(freeSkinSteps: shown == OfferCard.FreeSkinClaim ? FreeSkinProgress.Steps - 1 : 0);
        Show(game, shown);
        Assert.Equal([shown], CardsUp(game));

        if (turn == Turn.Held)
        {
            // Everything that could bring another card is set going: the clock a second from the end, a seeker on the human.
            if (game.screens.state == UIGameState.PlayGame) SetClock(game, 1);
            game.Slot(1).transform.position = game.Slot(0).transform.position;
            game.host.Step();
            string clock = game.screens._timeCountText.text;
            game.host.RunSeconds(5f);
            Assert.Equal([shown], CardsUp(game));
            if (shown is not (OfferCard.ExtraTime or OfferCard.FreeSkinClaim)) Assert.Equal(clock, game.screens._timeCountText.text);
            return;
        }

        ComeDue(game, due);
        game.host.Step();
        Assert.Equal([shown], CardsUp(game));

        Answer(game, shown);
        if (turn == Turn.Waits)
        {
            game.host.Step();
            Assert.Equal([due], CardsUp(game));
            return;
        }
        game.host.RunUntil("the end screen", () =>
        {
            Assert.DoesNotContain(due, CardsUp(game));
            return game.endScreen != null;
        }, 60 * 5);
    }

    private static List<OfferCard> CardsUp(GameHost game)
    {
        var ui = game.screens;
        var up = new List<OfferCard>();
        if (ui._revivePanel.activeInHierarchy) up.Add(OfferCard.Revive);
        if (ui._bonusPanel.activeInHierarchy) up.Add(OfferCard.SecondChance);
        if (HalfTimeUp(game)) up.Add(OfferCard.HalfTime);
        if (ui._extraTimeButton.activeInHierarchy) up.Add(OfferCard.ExtraTime);
        if (ui.freeSkinProgress.claimShown) up.Add(OfferCard.FreeSkinClaim);
        return up;
    }

    // Brings the card on screen the way a level does.
    private static void Show(GameHost game, OfferCard card)
    {
        var ui = game.screens;
        switch (card)
        {
            case OfferCard.Revive:
                CatchHuman(game);
                return;
            case OfferCard.HalfTime:
                SetClock(game, 36);
                game.host.RunUntil("the half-time offer", () => HalfTimeUp(game), 60 * 10);
                return;
            case OfferCard.SecondChance:
                game.gc.CountLeftObject(-(EndOfLevelFlow.HideQuota - 1));
                SetClock(game, 1);
                game.host.RunUntil("the second chance", () => ui._bonusPanel.activeSelf, 60 * 3);
                return;
            default:
                // A time-out at the quota of six, short of the map's: a win with boxes left, so extra time is offered.
                game.gc.CountLeftObject(-EndOfLevelFlow.HideQuota);
                SetClock(game, 1);
                game.host.RunUntil("the win screen", () => game.endScreen == true, 60 * 6);
                return;
        }
    }

    // Makes the card come due by what the game does at that moment.
    private static void ComeDue(GameHost game, OfferCard card)
    {
        switch (card)
        {
            case OfferCard.Revive:
                CatchHuman(game);
                return;
            case OfferCard.HalfTime:
                var overlay = game.screens.halfTimeObject;
                overlay.gameObject.SetActive(true);
                for (int tick = 0; tick <= HalfTimeController.Ticks; tick++) overlay.AnimEvent_TickTock();
                return;
            case OfferCard.ExtraTime:
                return; // it comes with the free-skin claim, on the same end screen
            default:
                throw new ArgumentOutOfRangeException(nameof(card), card, "comes due only in a held pair");
        }
    }

    // Answers the card as a player in a hurry would.
    private static void Answer(GameHost game, OfferCard card)
    {
        switch (card)
        {
            case OfferCard.Revive: game.uiSystem.Press(ButtonNames.ReviveDecline); return;
            case OfferCard.HalfTime: game.uiSystem.Press(ButtonNames.HalfTimeClose); return;
            case OfferCard.SecondChance: game.uiSystem.Press(ButtonNames.SecondChanceDecline); return;
            case OfferCard.FreeSkinClaim:
                game.host.RunUntil("the free skin's miss-out button", () => game.uiSystem.FindButton(FreeSkinButtonNames.MissOut) != null, 60 * 4);
                game.uiSystem.Press(FreeSkinButtonNames.MissOut);
                return;
            default:
                throw new ArgumentOutOfRangeException(nameof(card), card, "the end screen's offer is answered only by leaving");
        }
    }
}
