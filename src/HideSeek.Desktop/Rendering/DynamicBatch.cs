using System.Numerics;
using HideSeek.Engine.Rendering;
using EngineColor = HideSeek.Engine.Rendering.Color;
using EngineMesh = HideSeek.Engine.Rendering.Mesh;

namespace HideSeek.Desktop.Rendering;

/// <summary>
/// Moving meshes merged on the CPU into a few world-space meshes (reused from frame to frame), because on
/// software OpenGL a draw call costs far more than transforming a few thousand vertices. A frame whose meshes,
/// places and colours are all as they were last frame keeps last frame's merge.
/// </summary>
internal sealed class DynamicBatch
{
    private readonly MeshMerger _merger = new();
    private readonly List<EngineMesh> _meshes = new();
    private readonly List<Part> _parts = new();
    private readonly List<Part> _merged = new();
    private int _used;

    /// <summary>The material the merged meshes are drawn with.</summary>
    public Material material { get; set; }

    public DynamicBatch(Material material) => this.material = material;

    /// <summary>Starts a new frame's gathering.</summary>
    public void Begin() => _parts.Clear();

    /// <summary>Adds a mesh placed in the world, its colour baked in.</summary>
    public void Add(EngineMesh mesh, Matrix4x4 localToWorld, EngineColor color) =>
        _parts.Add(new Part(mesh, mesh.version, localToWorld, color));

    /// <summary>Ends the gathering: the meshes to draw this frame, merged again only when a part changed.</summary>
    public ReadOnlySpan<EngineMesh> End()
    {
        if (!SameAsMerged()) Merge();
        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_meshes)[.._used];
    }

    /// <summary>Ends the gathering and draws the merged meshes in the world with <paramref name="drawWith"/>, as the
    /// state the caller set leaves them; the number of draw calls made.</summary>
    public int DrawEnd(Raylib_cs.Material drawWith, Func<EngineMesh, GpuMesh> gpuOf)
    {
        int calls = 0;
        foreach (var mesh in End())
        {
            var gpu = gpuOf(mesh);
            if (!gpu.isDrawable) continue;
            Raylib_cs.Raylib.DrawMesh(gpu.mesh, drawWith, Matrix4x4.Identity);
            calls++;
        }
        return calls;
    }

    /// <summary>True when nothing was added since <see cref="Begin"/>.</summary>
    public bool isEmpty => _parts.Count == 0;

    private bool SameAsMerged()
    {
        if (_parts.Count != _merged.Count) return false;
        for (int i = 0; i < _parts.Count; i++)
            if (!_parts[i].Equals(_merged[i])) return false;
        return true;
    }

    private void Merge()
    {
        _used = 0;
        _merger.Clear();
        foreach (var part in _parts)
        {
            if (_merger.vertexCount + part.mesh.vertexCount > MeshCombiner.MaxVerticesPerMesh) Flush();
            _merger.Add(part.mesh, part.matrix, part.color);
        }
        Flush();
        _merged.Clear();
        _merged.AddRange(_parts);
    }

    private void Flush()
    {
        if (_merger.vertexCount == 0) return;
        if (_used == _meshes.Count) _meshes.Add(new EngineMesh("Dynamic batch"));
        _merger.WriteTo(_meshes[_used++]);
        _merger.Clear();
    }

    // A mesh's version changes with its contents (a view cone rebuilt in place), so it is part of what is compared.
    private readonly record struct Part(EngineMesh mesh, int version, Matrix4x4 matrix, EngineColor color);
}
