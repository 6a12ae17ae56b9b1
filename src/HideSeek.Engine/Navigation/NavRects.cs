using System.Numerics;

namespace HideSeek.Engine.Navigation;

/// <summary>One rectangle of walkable cells sharing an area and a height, in cell coordinates (inclusive).</summary>
internal readonly record struct NavRect(int x0, int z0, int x1, int z1, byte area, float height);

/// <summary>A shared edge from one rectangle into a neighbour, with its ends as seen walking across it:
/// <paramref name="left"/> on the walker's left (counter-clockwise in the (x, z) plane).</summary>
internal readonly record struct NavPortal(int to, Vector2 left, Vector2 right);

/// <summary>
/// The grid merged into rectangles of like cells, and the edges between them: a few hundred nodes where the
/// grid has tens of thousands of cells, so searches stay short. Rebuilt whenever the cells change.
/// </summary>
internal sealed class NavRects
{
    // Portal ends stay a little inside their edge, so path corners never sit on a blocked cell's boundary.
    private const float PortalInset = 0.05f;

    private readonly NavGrid _grid;
    private readonly int[] _cellRect;
    private readonly List<NavRect> _rects = new();
    private readonly List<NavPortal> _portals = new();
    private readonly List<NavRegion> _regions = new();
    private int[] _firstPortal = Array.Empty<int>();

    public NavRects(NavGrid grid)
    {
        _grid = grid;
        _cellRect = new int[grid.cellCount];
        Rebuild();
    }

    /// <summary>How many rectangles the grid merged into.</summary>
    public int count => _rects.Count;
    /// <summary>The rectangle holding each cell, −1 for blocked cells.</summary>
    public ReadOnlySpan<int> cellRect => _cellRect;

    public NavRect this[int rect] => _rects[rect];

    /// <summary>The rectangles in world units, by rectangle index.</summary>
    public IReadOnlyList<NavRegion> regions => _regions;

    /// <summary>The rectangle holding a cell, −1 for blocked cells.</summary>
    public int RectOf(int cell) => _cellRect[cell];

    /// <summary>The edges out of a rectangle.</summary>
    public ReadOnlySpan<NavPortal> PortalsOf(int rect) =>
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_portals)[_firstPortal[rect].._firstPortal[rect + 1]];

    /// <summary>Merges the cells again (after a build or an obstacle change).</summary>
    public void Rebuild()
    {
        _rects.Clear();
        _portals.Clear();
        _regions.Clear();
        Array.Fill(_cellRect, -1);
        int width = _grid.width, depth = _grid.depth;
        var areas = _grid.cellAreas;
        var heights = _grid.cellHeights;

        // Greedy: from each unclaimed cell grow along x, then grow whole rows along z.
        for (int z = 0; z < depth; z++)
            for (int x = 0; x < width; x++)
            {
                int cell = z * width + x;
                if (_cellRect[cell] != -1 || areas[cell] == NavGrid.Blocked) continue;
                byte area = areas[cell];
                float height = heights[cell];
                int x1 = x;
                while (x1 + 1 < width && Fits(cell + (x1 + 1 - x), area, height)) x1++;
                int z1 = z;
                while (z1 + 1 < depth && RowFits((z1 + 1) * width, x, x1, area, height)) z1++;
                int id = _rects.Count;
                _rects.Add(new NavRect(x, z, x1, z1, area, height));
                float cs = _grid.cellSize;
                _regions.Add(new NavRegion(
                    new Vector2(_grid.origin.X + x * cs, _grid.origin.Y + z * cs),
                    new Vector2(_grid.origin.X + (x1 + 1) * cs, _grid.origin.Y + (z1 + 1) * cs), area, height));
                for (int zz = z; zz <= z1; zz++)
                    Array.Fill(_cellRect, id, zz * width + x, x1 - x + 1);
            }

        if (_firstPortal.Length < _rects.Count + 1) _firstPortal = new int[_rects.Count + 1];
        for (int r = 0; r < _rects.Count; r++)
        {
            _firstPortal[r] = _portals.Count;
            AddPortals(r);
        }
        _firstPortal[_rects.Count] = _portals.Count;
    }

    private bool Fits(int cell, byte area, float height) =>
        _cellRect[cell] == -1 && _grid.cellAreas[cell] == area && _grid.cellHeights[cell] == height;

    private bool RowFits(int rowStart, int x0, int x1, byte area, float height)
    {
        for (int x = x0; x <= x1; x++)
            if (!Fits(rowStart + x, area, height)) return false;
        return true;
    }

    private void AddPortals(int r)
    {
        var rect = _rects[r];
        float cs = _grid.cellSize, ox = _grid.origin.X, oz = _grid.origin.Y;
        int width = _grid.width;
        if (rect.x1 + 1 < width)    // east, walking +x: left is +z
            Side(rect.z0, rect.z1, z => z * width + rect.x1 + 1, (a, b) =>
                (new Vector2(ox + (rect.x1 + 1) * cs, oz + b * cs), new Vector2(ox + (rect.x1 + 1) * cs, oz + a * cs)));
        if (rect.x0 > 0)            // west, walking −x: left is −z
            Side(rect.z0, rect.z1, z => z * width + rect.x0 - 1, (a, b) =>
                (new Vector2(ox + rect.x0 * cs, oz + a * cs), new Vector2(ox + rect.x0 * cs, oz + b * cs)));
        if (rect.z1 + 1 < _grid.depth)  // north, walking +z: left is −x
            Side(rect.x0, rect.x1, x => (rect.z1 + 1) * width + x, (a, b) =>
                (new Vector2(ox + a * cs, oz + (rect.z1 + 1) * cs), new Vector2(ox + b * cs, oz + (rect.z1 + 1) * cs)));
        if (rect.z0 > 0)            // south, walking −z: left is +x
            Side(rect.x0, rect.x1, x => (rect.z0 - 1) * width + x, (a, b) =>
                (new Vector2(ox + b * cs, oz + rect.z0 * cs), new Vector2(ox + a * cs, oz + rect.z0 * cs)));
    }

    // Walks the cells just outside one side; each run of one neighbour is one portal, spanning cell
    // coordinates [a, b) along the side.
    private void Side(int from, int to, Func<int, int> outsideCell, Func<float, float, (Vector2 left, Vector2 right)> ends)
    {
        int run = -1, start = 0;
        for (int i = from; i <= to + 1; i++)
        {
            int neighbour = i <= to ? _cellRect[outsideCell(i)] : -1;
            if (neighbour == run) continue;
            if (run >= 0)
            {
                float inset = PortalInset;
                var (left, right) = ends(start + inset, i - inset);
                _portals.Add(new NavPortal(run, left, right));
            }
            run = neighbour;
            start = i;
        }
    }
}
