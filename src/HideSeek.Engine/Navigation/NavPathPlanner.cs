using System.Numerics;

namespace HideSeek.Engine.Navigation;

/// <summary>
/// Plans paths on one grid: picks start and goal cells (the nearest open ones when a point lies off the
/// walkable floor or on another island), runs A*, then pulls the cell chain straight by line of sight
/// into a few corners.
/// </summary>
internal sealed class NavPathPlanner
{
    private readonly NavGrid _grid;
    private readonly NavComponents _components;
    private readonly NavAStar _search;
    private readonly int[] _cells;
    private readonly int[] _turns;

    public NavPathPlanner(NavGrid grid)
    {
        _grid = grid;
        _components = new NavComponents(grid);
        _search = new NavAStar(grid);
        _cells = new int[grid.cellCount];
        _turns = new int[grid.cellCount];
    }

    /// <summary>Cells the last A* search expanded.</summary>
    public int lastExpanded => _search.lastExpanded;

    /// <summary>Forgets cached connectivity after the grid changed.</summary>
    public void Invalidate() => _components.Invalidate();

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

        if (startCell == endCell)
        {
            corners.Add(startPoint);
            corners.Add(endPoint);
            return status;
        }

        int count = _search.Search(startCell, endCell, mask, _cells);
        if (count == 0) return Fail(corners);
        Smooth(count, startPoint, endPoint, mask, corners);
        return status;
    }

    private static NavPathStatus Fail(List<Vector3> corners)
    {
        corners.Clear();
        return NavPathStatus.Invalid;
    }

    private Vector3 PointOf(int index, int count, Vector3 startPoint, Vector3 endPoint) =>
        index == 0 ? startPoint : index == count - 1 ? endPoint : _grid.CenterOf(_cells[index]);

    // Keeps only the corners the straight line cannot skip. The candidates are the cells where the chain
    // turns; between two of them it runs straight, so each candidate sees the next.
    private void Smooth(int count, Vector3 startPoint, Vector3 endPoint, int mask, List<Vector3> corners)
    {
        int turnCount = 0;
        for (int i = 1; i < count - 1; i++)
        {
            int a = _cells[i] - _cells[i - 1], b = _cells[i + 1] - _cells[i];
            if (a != b) _turns[turnCount++] = i;
        }
        _turns[turnCount++] = count - 1;

        corners.Add(startPoint);
        Vector3 anchor = startPoint;
        int anchorIndex = 0;
        int lastSeen = -1;
        int k = 0;
        while (k < turnCount)
        {
            int candidate = _turns[k];
            if (_grid.IsLineClear(anchor, PointOf(candidate, count, startPoint, endPoint), mask))
            {
                lastSeen = candidate;
                k++;
                continue;
            }
            int next = lastSeen >= 0 ? lastSeen : FarthestSeen(anchor, anchorIndex, candidate, count, startPoint, endPoint, mask);
            anchor = PointOf(next, count, startPoint, endPoint);
            anchorIndex = next;
            corners.Add(anchor);
            lastSeen = -1;
            if (next == candidate) k++;
        }
        if (corners[^1] != endPoint) corners.Add(endPoint);
    }

    // When no turning cell is in sight (the start sits off a cell centre), walk the chain cell by cell.
    private int FarthestSeen(Vector3 anchor, int anchorIndex, int limit, int count, Vector3 startPoint, Vector3 endPoint, int mask)
    {
        int best = anchorIndex + 1;
        for (int i = anchorIndex + 2; i < limit; i++)
            if (_grid.IsLineClear(anchor, PointOf(i, count, startPoint, endPoint), mask)) best = i;
        return best;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
