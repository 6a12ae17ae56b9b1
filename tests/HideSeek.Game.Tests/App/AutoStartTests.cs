/*
 * Puts an AutoStart component into a headless game and checks that it gets from the menu into a
 * level with no input from the test. One test follows the chosen mode and map through the
 * countdown into play. The other lets a Hide game run past the tutorial and the end screen, back
 * to the main menu.
 */
using HideSeek.Game.App.Autoplay;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.App;

[Collection(GameSceneCollection.Name)]
public sealed class AutoStartTests
{
    [Theory]
    [InlineData(GameMode.Hide, 4)]
    [InlineData(GameMode.Seek, 2)]
    [InlineData(GameMode.Hide, 0)]
    public void An_auto_start_with_a_map_presses_into_its_level_on_that_map(GameMode mode, int map)
    {
        using var game = new GameHost();
        var previous = game.gc.curMap;
        var start = game.host.scene.CreateGameObject("AutoStart").AddComponent<AutoStart>();
        // Mode and map are set before the first frame, because the map is expected to be selected
        // right after that one step.
        start.mode = mode;
        start.mapIndex = map;

        game.host.Step();
        Assert.Equal(map, game.gc.map_index);

        // It looks at the menu for a moment, presses the mode's button and the camera glides into the level.
        game.host.RunUntil("the countdown", () => game.gc._gameState == GameState.BeginGame, 60 * 4);
        var tuning = game.gc.mapValue.listMaps[map];
        Assert.Equal(map, game.gc.map_index);
        Assert.Equal(mode, game.gc._mode);
        Assert.Equal(GameState.BeginGame, game.gc._gameState);
        Assert.Equal((tuning.maxObjects, tuning.typeBossperMap, tuning.maxRight), (game.gc.maxObjects, game.gc._typeBossPerMap, game.gc.maxRight));
        Assert.NotNull(game.gc.curMap);
        // Map 0 is exempt from this check; any other index must have replaced the map object that
        // was there at the start.
        if (map != 0) Assert.NotSame(previous, game.gc.curMap);
        game.host.RunUntil("the level to play", () => game.gc._gameState == GameState.Playing, 60 * 10);
    }

    [Fact]
    public void The_auto_player_closes_a_first_time_tutorial_page_and_plays_on_to_the_end_screen()
    {
        using var game = new GameHost(tutorials: true);
        game.host.scene.CreateGameObject("AutoStart").AddComponent<AutoStart>().mode = GameMode.Hide;
        game.host.RunUntil("the first-time tutorial", () => HideSeek.Game.UI.Tutorials.TutorialFirstTime.instance?.isShown == true, 60 * 10);
        game.host.RunUntil("the end screen", () => game.endScreen != null, 60 * 90);
        game.host.RunUntil("the main menu", () => game.screens.state == UIGameState.MainMenu, 60 * 10);
        // Read last, at the menu, so a time scale changed by a page along the way must be back at
        // 1 by then.
        Assert.Equal(1f, game.host.scene.time.timeScale);
    }
}
