using System.Numerics;

namespace HideSeek.Engine.Rendering;

/// <summary>
/// Builders for the low-poly shapes the world is made of. Every shape is centred on its origin, has
/// outward normals and front faces wound clockwise seen from outside.
/// </summary>
public static class MeshBuilder
{
    /// <summary>A box with flat faces.</summary>
    public static Mesh Box(Vector3 size) => RoundedBox(size, 0f, 1, "Box");

    /// <summary>A flat rectangle in the XZ plane facing up.</summary>
    public static Mesh Plane(float width, float depth)
    {
        RequirePositive(width, nameof(width));
        RequirePositive(depth, nameof(depth));
        float x = width / 2f, z = depth / 2f;
        var mesh = new Mesh("Plane");
        mesh.SetVertices([new(-x, 0, -z), new(-x, 0, z), new(x, 0, z), new(x, 0, -z)]);
        mesh.SetTriangles([0, 1, 2, 0, 2, 3]);
        mesh.SetNormals([Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY]);
        return mesh;
    }

    /// <summary>A sphere made from a subdivided cube (even, low-poly facets).</summary>
    public static Mesh Sphere(float radius, int segments = 3)
    {
        RequirePositive(radius, nameof(radius));
        return RoundedBox(new Vector3(radius * 2f), radius, segments, "Sphere");
    }

    /// <summary>A vertical capsule of total <paramref name="height"/> (caps included; at least the diameter).</summary>
    public static Mesh Capsule(float radius, float height, int segments = 3)
    {
        RequirePositive(radius, nameof(radius));
        return RoundedBox(new Vector3(radius * 2f, MathF.Max(height, radius * 2f), radius * 2f), radius, segments, "Capsule");
    }

    /// <summary>
    /// A box whose edges and corners are rounded with <paramref name="radius"/> (clamped to half the
    /// smallest side), each rounding in <paramref name="segments"/> steps per 45°.
    /// </summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int segments = 2, string name = "RoundedBox")
    {
        RequirePositive(size.X, nameof(size));
        RequirePositive(size.Y, nameof(size));
        RequirePositive(size.Z, nameof(size));
        if (!float.IsFinite(radius) || radius < 0f) throw new ArgumentOutOfRangeException(nameof(radius), radius, "the rounding radius cannot be negative");
        if (segments < 1) throw new ArgumentOutOfRangeException(nameof(segments), segments, "at least one segment");
        Vector3 half = size / 2f;
        float r = MathF.Min(radius, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        Vector3 inner = half - new Vector3(r);
        float[][] coords = [Coordinates(half.X, r, segments), Coordinates(half.Y, r, segments), Coordinates(half.Z, r, segments)];

        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        // Each face: its outward axis and sign, and two tangent axes with cross(u, v) = outward,
        // so stepping u then v winds every face the same way.
        ReadOnlySpan<(int n, float sign, int u, int v)> faces =
        [
            (0, 1f, 1, 2), (0, -1f, 2, 1),
            (1, 1f, 2, 0), (1, -1f, 0, 2),
            (2, 1f, 0, 1), (2, -1f, 1, 0),
        ];
        foreach (var (n, sign, u, v) in faces)
        {
            float[] cu = coords[u], cv = coords[v];
            int first = positions.Count;
            for (int i = 0; i < cu.Length; i++)
            {
                for (int j = 0; j < cv.Length; j++)
                {
                    Vector3 q = default;
                    Set(ref q, n, sign * Get(half, n));
                    Set(ref q, u, cu[i]);
                    Set(ref q, v, cv[j]);
                    Vector3 core = Vector3.Clamp(q, -inner, inner);
                    Vector3 d = q - core;
                    float length = d.Length();
                    Vector3 normal = length > 1e-7f ? d / length : Unit(n, sign);
                    positions.Add(length > 1e-7f ? core + normal * r : q);
                    normals.Add(r > 0f ? normal : Unit(n, sign));
                }
            }
            int stride = cv.Length;
            for (int i = 0; i + 1 < cu.Length; i++)
            {
                for (int j = 0; j + 1 < cv.Length; j++)
                {
                    int a = first + i * stride + j, b = a + stride, c = b + 1, d = a + 1;
                    indices.AddRange([a, b, c, a, c, d]);
                }
            }
        }
        return Build(name, positions, normals, indices);
    }

    /// <summary>An upright cylinder with flat caps and smooth sides.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 12)
    {
        RequirePositive(radius, nameof(radius));
        RequirePositive(height, nameof(height));
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), segments, "a cylinder needs at least 3 segments");
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        float y = height / 2f;

        // Sides: a ring of bottom/top pairs, the seam duplicated.
        for (int i = 0; i <= segments; i++)
        {
            Vector3 dir = Around(i, segments);
            positions.Add(dir * radius - Vector3.UnitY * y);
            positions.Add(dir * radius + Vector3.UnitY * y);
            normals.Add(dir);
            normals.Add(dir);
        }
        for (int i = 0; i < segments; i++)
        {
            int b0 = i * 2, t0 = b0 + 1, b1 = b0 + 2, t1 = b0 + 3;
            indices.AddRange([b0, b1, t1, b0, t1, t0]);
        }
        AddCap(positions, normals, indices, radius, y, segments, up: true);
        AddCap(positions, normals, indices, radius, -y, segments, up: false);
        return Build("Cylinder", positions, normals, indices);
    }

    /// <summary>A flat fan in the XZ plane facing up: a sector of <paramref name="angleDegrees"/> around +Z
    /// (360 gives a disc). Vertex 0 is the centre.</summary>
    public static Mesh Fan(float radius, float angleDegrees, int segments = 24)
    {
        RequirePositive(radius, nameof(radius));
        if (!float.IsFinite(angleDegrees) || angleDegrees <= 0f || angleDegrees > 360f)
            throw new ArgumentOutOfRangeException(nameof(angleDegrees), angleDegrees, "a fan spans more than 0 and at most 360 degrees");
        if (segments < 1) throw new ArgumentOutOfRangeException(nameof(segments), segments, "at least one segment");
        var positions = new List<Vector3> { Vector3.Zero };
        var indices = new List<int>();
        float start = -angleDegrees / 2f * (MathF.PI / 180f), step = angleDegrees / segments * (MathF.PI / 180f);
        for (int i = 0; i <= segments; i++)
        {
            float a = start + step * i;
            positions.Add(new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * radius);
        }
        for (int i = 1; i <= segments; i++) indices.AddRange([0, i, i + 1]);
        var normals = new List<Vector3>();
        for (int i = 0; i < positions.Count; i++) normals.Add(Vector3.UnitY);
        return Build("Fan", positions, normals, indices);
    }

    private static void AddCap(List<Vector3> positions, List<Vector3> normals, List<int> indices, float radius, float y, int segments, bool up)
    {
        Vector3 normal = up ? Vector3.UnitY : -Vector3.UnitY;
        int center = positions.Count;
        positions.Add(new Vector3(0f, y, 0f));
        normals.Add(normal);
        for (int i = 0; i <= segments; i++)
        {
            positions.Add(Around(i, segments) * radius + new Vector3(0f, y, 0f));
            normals.Add(normal);
        }
        for (int i = 0; i < segments; i++)
        {
            int p0 = center + 1 + i, p1 = p0 + 1;
            if (up) indices.AddRange([center, p0, p1]);
            else indices.AddRange([center, p1, p0]);
        }
    }

    // Cube coordinates along one axis: the flat middle's ends plus tangent-spaced steps across each
    // rounding, so the rounded normals turn in even angular steps.
    private static float[] Coordinates(float half, float r, int segments)
    {
        if (r <= 0f) return [-half, half];
        float inner = half - r;
        var values = new List<float>();
        for (int k = segments; k >= 1; k--) values.Add(-(inner + r * MathF.Tan(k / (float)segments * MathF.PI / 4f)));
        values.Add(-inner);
        if (inner > 1e-6f) values.Add(inner);
        for (int k = 1; k <= segments; k++) values.Add(inner + r * MathF.Tan(k / (float)segments * MathF.PI / 4f));
        return values.ToArray();
    }

    private static Vector3 Around(int i, int segments)
    {
        float a = i / (float)segments * MathF.Tau;
        return new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
    }

    private static float Get(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    private static void Set(ref Vector3 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else if (axis == 1) v.Y = value;
        else v.Z = value;
    }

    private static Vector3 Unit(int axis, float sign)
    {
        Vector3 v = default;
        Set(ref v, axis, sign);
        return v;
    }

    private static Mesh Build(string name, List<Vector3> positions, List<Vector3> normals, List<int> indices)
    {
        var mesh = new Mesh(name);
        mesh.SetVertices(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(positions));
        mesh.SetTriangles(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(indices));
        mesh.SetNormals(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(normals));
        return mesh;
    }

    private static void RequirePositive(float value, string name)
    {
        if (!float.IsFinite(value) || value <= 0f) throw new ArgumentOutOfRangeException(name, value, "must be a positive size");
    }
}
