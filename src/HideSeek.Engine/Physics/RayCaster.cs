using System.Numerics;
using HideSeek.Engine.Core;

namespace HideSeek.Engine.Physics;

/// <summary>
/// The physics world's ray queries: a ray walks the spatial hash's cells under it nearest first and tests
/// the colliders it meets there and the large ones kept out of the hash. Ties in distance go to the
/// collider registered first, so answers never depend on the order of the cells' lists.
/// </summary>
internal sealed class RayCaster
{
    private readonly ColliderSet _colliders;
    private readonly List<RaycastHit> _rayHits = new();

    public RayCaster(ColliderSet colliders) => _colliders = colliders;

    /// <summary>The nearest hit within <paramref name="maxDistance"/>; false for no hit or a ray that is not a ray.</summary>
    public bool Nearest(Vector3 origin, Vector3 direction, float maxDistance, int mask, bool hitTriggers, out RaycastHit hit)
    {
        hit = default;
        if (!CheckRay(origin, direction, maxDistance, out var unit)) return false;
        return CastRay(origin, unit, maxDistance, mask, hitTriggers, collectAll: false, ref hit);
    }

    /// <summary>Every hit, nearest first, as many as <paramref name="results"/> holds; returns how many were written.</summary>
    public int All(Vector3 origin, Vector3 direction, float maxDistance, int mask, bool hitTriggers, RaycastHit[] results)
    {
        if (!CheckRay(origin, direction, maxDistance, out var unit)) return 0;
        RaycastHit unused = default;
        _rayHits.Clear();
        CastRay(origin, unit, maxDistance, mask, hitTriggers, collectAll: true, ref unused);
        SortHits(_rayHits);
        int n = Math.Min(results.Length, _rayHits.Count);
        for (int i = 0; i < n; i++) results[i] = _rayHits[i];
        return n;
    }

    private static bool CheckRay(Vector3 origin, Vector3 direction, float maxDistance, out Vector3 unit)
    {
        unit = default;
        if (!PhysicsWorld.IsFinite(origin) || !PhysicsWorld.IsFinite(direction))
        {
            Log.Error($"physics: a ray from {origin} towards {direction} is not finite; it hits nothing");
            return false;
        }
        if (float.IsNaN(maxDistance) || maxDistance < 0f)
        {
            Log.Error($"physics: a ray from {origin} of length {maxDistance} hits nothing");
            return false;
        }
        float length = direction.Length();
        if (length < ShortestDirection)
        {
            Log.Error($"physics: a ray from {origin} has no direction; it hits nothing");
            return false;
        }
        unit = direction / length;
        return true;
    }

    /// <summary>Walks the hash cells under the ray nearest first; the nearest hit is final once it lies
    /// within the cells already walked.</summary>
    private bool CastRay(Vector3 o, Vector3 d, float maxDistance, int mask, bool hitTriggers, bool collectAll, ref RaycastHit best)
    {
        _colliders.Sync();
        var set = _colliders;
        int stamp = set.NextStamp();
        bool found = false;
        float bestT = maxDistance;
        int bestId = int.MaxValue;

        RaycastHit nearest = default;
        // Reciprocal direction for the bounds test; an axis the ray runs along gets a huge value rather than ∞,
        // so an origin lying on a bounds plane gives 0 there, not 0 × ∞.
        Vector3 inverse = new(Reciprocal(d.X), Reciprocal(d.Y), Reciprocal(d.Z));

        for (int k = 0; k < set.large.Count; k++) TestRay(set.large[k]);
        WalkCells();
        if (found && !collectAll) best = nearest;
        return found;

        void WalkCells()
        {
            if (set.minCellX > set.maxCellX) return;
            float cell = set.hash.cellSize;
            float t0 = 0f, t1 = maxDistance;
            if (!ClipSlab(o.X, d.X, set.minCellX * cell, (set.maxCellX + 1) * cell, ref t0, ref t1)) return;
            if (!ClipSlab(o.Z, d.Z, set.minCellZ * cell, (set.maxCellZ + 1) * cell, ref t0, ref t1)) return;

            Vector3 start = o + d * t0;
            int cx = Math.Clamp(set.hash.Cell(start.X), set.minCellX, set.maxCellX);
            int cz = Math.Clamp(set.hash.Cell(start.Z), set.minCellZ, set.maxCellZ);
            int stepX = d.X > 0f ? 1 : d.X < 0f ? -1 : 0;
            int stepZ = d.Z > 0f ? 1 : d.Z < 0f ? -1 : 0;
            float nextX = stepX > 0 ? ((cx + 1) * cell - o.X) / d.X : stepX < 0 ? (cx * cell - o.X) / d.X : float.PositiveInfinity;
            float nextZ = stepZ > 0 ? ((cz + 1) * cell - o.Z) / d.Z : stepZ < 0 ? (cz * cell - o.Z) / d.Z : float.PositiveInfinity;
            float deltaX = stepX != 0 ? cell / MathF.Abs(d.X) : float.PositiveInfinity;
            float deltaZ = stepZ != 0 ? cell / MathF.Abs(d.Z) : float.PositiveInfinity;

            while (true)
            {
                foreach (int item in set.hash.Items(SpatialHash.Bucket(cx, cz))) TestRay(item);
                float exit = MathF.Min(nextX, nextZ);
                if (!collectAll && found && bestT <= exit) return;
                if (exit >= t1 || float.IsInfinity(exit)) return;
                if (nextX < nextZ) { cx += stepX; nextX += deltaX; }
                else { cz += stepZ; nextZ += deltaZ; }
                if (cx < set.minCellX || cx > set.maxCellX || cz < set.minCellZ || cz > set.maxCellZ) return;
            }
        }

        void TestRay(int item)
        {
            ref var h = ref set.hot[item];
            if (h.stamp == stamp) return;
            h.stamp = stamp;
            if (!h.valid || !PhysicsWorld.Accepts(h, mask, hitTriggers)) return;
            float limit = collectAll ? maxDistance : bestT;
            if (!ShapeMath.RayMeetsBounds(h.min - BoundsSlack, h.max + BoundsSlack, o, inverse, limit)) return;
            ref var s = ref set.slots[item];
            if (!ShapeMath.Raycast(s.shape, o, d, limit, out float t, out var normal) || !s.collider!.isActiveAndEnabled) return;
            int id = h.id;
            if (collectAll)
            {
                _rayHits.Add(new RaycastHit { collider = s.collider!, point = o + d * t, normal = normal, distance = t });
                found = true;
                return;
            }
            if (found && (t > bestT || (t == bestT && id > bestId))) return;
            found = true;
            bestT = t;
            bestId = id;
            nearest = new RaycastHit { collider = s.collider!, point = o + d * t, normal = normal, distance = t };
        }
    }

    /// <summary>A ray direction shorter than this has no direction.</summary>
    internal const float ShortestDirection = 1e-12f;

    /// <summary>How far a collider's bounds are grown for the cheap test before a ray's exact one.</summary>
    internal static readonly Vector3 BoundsSlack = new(1e-4f);

    internal static float Reciprocal(float v) => MathF.Abs(v) < 1e-20f ? 1e20f : 1f / v;

    private static bool ClipSlab(float o, float d, float lo, float hi, ref float t0, ref float t1)
    {
        if (MathF.Abs(d) < 1e-12f) return o >= lo && o <= hi;
        float a = (lo - o) / d, b = (hi - o) / d;
        if (a > b) (a, b) = (b, a);
        t0 = MathF.Max(t0, a);
        t1 = MathF.Min(t1, b);
        return t0 <= t1;
    }

    private static void SortHits(List<RaycastHit> hits)
    {
        for (int i = 1; i < hits.Count; i++)
        {
            var h = hits[i];
            int j = i - 1;
            while (j >= 0 && (hits[j].distance > h.distance || (hits[j].distance == h.distance && hits[j].collider.physicsId > h.collider.physicsId)))
            {
                hits[j + 1] = hits[j];
                j--;
            }
            hits[j + 1] = h;
        }
    }
}
