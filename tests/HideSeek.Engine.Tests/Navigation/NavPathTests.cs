/*
 * Checks path searches on a NavigationWorld directly, without a scene or an agent. A test usually
 * builds a world from a small map, calls CalculatePath and checks both results: the returned
 * status and the corners written into the caller's list. Corners are only turning points, so
 * Samples or IsLineClear is used to check the ground between them. The last tests change the world
 * after it is built, with obstacles or by switching maps, and follow the effect through
 * IsLineClear and version.
 */
using System.Numerics;
using HideSeek.Engine.Navigation;
using static HideSeek.Engine.Tests.Navigation.NavTestMaps;

namespace HideSeek.Engine.Tests.Navigation;

public class NavPathTests
{
    [Fact]
    public void Open_floor_gives_a_straight_two_corner_path()
    {
        var world = Built(OpenRoom());
        var corners = new List<Vector3>();

        var status = world.CalculatePath(new Vector3(2f, 0f, 3f), new Vector3(17f, 0f, 15f), NavAreas.AllMask, corners);

        Assert.Equal(NavPathStatus.Complete, status);
        // The ends must be exactly the points passed in, not rounded to the 0.25 m cells that the
        // world was built with.
        Assert.Equal(new[] { new Vector3(2f, 0f, 3f), new Vector3(17f, 0f, 15f) }, corners);
    }

    [Fact]
    public void Path_goes_around_an_L_shaped_wall_keeping_the_agent_radius()
    {
        var input = LWall();
        var world = Built(input);
        var corners = new List<Vector3>();
        var start = new Vector3(10f, 0f, 2f);
        var end = new Vector3(12f, 0f, 10f); // inside the L, straight across its lower arm

        var status = world.CalculatePath(start, end, NavAreas.AllMask, corners);

        Assert.Equal(NavPathStatus.Complete, status);
        Assert.Equal(start, corners[0]);
        Assert.Equal(end, corners[^1]);
        // Around the open (left) end of the arm, smoothed down to a handful of corners.
        Assert.InRange(corners.Count, 3, 8);
        Assert.Contains(corners, c => c.X < 5f);
        // Around the left end, by way of about (4.6, 4.4) and (4.6, 5.6), the legs add up to 5.9 +
        // 1.2 + 8.6 = 15.7 m. Going around the other end of the wall takes more than 20 m, so the
        // upper limit rules that out.
        Assert.InRange(Length(corners), 14f, 17f);
        // Nowhere closer to a wall than the radius, less a cell's worth of rounding.
        foreach (var p in Samples(corners))
            foreach (var wall in input.obstacles)
                Assert.True(wall.DistanceTo(new Vector2(p.X, p.Z)) > Radius - 0.2f, $"{p} cuts the wall");
    }

    [Fact]
    public void Boss_mask_never_enters_the_hider_only_area()
    {
        var start = new Vector3(4f, 0f, 4f);
        var end = new Vector3(16f, 0f, 4f);
        var corners = new List<Vector3>();

        // A band across the whole room: bosses cannot cross, hiders walk straight over it.
        var closed = Built(HiderBand(gap: false));
        Assert.Equal(NavPathStatus.Partial, closed.CalculatePath(start, end, NavTestMaps.FirstThreeAreas, corners));
        // The list is reused and holds only the latest path, so this corner must be read before
        // the next call replaces it.
        Assert.InRange(corners[^1].X, 7.5f, 8f);
        Assert.Equal(NavPathStatus.Complete, closed.CalculatePath(start, end, NavAreas.AllMask, corners));
        // Two corners mean one straight leg across the band, which is plain floor to a mask that
        // includes area 3.
        Assert.Equal(2, corners.Count);

        // With boss ground at the band's top end, the boss goes round through it.
        var open = Built(HiderBand(gap: true));
        // The boss ground overlaps the band and was added after it, so this also relies on the
        // later floor deciding the area.
        Assert.Equal(NavPathStatus.Complete, open.CalculatePath(start, end, NavTestMaps.FirstThreeAreas, corners));
        Assert.True(corners.Max(c => c.Z) > 16f);
        // Two corners can lie outside the band while the leg between them cuts through it, so the
        // points along the legs are checked as well.
        foreach (var p in Samples(corners))
            Assert.NotEqual(HiderOnlyArea, open.AreaAt(p));
    }

    [Fact]
    public void Paths_between_random_points_of_a_cluttered_map_stay_on_open_floor()
    {
        var input = LWall();
        input.floors.Add(NavFloor.Rectangle(0f, 14f, 6f, 20f, HiderOnlyArea));
        // The fixed seed repeats the same obstacles and point pairs, so the path number in a
        // failure message can be found again.
        var random = new Random(5);
        for (int i = 0; i < 25; i++)
        {
            var at = new Vector2(1f + (float)random.NextDouble() * 18f, 1f + (float)random.NextDouble() * 18f);
            input.obstacles.Add(i % 2 == 0
                ? NavObstacle.Circle(at, 0.2f + (float)random.NextDouble() * 0.6f)
                : NavObstacle.Box(at, new Vector2(0.3f + (float)random.NextDouble(), 0.3f), (float)random.NextDouble() * 180f));
        }
        var world = Built(input);
        var corners = new List<Vector3>();

        for (int i = 0; i < 300; i++)
        {
            // One search in three uses the boss mask, for which the hider-only floor is as closed
            // as an obstacle.
            int mask = i % 3 == 0 ? NavTestMaps.FirstThreeAreas : NavAreas.AllMask;
            var a = new Vector3((float)random.NextDouble() * 20f, 0f, (float)random.NextDouble() * 20f);
            var b = new Vector3((float)random.NextDouble() * 20f, 0f, (float)random.NextDouble() * 20f);
            // A random start may lie in an obstacle or on ground the mask forbids. It is moved to
            // allowed ground first because the path must begin exactly at a. The end b stays as
            // drawn, since CalculatePath has to cope with a bad end itself.
            if (!world.SamplePosition(a, mask, out a)) continue;

            var status = world.CalculatePath(a, b, mask, corners);

            // The start is on allowed ground, so even an end out of reach may give no worse than
            // Partial.
            Assert.NotEqual(NavPathStatus.Invalid, status);
            Assert.Equal(a, corners[0]);
            for (int k = 1; k < corners.Count; k++)
                Assert.True(world.IsLineClear(corners[k - 1], corners[k], mask), $"path {i}: leg {corners[k - 1]} → {corners[k]} is blocked");
            // The last corner is compared with b only when b was reached and already lay on
            // allowed ground, which shows in SamplePosition returning it unchanged. Otherwise the
            // path ends at another point, and there is no exact value to expect.
            if (status == NavPathStatus.Complete && world.SamplePosition(b, mask, out var onFloor) && onFloor == new Vector3(b.X, 0f, b.Z))
                Assert.Equal(onFloor, corners[^1]);
        }
    }

    /// <summary>
    /// In the first row the wall's upper face at z 5.2 plus the radius of 0.4 gives 5.6, which is
    /// 0.5 m from the target; the lower side gives 4.4, which is 0.7 m away.
    /// </summary>
    [Theory]
    [InlineData(10f, 5.1f, 10f, 5.6f)]    // inside the wall: to its nearer face (wall + radius)
    [InlineData(-6f, 3f, 0f, 3f)]         // off the floor to the west: to its edge
    [InlineData(25f, 25f, 20f, 20f)]      // beyond a corner of the floor
    public void Destination_off_the_floor_heads_for_the_nearest_walkable_point(float x, float z, float nearX, float nearZ)
    {
        var input = OpenRoom();
        input.obstacles.Add(NavObstacle.Box(5f, 4.8f, 15f, 5.2f));
        var world = Built(input);
        var corners = new List<Vector3>();

        var status = world.CalculatePath(new Vector3(2f, 0f, 2f), new Vector3(x, 0f, z), NavAreas.AllMask, corners);

        // The status is about reaching the nearest walkable point, so a target off the floor still
        // counts as Complete.
        Assert.Equal(NavPathStatus.Complete, status);
        Assert.True(Flat(corners[^1] - new Vector3(nearX, 0f, nearZ)) < 0.3f, $"ended at {corners[^1]}");
    }

    [Fact]
    public void Unreachable_destination_gives_a_partial_path_to_the_closest_point()
    {
        var world = Built(TwoIslands());
        var corners = new List<Vector3>();

        var status = world.CalculatePath(new Vector3(2f, 0f, 10f), new Vector3(16f, 0f, 14f), NavAreas.AllMask, corners);

        // Here the target itself is on walkable floor, but the gap from x 8 to 12 cuts it off. The
        // path ends on the start's own island, and that makes it Partial.
        Assert.Equal(NavPathStatus.Partial, status);
        Assert.True(Flat(corners[^1] - new Vector3(8f, 0f, 14f)) < 0.3f, $"ended at {corners[^1]}");
    }

    [Fact]
    public void Nothing_walkable_gives_an_invalid_empty_path()
    {
        var input = OpenRoom();
        // The box reaches 1 m past the floor on each side, so nothing walkable is left.
        input.obstacles.Add(NavObstacle.Box(-1f, -1f, 21f, 21f));
        var world = Built(input);
        // The list starts with one corner in it, which shows that a failed search clears old
        // contents.
        var corners = new List<Vector3> { Vector3.One };

        Assert.Equal(NavPathStatus.Invalid, world.CalculatePath(new Vector3(2f, 0f, 2f), new Vector3(5f, 0f, 5f), NavAreas.AllMask, corners));
        Assert.Empty(corners);
        // A world with nothing built must answer Invalid too, not throw.
        Assert.Equal(NavPathStatus.Invalid, new NavigationWorld().CalculatePath(Vector3.Zero, Vector3.One, NavAreas.AllMask, corners));
    }

    [Fact]
    public void An_obstacle_added_at_run_time_blocks_and_its_removal_reopens()
    {
        var world = Built(OpenRoom());
        var a = new Vector3(2f, 0f, 10f);
        var b = new Vector3(18f, 0f, 10f);
        int version = world.version;

        // The door spans the full depth of the room, z 0 to 20, so there is no way round it and
        // Partial is the best result.
        int door = world.AddObstacle(NavObstacle.Box(9.8f, 0f, 10.2f, 20f));
        Assert.False(world.IsLineClear(a, b, NavAreas.AllMask));
        Assert.Equal(NavPathStatus.Partial, world.CalculatePath(a, b, NavAreas.AllMask, new List<Vector3>()));
        Assert.True(world.version > version);

        Assert.True(world.RemoveObstacle(door));
        // A handle works once; removing it again returns false and does not throw.
        Assert.False(world.RemoveObstacle(door));
        Assert.True(world.IsLineClear(a, b, NavAreas.AllMask));
    }

    [Fact]
    public void A_map_put_back_in_play_brings_its_own_grid_and_run_time_obstacles_and_no_other_maps()
    {
        var world = new NavigationWorld();
        var a = new Vector3(2f, 0f, 10f);
        var b = new Vector3(18f, 0f, 10f);
        // Build both returns the map and puts it in play, so no call to Use is needed until the
        // room is to come back.
        var room = world.Build(OpenRoom());
        int door = world.AddObstacle(NavObstacle.Box(9.8f, 0f, 10.2f, 20f));

        // Another map in play (a room of the same shape): the door is not on it, and its handle does not reach it.
        var other = world.Build(OpenRoom());
        Assert.Same(other.grid, world.grid);
        Assert.True(world.IsLineClear(a, b, NavAreas.AllMask));
        // The refused call must also leave the door standing in the room, which the checks after
        // Use depend on.
        Assert.False(world.RemoveObstacle(door));

        // The room back: its door still shuts the way until it is removed; putting it in play twice changes nothing.
        int version = world.version;
        world.Use(room);
        Assert.True(world.version > version);
        version = world.version;
        world.Use(room);
        Assert.Equal(version, world.version);
        Assert.Same(room.grid, world.grid);
        Assert.False(world.IsLineClear(a, b, NavAreas.AllMask));
        Assert.True(world.RemoveObstacle(door));
        Assert.True(world.IsLineClear(a, b, NavAreas.AllMask));
    }
}
