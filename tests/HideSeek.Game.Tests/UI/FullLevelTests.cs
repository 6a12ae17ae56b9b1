/*
 * Plays one level in each mode through the real buttons and the stick, from the menu to the end
 * screen and back, then starts a second. Offers that come up on the way are declined inside the
 * wait for the end panel. The second start shows that leaving the end screen reset the clock text,
 * the time scale and the menu state.
 */
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Game.UI;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.UI;

[Collection(GameSceneCollection.Name)]
public sealed class FullLevelTests
{
    [Theory]
    [InlineData(GameMode.Hide, ButtonNames.Hide)]
    [InlineData(GameMode.Seek, ButtonNames.Seek)]
    public void A_level_is_played_from_the_menu_to_the_end_screen_and_back_with_buttons_and_the_stick(GameMode mode, string modeButton)
    {
        using var game = new GameHost();
        var ui = game.screens;
        Assert.True(ui._selectModePanel.activeSelf);
        Assert.Equal(UIGameState.MainMenu, ui.state);

        game.host.RunSeconds(2.5f); // the menu intro
        game.uiSystem.Press(modeButton);
        game.host.RunUntil("the level to play", () => ui.state == UIGameState.PlayGame, 60 * 10);
        Assert.True(ui._gameplayPanel.activeSelf);
        Assert.Equal(mode == GameMode.Hide, ui.hideUnderBoxButton.activeSelf);
        Assert.Equal(mode, game.gc._mode);

        // Run about with the stick; whatever comes up is answered with "no" until the end screen opens, and
        // never does one offer show over another.
        ui.joyStick.SetInput(new Vector2(0.6f, 0.8f));
        var pressed = new List<string>();
        // The three offers that may interrupt play; the check below allows at most one of them at
        // a time.
        GameObject[] cards = [ui.halfTimeObject.halfTimePanel!, ui._bonusPanel, ui._revivePanel];
        // The condition is also the player: each time it is evaluated it checks the cards, answers
        // an open one, and only then reports whether the end panel is up.
        game.host.RunUntil("the end-of-level panel, one offer at a time", () =>
        {
            Assert.True(cards.Count(c => c.activeInHierarchy) <= 1, "one offer at a time");
            // Since at most one card is open, the order of these cases does not decide the answer.
            string? answer =
                ui.halfTimeObject.halfTimePanel!.activeInHierarchy ? ButtonNames.HalfTimeClose
                : ui._bonusPanel.activeInHierarchy ? ButtonNames.SecondChanceDecline
                : ui._revivePanel.activeInHierarchy ? ButtonNames.ReviveDecline
                : null;
            if (answer != null)
            {
                pressed.Add(answer);
                game.uiSystem.Press(answer);
            }
            return ui._endgamePanel.activeSelf;
        }, 60 * 90);
        // Without an offer along the way, the declining above would have gone untested.
        Assert.NotEmpty(pressed);
        Assert.Equal(UIGameState.EndGame, ui.state);
        Assert.False(ui._gameplayPanel.activeSelf);
        Assert.Equal(mode == GameMode.Seek, ui._endgameInSeeker.activeSelf);
        Assert.Equal(mode == GameMode.Hide, ui._endgameInHider.activeSelf);

        // The run may end either way, so whichever leave button is shown gets pressed.
        string leave = ui.nextButton.activeSelf ? ButtonNames.Next : ButtonNames.PlayAgain;
        game.uiSystem.Press(leave);
        Assert.Equal(UIGameState.MainMenu, ui.state);
        Assert.True(ui._selectModePanel.activeSelf);
        Assert.False(ui._endgamePanel.activeSelf);
        Assert.Equal("", ui._timeCountText.text);
        Assert.True(ui._isBeforePlay);
        // A time scale left at another value would change the pace of the next level.
        Assert.Equal(1f, game.host.scene.time.timeScale);

        // The next level starts from the menu as the first one did.
        game.uiSystem.Press(modeButton);
        game.host.RunUntil("the level to play", () => ui.state == UIGameState.PlayGame, 60 * 10);
        // A fresh level starts with a full minute on the clock, with nothing carried over from the
        // first.
        Assert.Equal("01:00", ui._timeCountText.text);
    }
}
