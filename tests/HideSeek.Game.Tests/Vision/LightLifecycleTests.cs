/*
 * Plays through the real screens, from the menu into a hide level, out of its end screen and into
 * a seek level, while watching one LightCaster. The same light instance is held throughout, so its
 * state has to be cleared on leaving the level.
 */
using HideSeek.Game.UI;
using HideSeek.Game.Vision;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.Vision;

[Collection(GameSceneCollection.Name)]
public sealed class LightLifecycleTests
{
    [Fact]
    public void Leaving_a_hide_levels_end_screen_puts_the_light_out_and_the_next_seek_level_has_none()
    {
        using var game = new GameHost();
        var ui = game.screens;
        var light = Assert.IsType<LightCaster>(game.gc.lightCaster);
        game.host.RunSeconds(2.5f);
        game.uiSystem.Press(ButtonNames.Hide);
        game.host.RunUntil("the level to play", () => ui.state == UIGameState.PlayGame, 60 * 10);
        Assert.True(light.casting);

        // The condition also acts: on each call it presses the decline button of whichever offer
        // is open, since an unanswered offer could keep the end panel from appearing.
        game.host.RunUntil("the end-of-level panel, declining every offer", () =>
        {
            string? answer =
                ui.halfTimeObject.halfTimePanel!.activeInHierarchy ? ButtonNames.HalfTimeClose
                : ui._bonusPanel.activeInHierarchy ? ButtonNames.SecondChanceDecline
                : ui._revivePanel.activeInHierarchy ? ButtonNames.ReviveDecline
                : null;
            if (answer != null) game.uiSystem.Press(answer);
            return ui._endgamePanel.activeSelf;
        }, 60 * 90);
        Assert.True(light.casting); // still lit over the end screen

        // No frame runs between this press and the assertions, so the press itself has to clear
        // the light, its shadow and its mesh.
        game.uiSystem.Press(ui.nextButton.activeSelf ? ButtonNames.Next : ButtonNames.PlayAgain);
        Assert.False(light.casting);
        Assert.False(light.shadow!.activeSelf);
        Assert.Equal(0, light.mesh!.vertexCount);

        game.uiSystem.Press(ButtonNames.Seek);
        game.host.RunUntil("the level to play", () => ui.state == UIGameState.PlayGame, 60 * 10);
        // One played frame gives the light a chance to draw, so an empty mesh means it stayed off.
        game.host.Step();
        Assert.False(light.casting);
        Assert.Equal(0, light.mesh.vertexCount);
    }
}
