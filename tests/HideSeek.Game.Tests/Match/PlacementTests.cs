/*
 * Tests random hiding spots and drop points against the walls and crates that physics really sees
 * on the test floor. Each result is checked with CheckSphere on the wall and decor masks, and by
 * its distance from the place it belongs to. The same drop rule is tried twice, first directly
 * through GetPosDrop and then through a full catch, which must also hand the carried objects back
 * to the map.
 */
using System.Numerics;
using HideSeek.Game.Match;
using HideSeek.Game.Match.Collectibles;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.Match;

/// <summary>Random placements and drops tested against the test floor's real walls and crates.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class PlacementTests
{
    private static float Horizontal(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Hiding_spots_on_edges_crossing_walls_and_crates_keep_clear_of_them_and_the_base(int seed)
    {
        using var game = new GameHost(seed: seed).Start(GameMode.Hide);
        var gc = game.gc;
        var physics = game.host.scene.physics;
        // Bounds whose top edge runs along the inner wall and past a crate, whose bottom and right edges cross
        // another: a spot that ignored them would land in them about half the time.
        gc.mapCreation.SetBounds(TestFloorMap.InnerWall.at.Z, TestFloorMap.Crates[0].at.Z, -11f, TestFloorMap.Crates[0].at.X);
        gc.SetupRandomPosToHide();

        var basePos = gc.basePosition!.transform.position;
        foreach (var spot in gc._listPositionToHides)
        {
            var p = spot.position;
            Assert.False(physics.CheckSphere(p, MapPlacement.HideSpotKeepOut, gc._wall | gc._decor), $"spot at {p} touches a wall or crate");
            Assert.True(Horizontal(p, basePos) > MapPlacement.HideSpotBaseDistance);
            // A spot lies on an edge when one coordinate equals that bound exactly, so no
            // tolerance is allowed.
            Assert.True(p.Z == gc.maxUp || p.Z == gc.maxDown || p.X == gc.maxLeft || p.X == gc.maxRight, $"spot at {p} is off the edges");
        }
    }

    [Fact]
    public void A_drop_point_keeps_clear_of_walls_and_crates_and_a_boxed_in_spot_drops_in_place()
    {
        using var game = new GameHost();
        var physics = game.host.scene.physics;
        var hider = game.Slot(1);
        int blocking = game.gc._wall | game.gc._decor;

        var crate = TestFloorMap.Crates[1].at;
        var beside = new Vector3(crate.X + 1.5f, 1.5f, crate.Z);
        // The point is drawn at random, so one good draw proves little. Twenty draws beside a
        // crate make a missing clearance check likely to show.
        for (int i = 0; i < 20; i++)
        {
            var drop = hider.GetPosDrop(beside);
            Assert.False(physics.CheckSphere(drop, 2f, blocking), $"drop at {drop} touches a wall or crate");
            // The range is a square of 2 to each side, not a circle, and the height is handed back
            // unchanged.
            Assert.InRange(drop.X, beside.X - 2f, beside.X + 2f);
            Assert.InRange(drop.Z, beside.Z - 2f, beside.Z + 2f);
            Assert.Equal(beside.Y, drop.Y);
        }

        // Every point within 2 of the inner wall's middle is within 2 of the wall.
        var inWall = TestFloorMap.InnerWall.at with { Y = 1.5f };
        // With no clear point in reach, the position passed in comes back as it was, even though
        // it lies in the wall.
        Assert.Equal(inWall, hider.GetPosDrop(inWall));
    }

    [Fact]
    public void A_caught_hider_drops_what_it_carries_at_separate_clear_spots_near_it()
    {
        using var game = new GameHost().Start(GameMode.Hide);
        var gc = game.gc;
        var hider = game.Slot(3);
        var carried = new List<ObjectScript>();
        for (int i = 0; i < 3; i++)
        {
            // Each object is put in the state of a carried one: under the carrying transform, not
            // free and inactive. The checks after the catch expect all three to be undone.
            var obj = game.host.scene.CreateGameObject("Cube", hider.positionToCarryObj).AddComponent<ObjectScript>();
            obj.isFree = false;
            obj.gameObject.SetActive(false);
            carried.Add(obj);
        }
        hider._listObjectsCarry.AddRange(carried);
        // The list and the count are separate, and filling the list does not raise the count, so
        // both are set here.
        hider.NumberOfObjs = 3;
        int free = gc.countHiders;

        hider.Caughted(TypePlayer.Green, game.Slot(1));

        Assert.Empty(hider._listObjectsCarry);
        Assert.Equal(0, hider.NumberOfObjs);
        Assert.Equal(free - 1, gc.countHiders);
        // Three distinct positions show that the objects are not dropped on top of each other.
        Assert.Equal(3, carried.Select(o => o.transform.position).Distinct().Count());
        foreach (var obj in carried)
        {
            Assert.True(obj.isFree);
            Assert.True(obj.gameObject.activeSelf);
            Assert.Same(gc.objectsParent!.transform, obj.transform.parent);
            Assert.Equal(1f, obj.transform.localPosition.Y, 4);
            var p = obj.transform.position;
            var at = hider.transform.position;
            Assert.InRange(p.X, at.X - 2f, at.X + 2f);
            Assert.InRange(p.Z, at.Z - 2f, at.Z + 2f);
            // Clearance is measured at the hider's height and not at the object's own, because the
            // dropped object is set to a local height of 1.
            Assert.False(game.host.scene.physics.CheckSphere(new Vector3(p.X, at.Y, p.Z), 2f, gc._wall | gc._decor));
        }
    }
}
