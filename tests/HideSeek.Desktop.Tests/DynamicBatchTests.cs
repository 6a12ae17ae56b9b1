/*
 * Checks when DynamicBatch merges its parts again, judged by the version number of the merged
 * mesh. One batch serves the whole test, and each call of the local Frame function runs Begin, two
 * Adds and End, then returns that version. The steps therefore depend on their order, since each
 * frame is compared with the one before it.
 */
using System.Numerics;
using HideSeek.Desktop.Rendering;
using HideSeek.Engine.Rendering;

namespace HideSeek.Desktop.Tests;

/// <summary>The moving meshes' merge: redone only when a part moved, changed colour or was rebuilt.</summary>
public class DynamicBatchTests
{
    [Fact]
    public void A_frame_like_the_last_keeps_its_merge_and_any_change_merges_again()
    {
        var batch = new DynamicBatch(new Material(Shader.Toon, "Toon"));
        var body = MeshBuilder.Box(Vector3.One);
        var cone = MeshBuilder.Fan(2f, 90f, 8);
        var at = Matrix4x4.CreateTranslation(1f, 0f, 2f);
        int Frame(Matrix4x4 bodyAt, Color coneColor)
        {
            batch.Begin();
            batch.Add(body, bodyAt, Color.white);
            batch.Add(cone, Matrix4x4.Identity, coneColor);
            // Both parts must come out as one mesh that holds the vertices of both.
            var merged = Assert.Single(batch.End().ToArray());
            Assert.Equal(body.vertexCount + cone.vertexCount, merged.vertexCount);
            return merged.version;
        }

        int first = Frame(at, Color.white);
        Assert.Equal(first, Frame(at, Color.white));
        int moved = Frame(at * Matrix4x4.CreateTranslation(0f, 0f, 0.1f), Color.white);
        Assert.NotEqual(first, moved);
        int recoloured = Frame(at, new Color(1f, 0f, 0f, 0.4f));
        Assert.NotEqual(moved, recoloured);
        // A cone rebuilt in place is the same mesh object with new contents.
        cone.SetVertices(cone.GetVertices().ToArray().Select(v => v * 2f).ToArray());
        // Transforms and colours repeat the previous frame, so only the cone's new vertices can
        // cause this merge.
        Assert.NotEqual(recoloured, Frame(at, new Color(1f, 0f, 0f, 0.4f)));

        // A frame without parts must not hand back the previous merge.
        batch.Begin();
        Assert.Empty(batch.End().ToArray());
        Assert.True(batch.isEmpty);
    }
}
