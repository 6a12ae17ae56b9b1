namespace HideSeek.Engine.Navigation;

/// <summary>
/// A* over the grid's cells with eight neighbours (a diagonal step only when both side cells are open) and
/// the octile distance as heuristic. Its buffers are made once per grid, so a search allocates nothing.
/// </summary>
internal sealed class NavAStar
{
    private const float Diagonal = 1.41421356f;
    // Leaning the heuristic a hair upward breaks ties towards the goal, which keeps open ground cheap.
    private const float TieBreak = 1.001f;

    private readonly NavGrid _grid;
    private readonly float[] _cost;
    private readonly float[] _score;
    private readonly int[] _parent;
    private readonly int[] _stamp;
    private readonly int[] _heapIndex;
    private readonly int[] _heap;
    private int _heapCount;
    private int _search;

    public NavAStar(NavGrid grid)
    {
        _grid = grid;
        int n = grid.cellCount;
        _cost = new float[n];
        _score = new float[n];
        _parent = new int[n];
        _stamp = new int[n];
        _heapIndex = new int[n];
        _heap = new int[n];
    }

    /// <summary>Cells the last search expanded (for benchmarks and the debug overlay).</summary>
    public int lastExpanded { get; private set; }

    /// <summary>Finds cells from <paramref name="start"/> to <paramref name="goal"/> through cells open under
    /// <paramref name="mask"/> (the start cell itself may be shut) and writes them, start first, into
    /// <paramref name="cells"/>. Returns how many, or 0 when the goal cannot be reached.</summary>
    public int Search(int start, int goal, int mask, int[] cells)
    {
        if (++_search == int.MaxValue)
        {
            Array.Clear(_stamp);
            _search = 1;
        }
        int width = _grid.width, depth = _grid.depth;
        int goalX = goal % width, goalZ = goal / width;
        _heapCount = 0;
        lastExpanded = 0;

        Open(start, 0f, -1, Heuristic(start % width, start / width, goalX, goalZ));
        while (_heapCount > 0)
        {
            int cell = Pop();
            if (cell == goal) return Trace(goal, cells);
            lastExpanded++;

            int x = cell % width, z = cell / width;
            float cost = _cost[cell];
            bool left = x > 0 && _grid.Allows(cell - 1, mask);
            bool right = x < width - 1 && _grid.Allows(cell + 1, mask);
            bool down = z > 0 && _grid.Allows(cell - width, mask);
            bool up = z < depth - 1 && _grid.Allows(cell + width, mask);
            if (left) Relax(cell - 1, x - 1, z, cost + 1f, cell, goalX, goalZ);
            if (right) Relax(cell + 1, x + 1, z, cost + 1f, cell, goalX, goalZ);
            if (down) Relax(cell - width, x, z - 1, cost + 1f, cell, goalX, goalZ);
            if (up) Relax(cell + width, x, z + 1, cost + 1f, cell, goalX, goalZ);
            if (left && down && _grid.Allows(cell - width - 1, mask)) Relax(cell - width - 1, x - 1, z - 1, cost + Diagonal, cell, goalX, goalZ);
            if (right && down && _grid.Allows(cell - width + 1, mask)) Relax(cell - width + 1, x + 1, z - 1, cost + Diagonal, cell, goalX, goalZ);
            if (left && up && _grid.Allows(cell + width - 1, mask)) Relax(cell + width - 1, x - 1, z + 1, cost + Diagonal, cell, goalX, goalZ);
            if (right && up && _grid.Allows(cell + width + 1, mask)) Relax(cell + width + 1, x + 1, z + 1, cost + Diagonal, cell, goalX, goalZ);
        }
        return 0;
    }

    private static float Heuristic(int x, int z, int goalX, int goalZ)
    {
        int dx = Math.Abs(x - goalX), dz = Math.Abs(z - goalZ);
        int lo = Math.Min(dx, dz), hi = Math.Max(dx, dz);
        return (hi - lo + lo * Diagonal) * TieBreak;
    }

    private void Relax(int cell, int x, int z, float cost, int from, int goalX, int goalZ)
    {
        if (_stamp[cell] == _search)
        {
            // Closed cells (heap index −1) stay closed: the heuristic is consistent enough for a grid.
            int at = _heapIndex[cell];
            if (at < 0 || cost >= _cost[cell]) return;
            _score[cell] -= _cost[cell] - cost;
            _cost[cell] = cost;
            _parent[cell] = from;
            SiftUp(at);
            return;
        }
        Open(cell, cost, from, Heuristic(x, z, goalX, goalZ));
    }

    private void Open(int cell, float cost, int from, float heuristic)
    {
        _stamp[cell] = _search;
        _cost[cell] = cost;
        _score[cell] = cost + heuristic;
        _parent[cell] = from;
        _heap[_heapCount] = cell;
        _heapIndex[cell] = _heapCount;
        SiftUp(_heapCount++);
    }

    private int Pop()
    {
        int top = _heap[0];
        _heapIndex[top] = -1;
        int last = _heap[--_heapCount];
        if (_heapCount > 0)
        {
            _heap[0] = last;
            _heapIndex[last] = 0;
            SiftDown(0);
        }
        return top;
    }

    private void SiftUp(int at)
    {
        int cell = _heap[at];
        float score = _score[cell];
        while (at > 0)
        {
            int up = (at - 1) >> 1;
            int other = _heap[up];
            if (_score[other] <= score) break;
            _heap[at] = other;
            _heapIndex[other] = at;
            at = up;
        }
        _heap[at] = cell;
        _heapIndex[cell] = at;
    }

    private void SiftDown(int at)
    {
        int cell = _heap[at];
        float score = _score[cell];
        while (true)
        {
            int child = 2 * at + 1;
            if (child >= _heapCount) break;
            if (child + 1 < _heapCount && _score[_heap[child + 1]] < _score[_heap[child]]) child++;
            int other = _heap[child];
            if (_score[other] >= score) break;
            _heap[at] = other;
            _heapIndex[other] = at;
            at = child;
        }
        _heap[at] = cell;
        _heapIndex[cell] = at;
    }

    private int Trace(int goal, int[] cells)
    {
        int count = 0;
        for (int c = goal; c != -1; c = _parent[c]) count++;
        if (count > cells.Length) return 0;
        int i = count;
        for (int c = goal; c != -1; c = _parent[c]) cells[--i] = c;
        return count;
    }
}
