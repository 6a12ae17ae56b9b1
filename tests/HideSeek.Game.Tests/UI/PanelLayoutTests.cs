/*
 * Plays a Seek level at three screen sizes until a panel with buttons comes up, then checks those
 * buttons against the screen and each other. SeekLevel sets the screen size before play starts,
 * each test drives the level to its panel, and the shared assertion lays the UI out before it
 * reads any rectangle. The size given to the game and the size given to the assertion have to be
 * the same.
 */
using HideSeek.Engine.Core;
using HideSeek.Engine.UI;
using HideSeek.Game.UI;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.UI;

[Collection(GameSceneCollection.Name)]
public sealed class PanelLayoutTests
{
    // Every shown button under the panel, as laid out on this screen, must lie on it and clear of the others.
    private static void AssertButtonsApartAndOnScreen(GameHost game, GameObject panel, int width, int height, string when)
    {
        game.uiSystem.BuildDrawList(width, height);
        var buttons = panel.GetComponentsInChildren<Button>()
            .Select(b => (name: b.gameObject.name, rect: b.gameObject.GetComponent<RectTransform>()!.screenRect))
            .ToList();
        // A panel with no shown button would leave the layout check nothing to examine, so it
        // fails here instead.
        Assert.NotEmpty(buttons);
        LayoutAsserts.ApartAndOnScreen(buttons, width, height, when);
    }

    private static GameHost SeekLevel(int width, int height)
    {
        var game = new GameHost();
        game.host.scene.input.screenWidth = width;
        game.host.scene.input.screenHeight = height;
        return game.PlayFromMenu(GameMode.Seek);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void The_end_screens_buttons_fit_the_screen_apart(int width, int height)
    {
        using var game = SeekLevel(width, height);
        // Slot 0 is the human, who does the catching, so the loop starts at 1. Seeker slots are
        // passed over and each remaining slot is caught in turn, which leads to the win screen.
        for (int slot = 1; slot < game.gc._listPlayers.Count; slot++)
            if (!game.gc.IsSeekerSlot(game.gc._mode, slot)) game.Slot(slot).Caughted(TypePlayer.Green, game.Slot(0));
        game.host.RunUntil("the win screen", () => game.endScreen == true, 60 * 20);
        game.host.RunSeconds(3f);
        AssertButtonsApartAndOnScreen(game, game.screens._endgamePanel, width, height, "win");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void The_second_chance_offers_buttons_fit_the_screen_apart(int width, int height)
    {
        using var game = SeekLevel(width, height);
        foreach (var player in game.gc._listPlayers) player.SetNavMesh(false);
        game.host.RunUntil("the second-chance panel", () =>
        {
            // The half-time panel can come up on the way. It is checked while it is open and then
            // closed, so the run can go on to the second-chance panel.
            if (game.screens.halfTimeObject.halfTimePanel!.activeInHierarchy)
            {
                AssertButtonsApartAndOnScreen(game, game.screens.halfTimeObject.halfTimePanel, width, height, "half time");
                game.uiSystem.Press(ButtonNames.HalfTimeClose);
            }
            return game.screens._bonusPanel.activeSelf;
        }, 60 * 70);
        AssertButtonsApartAndOnScreen(game, game.screens._bonusPanel, width, height, "second chance");
    }
}
