namespace HideSeek.Engine.Navigation;

/// <summary>
/// One map's navigation as <see cref="NavigationWorld.Build"/> made it: its floors, obstacles, the obstacles
/// added at run time, the grid and its planner. A scene that keeps several maps keeps one of these per map
/// and hands the world the one in play with <see cref="NavigationWorld.Use"/>.
/// </summary>
public sealed class NavMap
{
    internal NavMap(NavBuildInput input, NavGrid grid)
    {
        floors.AddRange(input.floors);
        obstacles.AddRange(input.obstacles);
        agentRadius = input.agentRadius;
        this.grid = grid;
        NavGridRasterizer.Fill(grid, floors, obstacles, runtimeObstacles, agentRadius, 0, 0, grid.width - 1, grid.depth - 1);
        planner = new NavPathPlanner(grid);
    }

    internal readonly List<NavFloor> floors = new();
    internal readonly List<NavObstacle> obstacles = new();
    internal readonly List<NavObstacle> runtimeObstacles = new();
    internal readonly List<int> runtimeIds = new();
    internal readonly float agentRadius;
    internal readonly NavPathPlanner planner;

    /// <summary>The map's grid.</summary>
    public NavGrid grid { get; }
}
