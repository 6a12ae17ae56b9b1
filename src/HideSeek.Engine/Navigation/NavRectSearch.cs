using System.Numerics;

namespace HideSeek.Engine.Navigation;

/// <summary>
/// A* over the rectangles: each rectangle is entered at a point on the portal crossed into it (where the
/// straight line to the goal meets the portal, clamped to its ends), costs are distances between those
/// points, the heuristic is the straight distance to the goal. Buffers grow with the rectangle count and
/// are reused, so searches allocate nothing once warm.
/// </summary>
internal sealed class NavRectSearch
{
    private readonly NavRects _rects;
    private float[] _cost = Array.Empty<float>();
    private float[] _score = Array.Empty<float>();
    private int[] _parent = Array.Empty<int>();
    private Vector2[] _entry = Array.Empty<Vector2>();
    private int[] _stamp = Array.Empty<int>();
    private int[] _heapIndex = Array.Empty<int>();
    private int[] _heap = Array.Empty<int>();
    private int _heapCount;
    private int _search;

    public NavRectSearch(NavRects rects) => _rects = rects;

    /// <summary>Rectangles the last search expanded.</summary>
    public int lastExpanded { get; private set; }

    /// <summary>Finds rectangles from <paramref name="startRect"/> (holding <paramref name="start"/>) to
    /// <paramref name="goalRect"/> through areas in <paramref name="mask"/>, writing them start first into
    /// <paramref name="chain"/>. Returns how many, or 0 when the goal cannot be reached.</summary>
    public int Search(int startRect, Vector2 start, int goalRect, Vector2 goal, int mask, ref int[] chain)
    {
        EnsureCapacity(_rects.count);
        if (++_search == int.MaxValue)
        {
            Array.Clear(_stamp);
            _search = 1;
        }
        _heapCount = 0;
        lastExpanded = 0;

        Open(startRect, 0f, -1, start, Vector2.Distance(start, goal));
        while (_heapCount > 0)
        {
            int rect = Pop();
            if (rect == goalRect) return Trace(goalRect, ref chain);
            lastExpanded++;

            Vector2 from = _entry[rect];
            float cost = _cost[rect];
            foreach (var portal in _rects.PortalsOf(rect))
            {
                int next = portal.to;
                if (!NavAreas.Allows(mask, _rects[next].area)) continue;
                if (_stamp[next] == _search && _heapIndex[next] < 0) continue;   // closed
                bool isGoal = next == goalRect;
                Vector2 at = isGoal ? ClampToPortal(goal, portal) : CrossingPoint(from, goal, portal);
                float g = cost + Vector2.Distance(from, at);
                float h = Vector2.Distance(at, goal);
                if (isGoal) { g += h; h = 0f; }
                if (_stamp[next] == _search)
                {
                    if (g >= _cost[next]) continue;
                    _cost[next] = g;
                    _score[next] = g + h;
                    _parent[next] = rect;
                    _entry[next] = at;
                    SiftUp(_heapIndex[next]);
                }
                else Open(next, g, rect, at, h);
            }
        }
        return 0;
    }

    // Where the line from → goal crosses the portal, clamped to the portal's ends.
    private static Vector2 CrossingPoint(Vector2 from, Vector2 goal, NavPortal portal)
    {
        Vector2 a = portal.left, b = portal.right;
        Vector2 edge = b - a;
        Vector2 path = goal - from;
        float denominator = edge.X * path.Y - edge.Y * path.X;
        if (MathF.Abs(denominator) > 1e-9f)
        {
            Vector2 d = from - a;
            float t = (d.X * path.Y - d.Y * path.X) / denominator;
            return a + edge * Math.Clamp(t, 0f, 1f);
        }
        return ClampToPortal(from, portal);
    }

    private static Vector2 ClampToPortal(Vector2 point, NavPortal portal)
    {
        Vector2 edge = portal.right - portal.left;
        float lengthSq = edge.LengthSquared();
        float t = lengthSq > 0f ? Vector2.Dot(point - portal.left, edge) / lengthSq : 0f;
        return portal.left + edge * Math.Clamp(t, 0f, 1f);
    }

    private void EnsureCapacity(int n)
    {
        if (_cost.Length >= n) return;
        _cost = new float[n];
        _score = new float[n];
        _parent = new int[n];
        _entry = new Vector2[n];
        _stamp = new int[n];
        _heapIndex = new int[n];
        _heap = new int[n];
        _search = 0;
    }

    private void Open(int rect, float cost, int from, Vector2 entry, float heuristic)
    {
        _stamp[rect] = _search;
        _cost[rect] = cost;
        _score[rect] = cost + heuristic;
        _parent[rect] = from;
        _entry[rect] = entry;
        _heap[_heapCount] = rect;
        _heapIndex[rect] = _heapCount;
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
        int rect = _heap[at];
        float score = _score[rect];
        while (at > 0)
        {
            int up = (at - 1) >> 1;
            int other = _heap[up];
            if (_score[other] <= score) break;
            _heap[at] = other;
            _heapIndex[other] = at;
            at = up;
        }
        _heap[at] = rect;
        _heapIndex[rect] = at;
    }

    private void SiftDown(int at)
    {
        int rect = _heap[at];
        float score = _score[rect];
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
        _heap[at] = rect;
        _heapIndex[rect] = at;
    }

    private int Trace(int goalRect, ref int[] chain)
    {
        int count = 0;
        for (int r = goalRect; r != -1; r = _parent[r]) count++;
        if (chain.Length < count) chain = new int[Math.Max(count, chain.Length * 2)];
        int i = count;
        for (int r = goalRect; r != -1; r = _parent[r]) chain[--i] = r;
        return count;
    }
}
