using HideSeek.Game.App;
using HideSeek.Game.Match;
using HideSeek.Game.Tests.Match;

namespace HideSeek.Game.Tests.App;

[Collection(GameSceneCollection.Name)]
public sealed class AutoStartTests
{
    [Theory]
    [InlineData(GameMode.Hide, 4)]
    [InlineData(GameMode.Seek, 2)]
    [InlineData(GameMode.Hide, 0)]
    public void An_auto_start_with_a_map_plays_its_level_on_that_map(GameMode mode, int map)
    {
        var game = new GameHost();
        var previous = game.gc.curMap;
        var start = game.host.scene.CreateGameObject("AutoStart").AddComponent<AutoStart>();
        start.mode = mode;
        start.mapIndex = map;

        game.host.Step();

        var tuning = game.gc.mapValue.listMaps[map];
        Assert.Equal(map, game.gc.map_index);
        Assert.Equal(mode, game.gc._mode);
        Assert.Equal(GameState.BeginGame, game.gc._gameState);
        Assert.Equal((tuning.maxObjects, tuning.typeBossperMap, tuning.maxRight), (game.gc.maxObjects, game.gc._typeBossPerMap, game.gc.maxRight));
        Assert.NotNull(game.gc.curMap);
        if (map != 0) Assert.NotSame(previous, game.gc.curMap);
        Assert.True(game.host.RunUntil(() => game.gc._gameState == GameState.Playing, 60 * 10));
    }
}
