/*
 * Covers the orange boss's walking paths and the small menu components that change match settings.
 * The path tests create shipped maps through the controller and compare its current lists with the
 * map's own path controller. The widget tests build a component on an empty game object, call it
 * as a button would, and read the result back from the controller.
 */
using System.Numerics;
using HideSeek.Game.Match.Menu;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.Match;

/// <summary>The orange seeker's paths, the safe area's edge and the menu widgets that write match settings.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class MapWidgetTests
{
    /// <summary>
    /// Found by boss type, so that reordering the shipped maps does not break the test. FindIndex
    /// gives -1 if no map has the orange boss.
    /// </summary>
    private static readonly int OrangeMap = GameHost.ShippedContent.mapData.listMaps.ToList().FindIndex(m => m.typeBossperMap == TypeBossPerMap.Orange);

    [Fact]
    public void The_orange_map_starts_on_its_first_path_shows_it_awake_and_moves_on_wrapping_around()
    {
        using var game = new GameHost(shippedMaps: true);
        var gc = game.gc;
        gc.levelState.Decide(Result.Win);
        gc.CreateMap(OrangeMap);
        var paths = gc.curMap!.orangePathController.listOrangePaths;
        Assert.Equal(TypeBossPerMap.Orange, gc._typeBossPerMap);
        Assert.True(paths.Count >= 2);
        Assert.Equal(paths[0].listOrangePos, gc._listOrangePositions);
        Assert.All(gc._listOrangePaths, m => Assert.False(m.activeSelf));

        gc.OrangePath(true);
        Assert.All(gc._listOrangePaths, m => Assert.True(m.activeSelf));
        gc.OrangePath(false);

        var walk = gc.ChangeOrangePath();
        Assert.Equal(paths[1].listOrangePos, walk);
        // The walk has the same positions as the second path, but it is not the list object the
        // controller holds, so the two cannot be mixed up through a shared reference.
        Assert.NotSame(gc._listOrangePositions, walk);
        // With the call above this makes as many changes as there are paths, which leads back to
        // index 0. With two paths the index goes 0, 1, 0.
        for (int i = 2; i <= paths.Count; i++) gc.ChangeOrangePath();
        Assert.Equal(0, gc.curMap.orangePathController.indexPath);

        // Another level on the same map starts on the first path again, markers hidden.
        gc.OrangePath(true);
        gc.levelState.Decide(Result.Lose);
        gc.CreateMap(OrangeMap);
        Assert.Equal(0, gc.curMap.orangePathController.indexPath);
        Assert.All(paths.SelectMany(p => p.listPaths), m => Assert.False(m.activeSelf));
    }

    [Fact]
    public void Maps_without_an_orange_boss_keep_no_orange_path()
    {
        using var game = new GameHost(shippedMaps: true);
        Assert.NotEqual(TypeBossPerMap.Orange, game.gc._typeBossPerMap);
        Assert.Empty(game.gc._listOrangePositions);
        Assert.Empty(game.gc._listOrangePaths);
    }

    [Theory]
    [InlineData(1, true, 1)]
    [InlineData(2, false, 2)]
    [InlineData(3, false, 2)]
    [InlineData(0, false, 2)]
    public void The_seeker_switch_takes_one_or_two_and_ignores_anything_else(int asked, bool oneFace, int seekers)
    {
        using var game = new GameHost();
        var toggle = game.host.scene.CreateGameObject("Toggle").AddComponent<Toggle>();
        toggle.oneSeekers = game.host.scene.CreateGameObject("One");
        toggle.twoSeekers = game.host.scene.CreateGameObject("Two");
        // Starts from a known 2, so a refused value such as 0 or 3 has to leave 2 behind, and a 1
        // has to change it.
        toggle.SetNumberOfSeekers(2);

        toggle.SetNumberOfSeekers(asked);

        Assert.Equal(seekers, game.gc.numberOfSeekers);
        Assert.Equal(oneFace, toggle.oneSeekers.activeSelf);
        Assert.Equal(!oneFace, toggle.twoSeekers.activeSelf);
        toggle.UpdateToggle(isChange: true);
        // A change flips between the two allowed values: 3 - 1 = 2 and 3 - 2 = 1.
        Assert.Equal(3 - seekers, game.gc.numberOfSeekers);
    }

    [Fact]
    public void The_map_select_and_seeker_select_controls_write_into_the_controller()
    {
        using var game = new GameHost();
        var select = game.host.scene.CreateGameObject("MapSelect").AddComponent<MapSelect>();
        select.index = 4;
        select.ChooseMap();
        Assert.Equal(4, game.gc.map_index);
        Assert.Equal(0, game.gc.level);

        var seekers = game.host.scene.CreateGameObject("Seekers").AddComponent<SelectNumberOfSeeker>();
        // The field is an int that carries a TypeBossPerMap value, not a plain head count, and the
        // controller receives it as that enum.
        seekers.numberOfSeekers = (int)TypeBossPerMap.Pink;
        seekers.ChooseNumberOfSeekers();
        Assert.Equal(TypeBossPerMap.Pink, game.gc._typeBossPerMap);
    }
}
