using System.Numerics;
using HideSeek.Engine.Core;

namespace HideSeek.Engine.Navigation;

/// <summary>
/// A scene's navigation: the grid built from the map's floors and obstacles, path and nearest-point queries
/// restricted by area mask, obstacles added and removed at run time (doors), and the agents walking on it.
/// The grid and the agents' paths are plain data a debug overlay can draw.
/// </summary>
public sealed class NavigationWorld : ISceneSystem
{
    private readonly List<NavFloor> _floors = new();
    private readonly List<NavObstacle> _obstacles = new();
    private readonly List<NavObstacle> _runtimeObstacles = new();
    private readonly List<int> _runtimeIds = new();
    private readonly List<NavAgent> _agents = new();
    private NavPathPlanner? _planner;
    private float _agentRadius;
    private int _nextObstacleId = 1;

    /// <summary>The built grid, or null before <see cref="Build"/>.</summary>
    public NavGrid? grid { get; private set; }
    /// <summary>True once a grid was built.</summary>
    public bool isBuilt => grid != null;
    /// <summary>The radius the grid keeps agents from obstacles.</summary>
    public float agentRadius => _agentRadius;
    /// <summary>Bumped whenever cells change (a build, an obstacle added or removed); agents check their paths then.</summary>
    public int version { get; private set; }
    /// <summary>Enabled agents in this scene, in the order they were enabled.</summary>
    public IReadOnlyList<NavAgent> agents => _agents;
    /// <summary>Regions (merged rectangles) the last path search expanded.</summary>
    public int lastSearchExpanded => _planner?.lastExpanded ?? 0;
    /// <summary>The walkable floor as merged rectangles with their areas (empty before a build), for debug drawing.</summary>
    public IReadOnlyList<NavRegion> regions => _planner?.rects.regions ?? (IReadOnlyList<NavRegion>)Array.Empty<NavRegion>();

    /// <summary>Builds the grid for a map, replacing any earlier one. Throws <see cref="ArgumentException"/>
    /// with the reason when the input is unusable.</summary>
    public void Build(NavBuildInput input)
    {
        var built = NavGridRasterizer.CreateGrid(input);
        _floors.Clear();
        _floors.AddRange(input.floors);
        _obstacles.Clear();
        _obstacles.AddRange(input.obstacles);
        _runtimeObstacles.Clear();
        _runtimeIds.Clear();
        _agentRadius = input.agentRadius;
        NavGridRasterizer.Fill(built, _floors, _obstacles, _runtimeObstacles, _agentRadius, 0, 0, built.width - 1, built.depth - 1);
        grid = built;
        _planner = new NavPathPlanner(built);
        version++;
    }

    /// <summary>Drops the grid; agents stop until the next build.</summary>
    public void Clear()
    {
        grid = null;
        _planner = null;
        _floors.Clear();
        _obstacles.Clear();
        _runtimeObstacles.Clear();
        _runtimeIds.Clear();
        version++;
    }

    /// <summary>Blocks the floor under a footprint until <see cref="RemoveObstacle"/>; returns its handle.</summary>
    public int AddObstacle(NavObstacle obstacle)
    {
        var built = RequireGrid();
        if (!obstacle.IsFinite) throw new ArgumentException("the obstacle has a size or position that is not finite or is negative", nameof(obstacle));
        int id = _nextObstacleId++;
        _runtimeObstacles.Add(obstacle);
        _runtimeIds.Add(id);
        Refill(built, obstacle);
        return id;
    }

    /// <summary>Opens the floor under an obstacle added at run time; false when the handle is unknown.</summary>
    public bool RemoveObstacle(int handle)
    {
        int at = _runtimeIds.IndexOf(handle);
        if (at < 0 || grid == null) return false;
        var obstacle = _runtimeObstacles[at];
        _runtimeObstacles.RemoveAt(at);
        _runtimeIds.RemoveAt(at);
        Refill(grid, obstacle);
        return true;
    }

    /// <summary>Plans a path and writes its corners into <paramref name="corners"/> (start first). Off-floor
    /// points are projected to the nearest open cell; an unreachable end gives a partial path to the closest point.</summary>
    public NavPathStatus CalculatePath(Vector3 start, Vector3 end, int areaMask, List<Vector3> corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        if (_planner == null)
        {
            corners.Clear();
            return NavPathStatus.Invalid;
        }
        return _planner.FindPath(start, end, areaMask, corners);
    }

    /// <summary>The nearest point on floor open under <paramref name="areaMask"/>; false when there is none.</summary>
    public bool SamplePosition(Vector3 point, int areaMask, out Vector3 hit)
    {
        hit = point;
        if (_planner == null || !GameMath.IsFinite(point)) return false;
        return _planner.TrySnap(point, areaMask, out hit, out _);
    }

    /// <summary>True when an agent could walk straight from a to b on floor open under <paramref name="areaMask"/>.</summary>
    public bool IsLineClear(Vector3 a, Vector3 b, int areaMask) =>
        grid != null && GameMath.IsFinite(a) && GameMath.IsFinite(b) && grid.IsLineClear(a, b, areaMask);

    /// <summary>The area of the floor at a point, or −1 where nobody may walk.</summary>
    public int AreaAt(Vector3 point)
    {
        if (grid == null || !GameMath.IsFinite(point)) return -1;
        int cell = grid.IndexOf(point);
        return cell < 0 || grid.cellAreas[cell] == NavGrid.Blocked ? -1 : grid.cellAreas[cell];
    }

    /// <summary>Navigation needs nothing per fixed step: agents move in their own updates.</summary>
    public void FixedStep(float deltaTime) { }

    internal void Register(NavAgent agent) => _agents.Add(agent);
    internal void Unregister(NavAgent agent) => _agents.Remove(agent);

    private NavGrid RequireGrid() => grid ?? throw new InvalidOperationException("the navigation world has not been built");

    private void Refill(NavGrid built, NavObstacle obstacle)
    {
        var (x0, z0, x1, z1) = NavGridRasterizer.CellsTouched(built, obstacle, _agentRadius);
        NavGridRasterizer.Fill(built, _floors, _obstacles, _runtimeObstacles, _agentRadius, x0, z0, x1, z1);
        _planner!.Invalidate();
        version++;
    }
}
