/*
 * Tests the Mesh container and the MeshBuilder shapes that fill it. The Mesh tests set vertices
 * before triangles, because indices are checked against the vertices present, and they look at
 * bounds, version, validation and computed normals. The shape tests walk the triangles of the
 * built solids to prove that winding and normals point outward, then check sizes and the layout of
 * a fan.
 */
using System.Numerics;
using HideSeek.Engine.Rendering;

namespace HideSeek.Engine.Tests.RenderingData;

public class MeshTests
{
    [Fact]
    public void Refilling_after_clear_keeps_bounds_and_bumps_the_version()
    {
        var mesh = new Mesh();
        mesh.SetVertices([Vector3.Zero, new(0, 0, 1), new(1, 0, 0)]);
        mesh.SetTriangles([0, 1, 2]);
        // Taken after the first fill, so the later comparison shows that clearing and refilling
        // count as a change.
        int before = mesh.version;

        mesh.Clear();
        mesh.SetVertices([new(-2, 0, 0), new(0, 3, 1), new(1, -1, 0), new(4, 0, 0)]);
        mesh.SetTriangles([0, 1, 2, 0, 2, 3]);

        Assert.True(mesh.version > before);
        Assert.Equal(4, mesh.vertexCount);
        // The smallest and largest of each axis over the four new points: x from -2 to 4, y from
        // -1 to 3, z from 0 to 1.
        Assert.Equal(new BoundingBox(new(-2, -1, 0), new(4, 3, 1)), mesh.bounds);
    }

    [Fact]
    public void Bad_geometry_is_refused_with_the_mesh_name()
    {
        var mesh = new Mesh("Cone");
        mesh.SetVertices([Vector3.Zero, Vector3.UnitX, Vector3.UnitZ]);
        // Three vertices allow indices 0 to 2, so 3 is the first one out of range.
        Assert.Contains("Cone", Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetTriangles([0, 1, 3])).Message);
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles([0, 1]));
        Assert.Throws<ArgumentException>(() => mesh.SetVertices([new Vector3(float.NaN, 0, 0)]));
        // Normals must match the vertices in number: one is given for three.
        Assert.Throws<ArgumentException>(() => mesh.SetNormals([Vector3.UnitY]));

        mesh.SetTriangles([0, 1, 2]);
        // Shrinking the vertices under live triangles would leave dangling indices.
        Assert.Throws<InvalidOperationException>(() => mesh.SetVertices([Vector3.Zero]));
    }

    [Fact]
    public void Normals_are_recomputed_from_the_faces_in_the_engines_winding()
    {
        // The view-cone fan: centre, then points turning from +Z towards +X (clockwise seen from above).
        var mesh = new Mesh();
        mesh.SetVertices([Vector3.Zero, new(0, 0, 1), new(0.7f, 0, 0.7f), new(1, 0, 0), new(5, 5, 5)]);
        // With corners 0, 1, 2 the cross product of (0, 0, 1) and (0.7, 0, 0.7) is (0, 0.7, 0), so
        // this winding faces up. Vertex 4 is left out of both triangles on purpose.
        mesh.SetTriangles([0, 1, 2, 0, 2, 3]);
        mesh.RecalculateNormals();

        var normals = mesh.GetNormals();
        for (int i = 0; i < 4; i++) Assert.Equal(Vector3.UnitY, normals[i]);
        Assert.Equal(Vector3.UnitY, normals[4]); // unused vertex: up, not NaN
    }

    /// <summary>
    /// Each shape is convex and centred in its bounds, which the outward test below relies on. The
    /// name is there for the failure messages.
    /// </summary>
    public static TheoryData<string, Mesh> Shapes => new()
    {
        { "box", MeshBuilder.Box(new Vector3(2, 1, 3)) },
        { "rounded box", MeshBuilder.RoundedBox(new Vector3(2, 1, 3), 0.3f, 2) },
        { "sphere", MeshBuilder.Sphere(1.5f, 3) },
        { "capsule", MeshBuilder.Capsule(0.5f, 2f, 3) },
        { "cylinder", MeshBuilder.Cylinder(0.5f, 2f, 10) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Closed_shapes_face_outward_with_unit_normals(string shape, Mesh mesh)
    {
        var vs = mesh.GetVertices();
        var ns = mesh.GetNormals();
        var ts = mesh.GetTriangles();
        Vector3 center = mesh.bounds.center;
        // Twelve triangles, as many as a plain box has, so an empty or half-built mesh cannot pass
        // by skipping the loops.
        Assert.True(ts.Length >= 36, shape);
        for (int i = 0; i < ts.Length; i += 3)
        {
            Vector3 a = vs[ts[i]], b = vs[ts[i + 1]], c = vs[ts[i + 2]];
            Vector3 face = Vector3.Cross(b - a, c - a);
            // A triangle with almost no area has no reliable facing, so its sign would be noise.
            if (face.LengthSquared() < 1e-12f) continue;
            // From the middle of the bounds to the triangle's centroid; on a convex solid the face
            // normal must lean the same way.
            Vector3 outward = (a + b + c) / 3f - center;
            Assert.True(Vector3.Dot(face, outward) > 0f, $"{shape}: triangle {i / 3} faces inward");
        }
        for (int i = 0; i < ns.Length; i++)
        {
            Assert.InRange(ns[i].Length(), 0.999f, 1.001f);
            Assert.True(Vector3.Dot(ns[i], vs[i] - center) > 0f, $"{shape}: normal {i} points inward");
        }
    }

    [Fact]
    public void Shapes_have_the_asked_size()
    {
        Assert.Equal(new Vector3(2, 1, 3), MeshBuilder.Box(new Vector3(2, 1, 3)).bounds.size);
        // The height of 2 includes both round caps, and a radius of 0.5 makes it 1 wide.
        AssertClose(new Vector3(1, 2, 1), MeshBuilder.Capsule(0.5f, 2f).bounds.size);
        AssertClose(new Vector3(3, 3, 3), MeshBuilder.Sphere(1.5f).bounds.size);
        // A capsule shorter than its diameter is a sphere.
        AssertClose(new Vector3(1, 1, 1), MeshBuilder.Capsule(0.5f, 0.2f).bounds.size);
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshBuilder.Box(new Vector3(0, 1, 1)));
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshBuilder.Fan(1f, 0f));
    }

    [Fact]
    public void A_fan_spans_its_angle_around_forward()
    {
        var fan = MeshBuilder.Fan(2f, 90f, 2);
        var vs = fan.GetVertices();
        Assert.Equal(Vector3.Zero, vs[0]);
        // The 90 degrees are split evenly about +Z, so two segments put rim points at -45, 0 and
        // 45 degrees. At radius 2 the outer ones lie at 2 × sin 45° = √2 on each axis.
        AssertClose(new Vector3(-MathF.Sqrt(2), 0, MathF.Sqrt(2)), vs[1]);
        AssertClose(new Vector3(0, 0, 2), vs[2]);
        AssertClose(new Vector3(MathF.Sqrt(2), 0, MathF.Sqrt(2)), vs[3]);
        Assert.Equal([0, 1, 2, 0, 2, 3], fan.triangles);
    }

    /// <summary>
    /// Compares by distance because sines and square roots do not land on exact floats.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
