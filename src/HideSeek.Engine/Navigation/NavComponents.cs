namespace HideSeek.Engine.Navigation;

/// <summary>
/// Which walkable cells connect to which, per area mask: cells with the same label reach each other.
/// Labels are worked out the first time a mask asks and kept until the grid changes, so a search never has
/// to flood a whole island to learn that its goal lies on another one.
/// </summary>
internal sealed class NavComponents
{
    /// <summary>How many masks keep their labels at once (agents use very few: all areas, boss areas).</summary>
    private const int CachedMasks = 4;

    private readonly NavGrid _grid;
    private readonly int[] _masks = new int[CachedMasks];
    private readonly int[]?[] _labels = new int[CachedMasks][];
    private readonly bool[] _valid = new bool[CachedMasks];
    private readonly int[] _queue;
    private int _nextSlot;

    public NavComponents(NavGrid grid)
    {
        _grid = grid;
        _queue = new int[grid.cellCount];
    }

    /// <summary>Forgets every mask's labels (the grid changed).</summary>
    public void Invalidate() => Array.Clear(_valid);

    /// <summary>Per cell: its island under <paramref name="mask"/>, or −1 when the mask shuts it.</summary>
    public int[] LabelsFor(int mask)
    {
        for (int i = 0; i < CachedMasks; i++)
            if (_valid[i] && _masks[i] == mask) return _labels[i]!;

        int slot = Array.IndexOf(_valid, false);
        if (slot < 0)
        {
            slot = _nextSlot;
            _nextSlot = (_nextSlot + 1) % CachedMasks;
        }
        var labels = _labels[slot] ?? new int[_grid.cellCount];
        _labels[slot] = labels;
        _masks[slot] = mask;
        _valid[slot] = true;
        Label(mask, labels);
        return labels;
    }

    private void Label(int mask, int[] labels)
    {
        Array.Fill(labels, -1);
        int width = _grid.width, count = _grid.cellCount, next = 0;
        for (int seed = 0; seed < count; seed++)
        {
            if (labels[seed] != -1 || !_grid.Allows(seed, mask)) continue;
            // Four neighbours, as rectangles only connect through shared edges.
            int head = 0, tail = 0;
            _queue[tail++] = seed;
            labels[seed] = next;
            while (head < tail)
            {
                int cell = _queue[head++];
                int x = cell % width;
                if (x > 0) Visit(cell - 1);
                if (x < width - 1) Visit(cell + 1);
                if (cell >= width) Visit(cell - width);
                if (cell + width < count) Visit(cell + width);
            }
            next++;

            void Visit(int n)
            {
                if (labels[n] != -1 || !_grid.Allows(n, mask)) return;
                labels[n] = next;
                _queue[tail++] = n;
            }
        }
    }
}
