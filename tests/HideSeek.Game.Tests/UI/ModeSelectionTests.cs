/*
 * Checks the way from the mode buttons to the start of play: the camera move, the refusal without
 * network and the countdown. A mode button starts the move, during which _dancing is true; when it
 * ends the level is in BeginGame, and the wait image later counts down. The tests step the host
 * frame by frame where a duration or a sequence matters.
 */
using HideSeek.Engine.Core;
using HideSeek.Game.UI;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.UI;

[Collection(GameSceneCollection.Name)]
public sealed class ModeSelectionTests
{
    // Seconds from the press to the level's start, measured in frames.
    private static float MoveSeconds(GameHost game, string button)
    {
        game.uiSystem.Press(button);
        int frames = 0;
        // The cap of 600 frames keeps a move that never ends from hanging the test; the time
        // returned would then fall outside the expected range.
        while (game.screens.moves._dancing && frames < 600)
        {
            game.host.Step();
            frames++;
        }
        return frames * HeadlessHost.FrameTime;
    }

    [Theory]
    [InlineData(0.25f, 1.5f, GameMode.Seek)]
    [InlineData(2.5f, 0.75f, GameMode.Seek)]
    [InlineData(0.25f, 1.5f, GameMode.Hide)]
    [InlineData(2.5f, 0.75f, GameMode.Hide)]
    public void The_move_to_the_play_view_is_shorter_the_longer_the_intro_ran(float intro, float seconds, GameMode mode)
    {
        using var game = new GameHost();
        game.host.RunSeconds(intro - HeadlessHost.FrameTime); // the host's first frame already ran the intro
        float taken = MoveSeconds(game, mode == GameMode.Seek ? ButtonNames.Seek : ButtonNames.Hide);
        // An intro of 0.25 seconds leaves a move of 1.5, and one of 2.5 leaves 0.75. The margin of
        // 0.05 covers a few frames of rounding.
        Assert.InRange(taken, seconds - 0.05f, seconds + 0.05f);
        Assert.Equal(GameState.BeginGame, game.gc._gameState);
        Assert.Equal(mode, game.gc._mode);
        Assert.Equal(mode == GameMode.Hide, game.screens.hideUnderBoxButton.activeSelf);
        Assert.True(game.screens.objectPanel.activeSelf);
        Assert.True(game.screens._gameplayPanel.activeSelf);
    }

    [Fact]
    public void Without_network_a_mode_button_only_says_so()
    {
        using var game = new GameHost();
        game.network.isReachable = false;
        game.uiSystem.Press(ButtonNames.Hide);
        game.host.RunSeconds(2f);
        // The popup still stands two seconds after the press and is gone by the third, while the
        // menu and game state stay as they were.
        Assert.True(game.screens.popup.gameObject.activeSelf);
        Assert.Equal(ModeSelection.NoInternet, game.screens.popup.message);
        Assert.True(game.screens._selectModePanel.activeSelf);
        Assert.False(game.screens.moves._dancing);
        Assert.Equal(GameState.RestartGame, game.gc._gameState);

        game.host.RunSeconds(1f);
        Assert.False(game.screens.popup.gameObject.activeSelf);
    }

    [Fact]
    public void The_countdown_shows_five_to_one_then_the_found_markers()
    {
        using var game = new GameHost();
        game.uiSystem.Press(ButtonNames.Hide);
        game.host.RunUntil("the wait before the level", () => game.screens._timeWaitImage.activeSelf, 300);
        var digits = new List<string>();
        while (game.screens._timeWaitImage.activeSelf)
        {
            // Records a digit only when it differs from the last one, so the many frames showing
            // "5" give one entry, while a digit that came back later would still be listed and
            // fail the comparison.
            if (digits.Count == 0 || digits[^1] != game.screens._numberImage.text) digits.Add(game.screens._numberImage.text);
            game.host.Step();
        }
        Assert.Equal(["5", "4", "3", "2", "1"], digits);
        Assert.True(game.screens._placeHolder.activeSelf);
        Assert.All(game.screens._listHidersUI, m => Assert.False(m.gameObject.activeSelf));
    }
}
