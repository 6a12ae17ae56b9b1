using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using HideSeek.Engine.Core;

namespace HideSeek.Engine.Rendering;

/// <summary>
/// The merged static scenery under one root object. It is merged from the renderers shown when it is first
/// seen; when some of them are switched off and on again (walls that drop when play starts) only the triangle
/// lists are rewritten from the range each part holds, so nothing is transformed or allocated again. A part
/// it has not merged, or one with a new mesh or material, merges the group afresh.
/// </summary>
internal sealed class StaticGroup
{
    private struct Part
    {
        public Material material;
        public Mesh mesh;
        public int meshVersion, batch, firstIndex, indexCount;
        public long shownStamp;
    }

    private readonly List<MeshRenderer> _shown = new();
    private readonly List<Part> _parts = new();
    private readonly Dictionary<MeshRenderer, int> _partIndex = new(ReferenceEqualityComparer.Instance);
    private readonly List<StaticBatch> _batches = new();
    private long _signature, _drawnSignature = long.MinValue, _stamp;

    public StaticGroup(Transform root) => this.root = root;

    /// <summary>The root object the group's renderers stand under.</summary>
    public Transform root { get; }
    /// <summary>The frame the group last had renderers shown.</summary>
    public long frame { get; private set; } = -1;
    /// <summary>The merged meshes.</summary>
    public List<StaticBatch> batches => _batches;
    /// <summary>Renderers shown this frame.</summary>
    public int shownCount => _shown.Count;

    public void Begin(long frameNumber)
    {
        frame = frameNumber;
        _shown.Clear();
        _signature = 17;
    }

    public void Add(MeshRenderer renderer)
    {
        _shown.Add(renderer);
        // The mesh by identity as well as version: two fresh meshes share a version number.
        var mesh = renderer.mesh!;
        _signature = _signature * 31 + renderer.gameObject.id * 7919L + mesh.version
            + RuntimeHelpers.GetHashCode(mesh) * 104729L + renderer.material!.GetHashCode();
    }

    /// <summary>Brings the batches up to this frame's renderers; true when that took a full merge.</summary>
    public bool Refresh(StaticBatcher batcher)
    {
        if (_signature == _drawnSignature) return false;
        _drawnSignature = _signature;
        if (TryShowSubset(batcher.indices)) return false;
        Merge(batcher);
        return true;
    }

    private bool TryShowSubset(List<int> indices)
    {
        long stamp = ++_stamp;
        for (int i = 0; i < _shown.Count; i++)
        {
            var renderer = _shown[i];
            if (!_partIndex.TryGetValue(renderer, out int p)) return false;
            var part = CollectionsMarshal.AsSpan(_parts)[p];
            if (!ReferenceEquals(part.mesh, renderer.mesh) || part.meshVersion != part.mesh.version || !ReferenceEquals(part.material, renderer.material)) return false;
            CollectionsMarshal.AsSpan(_parts)[p].shownStamp = stamp;
        }
        // Parts are stored batch by batch in merge order: one pass writes every batch's triangles.
        var parts = CollectionsMarshal.AsSpan(_parts);
        int next = 0;
        for (int b = 0; b < _batches.Count; b++)
        {
            var batch = _batches[b];
            var all = batch.allIndices;
            indices.Clear();
            for (; next < parts.Length && parts[next].batch == b; next++)
            {
                ref var part = ref parts[next];
                if (part.shownStamp != stamp) continue;
                var range = all.Slice(part.firstIndex, part.indexCount);
                for (int i = 0; i < range.Length; i++) indices.Add(range[i]);
            }
            batch.mesh.SetTriangles(CollectionsMarshal.AsSpan(indices));
        }
        return true;
    }

    private void Merge(StaticBatcher batcher)
    {
        _parts.Clear();
        _partIndex.Clear();
        int used = 0;
        foreach (var (material, renderers) in batcher.GroupByLook(_shown))
        {
            var merger = batcher.merger;
            merger.Clear();
            for (int i = 0; i < renderers.Count; i++)
            {
                var (renderer, color) = renderers[i];
                var mesh = renderer.mesh!;
                if (mesh.vertexCount > MeshCombiner.MaxVerticesPerMesh)
                    throw new InvalidOperationException($"mesh '{mesh.name}' has {mesh.vertexCount} vertices, more than one merged mesh holds ({MeshCombiner.MaxVerticesPerMesh})");
                if (merger.vertexCount + mesh.vertexCount > MeshCombiner.MaxVerticesPerMesh) Flush(batcher, material, ref used);
                int first = merger.indexCount;
                merger.Add(mesh, renderer.transform.localToWorldMatrix, color);
                _partIndex[renderer] = _parts.Count;
                _parts.Add(new Part
                {
                    material = renderer.material!, mesh = mesh, meshVersion = mesh.version,
                    batch = used, firstIndex = first, indexCount = merger.indexCount - first,
                });
            }
            Flush(batcher, material, ref used);
        }
        for (int b = _batches.Count - 1; b >= used; b--)
        {
            _batches[b].isReleased = true;
            _batches.RemoveAt(b);
        }
    }

    private void Flush(StaticBatcher batcher, Material material, ref int used)
    {
        var merger = batcher.merger;
        if (merger.vertexCount == 0) return;
        if (used == _batches.Count) _batches.Add(new StaticBatch(material, new Mesh($"Static {root.gameObject.name} {used}")));
        var batch = _batches[used++];
        batch.material = material;
        merger.WriteTo(batch.mesh);
        batch.KeepAllIndices();
        // Room for showing any subset later without growing.
        batcher.indices.EnsureCapacity(batch.allIndices.Length);
        merger.Clear();
    }

    /// <summary>Marks every batch released (the root is gone).</summary>
    public void Release()
    {
        foreach (var batch in _batches) batch.isReleased = true;
        _batches.Clear();
    }
}
