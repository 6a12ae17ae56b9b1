using System.Numerics;
using HideSeek.Engine.Rendering;
using Raylib_cs;
using BoundingBox = HideSeek.Engine.Rendering.BoundingBox;
using EngineColor = HideSeek.Engine.Rendering.Color;
using EngineMesh = HideSeek.Engine.Rendering.Mesh;

namespace HideSeek.Desktop.Rendering;

/// <summary>
/// Dark rims round the renderers that carry an <see cref="Outline"/>: each mesh is drawn again, grown about its
/// own middle by the rim's width on every side, showing only its back faces, in the rim's flat colour. Where the
/// model stands in front the grown hull fails the depth test, so only the ring round it is seen. The growing is
/// one matrix per part (the parts are convex toy shapes), so it adds no shader work and one merged draw.
/// </summary>
internal sealed class OutlinePass
{
    // rlgl's culling modes.
    private const int CullFront = 0, CullBack = 1;
    private readonly DynamicBatch _batch = new(new HideSeek.Engine.Rendering.Material(HideSeek.Engine.Rendering.Shader.Unlit, "Outlines"));
    private bool _any;

    /// <summary>Forgets the last frame's rims.</summary>
    public void Clear()
    {
        _batch.Begin();
        _any = false;
    }

    /// <summary>Adds the rim of a mesh placed in the world.</summary>
    public void Add(EngineMesh mesh, Matrix4x4 localToWorld, Outline outline)
    {
        _batch.Add(mesh, Grown(mesh.bounds, localToWorld, outline.width), outline.color);
        _any = true;
    }

    /// <summary>Draws the gathered rims; returns the draw calls made.</summary>
    public int Draw(ShaderLibrary shaders, Func<EngineMesh, GpuMesh> gpuOf)
    {
        if (!_any) return 0;
        var material = shaders.BindUnlit(EngineColor.white);
        Rlgl.SetCullFace(CullFront);
        int calls = _batch.DrawEnd(material, gpuOf);
        Rlgl.SetCullFace(CullBack);
        return calls;
    }

    // Scales the mesh about its bounds' middle so that each side stands off by width metres in the world,
    // whatever the part's own size and scale.
    private static Matrix4x4 Grown(BoundingBox bounds, Matrix4x4 localToWorld, float width)
    {
        Vector3 half = bounds.size * 0.5f;
        Vector3 axisScale = new(
            new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13).Length(),
            new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23).Length(),
            new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33).Length());
        Vector3 grow = Vector3.One + new Vector3(width) / Vector3.Max(half * axisScale, new Vector3(1e-4f));
        return Matrix4x4.CreateTranslation(-bounds.center) * Matrix4x4.CreateScale(grow) * Matrix4x4.CreateTranslation(bounds.center) * localToWorld;
    }
}
