using System.Numerics;
using HideSeek.Engine.Rendering;
using EngineMaterial = HideSeek.Engine.Rendering.Material;
using EngineMesh = HideSeek.Engine.Rendering.Mesh;

namespace HideSeek.Desktop;

/// <summary>
/// Static scenery merged per material into a few large world-space meshes, uploaded once. The set is
/// rebuilt only when the static renderers change (one added, removed, switched off or given a new mesh).
/// </summary>
internal sealed class StaticBatches : IDisposable
{
    private readonly List<Batch> _batches = new();
    private long _signature = long.MinValue;

    /// <summary>The merged meshes, each with its material.</summary>
    public IReadOnlyList<Batch> batches => _batches;
    /// <summary>How many renderers went into the batches.</summary>
    public int rendererCount { get; private set; }

    /// <summary>Rebuilds the batches when <paramref name="signature"/> differs from the last build's.</summary>
    public void Update(List<MeshRenderer> statics, long signature)
    {
        if (signature == _signature) return;
        _signature = signature;
        Dispose();
        rendererCount = statics.Count;

        // Materials that differ only in their main colour share a batch, the colour baked into the vertices.
        var keyed = new Dictionary<BatchKey, (EngineMaterial material, List<MeshPart> parts)>();
        var single = new Dictionary<EngineMaterial, List<MeshPart>>(ReferenceEqualityComparer.Instance);
        foreach (var renderer in statics)
        {
            var material = renderer.material!;
            Matrix4x4 placement = renderer.transform.localToWorldMatrix;
            if (BatchKey.Of(material) is { } key)
            {
                if (!keyed.TryGetValue(key, out var group)) keyed[key] = group = (key.CreateMaterial(), new List<MeshPart>());
                group.parts.Add(new MeshPart(renderer.mesh!, placement, material.color));
            }
            else
            {
                if (!single.TryGetValue(material, out var parts)) single[material] = parts = new List<MeshPart>();
                parts.Add(new MeshPart(renderer.mesh!, placement, Color.white));
            }
        }
        foreach (var (material, parts) in keyed.Values.Select(g => (g.material, g.parts)).Concat(single.Select(p => (p.Key, p.Value))))
        {
            foreach (var merged in MeshCombiner.Combine(parts))
            {
                var gpu = new GpuMesh();
                gpu.Sync(merged, dynamic: false);
                _batches.Add(new Batch(material, merged, gpu));
            }
        }
    }

    public void Dispose()
    {
        foreach (var batch in _batches) batch.gpu.Dispose();
        _batches.Clear();
    }

    /// <summary>One merged mesh and its material.</summary>
    public sealed record Batch(EngineMaterial material, EngineMesh mesh, GpuMesh gpu);
}
