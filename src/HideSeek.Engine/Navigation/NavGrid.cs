using System.Numerics;

namespace HideSeek.Engine.Navigation;

/// <summary>
/// The built navigation structure: a grid of square cells on the ground plane, each either blocked or
/// walkable with an area index and a floor height. Cell (x, z) covers
/// [origin.x + x·cellSize, +cellSize) × [origin.z + z·cellSize, +cellSize); its index is z·width + x.
/// </summary>
public sealed class NavGrid
{
    /// <summary>The area byte of a cell nobody may walk.</summary>
    public const byte Blocked = 255;

    internal readonly byte[] cellAreas;
    internal readonly float[] cellHeights;

    internal NavGrid(Vector2 origin, float cellSize, int width, int depth)
    {
        this.origin = origin;
        this.cellSize = cellSize;
        this.width = width;
        this.depth = depth;
        cellAreas = new byte[width * depth];
        cellHeights = new float[width * depth];
        Array.Fill(cellAreas, Blocked);
    }

    /// <summary>The (x, z) corner of cell (0, 0).</summary>
    public Vector2 origin { get; }
    /// <summary>The cell edge in metres.</summary>
    public float cellSize { get; }
    /// <summary>Cells along x.</summary>
    public int width { get; }
    /// <summary>Cells along z.</summary>
    public int depth { get; }
    /// <summary>width × depth.</summary>
    public int cellCount => cellAreas.Length;
    /// <summary>Each cell's area (0 to 31) or <see cref="Blocked"/>, by cell index.</summary>
    public ReadOnlySpan<byte> areas => cellAreas;
    /// <summary>Each cell's floor height, by cell index (0 for blocked cells).</summary>
    public ReadOnlySpan<float> heights => cellHeights;

    /// <summary>The area of cell (x, z), or <see cref="Blocked"/> when blocked or outside the grid.</summary>
    public byte AreaAt(int x, int z) => (uint)x < (uint)width && (uint)z < (uint)depth ? cellAreas[z * width + x] : Blocked;

    /// <summary>True when cell index <paramref name="cell"/> is walkable and its area is in <paramref name="mask"/>.</summary>
    public bool Allows(int cell, int mask)
    {
        byte area = cellAreas[cell];
        return area != Blocked && ((mask >> area) & 1) != 0;
    }

    /// <summary>The cell column and row holding a world point (may lie outside the grid).</summary>
    public (int x, int z) CellOf(Vector3 point) =>
        ((int)MathF.Floor((point.X - origin.X) / cellSize), (int)MathF.Floor((point.Z - origin.Y) / cellSize));

    /// <summary>The index of the cell holding a world point, or −1 outside the grid.</summary>
    public int IndexOf(Vector3 point)
    {
        var (x, z) = CellOf(point);
        return (uint)x < (uint)width && (uint)z < (uint)depth ? z * width + x : -1;
    }

    /// <summary>The centre of a cell, at its floor height.</summary>
    public Vector3 CenterOf(int cell)
    {
        int x = cell % width, z = cell / width;
        return new Vector3(origin.X + (x + 0.5f) * cellSize, cellHeights[cell], origin.Y + (z + 0.5f) * cellSize);
    }

    /// <summary>The point of a cell closest to <paramref name="point"/> (a hair inside its edges), at its floor height.</summary>
    public Vector3 ClosestPointIn(int cell, Vector3 point)
    {
        int x = cell % width, z = cell / width;
        float inset = cellSize * 0.01f;
        float minX = origin.X + x * cellSize, minZ = origin.Y + z * cellSize;
        return new Vector3(
            Math.Clamp(point.X, minX + inset, minX + cellSize - inset),
            cellHeights[cell],
            Math.Clamp(point.Z, minZ + inset, minZ + cellSize - inset));
    }

    /// <summary>True when the straight segment from a to b on the ground plane crosses only cells that are
    /// walkable under <paramref name="mask"/>; passing exactly through a cell corner needs both side cells.</summary>
    public bool IsLineClear(Vector3 a, Vector3 b, int mask)
    {
        float ax = (a.X - origin.X) / cellSize, az = (a.Z - origin.Y) / cellSize;
        float bx = (b.X - origin.X) / cellSize, bz = (b.Z - origin.Y) / cellSize;
        // Paths pulled tight round corners can run exactly along a cell edge (give or take rounding).
        const float onLine = 1e-4f;
        float lineZ = MathF.Round(az), lineX = MathF.Round(ax);
        if (MathF.Abs(az - lineZ) < onLine && MathF.Abs(bz - lineZ) < onLine) return IsEdgeClear(ax, bx, (int)lineZ, mask, alongX: true);
        if (MathF.Abs(ax - lineX) < onLine && MathF.Abs(bx - lineX) < onLine) return IsEdgeClear(az, bz, (int)lineX, mask, alongX: false);

        int x = (int)MathF.Floor(ax), z = (int)MathF.Floor(az);
        int endX = (int)MathF.Floor(bx), endZ = (int)MathF.Floor(bz);
        if (!AllowsAt(x, z, mask)) return false;

        float dx = bx - ax, dz = bz - az;
        int stepX = dx > 0f ? 1 : dx < 0f ? -1 : 0;
        int stepZ = dz > 0f ? 1 : dz < 0f ? -1 : 0;
        float tDeltaX = stepX != 0 ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        float tDeltaZ = stepZ != 0 ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        float tMaxX = stepX > 0 ? (x + 1 - ax) / dx : stepX < 0 ? (ax - x) / -dx : float.PositiveInfinity;
        float tMaxZ = stepZ > 0 ? (z + 1 - az) / dz : stepZ < 0 ? (az - z) / -dz : float.PositiveInfinity;

        const float cornerEpsilon = 1e-5f;
        int guard = Math.Abs(endX - x) + Math.Abs(endZ - z) + 2;
        while ((x != endX || z != endZ) && guard-- > 0)
        {
            float t = MathF.Min(tMaxX, tMaxZ);
            if (t > 1f) break;
            if (MathF.Abs(tMaxX - tMaxZ) <= cornerEpsilon)
            {
                // Through a corner: squeezing between two blocked cells is not allowed.
                if (!AllowsAt(x + stepX, z, mask) || !AllowsAt(x, z + stepZ, mask)) return false;
                x += stepX; z += stepZ;
                tMaxX += tDeltaX; tMaxZ += tDeltaZ;
                guard--;
            }
            else if (tMaxX < tMaxZ) { x += stepX; tMaxX += tDeltaX; }
            else { z += stepZ; tMaxZ += tDeltaZ; }
            if (!AllowsAt(x, z, mask)) return false;
        }
        return true;
    }

    /// <summary>The walkable cell under <paramref name="mask"/> nearest to a world point, or −1 when there is none.
    /// With <paramref name="labels"/>, only cells whose label is <paramref name="label"/> count.</summary>
    public int FindNearest(Vector3 point, int mask, int[]? labels = null, int label = 0)
    {
        // Clamp into the grid: the nearest cell to an outside point is searched from its projection.
        float px = Math.Clamp(point.X, origin.X, origin.X + width * cellSize);
        float pz = Math.Clamp(point.Z, origin.Y, origin.Y + depth * cellSize);
        int cx = Math.Clamp((int)MathF.Floor((px - origin.X) / cellSize), 0, width - 1);
        int cz = Math.Clamp((int)MathF.Floor((pz - origin.Y) / cellSize), 0, depth - 1);

        int best = -1;
        float bestSq = float.PositiveInfinity;
        int maxRing = Math.Max(width, depth);
        for (int r = 0; r <= maxRing; r++)
        {
            // Every cell of ring r lies at least r − 1 cells from the projection, and so from the point.
            float bound = MathF.Max(0f, (r - 1) * cellSize);
            if (bound * bound > bestSq) break;
            int x0 = cx - r, x1 = cx + r, z0 = cz - r, z1 = cz + r;
            for (int z = Math.Max(z0, 0); z <= Math.Min(z1, depth - 1); z++)
            {
                int step = z == z0 || z == z1 ? 1 : x1 - x0;
                for (int x = x0; x <= x1; x += step)
                {
                    if ((uint)x >= (uint)width) continue;
                    int cell = z * width + x;
                    if (!Allows(cell, mask) || (labels != null && labels[cell] != label)) continue;
                    Vector3 near = ClosestPointIn(cell, point);
                    float sq = (near.X - point.X) * (near.X - point.X) + (near.Z - point.Z) * (near.Z - point.Z);
                    if (sq < bestSq) { bestSq = sq; best = cell; }
                }
            }
        }
        return best;
    }

    // A segment on the grid line `line` (in cell units) from a to b: at each cell along it, the cell on
    // one side or the other must be open, and consecutive cells must share an open side (no squeezing
    // through a corner where two blocked cells meet).
    private bool IsEdgeClear(float a, float b, int line, int mask, bool alongX)
    {
        int from = (int)MathF.Floor(MathF.Min(a, b)), to = (int)MathF.Floor(MathF.Max(a, b));
        if (MathF.Max(a, b) == to && to > from) to--;   // ending exactly on a cell boundary
        bool previousLow = true, previousHigh = true;
        for (int i = from; i <= to; i++)
        {
            bool low = alongX ? AllowsAt(i, line - 1, mask) : AllowsAt(line - 1, i, mask);
            bool high = alongX ? AllowsAt(i, line, mask) : AllowsAt(line, i, mask);
            if (!((low && previousLow) || (high && previousHigh))) return false;
            previousLow = low;
            previousHigh = high;
        }
        return true;
    }

    private bool AllowsAt(int x, int z, int mask) =>
        (uint)x < (uint)width && (uint)z < (uint)depth && Allows(z * width + x, mask);
}
