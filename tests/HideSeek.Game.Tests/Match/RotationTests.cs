/*
 * Follows which map is played next, from a fresh install through the reshuffle to a relaunch from
 * saved data. Leave(next: true) moves to the next level and Leave(next: false) replays the current
 * one. The tests then compare the level, the map index and the place in the shuffled list, which
 * have to move together. Storage is either kept in memory with values set beforehand or a real
 * SQLite store in a temporary folder.
 */
using HideSeek.Engine.Storage;
using HideSeek.Game.Save;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.Match;

[Collection(GameSceneCollection.Name)]
public sealed class RotationTests
{
    [Fact]
    public void A_fresh_install_plays_the_maps_in_order_then_reshuffles()
    {
        using var game = new GameHost();
        int n = game.gc.mapValue.listMaps.Count;
        // The map shown right after loading counts as the first one played, so only n - 1 advances
        // are needed to see all n.
        var played = new List<int> { game.gc.map_index };
        for (int i = 1; i < n; i++)
        {
            game.Leave(next: true);
            played.Add(game.gc.map_index);
        }
        Assert.Equal(Enumerable.Range(0, n), played);
        game.Leave(next: true);
        Assert.Equal(0, game.gc.count_Map_Index);
        // Sorting the shuffled list must give 0 to n - 1, which shows that each map is in it
        // exactly once, whatever the order.
        Assert.Equal(Enumerable.Range(0, n), game.gc.list_Map_Indexs.Order());
        Assert.Equal(game.gc.list_Map_Indexs[0], game.gc.map_index);
        Assert.Equal(n, game.gc.level);
    }

    [Fact]
    public void A_stored_level_past_the_maps_starts_a_shuffle_at_the_stored_map()
    {
        var store = new MemoryKeyValueStore();
        // The values go into the store before the host is built, because the host reads them while
        // it starts.
        store.SetInt(DataController.LEVEL, 9);
        store.SetInt(DataController.MAP_INDEX, 4);
        using var game = new GameHost(store);
        Assert.Equal(4, game.gc.map_index);
        Assert.Equal(4, game.gc.list_Map_Indexs[0]);
        Assert.Equal(0, game.gc.count_Map_Index);
        Assert.Contains("level start 9", game.sound.calls);
    }

    [Fact]
    public void A_replay_keeps_the_level_and_the_map_and_an_advance_hides_it_for_the_next_map_and_its_navigation()
    {
        using var game = new GameHost().Start(GameMode.Hide);
        var map = game.gc.curMap!;
        int first = game.gc.map_index;
        game.gc.DanceAfterTimeOut();
        game.Leave(next: false);
        Assert.Same(map, game.gc.curMap);
        Assert.Equal(0, game.gc.level);
        Assert.Equal(Result.Lose, game.gc._result);

        game.Leave(next: true);
        var next = game.gc.curMap!;
        Assert.NotSame(map, next);
        Assert.False(map.gameObject.activeSelf);
        Assert.True(next.gameObject.activeInHierarchy);
        // The scene has a single active navigation grid, so it must change along with the visible
        // map. Otherwise bots would walk by the layout of the hidden one.
        Assert.Same(next.navigation.grid, game.host.scene.navigation.grid);
        Assert.Equal(1, game.gc.level);

        // Every map was built while the game loaded: coming back to one shows the same instance.
        game.gc.CreateMap(first);
        Assert.Same(map, game.gc.curMap);
        Assert.Same(map.navigation.grid, game.host.scene.navigation.grid);
        Assert.False(next.gameObject.activeSelf);
    }

    [Fact]
    public void A_relaunch_resumes_at_the_stored_level_and_map()
    {
        // The random name gives each run its own folder, so data left from another run cannot be
        // resumed by mistake.
        string dir = Path.Combine(Path.GetTempPath(), "hideseek-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var store = SqliteKeyValueStore.Open(dir))
            {
                // Declared inside the store's block, so the game is disposed before its store, and
                // the second game can only learn its state from disk.
                using var first = new GameHost(store);
                first.Leave(next: true);
                first.Leave(next: true);
                Assert.Equal((2, 2), (first.gc.level, first.gc.map_index));
            }
            using (var store = SqliteKeyValueStore.Open(dir))
            {
                using var second = new GameHost(store);
                Assert.Equal((2, 2), (second.gc.level, second.gc.map_index));
                Assert.Equal(2, second.gc.count_Map_Index);
            }
        }
        finally
        {
            // Both stores are disposed by the time finally runs, so the folder is deleted after
            // the database is closed, also when an assertion fails.
            Directory.Delete(dir, recursive: true);
        }
    }
}
