using System.Numerics;
using HideSeek.Engine.Core;

namespace HideSeek.Engine.Rendering;

/// <summary>A floor area a follow camera's view is kept over, and how far toward a screen edge that may
/// push the followed point, as a share of the way from the screen's middle (0: never moved, 1: to the edge).</summary>
public readonly record struct ViewConfine(BoundingBox area, float targetReach);

/// <summary>
/// Keeps a tilted camera's view over a floor area: along each world axis on the floor it moves the eye so
/// that the ground seen at the middle of the screen's edges stays inside the area; where the view is wider
/// than the area, it evens out how much of the screen shows past the two edges. The followed point, aimed
/// at the centre of a <see cref="ViewFrame"/> (the whole screen unless given), moves at most
/// <see cref="ViewConfine.targetReach"/> of the way to that frame's edges, so it never leaves the frame.
/// </summary>
public static class ViewConfiner
{
    /// <summary>The eye moved so the view stays over the confine's area (its floor is the box's lowest y);
    /// an eye whose edge rays do not all reach the floor is left as it is.</summary>
    public static Vector3 Confine(Vector3 eye, Quaternion rotation, float fieldOfView, float aspect, ViewConfine confine, ViewFrame? frame = null)
    {
        var area = confine.area;
        float height = eye.Y - area.min.Y;
        if (height <= 0f) return eye;
        var f = frame ?? ViewFrame.Full;
        float tanY = MathF.Tan(fieldOfView * GameMath.Deg2Rad / 2f), tanX = tanY * aspect;
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Vector3 right = Vector3.Transform(Vector3.UnitX, rotation), up = Vector3.Transform(Vector3.UnitY, rotation);

        // Where the middle of the view and the middles of the four screen edges meet the floor, relative to
        // the eye; and where the followed point may end up: that share of the way to each edge of its frame.
        Vector2 middle = Hit(forward, height);
        Vector3 toAim = Through(forward, right * tanX, up * tanY, f.center);
        Vector2 aimed = Hit(toAim, height);
        if (!float.IsFinite(middle.X) || !float.IsFinite(aimed.X)) return eye;
        float reach = Math.Clamp(confine.targetReach, 0f, 1f);
        if (!Extent(middle, forward, right * tanX, up * tanY, height, out var lo, out var hi)) return eye;
        if (!Extent(aimed, toAim, right * (tanX * f.halfSize.X * reach), up * (tanY * f.halfSize.Y * reach), height, out var reachLo, out var reachHi)) return eye;
        var view = new View(eye, middle, forward, right, up, tanX, tanY, area);
        float x = Axis(eye.X, aimed.X, lo.X, hi.X, reachLo.X, reachHi.X, area.min.X, area.max.X, view, true);
        float z = Axis(eye.Z, aimed.Y, lo.Y, hi.Y, reachLo.Y, reachHi.Y, area.min.Z, area.max.Z, view, false);
        return new Vector3(x, eye.Y, z);
    }

    /// <summary>The eye moved across the floor, at its height, so <paramref name="target"/> is seen at the
    /// centre of <paramref name="frame"/>; an eye not above the target is left as it is.</summary>
    public static Vector3 Aim(Vector3 eye, Vector3 target, Quaternion rotation, float fieldOfView, float aspect, ViewFrame frame)
    {
        float tanY = MathF.Tan(fieldOfView * GameMath.Deg2Rad / 2f), tanX = tanY * aspect;
        Vector3 through = Through(Vector3.Transform(Vector3.UnitZ, rotation), Vector3.Transform(Vector3.UnitX, rotation) * tanX,
            Vector3.Transform(Vector3.UnitY, rotation) * tanY, frame.center);
        Vector2 hit = Hit(through, eye.Y - target.Y);
        if (!float.IsFinite(hit.X)) return eye;
        return new Vector3(target.X - hit.X, eye.Y, target.Z - hit.Y);
    }

    // The ray through a point of the screen, in normalised coordinates.
    private static Vector3 Through(Vector3 forward, Vector3 across, Vector3 upward, Vector2 at) => forward + across * at.X + upward * at.Y;

    // The eye's frame, to find how much of the screen shows past the area's edges from a moved eye.
    private readonly record struct View(Vector3 eye, Vector2 middle, Vector3 forward, Vector3 right, Vector3 up, float tanX, float tanY, BoundingBox area)
    {
        // With the eye moved to a along one axis: the share of the half screen past the area's low edge minus
        // that past its high edge, along the screen's row (x) or column (z) through the middle of the view.
        public float Margins(float a, bool alongX)
        {
            float floor = area.min.Y;
            if (alongX)
            {
                var from = new Vector3(a, eye.Y, eye.Z);
                float z = eye.Z + middle.Y;
                return Past(Ndc(new Vector3(area.min.X, floor, z), from, right, tanX), Ndc(new Vector3(area.max.X, floor, z), from, right, tanX));
            }
            var at = new Vector3(eye.X, eye.Y, a);
            float x = eye.X + middle.X;
            return Past(Ndc(new Vector3(x, floor, area.min.Z), at, up, tanY), Ndc(new Vector3(x, floor, area.max.Z), at, up, tanY));
        }

        private static float Past(float low, float high) => MathF.Max(0f, 1f + low) - MathF.Max(0f, 1f - high);

        private float Ndc(Vector3 point, Vector3 from, Vector3 axis, float tan)
        {
            var p = point - from;
            float depth = MathF.Max(Vector3.Dot(p, forward), 1e-3f);
            return Vector3.Dot(p, axis) / (depth * tan);
        }
    }

    // The floor box spanned by a point (seen along forward) and the rays through the middles of the edges of
    // a screen rectangle around it; false when one of them never reaches the floor.
    private static bool Extent(Vector2 middle, Vector3 forward, Vector3 across, Vector3 upward, float height, out Vector2 lo, out Vector2 hi)
    {
        lo = hi = middle;
        Span<Vector2> edges = [Hit(forward - across, height), Hit(forward + across, height), Hit(forward + upward, height), Hit(forward - upward, height)];
        foreach (var edge in edges)
        {
            if (!float.IsFinite(edge.X)) return false;
            lo = Vector2.Min(lo, edge);
            hi = Vector2.Max(hi, edge);
        }
        return true;
    }

    // The floor point (x, z) a ray from an eye this high reaches, relative to the eye; infinite when it never does.
    private static Vector2 Hit(Vector3 direction, float height)
    {
        if (direction.Y >= -1e-4f) return new Vector2(float.PositiveInfinity);
        float t = height / -direction.Y;
        return new Vector2(direction.X * t, direction.Z * t);
    }

    private const int BalanceSteps = 24;

    // One axis: clamp the view's extent [at+lo, at+hi] into [min, max]; when the view is wider than the
    // area, balance what the screen shows past both edges (margins: low minus high, falling as the eye
    // moves up the axis); then keep the middle point between the reach points.
    private static float Axis(float at, float middle, float lo, float hi, float reachLo, float reachHi, float min, float max, in View view, bool alongX)
    {
        float first = min - lo, last = max - hi;
        float kept = first <= last ? Math.Clamp(at, first, last) : Balance(last, first, view, alongX);
        return Math.Clamp(kept, at - (reachHi - middle), at + (middle - reachLo));
    }

    private static float Balance(float from, float to, in View view, bool alongX)
    {
        for (int i = 0; i < BalanceSteps; i++)
        {
            float mid = (from + to) * 0.5f;
            if (view.Margins(mid, alongX) > 0f) from = mid; else to = mid;
        }
        return (from + to) * 0.5f;
    }
}
