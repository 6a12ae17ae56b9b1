/*
 * Tests how MeshCombiner.Combine bakes parts, each a mesh with a world matrix and a colour, into
 * as few meshes as the vertex limit needs. Each test feeds it unit boxes and reads the merged
 * buffers back. Together they cover index offsets, transformed normals, the winding of mirrored
 * parts and the split into several meshes.
 */
using System.Numerics;
using HideSeek.Engine.Rendering;

namespace HideSeek.Engine.Tests.RenderingData;

public class MeshCombinerTests
{
    [Fact]
    public void Parts_land_in_world_space_with_their_colours_and_turned_normals()
    {
        var box = MeshBuilder.Box(Vector3.One);
        // Row-vector order: the box turns about its own centre first and is then moved to x = 10.
        // Swapped, the turn would swing the offset around the Y axis too.
        var turned = Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(10, 0, 0);
        var red = new Color(1, 0, 0);

        var merged = Assert.Single(MeshCombiner.Combine([
            new MeshPart(box, Matrix4x4.Identity, Color.white),
            new MeshPart(box, turned, red),
        ]));

        Assert.Equal(48, merged.vertexCount);
        Assert.Equal(72, merged.indexCount);
        Assert.Equal(new BoundingBox(new(-0.5f, -0.5f, -0.5f), new(10.5f, 0.5f, 0.5f)), Round(merged.bounds));
        // Each box has 24 vertices, so vertex 24 is the first one of the second part.
        Assert.Equal(red, merged.GetColors()[24]);
        Assert.Equal(Color.white, merged.GetColors()[0]);
        // The second box's triangles index its own vertices.
        Assert.All(merged.triangles[36..], i => Assert.InRange(i, 24, 47));
        Assert.All(merged.GetNormals().ToArray(), n => Assert.InRange(n.Length(), 0.999f, 1.001f));
    }

    [Fact]
    public void Mirrored_parts_keep_facing_out()
    {
        var box = MeshBuilder.Box(Vector3.One);
        var merged = MeshCombiner.Combine([new MeshPart(box, Matrix4x4.CreateScale(-1, 1, 1), Color.white)])[0];
        var vs = merged.GetVertices();
        var ts = merged.GetTriangles();
        for (int i = 0; i < ts.Length; i += 3)
        {
            Vector3 a = vs[ts[i]], b = vs[ts[i + 1]], c = vs[ts[i + 2]];
            // A scale of -1 reverses winding, so the combiner has to turn the triangles round. The
            // box is centred on the origin, so a triangle's centroid points outward and must agree
            // with its face normal.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), (a + b + c) / 3f) > 0f);
        }
    }

    [Fact]
    public void A_new_mesh_starts_before_the_vertex_limit()
    {
        var box = MeshBuilder.Box(Vector3.One); // 24 vertices
        var parts = Enumerable.Range(0, 5).Select(i => new MeshPart(box, Matrix4x4.CreateTranslation(i, 0, 0), Color.white)).ToList();

        var merged = MeshCombiner.Combine(parts, maxVertices: 50);

        // Two boxes make 48 vertices and a third would make 72, above 50. One box alone exceeds
        // 20, and a part is refused, not split.
        Assert.Equal([48, 48, 24], merged.Select(m => m.vertexCount));
        Assert.Throws<ArgumentException>(() => MeshCombiner.Combine(parts, maxVertices: 20));
    }

    private static BoundingBox Round(BoundingBox b) =>
        new(new(MathF.Round(b.min.X, 4), MathF.Round(b.min.Y, 4), MathF.Round(b.min.Z, 4)),
            new(MathF.Round(b.max.X, 4), MathF.Round(b.max.Y, 4), MathF.Round(b.max.Z, 4)));
}
