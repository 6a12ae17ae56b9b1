/*
 * Checks at three screen sizes and in both modes that the HUD's pieces neither overlap nor leave
 * the screen. Shown lays out the UI and collects the visible rectangles, and
 * AssertApartAndOnScreen compares them, once in the countdown and once in play.
 */
using HideSeek.Engine.Core;
using HideSeek.Engine.UI;
using HideSeek.Game.UI;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.UI;

[Collection(GameSceneCollection.Name)]
public sealed class HudLayoutTests
{
    // The HUD's shown pieces as laid out on this screen: its panel's direct children (the found message's
    // wide text box aside: it floats over the play), and the stick's ring.
    private static List<(string name, UiRect rect)> Shown(GameHost game, int width, int height)
    {
        // Building the draw list lays the UI out for this size, so it must come before any
        // screenRect is read.
        game.uiSystem.BuildDrawList(width, height);
        var shown = new List<(string, UiRect)>();
        foreach (var child in game.screens._gameplayPanel.transform.children)
        {
            if (!child.gameObject.activeInHierarchy || child.name == "Found") continue;
            if (child.gameObject.GetComponent<RectTransform>() is { } rect) shown.Add((child.name, rect.screenRect));
        }
        // The ring sits in the joystick panel, outside the children walked above, so it is added
        // by hand.
        var ring = game.screens._joystickPanel.transform.Find("Base");
        if (ring != null && ring.gameObject.activeInHierarchy) shown.Add(("Stick", ring.gameObject.GetComponent<RectTransform>()!.screenRect));
        return shown;
    }

    private static void AssertApartAndOnScreen(List<(string name, UiRect rect)> shown, int width, int height, string when)
    {
        // An almost empty HUD would pass the overlap check without proving anything, so at least
        // five pieces must show.
        Assert.True(shown.Count >= 5, $"{when}: only {string.Join(", ", shown.Select(s => s.name))} shown");
        LayoutAsserts.ApartAndOnScreen(shown, width, height, when);
    }

    [Theory]
    [InlineData(540, 960, GameMode.Hide)]
    [InlineData(540, 960, GameMode.Seek)]
    [InlineData(1280, 720, GameMode.Hide)]
    [InlineData(1280, 720, GameMode.Seek)]
    [InlineData(800, 600, GameMode.Hide)]
    [InlineData(800, 600, GameMode.Seek)]
    public void No_two_HUD_pieces_overlap_or_leave_the_screen_in_the_countdown_or_in_play(int width, int height, GameMode mode)
    {
        using var game = new GameHost();
        // The input's screen size is set to match the size later given to BuildDrawList, so the
        // game and the layout agree.
        game.host.scene.input.screenWidth = width;
        game.host.scene.input.screenHeight = height;
        game.uiSystem.Press(mode == GameMode.Seek ? ButtonNames.Seek : ButtonNames.Hide);
        game.host.RunUntil("the wait before the level", () => game.screens._timeWaitImage.activeSelf, 60 * 5);
        AssertApartAndOnScreen(Shown(game, width, height), width, height, "countdown");

        game.host.RunUntil("the level to play", () => game.gc._gameState == GameState.Playing, 60 * 10);
        game.host.RunSeconds(1f);
        AssertApartAndOnScreen(Shown(game, width, height), width, height, "play");
    }
}
