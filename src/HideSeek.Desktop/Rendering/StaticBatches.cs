using HideSeek.Engine.Rendering;

namespace HideSeek.Desktop.Rendering;

/// <summary>
/// The GPU side of the merged static scenery: one GPU mesh per merged mesh, kept while the batcher keeps it
/// (a map put away between levels keeps its meshes for when it comes back) and rewritten in place when only
/// the parts shown change.
/// </summary>
internal sealed class StaticBatches : IDisposable
{
    // How often batches the batcher let go of are looked for.
    private const int SweepEveryFrames = 60;

    private readonly StaticBatcher _batcher = new();
    private readonly Dictionary<StaticBatch, GpuMesh> _gpu = new(ReferenceEqualityComparer.Instance);
    private readonly List<StaticBatch> _released = new();
    private long _frame;

    /// <summary>The merged meshes shown this frame.</summary>
    public IReadOnlyList<StaticBatch> batches => _batcher.batches;
    /// <summary>Static renderers shown this frame.</summary>
    public int rendererCount => _batcher.rendererCount;

    public void Begin() => _batcher.Begin();

    public void Add(MeshRenderer renderer) => _batcher.Add(renderer);

    /// <summary>Brings the batches and their GPU copies up to this frame's renderers.</summary>
    public void End()
    {
        _batcher.End();
        if (++_frame % SweepEveryFrames == 0) Sweep();
    }

    /// <summary>The GPU copy of <paramref name="batch"/>, uploaded again only when its mesh changed.</summary>
    public GpuMesh Gpu(StaticBatch batch)
    {
        if (!_gpu.TryGetValue(batch, out var gpu)) _gpu[batch] = gpu = new GpuMesh();
        gpu.Sync(batch.mesh, dynamic: false);
        return gpu;
    }

    private void Sweep()
    {
        foreach (var batch in _gpu.Keys)
            if (batch.isReleased) _released.Add(batch);
        foreach (var batch in _released)
        {
            _gpu[batch].Dispose();
            _gpu.Remove(batch);
        }
        _released.Clear();
    }

    public void Dispose()
    {
        foreach (var gpu in _gpu.Values) gpu.Dispose();
        _gpu.Clear();
        _batcher.Clear();
    }
}
