using System.Numerics;

namespace HideSeek.Engine.Physics;

/// <summary>What a ray test keeps of its origin: the origin in a box's own axes, and whether it lies inside the shape.</summary>
internal readonly record struct RayStart(Vector3 local, bool inside);

/// <summary>Ray, overlap and penetration tests between world shapes. Touching counts as overlapping.</summary>
internal static class ShapeMath
{
    private const float Parallel = 1e-12f;

    // Rays ------------------------------------------------------------------------------------------

    /// <summary>The first point where a ray (unit <paramref name="d"/>) enters the shape within
    /// <paramref name="maxDistance"/>. A ray that starts inside a shape does not hit it: it sees out.</summary>
    public static bool Raycast(in WorldShape s, Vector3 o, Vector3 d, float maxDistance, out float t, out Vector3 normal)
    {
        var start = StartRay(s, o);
        if (start.inside)
        {
            t = 0f;
            normal = default;
            return false;
        }
        return RaycastFrom(s, start, o, d, maxDistance, out t, out normal);
    }

    /// <summary>The part of a ray test that depends on the origin alone, so many rays from one origin share it.</summary>
    public static RayStart StartRay(in WorldShape s, Vector3 o)
    {
        if (s.kind != ShapeKind.Box) return new RayStart(default, Vector3.DistanceSquared(o, ClosestOnCore(s, o)) < s.radius * s.radius);
        Vector3 rel = o - s.center;
        Vector3 lo = new(Vector3.Dot(rel, s.axisX), Vector3.Dot(rel, s.axisY), Vector3.Dot(rel, s.axisZ));
        Vector3 h = s.half;
        return new RayStart(lo, MathF.Abs(lo.X) < h.X && MathF.Abs(lo.Y) < h.Y && MathF.Abs(lo.Z) < h.Z);
    }

    /// <summary><see cref="Raycast"/> from an origin outside the shape, whose <see cref="StartRay"/> is <paramref name="start"/>.</summary>
    public static bool RaycastFrom(in WorldShape s, in RayStart start, Vector3 o, Vector3 d, float maxDistance, out float t, out Vector3 normal) =>
        s.kind == ShapeKind.Box ? RayBox(s, start.local, d, maxDistance, out t, out normal) : RayRound(s, o, d, maxDistance, out t, out normal);

    private static bool RayBox(in WorldShape s, Vector3 lo, Vector3 d, float maxDistance, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = default;
        Vector3 ld = new(Vector3.Dot(d, s.axisX), Vector3.Dot(d, s.axisY), Vector3.Dot(d, s.axisZ));
        Vector3 h = s.half;

        float tMin = 0f, tMax = maxDistance;
        int axis = -1;
        if (!Slab(lo.X, ld.X, h.X, 0, ref tMin, ref tMax, ref axis)) return false;
        if (!Slab(lo.Y, ld.Y, h.Y, 1, ref tMin, ref tMax, ref axis)) return false;
        if (!Slab(lo.Z, ld.Z, h.Z, 2, ref tMin, ref tMax, ref axis)) return false;
        // Leaving the surface it starts on, or grazing nothing.
        if (tMax <= 0f || axis < 0) return false;
        t = tMin;
        Vector3 faceAxis = axis == 0 ? s.axisX : axis == 1 ? s.axisY : s.axisZ;
        float along = axis == 0 ? ld.X : axis == 1 ? ld.Y : ld.Z;
        normal = along > 0f ? -faceAxis : faceAxis;
        return true;
    }

    private static bool Slab(float o, float d, float h, int index, ref float tMin, ref float tMax, ref int axis)
    {
        if (MathF.Abs(d) < Parallel) return MathF.Abs(o) <= h;
        float inv = 1f / d;
        float t1 = (-h - o) * inv, t2 = (h - o) * inv;
        if (t1 > t2) (t1, t2) = (t2, t1);
        if (t1 > tMin || (axis < 0 && t1 >= tMin)) { tMin = t1; axis = index; }
        if (t2 < tMax) tMax = t2;
        return tMin <= tMax;
    }

    /// <summary>True when a ray (with reciprocal direction <paramref name="inverse"/>) meets an axis-aligned
    /// box within <paramref name="maxDistance"/>: a cheap test before the exact one.</summary>
    public static bool RayMeetsBounds(Vector3 min, Vector3 max, Vector3 o, Vector3 inverse, float maxDistance)
    {
        Vector3 a = (min - o) * inverse, b = (max - o) * inverse;
        Vector3 near = Vector3.Min(a, b), far = Vector3.Max(a, b);
        float enter = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0f));
        float exit = MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, maxDistance));
        return enter <= exit;
    }

    private static bool RayRound(in WorldShape s, Vector3 o, Vector3 d, float maxDistance, out float t, out Vector3 normal)
    {
        t = float.PositiveInfinity;
        normal = default;
        if (s.halfSegment > 0f)
        {
            // The side of the cylinder, then the two end spheres: the first entry into any part is the hit.
            float ox = o.X - s.center.X, oz = o.Z - s.center.Z;
            float a = d.X * d.X + d.Z * d.Z;
            if (a > Parallel)
            {
                float b = ox * d.X + oz * d.Z;
                float c = ox * ox + oz * oz - s.radius * s.radius;
                float disc = b * b - a * c;
                if (disc >= 0f && !(c >= 0f && b >= 0f))
                {
                    float tc = MathF.Max(0f, (-b - MathF.Sqrt(disc)) / a);
                    float y = o.Y + tc * d.Y;
                    if (MathF.Abs(y - s.center.Y) <= s.halfSegment)
                    {
                        t = tc;
                        normal = Vector3.Normalize(new Vector3(ox + tc * d.X, 0f, oz + tc * d.Z));
                    }
                }
            }
            Vector3 up = new(0f, s.halfSegment, 0f);
            if (RaySphere(s.center + up, s.radius, o, d, out float tt, out Vector3 nt) && tt < t) { t = tt; normal = nt; }
            if (RaySphere(s.center - up, s.radius, o, d, out float tb, out Vector3 nb) && tb < t) { t = tb; normal = nb; }
        }
        else if (RaySphere(s.center, s.radius, o, d, out float ts, out Vector3 ns))
        {
            t = ts;
            normal = ns;
        }
        return !float.IsPositiveInfinity(t) && t <= maxDistance;
    }

    private static bool RaySphere(Vector3 c, float r, Vector3 o, Vector3 d, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = default;
        Vector3 m = o - c;
        float b = Vector3.Dot(m, d);
        float cc = Vector3.Dot(m, m) - r * r;
        if (cc >= 0f && b >= 0f) return false;
        float disc = b * b - cc;
        if (disc < 0f) return false;
        t = MathF.Max(0f, -b - MathF.Sqrt(disc));
        Vector3 n = o + d * t - c;
        normal = r > 0f ? n / r : -d;
        return true;
    }

    // Closest points --------------------------------------------------------------------------------

    /// <summary>The point of a round shape's core segment nearest to <paramref name="p"/>.</summary>
    public static Vector3 ClosestOnCore(in WorldShape s, Vector3 p) =>
        new(s.center.X, s.center.Y + Math.Clamp(p.Y - s.center.Y, -s.halfSegment, s.halfSegment), s.center.Z);

    /// <summary>The point of the shape nearest to <paramref name="p"/> (<paramref name="p"/> itself when inside).</summary>
    public static Vector3 ClosestPoint(in WorldShape s, Vector3 p)
    {
        if (s.kind == ShapeKind.Box) return ClosestOnBox(s, p);
        Vector3 core = ClosestOnCore(s, p);
        Vector3 away = p - core;
        float length = away.Length();
        return length <= s.radius ? p : core + away * (s.radius / length);
    }

    private static Vector3 ClosestOnBox(in WorldShape s, Vector3 p)
    {
        Vector3 rel = p - s.center;
        float x = Math.Clamp(Vector3.Dot(rel, s.axisX), -s.half.X, s.half.X);
        float y = Math.Clamp(Vector3.Dot(rel, s.axisY), -s.half.Y, s.half.Y);
        float z = Math.Clamp(Vector3.Dot(rel, s.axisZ), -s.half.Z, s.half.Z);
        return s.center + s.axisX * x + s.axisY * y + s.axisZ * z;
    }

    /// <summary>Nearest points between a round shape's core segment and a box: alternate projections,
    /// which settle in a step or two for the upright boxes of a map.</summary>
    private static void CoreToBox(in WorldShape round, in WorldShape box, out Vector3 onCore, out Vector3 onBox)
    {
        onCore = round.center;
        onBox = ClosestOnBox(box, onCore);
        if (round.halfSegment <= 0f) return;
        for (int i = 0; i < 16; i++)
        {
            Vector3 next = ClosestOnCore(round, onBox);
            if (Vector3.DistanceSquared(next, onCore) < 1e-12f) break;
            onCore = next;
            onBox = ClosestOnBox(box, onCore);
        }
    }

    /// <summary>Nearest points between the core segments of two round shapes (both vertical).</summary>
    private static void CoreToCore(in WorldShape a, in WorldShape b, out Vector3 onA, out Vector3 onB)
    {
        float aLo = a.center.Y - a.halfSegment, aHi = a.center.Y + a.halfSegment;
        float bLo = b.center.Y - b.halfSegment, bHi = b.center.Y + b.halfSegment;
        float ya, yb;
        if (bLo > aHi) { ya = aHi; yb = bLo; }
        else if (aLo > bHi) { ya = aLo; yb = bHi; }
        else ya = yb = (MathF.Max(aLo, bLo) + MathF.Min(aHi, bHi)) * 0.5f;
        onA = new Vector3(a.center.X, ya, a.center.Z);
        onB = new Vector3(b.center.X, yb, b.center.Z);
    }

    // Overlaps --------------------------------------------------------------------------------------

    /// <summary>True when a sphere touches the shape.</summary>
    public static bool SphereOverlaps(in WorldShape s, Vector3 center, float radius)
    {
        if (s.kind == ShapeKind.Box) return Vector3.DistanceSquared(center, ClosestOnBox(s, center)) <= radius * radius;
        float reach = radius + s.radius;
        return Vector3.DistanceSquared(center, ClosestOnCore(s, center)) <= reach * reach;
    }

    /// <summary>True when two shapes touch or are closer than <paramref name="skin"/>.</summary>
    public static bool Overlaps(in WorldShape a, in WorldShape b, float skin)
    {
        if (a.isRound && b.isRound)
        {
            CoreToCore(a, b, out var pa, out var pb);
            float reach = a.radius + b.radius + skin;
            return Vector3.DistanceSquared(pa, pb) <= reach * reach;
        }
        if (a.isRound || b.isRound)
        {
            ref readonly var round = ref a.isRound ? ref a : ref b;
            ref readonly var box = ref a.isRound ? ref b : ref a;
            CoreToBox(round, box, out var onCore, out var onBox);
            float reach = round.radius + skin;
            return Vector3.DistanceSquared(onCore, onBox) <= reach * reach;
        }
        return BoxesOverlap(a, b, skin);
    }

    /// <summary>Separating-axis test of two oriented boxes.</summary>
    private static bool BoxesOverlap(in WorldShape a, in WorldShape b, float skin)
    {
        Vector3 t = b.center - a.center;
        Span<Vector3> axes = [a.axisX, a.axisY, a.axisZ, b.axisX, b.axisY, b.axisZ];
        for (int i = 0; i < 6; i++)
            if (Separated(a, b, t, axes[i], skin)) return false;
        for (int i = 0; i < 3; i++)
            for (int j = 3; j < 6; j++)
            {
                Vector3 axis = Vector3.Cross(axes[i], axes[j]);
                float lengthSq = axis.LengthSquared();
                if (lengthSq < 1e-10f) continue;
                if (Separated(a, b, t, axis / MathF.Sqrt(lengthSq), skin)) return false;
            }
        return true;
    }

    private static bool Separated(in WorldShape a, in WorldShape b, Vector3 t, Vector3 axis, float skin)
    {
        float ra = Projected(a, axis), rb = Projected(b, axis);
        return MathF.Abs(Vector3.Dot(t, axis)) > ra + rb + skin;
    }

    private static float Projected(in WorldShape box, Vector3 axis) =>
        box.half.X * MathF.Abs(Vector3.Dot(box.axisX, axis))
        + box.half.Y * MathF.Abs(Vector3.Dot(box.axisY, axis))
        + box.half.Z * MathF.Abs(Vector3.Dot(box.axisZ, axis));

    // Penetration -----------------------------------------------------------------------------------

    /// <summary>How far and which way a round <paramref name="body"/> must move to leave
    /// <paramref name="obstacle"/>; false when they do not overlap. With <paramref name="sideways"/> (bodies
    /// whose height is held) only horizontal ways out count: a contact from above or below, such as the
    /// floor under a character, is resting, not blocking.</summary>
    public static bool Penetration(in WorldShape body, in WorldShape obstacle, bool sideways, out Vector3 normal, out float depth)
    {
        normal = default;
        depth = 0f;
        Vector3 onBody, onObstacle;
        float reach;
        if (obstacle.isRound)
        {
            CoreToCore(body, obstacle, out onBody, out onObstacle);
            reach = body.radius + obstacle.radius;
        }
        else
        {
            CoreToBox(body, obstacle, out onBody, out onObstacle);
            reach = body.radius;
        }

        Vector3 away = onBody - onObstacle;
        float distance = away.Length();
        if (distance >= reach) return false;
        if (distance > 1e-5f)
        {
            normal = away / distance;
            depth = reach - distance;
        }
        else if (obstacle.isRound)
        {
            // Coincident cores: any horizontal way out.
            normal = Vector3.UnitX;
            depth = reach;
        }
        else if (!LeaveBox(obstacle, onBody, sideways, out normal, out depth))
        {
            return false;
        }
        else
        {
            depth += reach;
        }

        if (!sideways) return true;
        if (MathF.Abs(normal.Y) > 0.7f) return false;
        Vector3 flat = new(normal.X, 0f, normal.Z);
        float length = flat.Length();
        if (length < 1e-6f) return false;
        normal = flat / length;
        return true;
    }

    /// <summary>The nearest face out of a box for a point inside it.</summary>
    private static bool LeaveBox(in WorldShape box, Vector3 p, bool sideways, out Vector3 normal, out float depth)
    {
        normal = default;
        Vector3 rel = p - box.center;
        Span<Vector3> axes = [box.axisX, box.axisY, box.axisZ];
        Span<float> half = [box.half.X, box.half.Y, box.half.Z];
        depth = float.PositiveInfinity;
        for (int i = 0; i < 3; i++)
        {
            if (sideways && MathF.Abs(axes[i].Y) > 0.7f) continue;
            float along = Vector3.Dot(rel, axes[i]);
            float inside = half[i] - MathF.Abs(along);
            if (inside >= depth) continue;
            depth = inside;
            normal = along >= 0f ? axes[i] : -axes[i];
        }
        return !float.IsPositiveInfinity(depth);
    }
}
