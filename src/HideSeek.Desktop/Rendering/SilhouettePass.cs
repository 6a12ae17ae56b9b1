using System.Numerics;
using Raylib_cs;
using EngineColor = HideSeek.Engine.Rendering.Color;
using EngineMesh = HideSeek.Engine.Rendering.Mesh;

namespace HideSeek.Desktop.Rendering;

/// <summary>
/// Flat silhouettes of the renderers that keep one behind walls. Drawn after the static scenery with no
/// depth test, so they lie over whatever hides them; the renderers themselves are drawn next with the
/// depth test, covering their silhouettes exactly where they are in sight. What is left shows only where
/// scenery stands in front, at no cost beyond one merged draw.
/// </summary>
internal sealed class SilhouettePass
{
    private readonly DynamicBatch _batch = new(new HideSeek.Engine.Rendering.Material(HideSeek.Engine.Rendering.Shader.Unlit, "Silhouettes"));
    private bool _any;

    /// <summary>Forgets the last frame's silhouettes.</summary>
    public void Clear()
    {
        _batch.Begin();
        _any = false;
    }

    /// <summary>Adds a renderer's mesh, placed in the world, in its silhouette colour.</summary>
    public void Add(EngineMesh mesh, Matrix4x4 localToWorld, EngineColor tint)
    {
        // Model parts take their colour from their material, so the tint alone colours the silhouette.
        _batch.Add(mesh, localToWorld, tint);
        _any = true;
    }

    /// <summary>Draws the gathered silhouettes; returns the draw calls made.</summary>
    public int Draw(ShaderLibrary shaders, Func<EngineMesh, GpuMesh> gpuOf)
    {
        if (!_any) return 0;
        var material = shaders.BindUnlit(EngineColor.white);
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        int calls = _batch.DrawEnd(material, gpuOf);
        Rlgl.EnableDepthMask();
        Rlgl.EnableDepthTest();
        return calls;
    }
}
