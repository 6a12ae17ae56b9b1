/*
 * Builds the walkability grid in two stages that share no state beyond the NavGrid itself.
 * CreateGrid validates the input and returns a grid sized to the floors with all cells still
 * blocked, so nothing is walkable until Fill has run. Fill resets a window of cells, paints the
 * floors into it in list order and then carves out the obstacles. Because it starts afresh from
 * the full lists, refilling a small window gives the same cells as refilling the whole grid.
 * CellsTouched supplies such a window for a single obstacle.
 */
using System.Numerics;

namespace HideSeek.Engine.Navigation;

/// <summary>Turns floors and obstacle footprints into grid cells: a cell is walkable when its centre lies on a
/// floor and farther than the agent radius from every obstacle.</summary>
internal static class NavGridRasterizer
{
    /// <summary>Checks the input and makes an empty grid covering every floor.</summary>
    public static NavGrid CreateGrid(NavBuildInput input)
    {
        ArgumentNullException.ThrowIfNull(input);
        // NaN needs the IsFinite test, since both range comparisons are false for it and would let
        // it through.
        if (!float.IsFinite(input.cellSize) || input.cellSize < NavBuildInput.MinCellSize || input.cellSize > NavBuildInput.MaxCellSize)
            throw new ArgumentException($"cell size {input.cellSize} must lie between {NavBuildInput.MinCellSize} and {NavBuildInput.MaxCellSize} m", nameof(input));
        if (!float.IsFinite(input.agentRadius) || input.agentRadius < 0f)
            throw new ArgumentException($"agent radius {input.agentRadius} must be a finite number of at least 0", nameof(input));
        // Without a floor the bounds below would stay infinite and give no usable size.
        if (input.floors.Count == 0) throw new ArgumentException("a navigation build needs at least one floor", nameof(input));

        // Inverted infinities let the first point set both ends.
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (int i = 0; i < input.floors.Count; i++)
        {
            var floor = input.floors[i];
            // A default NavFloor has null points, hence the null test.
            if (floor.points == null || floor.points.Length < 3) throw new ArgumentException($"floor {i} needs at least 3 points", nameof(input));
            // The cast turns a negative area into a huge number, so one comparison covers both
            // ends. Staying below 32 also keeps the later byte cast exact and distinct from
            // Blocked (255).
            if ((uint)floor.area >= NavAreas.Count) throw new ArgumentException($"floor {i} paints area {floor.area}; areas run from 0 to {NavAreas.Count - 1}", nameof(input));
            if (!float.IsFinite(floor.height)) throw new ArgumentException($"floor {i} has height {floor.height}", nameof(input));
            foreach (var p in floor.points)
            {
                if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) throw new ArgumentException($"floor {i} has a point {p} that is not finite", nameof(input));
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        }
        // Obstacles do not widen the bounds: outside the floors there is nothing for them to
        // block.
        for (int i = 0; i < input.obstacles.Count; i++)
            if (!input.obstacles[i].IsFinite) throw new ArgumentException($"obstacle {i} has a size or position that is not finite or is negative", nameof(input));

        float cell = input.cellSize;
        // Snaps the corner down to a multiple of the cell size: min.X 0.3 with 0.25 m cells gives
        // floor(1.2) = 1, so 0.25.
        var origin = new Vector2(MathF.Floor(min.X / cell) * cell, MathF.Floor(min.Y / cell) * cell);
        // Kept as double so the product cannot overflow before the MaxCells check; the int casts
        // come only after it. At least one cell remains even for a floor of no width.
        double width = Math.Max(1, Math.Ceiling((max.X - origin.X) / cell));
        double depth = Math.Max(1, Math.Ceiling((max.Y - origin.Y) / cell));
        if (width * depth > NavBuildInput.MaxCells)
            throw new ArgumentException($"the floors span {width} × {depth} cells, more than {NavBuildInput.MaxCells}; check the floor sizes or the cell size", nameof(input));
        return new NavGrid(origin, cell, (int)width, (int)depth);
    }

    /// <summary>Recomputes the cells from (x0, z0) to (x1, z1) inclusive (clamped to the grid).</summary>
    public static void Fill(NavGrid grid, IReadOnlyList<NavFloor> floors, IReadOnlyList<NavObstacle> obstacles,
        IReadOnlyList<NavObstacle> extraObstacles, float agentRadius, int x0, int z0, int x1, int z1)
    {
        // Windows may reach past the grid, as those from CellsTouched can; one wholly outside ends
        // up empty and returns.
        x0 = Math.Max(x0, 0); z0 = Math.Max(z0, 0);
        x1 = Math.Min(x1, grid.width - 1); z1 = Math.Min(z1, grid.depth - 1);
        if (x0 > x1 || z0 > z1) return;

        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                // Clears what an earlier fill left, or a cell no floor covers any more would stay
                // open.
                grid.cellAreas[z * grid.width + x] = NavGrid.Blocked;
                grid.cellHeights[z * grid.width + x] = 0f;
            }

        foreach (var floor in floors)
        {
            var (min, max) = PolygonBounds(floor.points);
            ForCells(grid, min, max, x0, z0, x1, z1, (cell, centre) =>
            {
                // The bounds only pick candidates; the cell's centre decides.
                if (!floor.Contains(centre.X, centre.Y)) return;
                grid.cellAreas[cell] = (byte)floor.area;
                grid.cellHeights[cell] = floor.height;
            });
        }

        // Carving must follow painting, as a floor painted later would reopen blocked cells. The
        // order of the two obstacle lists does not matter, since both only block.
        Carve(grid, obstacles, agentRadius, x0, z0, x1, z1);
        Carve(grid, extraObstacles, agentRadius, x0, z0, x1, z1);
    }

    /// <summary>The cell rectangle an obstacle, widened by the agent radius, can touch.</summary>
    public static (int x0, int z0, int x1, int z1) CellsTouched(NavGrid grid, NavObstacle obstacle, float agentRadius)
    {
        // The extra cell of margin keeps the window at least as wide as what Carve visits. A
        // circle of radius 1 at x = 5, with agent radius 0.5, 0.25 m cells and origin 0, spans
        // 3.25 to 6.75, so columns 13 to 27; Carve visits 13 to 26.
        var (min, max) = obstacle.Bounds(agentRadius + grid.cellSize);
        return ((int)MathF.Floor((min.X - grid.origin.X) / grid.cellSize), (int)MathF.Floor((min.Y - grid.origin.Y) / grid.cellSize),
                (int)MathF.Floor((max.X - grid.origin.X) / grid.cellSize), (int)MathF.Floor((max.Y - grid.origin.Y) / grid.cellSize));
    }

    private static void Carve(NavGrid grid, IReadOnlyList<NavObstacle> obstacles, float agentRadius, int x0, int z0, int x1, int z1)
    {
        foreach (var obstacle in obstacles)
        {
            var (min, max) = obstacle.Bounds(agentRadius);
            ForCells(grid, min, max, x0, z0, x1, z1, (cell, centre) =>
            {
                // A centre exactly at the agent radius is blocked too, and with radius 0 centres
                // inside the footprint still are, their distance being 0.
                if (obstacle.DistanceTo(centre) <= agentRadius)
                {
                    grid.cellAreas[cell] = NavGrid.Blocked;
                    grid.cellHeights[cell] = 0f;
                }
            });
        }
    }

    private static void ForCells(NavGrid grid, Vector2 min, Vector2 max, int rx0, int rz0, int rx1, int rz1, Action<int, Vector2> visit)
    {
        float cs = grid.cellSize;
        // Cells whose centres can lie within [min, max].
        int x0 = Math.Max(rx0, (int)MathF.Floor((min.X - grid.origin.X) / cs - 0.5f));
        // Cell i has its centre at i + 0.5, hence the − 0.5. Rounding outwards may admit a cell
        // just beyond the bounds, so each visitor makes its own exact test.
        int z0 = Math.Max(rz0, (int)MathF.Floor((min.Y - grid.origin.Y) / cs - 0.5f));
        int x1 = Math.Min(rx1, (int)MathF.Ceiling((max.X - grid.origin.X) / cs - 0.5f));
        int z1 = Math.Min(rz1, (int)MathF.Ceiling((max.Y - grid.origin.Y) / cs - 0.5f));
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
                visit(z * grid.width + x, new Vector2(grid.origin.X + (x + 0.5f) * cs, grid.origin.Y + (z + 0.5f) * cs));
    }

    private static (Vector2 min, Vector2 max) PolygonBounds(Vector2[] points)
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var p in points) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        return (min, max);
    }
}
