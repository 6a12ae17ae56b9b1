/*
 * Checks that an arena chosen in the map picker is the one played, shown and remembered. The tests
 * use the shipped maps, press the picker's buttons, and compare the running game with the content
 * it was loaded from. Map indices start at 0, while the titles on screen start at 1.
 */
using HideSeek.Engine.UI;
using HideSeek.Game.UI;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.UI;

[Collection(GameSceneCollection.Name)]
public sealed class MapPickerTests
{
    [Theory]
    [InlineData(0, GameMode.Hide)]
    [InlineData(2, GameMode.Hide)]
    [InlineData(4, GameMode.Seek)]
    [InlineData(5, GameMode.Hide)]
    public void The_arena_picked_is_played_next_with_its_own_boss_under_the_number_the_picker_gave_it(int map, GameMode mode)
    {
        using var game = new GameHost(shippedMaps: true);
        var ui = game.screens;
        var content = GameHost.ShippedContent;
        var tuning = content.mapData.listMaps[map];
        // Goes from the map's index to its object name and from there to the loaded map file,
        // whose centre is compared below.
        var file = content.maps[content.mapObjectData.listMapObjects[map]];

        game.uiSystem.Press(ButtonNames.Maps);
        string entry = game.uiSystem.FindButton(ButtonNames.Map(map))!.GetComponentInChildren<Text>()!.text;
        Assert.Contains(tuning.name, entry);
        game.uiSystem.Press(ButtonNames.Map(map));
        Assert.True(ui._selectModePanel.activeSelf);
        Assert.Contains(tuning.typeBossperMap.ToString(), ui._menuLevelText.text);

        game.host.RunSeconds(2.5f); // the menu's glide over the chosen map
        game.PlayFromMenu(mode);
        Assert.Equal(map, game.gc.map_index);
        Assert.Equal(tuning.typeBossperMap, game.gc._typeBossPerMap);
        // In Hide the human in slot 0 is a hider and the boss is the bot in slot 1; in Seek the
        // human plays the boss.
        int boss = mode == GameMode.Hide ? 1 : 0;
        // The two enums are different types, so they are compared by name.
        Assert.Equal(tuning.typeBossperMap.ToString(), game.Slot(boss)._typePlayer.ToString());
        var centre = file.objects.Single(o => o.kind == "center").at!;
        // The file's centre is a pair of x and z, so its second number is checked against Z.
        Assert.Equal(centre[0], game.gc.centerPosition!.localPosition.X, 0.01f);
        Assert.Equal(centre[1], game.gc.centerPosition.localPosition.Z, 0.01f);
        // The HUD names the arena by the number the picker listed it under.
        Assert.StartsWith(ui._levelText.text + "\n", entry);
        Assert.Equal(HudTexts.LevelTitle(map + 1), ui._levelText.text);
    }

    [Fact]
    public void A_picked_map_takes_the_rotations_place_and_is_kept_for_the_next_launch()
    {
        var store = new Engine.Storage.MemoryKeyValueStore();
        using (var game = new GameHost(store, shippedMaps: true))
        {
            game.uiSystem.Press(ButtonNames.Maps);
            game.uiSystem.Press(ButtonNames.Map(3));
            Assert.Equal(0, game.gc.level);
            Assert.Equal(3, game.gc.list_Map_Indexs[game.gc.count_Map_Index]);
            // The list must stay a permutation of 0 to 5: the pick changes the order without
            // losing or repeating a map.
            Assert.Equal(Enumerable.Range(0, 6), game.gc.list_Map_Indexs.Order());
        }
        // The first game is disposed by now, so the choice can only come from the shared store.
        using var relaunched = new GameHost(store, shippedMaps: true);
        Assert.Equal(3, relaunched.gc.map_index);
        Assert.Equal(HudTexts.LevelTitle(4), relaunched.screens._levelText.text);
    }
}
