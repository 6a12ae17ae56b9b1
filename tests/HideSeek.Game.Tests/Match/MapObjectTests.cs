/*
 * These tests drive the map's interactive objects through a running GameHost: teleports, door,
 * floor, pop corn tub, coins, paint and safe area. Most build the test floor with the extra
 * objects from Floor, while the coin tests use the shipped maps. A test puts a character at a
 * chosen point, usually through Visit, lets simulated time pass so that the object can react, and
 * then reads the object's own state. Positions are set by hand, so a character's navigation agent
 * has to be off first. Tests that call Start begin in play, and the others begin in the menu.
 */
using System.Numerics;
using HideSeek.Engine.Animation;
using HideSeek.Game.Content.Maps;
using HideSeek.Game.Match;
using HideSeek.Game.Match.Collectibles;
using HideSeek.Game.Match.Maps;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.Match;

/// <summary>The map's interactive objects, on the test floor with a teleport pair and a door added.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class MapObjectTests
{
    /// <summary>
    /// Floor reads X and Z from these points and leaves out their height, which is 0. Tests that
    /// place a character on one of them therefore add a height of 1 themselves.
    /// </summary>
    private static readonly Vector3 PadA = new(-10f, 0f, -10f), PadB = new(10f, 0f, -12f), DoorAt = new(10f, 0f, 3f),
        PaintAt = new(-10f, 0f, -16f), SafeAt = new(-10f, 0f, 14f);

    /// <summary>
    /// The one teleport item gives two teleports: listTeleports[0] stands at PadA and
    /// listTeleports[1] at PadB. The tests rely on that order and on there being a single door.
    /// </summary>
    private static MapFile Floor() => TestFloorMap.Build(extra:
    [
        new MapItem("teleport", at: [PadA.X, PadA.Z], to: [PadB.X, PadB.Z]),
        new MapItem("door", at: [DoorAt.X, DoorAt.Z], size: [2f]),
        new MapItem("paint", at: [PaintAt.X, PaintAt.Z], size: [3f, 3f]),
        new MapItem("safeArea", at: [SafeAt.X, SafeAt.Z], size: [5f, 0.6f, 5f]),
    ]);

    [Fact]
    public void A_bot_on_a_teleport_comes_out_on_its_partner_which_rearms_once_the_bot_leaves_its_zone()
    {
        using var game = new GameHost(map: Floor()).Start(GameMode.Hide);
        var (a, b) = (game.gc.curMap!.listTeleports[0], game.gc.curMap.listTeleports[1]);
        var bot = game.Slot(4);

        // The agent goes off before the position is written, so that navigation does not compete
        // with the hand-set place while the pad reacts.
        bot.SetNavMesh(false);
        bot.transform.position = PadA with { Y = 1f };
        game.host.RunSeconds(0.1f);

        // On the ground plane: once its agent is back on, a bot stands at its own height above the floor.
        var arrived = bot.transform.position - PadB;
        Assert.True(new Vector2(arrived.X, arrived.Z).Length() < 0.6f, $"bot at {bot.transform.position}");
        // Only the pad the bot arrives on is disarmed. If it stayed armed, it could send the bot
        // straight back to PadA.
        Assert.False(b.canActive);
        Assert.True(a.canActive);

        // Standing on the partner does nothing while it is disarmed; walking out of its zone rearms it.
        game.host.RunSeconds(0.2f);
        Assert.False(b.canActive);
        // The arrival switched the agent on again, so it has to go off once more before the bot is
        // moved by hand.
        bot.SetNavMesh(false);
        // The target lies 2 beyond the zone's radius along Z, so the bot is clearly outside it
        // whatever value the radius has.
        bot.transform.position = PadB + new Vector3(0f, 1f, InteractiveKinds.ArrivalZoneRadius + 2f);
        game.host.RunSeconds(0.1f);
        Assert.True(b.canActive);
        Assert.True(a.canActive);
    }

    [Fact]
    public void The_floor_tells_the_renderer_its_whole_rectangle_hides_the_sky()
    {
        using var game = new GameHost(map: Floor());
        var map = game.gc.curMap!;
        // Assert.Single both checks that the map has exactly one such floor and returns it for the
        // comparisons of size and place.
        var floor = Assert.Single(map.GetComponentsInChildren<HideSeek.Engine.Rendering.OpaqueFloor>());
        Assert.Equal(map.floorSize, floor.size);
        Assert.Equal(map.transform.position, floor.transform.position);
    }

    [Fact]
    public void A_door_opens_for_a_character_in_the_menu_and_after_the_end_but_not_during_the_countdown()
    {
        using var game = new GameHost(map: Floor());
        var door = game.host.scene.FindObjectsOfType<Door>().Single();
        var animator = door.animDoor;
        var visitor = game.Slot(5);

        // Menu: a character walks up, the door swings open and, once left alone, shuts and rearms.
        Visit(game, visitor, DoorAt + new Vector3(0f, 1f, -1.5f));
        Assert.True(animator.GetBool(Door.OpeningParameter));
        game.host.RunSeconds(1f);
        Assert.True(door.GetIsOpenMax());
        // This spot is about 29 away from the door, 22 along X and 19 along Z, so nobody holds the
        // door open while it shuts.
        Visit(game, visitor, new Vector3(-12f, 1f, -16f));
        game.host.RunSeconds(1.5f);
        Assert.False(animator.GetBool(Door.OpeningParameter));
        Assert.True(door.inBeginPosition);

        // Countdown: nothing moves it.
        game.gc.StartHideGame();
        // One frame is enough to enter the countdown. The state is asserted so that the closed
        // door below is known to be tested in BeginGame and not in play.
        game.host.Step();
        Assert.Equal(GameState.BeginGame, game.gc._gameState);
        Visit(game, game.Slot(5), DoorAt + new Vector3(0f, 1f, 1.5f));
        Assert.False(animator.GetBool(Door.OpeningParameter));

        // After the end it reacts again.
        game.host.RunUntil("the level to play", () => game.gc._gameState == GameState.Playing, 600);
        game.gc.DanceAfterTimeOut();
        Visit(game, game.Slot(5), DoorAt + new Vector3(0f, 1f, 1.5f));
        game.host.RunSeconds(0.1f);
        Assert.True(animator.GetBool(Door.OpeningParameter));
    }

    [Fact]
    public void A_map_played_again_after_a_win_comes_back_as_built_with_its_door_shut_and_ready_to_open()
    {
        using var game = new GameHost(map: Floor()).Start(GameMode.Hide);
        var map = game.gc.curMap!;
        var door = Assert.Single(map.doors);
        // The rotation is read from the parent of door.door, since that is the transform which
        // turns. It is stored before the first visit, as the built, shut pose to compare with
        // later.
        var leaf = door.door.parent!;
        var shut = leaf.localRotation;
        Visit(game, game.Slot(5), DoorAt + new Vector3(0f, 1f, -1.5f));
        game.host.RunSeconds(1f);
        Assert.True(door.GetIsOpenMax());
        Assert.NotEqual(shut, leaf.localRotation);

        // The win is decided with the door wide open; the next level is on the same map.
        game.gc.levelState.Decide(Result.Win);
        game.gc.CreateMap(game.gc.map_index);
        // The same map index gives back the same instance, so the open door is not replaced by a
        // new one. It has to be reset in place: rotation, flags and animator parameter together.
        Assert.Same(map, game.gc.curMap);
        Assert.Equal(shut, leaf.localRotation);
        Assert.True(door.inBeginPosition);
        Assert.False(door.GetIsOpenMax());
        Assert.False(door.animDoor.GetBool(Door.OpeningParameter));

        // And it opens for the next visitor once play starts.
        game.Start(GameMode.Hide);
        // The character is first taken away from the door, so that the second visit is a fresh
        // arrival.
        Visit(game, game.Slot(5), new Vector3(-12f, 1f, -16f));
        Visit(game, game.Slot(5), DoorAt + new Vector3(0f, 1f, -1.5f));
        Assert.True(door.animDoor.GetBool(Door.OpeningParameter));
    }

    /// <summary>
    /// Moves a character straight to a world position, with no walk between, and runs 0.1 seconds
    /// so that zones and triggers can notice it. The agent is left off afterwards, and the height
    /// in the given position is used as it is.
    /// </summary>
    private static void Visit(GameHost game, HideSeek.Game.Characters.Player who, Vector3 at)
    {
        who.SetNavMesh(false);
        who.transform.position = at;
        game.host.RunSeconds(0.1f);
    }

    /// <summary>
    /// The rows sit on both sides of each change: 2 still shows look 0 and 3 shows look 1, 5 and 6
    /// part looks 1 and 2, and 7 and 8 part looks 2 and 3. Exactly 10 shows look 4, while 11 and 14
    /// show look 3 again, so the look does not simply rise with the count.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(7, 2)]
    [InlineData(8, 3)]
    [InlineData(9, 3)]
    [InlineData(10, 4)]
    [InlineData(11, 3)]
    [InlineData(14, 3)]
    public void The_pop_corn_tub_shows_the_look_of_the_delivered_count(int delivered, int look)
    {
        using var game = new GameHost(map: TestFloorMap.Build(TypeObject.Food)).Start(GameMode.Hide);
        var map = game.gc.curMap!;
        Assert.Same(map.popCornMats[0], map.popCorn!.material);

        // A total of 20 is above the largest row, 14, so no row delivers everything. The total and
        // the count left are set to the same number, which makes the start equal to nothing
        // delivered.
        game.gc.maxObjects = 20;
        game.gc.counters.countLeftObjects = 20;
        game.gc.CountLeftObject(-delivered);

        Assert.Same(map.popCornMats[look], map.popCorn.material);
    }

    [Fact]
    public void The_next_coin_taken_plays_the_same_sparkle_again_where_that_coin_was()
    {
        var game = new GameHost(shippedMaps: true).Start(GameMode.Hide);
        var golds = game.gc.curMap!.golds;

        golds[0].Collect(game.gc.goldRescues);
        var first = Assert.Single(game.host.scene.FindObjectsOfType<GoldRescue>());
        // Waiting past the lifetime lets the first sparkle finish, so that it is free when the
        // second coin is taken.
        game.host.RunSeconds(GoldRescue.Lifetime + 0.2f);
        golds[1].Collect(game.gc.goldRescues);
        game.host.Step();

        // Inactive objects are included here, so a second sparkle lying hidden would fail the
        // test. One result, the same as the first, shows that the object is used again.
        var again = Assert.Single(game.host.scene.FindObjectsOfType<GoldRescue>(includeInactive: true));
        Assert.Same(first, again);
        Assert.True(again.gameObject.activeSelf);
        Assert.Equal(golds[1].transform.position, again.transform.position);
        Assert.True(again.effect!.isPlaying);
        Assert.True(again.effect.particleCount > 0);
        game.host.RunSeconds(GoldRescue.Lifetime + 0.2f);
        // Without includeInactive the search passes over hidden objects, so an empty result means
        // that no sparkle is active.
        Assert.Empty(game.host.scene.FindObjectsOfType<GoldRescue>());
    }

    [Fact]
    public void A_taken_coin_hides_leaves_a_sparkle_that_goes_and_comes_back_with_the_next_map()
    {
        using var game = new GameHost(shippedMaps: true).Start(GameMode.Hide);
        var coin = game.gc.curMap!.golds[0];

        coin.Collect(game.gc.goldRescues);
        Assert.True(coin.isCollected);
        Assert.False(coin.gold.activeSelf);
        Assert.Single(game.host.scene.FindObjectsOfType<GoldRescue>());
        game.host.RunSeconds(GoldRescue.Lifetime + 0.2f);
        Assert.Empty(game.host.scene.FindObjectsOfType<GoldRescue>());

        game.gc.levelState.Decide(Result.Lose);
        game.gc.CreateMap(game.gc.map_index);
        // The coin was fetched before the map was created again, so these checks show that the
        // very same coin is restored.
        Assert.False(coin.isCollected);
        Assert.True(coin.gold.activeSelf);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_visible_hider_walking_through_paint_is_revealed_and_leaves_footprints_a_boxed_one_is_not(bool underBox, bool marked)
    {
        using var game = new GameHost(map: Floor()).Start(GameMode.Hide);
        var hider = game.Slot(4);
        hider.IsHideUnderBox = underBox;

        // The warning flag is read while the hider stands in the paint. The footprint flag is read
        // only after it has moved 6 along X, outside the patch.
        Visit(game, hider, PaintAt with { Y = 1f });
        Assert.Equal(marked, hider._isWarningWhenSaveOrBalloon);
        Visit(game, hider, PaintAt + new Vector3(6f, 1f, 0f));
        Assert.Equal(marked, hider._paint);
    }

    [Fact]
    public void The_human_seeker_bumping_the_safe_area_sees_its_panel_and_text_until_it_steps_back()
    {
        using var game = new GameHost(map: Floor()).Start(GameMode.Seek);
        var human = game.Slot(0);
        var panel = game.gc.curMap!.safeAreaController!.panel!;
        // The area is 5 deep around Z = 14, so its near edge lies at 14 - 2.5 = 11.5. The first
        // visit stands 0.3 in front of that edge, at 11.2, and the second 4 in front of it, at
        // 7.5.
        var rail = SafeAt + new Vector3(-1.8f, 1f, -2.5f);

        Visit(game, human, rail + new Vector3(0f, 0f, -0.3f));
        Assert.True(panel.activeSelf);
        Assert.True(game.gc.safeAreaText!.activeSelf);

        Visit(game, human, rail + new Vector3(0f, 0f, -4f));
        Assert.False(panel.activeSelf);
        Assert.False(game.gc.safeAreaText.activeSelf);
    }
}
