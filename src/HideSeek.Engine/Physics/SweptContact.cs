using System.Numerics;

namespace HideSeek.Engine.Physics;

/// <summary>
/// How far a round body can travel along a straight line before it may touch an obstacle: a ray from the
/// body's centre against the obstacle grown by the body's shape. Round against round grows exactly (two
/// upright capsules sum their radii and their core segments); a box grows by the body's radius and its core
/// reach on each of the box's own axes, which contains the true sum and so can only answer early, never late.
/// </summary>
internal static class SweptContact
{
    /// <summary>How far a probe moves to tell a wall being pushed into from one being left or slid along.</summary>
    private const float Probe = 1e-3f;

    /// <summary>The distance along unit <paramref name="direction"/> (at most <paramref name="maxDistance"/>)
    /// before <paramref name="body"/> may touch <paramref name="obstacle"/>; +∞ when it will not. A body that
    /// already touches the obstacle gets 0 when it moves into it and +∞ when it moves away, along it, or
    /// rests on it (with <paramref name="sideways"/>, contacts from above or below never block).</summary>
    public static float Distance(in WorldShape body, in WorldShape obstacle, Vector3 direction, float maxDistance, bool sideways)
    {
        var grown = Grown(obstacle, body);
        if (Contains(grown, body.center)) return DistanceFromInside(body, obstacle, direction, sideways);
        return ShapeMath.Raycast(grown, body.center, direction, maxDistance, out float t, out _) ? t : float.PositiveInfinity;
    }

    private static float DistanceFromInside(WorldShape body, in WorldShape obstacle, Vector3 direction, bool sideways)
    {
        body.Translate(direction * Probe);
        if (ShapeMath.Penetration(body, obstacle, sideways, out var normal, out _))
            return Vector3.Dot(direction, normal) < 0f ? 0f : float.PositiveInfinity;
        // Touching without blocking is resting (a floor under a body that keeps its height); the obstacle is
        // convex, so moving on cannot start blocking. Not touching at all means the grown box was generous
        // around an edge: let the sub-steps find out.
        return ShapeMath.Overlaps(body, obstacle, 0f) ? float.PositiveInfinity : 0f;
    }

    private static WorldShape Grown(in WorldShape obstacle, in WorldShape body)
    {
        var grown = obstacle;
        if (obstacle.isRound)
        {
            grown.kind = ShapeKind.Capsule;
            grown.radius = obstacle.radius + body.radius;
            grown.halfSegment = obstacle.halfSegment + body.halfSegment;
        }
        else
        {
            // The body's upright core seen along each of the box's axes.
            Vector3 core = new(MathF.Abs(obstacle.axisX.Y), MathF.Abs(obstacle.axisY.Y), MathF.Abs(obstacle.axisZ.Y));
            grown.half = obstacle.half + new Vector3(body.radius) + core * body.halfSegment;
        }
        grown.ComputeBounds();
        return grown;
    }

    private static bool Contains(in WorldShape s, Vector3 p)
    {
        if (s.isRound) return Vector3.DistanceSquared(p, ShapeMath.ClosestOnCore(s, p)) < s.radius * s.radius;
        Vector3 rel = p - s.center;
        return MathF.Abs(Vector3.Dot(rel, s.axisX)) < s.half.X
            && MathF.Abs(Vector3.Dot(rel, s.axisY)) < s.half.Y
            && MathF.Abs(Vector3.Dot(rel, s.axisZ)) < s.half.Z;
    }
}
