namespace HideSeek.Engine.Physics;

/// <summary>
/// A uniform grid over the floor plane (x, z), hashed into a fixed number of buckets so the map needs no
/// bounds. A collider is listed in every bucket of the cells its bounds cover; a bucket may also hold
/// colliders of far cells that share its hash, which the exact tests then reject.
/// </summary>
internal sealed class SpatialHash
{
    private const int BucketCount = 4096;
    private readonly int[][] _items = new int[BucketCount][];
    private readonly int[] _counts = new int[BucketCount];

    public SpatialHash(float cellSize)
    {
        this.cellSize = cellSize;
        inverseCell = 1f / cellSize;
        for (int i = 0; i < BucketCount; i++) _items[i] = Array.Empty<int>();
    }

    /// <summary>The side of one cell, in world units.</summary>
    public float cellSize { get; }
    public float inverseCell { get; }

    /// <summary>Cell coordinates are held within ±2²⁴ so far-flung shapes cannot overflow them.</summary>
    public int Cell(float coordinate) => (int)Math.Clamp(MathF.Floor(coordinate * inverseCell), -16_777_216f, 16_777_216f);

    public static int Bucket(int cx, int cz) => (int)(((uint)(cx * 73856093) ^ (uint)(cz * 19349663)) & (BucketCount - 1));

    public ReadOnlySpan<int> Items(int bucket) => new(_items[bucket], 0, _counts[bucket]);

    public void Insert(int item, int cx0, int cz0, int cx1, int cz1)
    {
        for (int cx = cx0; cx <= cx1; cx++)
            for (int cz = cz0; cz <= cz1; cz++)
            {
                int bucket = Bucket(cx, cz);
                if (Items(bucket).Contains(item)) continue;
                int count = _counts[bucket];
                if (count == _items[bucket].Length) Array.Resize(ref _items[bucket], Math.Max(4, count * 2));
                _items[bucket][count] = item;
                _counts[bucket] = count + 1;
            }
    }

    public void Remove(int item, int cx0, int cz0, int cx1, int cz1)
    {
        for (int cx = cx0; cx <= cx1; cx++)
            for (int cz = cz0; cz <= cz1; cz++)
            {
                int bucket = Bucket(cx, cz);
                var items = _items[bucket];
                int count = _counts[bucket];
                for (int i = 0; i < count; i++)
                {
                    if (items[i] != item) continue;
                    items[i] = items[--count];
                    break;
                }
                _counts[bucket] = count;
            }
    }
}
