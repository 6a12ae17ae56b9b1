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
    private readonly List<NavAgent> _agents = new();
    private NavMap? _map;
    private int _nextObstacleId = 1;

    /// <summary>The built grid, or null before <see cref="Build"/>.</summary>
    public NavGrid? grid => _map?.grid;
    /// <summary>True once a grid was built.</summary>
    public bool isBuilt => grid != null;
    /// <summary>The radius the grid keeps agents from obstacles.</summary>
    public float agentRadius => _map?.agentRadius ?? 0f;
    /// <summary>Bumped whenever cells change (a build, an obstacle added or removed); agents check their paths then.</summary>
    public int version { get; private set; }
    /// <summary>Enabled agents in this scene, in the order they were enabled.</summary>
    public IReadOnlyList<NavAgent> agents => _agents;
    /// <summary>Regions (merged rectangles) the last path search expanded.</summary>
    public int lastSearchExpanded => _map?.planner.lastExpanded ?? 0;
    /// <summary>The walkable floor as merged rectangles with their areas (empty before a build), for debug drawing.</summary>
    public IReadOnlyList<NavRegion> regions => _map?.planner.rects.regions ?? (IReadOnlyList<NavRegion>)Array.Empty<NavRegion>();

    /// <summary>Builds the grid for a map and puts it in play, replacing any earlier one; returns it, for
    /// <see cref="Use"/> to bring back. Throws <see cref="ArgumentException"/> with the reason when the input is unusable.</summary>
    public NavMap Build(NavBuildInput input)
    {
        var built = new NavMap(input, NavGridRasterizer.CreateGrid(input));
        Use(built);
        return built;
    }

    /// <summary>Puts a map built earlier back in play, with the obstacles it had at run time; agents stand
    /// on it afresh. Nothing changes when it is already in play.</summary>
    public void Use(NavMap map)
    {
        ArgumentNullException.ThrowIfNull(map);
        if (_map == map) return;
        _map = map;
        version++;
    }

    /// <summary>Drops the grid; agents stop until the next build.</summary>
    public void Clear()
    {
        _map = null;
        version++;
    }

    /// <summary>Blocks the floor under a footprint until <see cref="RemoveObstacle"/>; returns its handle.</summary>
    public int AddObstacle(NavObstacle obstacle)
    {
        var map = RequireMap();
        if (!obstacle.IsFinite) throw new ArgumentException("the obstacle has a size or position that is not finite or is negative", nameof(obstacle));
        int id = _nextObstacleId++;
        map.runtimeObstacles.Add(obstacle);
        map.runtimeIds.Add(id);
        Refill(map, obstacle);
        return id;
    }

    /// <summary>Opens the floor under an obstacle added at run time; false when the handle is unknown.</summary>
    public bool RemoveObstacle(int handle)
    {
        var map = _map;
        int at = map?.runtimeIds.IndexOf(handle) ?? -1;
        if (at < 0) return false;
        var obstacle = map!.runtimeObstacles[at];
        map.runtimeObstacles.RemoveAt(at);
        map.runtimeIds.RemoveAt(at);
        Refill(map, obstacle);
        return true;
    }

    /// <summary>Plans a path and writes its corners into <paramref name="corners"/> (start first). Off-floor
    /// points are projected to the nearest open cell; an unreachable end gives a partial path to the closest point.</summary>
    public NavPathStatus CalculatePath(Vector3 start, Vector3 end, int areaMask, List<Vector3> corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        if (_map == null)
        {
            corners.Clear();
            return NavPathStatus.Invalid;
        }
        return _map.planner.FindPath(start, end, areaMask, corners);
    }

    /// <summary>The nearest point on floor open under <paramref name="areaMask"/>; false when there is none.</summary>
    public bool SamplePosition(Vector3 point, int areaMask, out Vector3 hit)
    {
        hit = point;
        if (_map == null || !GameMath.IsFinite(point)) return false;
        return _map.planner.TrySnap(point, areaMask, out hit, out _);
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

    private NavMap RequireMap() => _map ?? throw new InvalidOperationException("the navigation world has not been built");

    private void Refill(NavMap map, NavObstacle obstacle)
    {
        var (x0, z0, x1, z1) = NavGridRasterizer.CellsTouched(map.grid, obstacle, map.agentRadius);
        NavGridRasterizer.Fill(map.grid, map.floors, map.obstacles, map.runtimeObstacles, map.agentRadius, x0, z0, x1, z1);
        map.planner.Invalidate();
        version++;
    }
}
