/*
 * Checks where collectibles, balloons and hiding spots end up, first with room to spare and then
 * with too little. The started and shipped maps are judged by the distances in MapPlacement and by
 * physics queries against walls and decor. The crowded floor forces the failure path, where
 * collectibles and balloons go to UnplacedPosition but hiding spots keep their old place. The last
 * test runs PlacementLoop alone, with a counting callback in place of a scene. Seeds are fixed so
 * that a failing layout can be repeated.
 */
using System.Numerics;
using HideSeek.Game.Match;
using HideSeek.Game.Match.Collectibles;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.Match;

/// <summary>The placement rules of collectibles, balloons and hiding spots, and what happens when the budget runs out.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class MapPlacementTests
{
    /// <summary>
    /// Distance on the ground plane, so a difference in height cannot make a collectible seem far
    /// enough from the base.
    /// </summary>
    private static float Horizontal(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void Collectibles_keep_apart_clear_of_walls_and_far_from_the_base_and_balloons_clear_of_them(int seed)
    {
        using var game = new GameHost(seed: seed).Start(GameMode.Hide);
        var gc = game.gc;
        var physics = game.host.scene.physics;
        var basePos = gc.basePosition!.transform.position;
        var objects = gc._listObjects.Select(o => o.transform.position).ToList();

        Assert.Equal(12, objects.Count);
        for (int i = 0; i < objects.Count; i++)
        {
            Assert.True(Horizontal(objects[i], basePos) > MapPlacement.ObjectBaseDistance, $"collectible {i} at {objects[i]} is near the base");
            Assert.False(physics.CheckSphere(objects[i], MapPlacement.ObjectKeepOut, gc._wall | gc._decor), $"collectible {i} at {objects[i]} touches a wall");
            // Starting j below i compares each pair once and never an object with itself. This
            // distance includes height, unlike the one to the base.
            for (int j = 0; j < i; j++) Assert.True(Vector3.Distance(objects[i], objects[j]) >= MapPlacement.ObjectSpacing);
        }
        foreach (var balloon in gc._listBalloons.Select(b => b.transform.position))
        {
            Assert.True(Vector3.Distance(balloon, basePos) > MapPlacement.BalloonBaseDistance);
            Assert.All(objects, o => Assert.True(Vector3.Distance(balloon, o) >= MapPlacement.BalloonKeepOut, $"balloon at {balloon} beside a collectible at {o}"));
        }
    }

    // Each map is made while the one before it still stands until the frame ends; that one must not crowd it out.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_shipped_map_made_after_another_finds_a_place_for_every_collectible_and_balloon(int seed)
    {
        using var game = new GameHost(seed: seed, shippedMaps: true);
        var gc = game.gc;
        for (int map = 0; map < gc.mapValue.listMaps.Count; map++)
        {
            gc.CreateMap(map);
            // UnplacedPosition is a local position, so it is compared with localPosition. The
            // world position would differ under a parent that is not at the origin.
            Assert.All(gc._listObjects, o => Assert.True(o.transform.localPosition != MapPlacement.UnplacedPosition, $"map {map}: a collectible found no place"));
            Assert.All(gc._listBalloons, b => Assert.True(b.transform.localPosition != MapPlacement.UnplacedPosition, $"map {map}: a balloon found no place"));
        }
    }

    [Fact]
    public void On_a_crowded_floor_the_budget_runs_out_and_the_rest_stack_at_the_fallback_while_hiding_spots_stay()
    {
        using var game = new GameHost(map: TestFloorMap.Crowded());
        var gc = game.gc;
        // The bounds shrink to a 10 by 10 square before anything is placed, and the two spawn
        // calls then work inside it.
        gc.mapCreation.SetBounds(up: 5f, down: -5f, left: -5f, right: 5f);
        gc.SpawnPositionObject(TypeObject.Cube);
        gc.SpawnPositionBalloons();

        // Every collectible that found no place, and every balloon after it, waits at (0, 1, 0).
        var stacked = gc._listObjects.Where(o => o.transform.localPosition == MapPlacement.UnplacedPosition).ToList();
        Assert.NotEmpty(stacked);
        int first = gc._listObjects.IndexOf(stacked[0]);
        // Once one collectible is left without a place, those after it in the list are too, so
        // checking from the first stacked index covers the whole rest.
        Assert.All(gc._listObjects.Skip(first), o => Assert.Equal(MapPlacement.UnplacedPosition, o.transform.localPosition));
        Assert.Contains(gc._listBalloons, b => b.transform.localPosition == MapPlacement.UnplacedPosition);

        // Bounds whose every edge point lies within 3 of a crate: no hiding spot can move.
        var before = gc._listPositionToHides.Select(s => s.localPosition).ToList();
        gc.mapCreation.SetBounds(up: 3f, down: -3f, left: -3f, right: 3f);
        gc.SetupRandomPosToHide();
        // Makes sure the first spot did not already stand at the fallback, where "unchanged" and
        // "sent to the fallback" would look the same.
        Assert.NotEqual(MapPlacement.UnplacedPosition, before[0]);
        Assert.Equal(before, gc._listPositionToHides.Select(s => s.localPosition).ToList());
    }

    [Fact]
    public void A_budget_that_runs_out_leaves_the_first_unplaced_item()
    {
        int calls = 0;
        // Items 0 and 1 succeed on calls 1 and 2. Item 2 then fails on calls 3 to 10, which uses
        // up the budget, and its index 2 is returned. When every item succeeds, the result is the
        // item count, 4.
        Assert.Equal(2, PlacementLoop.Run(4, 10, i => { calls++; return i < 2; }));
        Assert.Equal(10, calls);
        Assert.Equal(4, PlacementLoop.Run(4, 10, _ => true));
    }
}
