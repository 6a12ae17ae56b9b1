using System.Numerics;

namespace HideSeek.Engine.Navigation;

/// <summary>
/// Plans paths on one grid: picks start and goal cells (the nearest open ones when a point lies off the
/// walkable floor or on another island), runs A* over the grid's rectangles, then pulls the path taut
/// through the portals between them.
/// </summary>
internal sealed class NavPathPlanner
{
    private readonly NavGrid _grid;
    private readonly NavComponents _components;
    private readonly NavRects _rects;
    private readonly NavRectSearch _search;
    private int[] _chain = new int[64];
    private Vector2[] _lefts = new Vector2[64];
    private Vector2[] _rights = new Vector2[64];

    public NavPathPlanner(NavGrid grid)
    {
        _grid = grid;
        _components = new NavComponents(grid);
        _rects = new NavRects(grid);
        _search = new NavRectSearch(_rects);
    }

    /// <summary>Rectangles the last A* search expanded.</summary>
    public int lastExpanded => _search.lastExpanded;
    /// <summary>The rectangles the grid is merged into.</summary>
    public NavRects rects => _rects;

    /// <summary>Re-merges the grid and forgets cached connectivity after cells changed.</summary>
    public void Invalidate()
    {
        _components.Invalidate();
        _rects.Rebuild();
    }

    /// <summary>The point on the walkable floor under <paramref name="mask"/> nearest to <paramref name="point"/>.</summary>
    public bool TrySnap(Vector3 point, int mask, out Vector3 snapped, out int cell)
    {
        cell = _grid.IndexOf(point);
        if (cell >= 0 && _grid.Allows(cell, mask))
        {
            snapped = new Vector3(point.X, _grid.cellHeights[cell], point.Z);
            return true;
        }
        cell = _grid.FindNearest(point, mask);
        snapped = cell >= 0 ? _grid.ClosestPointIn(cell, point) : point;
        return cell >= 0;
    }

    /// <summary>Plans from <paramref name="start"/> towards <paramref name="end"/> and writes the corners
    /// (start first, the reached end last) into <paramref name="corners"/>.</summary>
    public NavPathStatus FindPath(Vector3 start, Vector3 end, int mask, List<Vector3> corners)
    {
        corners.Clear();
        if (!IsFinite(start) || !IsFinite(end)) return NavPathStatus.Invalid;

        // Start: the agent's cell, or the nearest one its mask opens (an agent may stand on shut ground).
        if (!TrySnap(start, NavAreas.AllMask, out var startOnFloor, out _)) return NavPathStatus.Invalid;
        if (!TrySnap(startOnFloor, mask, out var startPoint, out int startCell)) return NavPathStatus.Invalid;
        if (startPoint != startOnFloor) corners.Add(startOnFloor);

        // Goal: the destination projected onto open floor; if that lies on another island, the closest
        // point of this one.
        var labels = _components.LabelsFor(mask);
        int island = labels[startCell];
        var status = NavPathStatus.Complete;
        if (!TrySnap(end, mask, out var endPoint, out int endCell)) return Fail(corners);
        if (labels[endCell] != island)
        {
            status = NavPathStatus.Partial;
            endCell = _grid.FindNearest(end, mask, labels, island);
            if (endCell < 0) return Fail(corners);
            endPoint = _grid.ClosestPointIn(endCell, end);
        }

        corners.Add(startPoint);
        int startRect = _rects.RectOf(startCell), endRect = _rects.RectOf(endCell);
        var start2 = new Vector2(startPoint.X, startPoint.Z);
        var end2 = new Vector2(endPoint.X, endPoint.Z);
        if (startRect == endRect)
        {
            // One rectangle is convex: straight there.
            if (endPoint != startPoint) corners.Add(endPoint);
            return status;
        }

        int count = _search.Search(startRect, start2, endRect, end2, mask, ref _chain);
        if (count == 0) return Fail(corners);
        if (_lefts.Length < count)
        {
            _lefts = new Vector2[count * 2];
            _rights = new Vector2[count * 2];
        }
        for (int i = 0; i + 1 < count; i++)
        {
            var portal = PortalBetween(_chain[i], _chain[i + 1]);
            _lefts[i] = portal.left;
            _rights[i] = portal.right;
        }
        _lefts[count - 1] = _rights[count - 1] = end2;
        NavFunnel.Pull(start2, _lefts, _rights, count, _grid, startPoint.Y, corners);
        if (corners[^1].X == endPoint.X && corners[^1].Z == endPoint.Z) corners[^1] = endPoint;
        return status;
    }

    private static NavPathStatus Fail(List<Vector3> corners)
    {
        corners.Clear();
        return NavPathStatus.Invalid;
    }

    private NavPortal PortalBetween(int from, int to)
    {
        foreach (var portal in _rects.PortalsOf(from))
            if (portal.to == to) return portal;
        throw new InvalidOperationException($"navigation rectangles {from} and {to} are not neighbours");
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
