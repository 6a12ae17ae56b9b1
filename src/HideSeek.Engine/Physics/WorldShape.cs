using System.Numerics;

namespace HideSeek.Engine.Physics;

/// <summary>The kind of a collider's shape.</summary>
internal enum ShapeKind : byte { Box, Sphere, Capsule }

/// <summary>
/// One collider's geometry in world space, cached until its transform changes. Spheres and capsules are
/// "round": a vertical core segment (half length <see cref="halfSegment"/>, zero for a sphere) swept by
/// <see cref="radius"/>. Boxes are oriented: unit axes and half extents.
/// </summary>
internal struct WorldShape
{
    public ShapeKind kind;
    public Vector3 center;
    public Vector3 axisX, axisY, axisZ;
    public Vector3 half;
    public float radius;
    public float halfSegment;
    public Vector3 min, max;

    public readonly bool isRound => kind != ShapeKind.Box;

    public void Translate(Vector3 offset)
    {
        center += offset;
        min += offset;
        max += offset;
    }

    public void ComputeBounds()
    {
        Vector3 extent = kind == ShapeKind.Box
            ? Vector3.Abs(axisX) * half.X + Vector3.Abs(axisY) * half.Y + Vector3.Abs(axisZ) * half.Z
            : new Vector3(radius, halfSegment + radius, radius);
        min = center - extent;
        max = center + extent;
    }

    public readonly bool isFinite =>
        float.IsFinite(center.X) && float.IsFinite(center.Y) && float.IsFinite(center.Z)
        && float.IsFinite(min.X + min.Y + min.Z + max.X + max.Y + max.Z);
}
