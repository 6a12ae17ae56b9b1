using System.Numerics;

namespace HideSeek.Engine.Rendering;

/// <summary>An axis-aligned box given by its corners.</summary>
public readonly record struct BoundingBox(Vector3 min, Vector3 max)
{
    /// <summary>The box's centre.</summary>
    public Vector3 center => (min + max) * 0.5f;
    /// <summary>The box's edge lengths.</summary>
    public Vector3 size => max - min;
    /// <summary>Half the box's diagonal: the radius of a sphere around it.</summary>
    public float radius => (max - min).Length() * 0.5f;

    /// <summary>The smallest box holding every point; an empty span gives the zero box.</summary>
    public static BoundingBox FromPoints(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty) return default;
        Vector3 lo = points[0], hi = points[0];
        for (int i = 1; i < points.Length; i++)
        {
            lo = Vector3.Min(lo, points[i]);
            hi = Vector3.Max(hi, points[i]);
        }
        return new BoundingBox(lo, hi);
    }

    /// <summary>The box around this box after <paramref name="matrix"/> (row-vector convention).</summary>
    public BoundingBox Transformed(Matrix4x4 matrix)
    {
        // Centre and half extents: the extents grow by the absolute values of the rotation-scale part.
        Vector3 c = Vector3.Transform(center, matrix);
        Vector3 e = size * 0.5f;
        var ex = new Vector3(
            MathF.Abs(matrix.M11) * e.X + MathF.Abs(matrix.M21) * e.Y + MathF.Abs(matrix.M31) * e.Z,
            MathF.Abs(matrix.M12) * e.X + MathF.Abs(matrix.M22) * e.Y + MathF.Abs(matrix.M32) * e.Z,
            MathF.Abs(matrix.M13) * e.X + MathF.Abs(matrix.M23) * e.Y + MathF.Abs(matrix.M33) * e.Z);
        return new BoundingBox(c - ex, c + ex);
    }

    /// <summary>The smallest box holding both.</summary>
    public BoundingBox Encapsulate(BoundingBox other) => new(Vector3.Min(min, other.min), Vector3.Max(max, other.max));
}
