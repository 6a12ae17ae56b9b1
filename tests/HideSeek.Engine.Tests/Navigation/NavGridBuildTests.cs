/*
 * Checks how floors and obstacles become a grid of cells with area numbers, and how the walkable
 * cells are grouped into rectangular regions. The tests build a world from a NavBuildInput, then
 * probe it with AreaAt, which gives -1 where nobody can walk, or compare its regions with the grid
 * cell by cell. The last test spoils an input and checks that a failed Build leaves the earlier
 * grid working.
 */
using System.Numerics;
using HideSeek.Engine.Navigation;
using static HideSeek.Engine.Tests.Navigation.NavTestMaps;

namespace HideSeek.Engine.Tests.Navigation;

public class NavGridBuildTests
{
    [Fact]
    public void Obstacles_are_widened_by_the_agent_radius_and_later_floors_paint_over_earlier_ones()
    {
        var input = OpenRoom();
        input.floors.Add(NavFloor.Rectangle(15f, 15f, 20f, 20f, HiderOnlyArea, height: 0.5f));
        input.obstacles.Add(NavObstacle.Circle(new Vector2(5f, 5f), 1f));
        // The size is given as half extents: turned by 90 degrees, the box reaches z = 12, or 12.4
        // with the radius, but only x = 10.6.
        input.obstacles.Add(NavObstacle.Box(new Vector2(10f, 10f), new Vector2(2f, 0.2f), yawDegrees: 90f));
        var world = Built(input);

        // The pillar's radius of 1 plus the agent's 0.4 blocks up to 1.4 m from its centre, so 1.3
        // is blocked and 1.5 is open.
        Assert.Equal(-1, world.AreaAt(new Vector3(5f + 1.3f, 0f, 5f)));       // within radius of the pillar
        Assert.Equal(0, world.AreaAt(new Vector3(5f + 1.5f, 0f, 5f)));
        // The box is turned a quarter: it now runs along z.
        Assert.Equal(-1, world.AreaAt(new Vector3(10f, 0f, 11.8f)));
        Assert.Equal(0, world.AreaAt(new Vector3(11f, 0f, 10f)));
        Assert.Equal(HiderOnlyArea, world.AreaAt(new Vector3(17f, 0f, 17f)));
        // The sample starts at y = 3 and comes down to 0.5, the height of the floor painted last.
        Assert.True(world.SamplePosition(new Vector3(17f, 3f, 17f), NavAreas.AllMask, out var onFloor));
        Assert.Equal(0.5f, onFloor.Y);
        Assert.Equal(-1, world.AreaAt(new Vector3(30f, 0f, 5f)));
    }

    [Fact]
    public void Regions_tile_exactly_the_walkable_cells_with_their_areas()
    {
        var input = LWall();
        input.floors.Add(NavFloor.Rectangle(1f, 12f, 6f, 18f, HiderOnlyArea));
        input.obstacles.Add(NavObstacle.Circle(new Vector2(3f, 14f), 0.7f));
        var world = Built(input);
        var grid = world.grid!;

        for (int cell = 0; cell < grid.cellCount; cell++)
        {
            Vector3 c = grid.CenterOf(cell);
            // Regions are flat rectangles whose Y holds world z. The strict comparisons are enough
            // because a cell centre should not lie on a region's edge.
            var holding = world.regions.Where(r => c.X > r.min.X && c.X < r.max.X && c.Z > r.min.Y && c.Z < r.max.Y).ToList();
            if (grid.areas[cell] == NavGrid.Blocked) Assert.Empty(holding);
            else Assert.Equal(grid.areas[cell], Assert.Single(holding).area);
        }
        // The room has 6,400 cells of 0.25 m, so the upper limit shows that cells are merged into
        // larger rectangles.
        Assert.InRange(world.regions.Count, 5, 200);
    }

    /// <summary>
    /// The text is a fragment the error message must contain. In the "more than" row, 10,000 m at
    /// 0.25 m per cell would need 1.6 billion cells.
    /// </summary>
    public static TheoryData<string, Action<NavBuildInput>> BadInputs => new()
    {
        { "cell size", i => i.cellSize = 0f },
        { "cell size", i => i.cellSize = float.NaN },
        { "agent radius", i => i.agentRadius = -1f },
        { "area 32", i => i.floors.Add(NavFloor.Rectangle(0f, 0f, 1f, 1f, area: 32)) },
        { "at least 3 points", i => i.floors.Add(new NavFloor(new[] { Vector2.Zero, Vector2.One })) },
        { "not finite", i => i.floors.Add(NavFloor.Rectangle(0f, 0f, float.PositiveInfinity, 1f)) },
        { "obstacle 0", i => i.obstacles.Add(NavObstacle.Circle(Vector2.Zero, float.NaN)) },
        { "more than", i => i.floors.Add(NavFloor.Rectangle(0f, 0f, 10_000f, 10_000f)) },
        { "at least one floor", i => i.floors.Clear() },
    };

    [Theory]
    [MemberData(nameof(BadInputs))]
    public void Unusable_input_is_refused_with_the_reason(string reason, Action<NavBuildInput> spoil)
    {
        var input = OpenRoom();
        spoil(input);
        // A good grid is built first so that there is something for the failed Build to damage.
        var world = Built(OpenRoom());
        int version = world.version;

        var error = Assert.Throws<ArgumentException>(() => world.Build(input));

        Assert.Contains(reason, error.Message);
        Assert.Equal(version, world.version);   // the old grid stays
        Assert.Equal(0, world.AreaAt(new Vector3(1f, 0f, 1f)));
    }
}
