/*
 * Starts a whole game over a store seeded with good or bad progress and checks what is repaired,
 * what is kept and what is reported. Seeding has to come before the GameHost is built, because the
 * repair happens at start. The theory then leaves two levels to show that play goes on from the
 * repaired value without a second notice.
 */
using HideSeek.Engine.Storage;
using HideSeek.Game.Match;
using HideSeek.Game.Save;

namespace HideSeek.Game.Tests.Save;

[Collection(GameSceneCollection.Name)]
public class ProgressRepairTests
{
    // Stands for "the content's last map", whose number the table cannot know.
    private const int LastMap = -1000;

    /// <summary>
    /// An expected -1 is a second marker: a skin state out of range goes back to the content's own
    /// state for that skin, not to the nearest bound as 40 goes to 5 for INDEX_PROGRESS.
    /// </summary>
    [Theory]
    [InlineData("MAP_INDEX", 999, LastMap)] // a save from a content folder with more maps
    [InlineData("MAP_INDEX", -1, 0)]
    [InlineData("LEVEL", -5, 0)] // stopped the game at the first "Next"
    [InlineData("LEVEL", int.MaxValue, LevelTurnover.LastLevel)]
    [InlineData("TICKET_AMOUNT", -3, 0)]
    [InlineData("TOTAL_EARN", int.MinValue, 0)]
    [InlineData("INDEX_SKIN_FREE", -1, 0)]
    [InlineData("INDEX_PROGRESS", 40, 5)]
    [InlineData("INDEX_BOX", 77, 7)]
    [InlineData("SKIN_STATE3", 9, -1)]
    [InlineData("login-day", 500, 366)]
    public void A_stored_value_out_of_range_is_put_right_at_start_in_one_line_and_the_rest_is_kept(string key, int stored, int expected)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(DataController.GOLD_AMOUNT, 120);
        store.SetInt(DataController.INDEX_SKIN_FREE, 2);
        // Written last so that it replaces the 2 above when the key is INDEX_SKIN_FREE, which is
        // why the check for that 2 is skipped in that case.
        store.SetInt(key, stored);

        using var game = new GameHost(store);
        game.Leave(next: true);
        game.Leave(next: true);

        if (expected == LastMap) expected = GameHost.ShippedContent.mapData.listMaps.Count - 1;
        if (expected == -1) expected = (int)GameHost.ShippedContent.skinData.ConvertSkin(3);
        var line = Assert.Single(game.notices);
        Assert.Contains($"{key} {stored} is now {expected}", line);
        Assert.DoesNotContain('\n', line);
        Assert.Equal(120, store.GetInt(DataController.GOLD_AMOUNT));
        if (key != DataController.INDEX_SKIN_FREE) Assert.Equal(2, store.GetInt(DataController.INDEX_SKIN_FREE));
        Assert.InRange(game.gc.map_index, 0, GameHost.ShippedContent.mapData.listMaps.Count - 1);
    }

    [Fact]
    public void Progress_in_range_is_left_alone_without_a_word()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(DataController.MAP_INDEX, 3);
        store.SetInt(DataController.LEVEL, 3);
        // A stored zero is in range and must raise no notice.
        store.SetInt(DataController.GOLD_AMOUNT, 0);

        using var game = new GameHost(store);

        Assert.Empty(game.notices);
        Assert.Equal((3, 3), (game.gc.level, game.gc.map_index));
    }

    [Fact]
    public void The_last_level_won_stays_the_last_level_instead_of_wrapping_negative()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(DataController.LEVEL, LevelTurnover.LastLevel);
        using var game = new GameHost(store);

        game.Leave(next: true);

        // The running game and the store are checked apart, as a cap applied to one could leave
        // the other wrong.
        Assert.Equal(LevelTurnover.LastLevel, game.gc.level);
        Assert.Equal(LevelTurnover.LastLevel, store.GetInt(DataController.LEVEL));
    }
}
