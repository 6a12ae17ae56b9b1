using System.Numerics;
using HideSeek.Engine.Rendering;
using EngineColor = HideSeek.Engine.Rendering.Color;
using EngineMesh = HideSeek.Engine.Rendering.Mesh;

namespace HideSeek.Desktop.Rendering;

/// <summary>
/// Moving meshes merged on the CPU each frame into a few world-space meshes (reused from frame to
/// frame), because on software OpenGL a draw call costs far more than transforming a few thousand vertices.
/// </summary>
internal sealed class DynamicBatch
{
    private readonly MeshMerger _merger = new();
    private readonly List<EngineMesh> _meshes = new();
    private int _used;

    /// <summary>The material the merged meshes are drawn with.</summary>
    public Material material { get; set; }

    public DynamicBatch(Material material) => this.material = material;

    /// <summary>Starts a new frame's gathering.</summary>
    public void Begin()
    {
        _merger.Clear();
        _used = 0;
    }

    /// <summary>Adds a mesh placed in the world, its colour baked in.</summary>
    public void Add(EngineMesh mesh, Matrix4x4 localToWorld, EngineColor color)
    {
        if (_merger.vertexCount + mesh.vertexCount > MeshCombiner.MaxVerticesPerMesh) Flush();
        _merger.Add(mesh, localToWorld, color);
    }

    /// <summary>Ends the gathering: the meshes to draw this frame.</summary>
    public ReadOnlySpan<EngineMesh> End()
    {
        Flush();
        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_meshes)[.._used];
    }

    /// <summary>True when nothing was added since <see cref="Begin"/>.</summary>
    public bool isEmpty => _used == 0 && _merger.vertexCount == 0;

    private void Flush()
    {
        if (_merger.vertexCount == 0) return;
        if (_used == _meshes.Count) _meshes.Add(new EngineMesh("Dynamic batch"));
        _merger.WriteTo(_meshes[_used++]);
        _merger.Clear();
    }
}
