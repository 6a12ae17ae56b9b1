using HideSeek.Engine.Core;

namespace HideSeek.Engine.Rendering;

/// <summary>
/// Merges static scenery into few world-space meshes per material, one set per marked root (see <see cref="StaticBatchRoot"/>) or topmost object. A root that
/// goes out of view (a map put away between levels) keeps its meshes for when it comes back, and switching
/// some of its renderers off and on only rewrites triangle lists; a full merge happens only for renderers it
/// has never merged or whose mesh or material changed. Moving objects never take part.
/// Call <see cref="Begin"/>, <see cref="Add"/> for each static renderer shown, then <see cref="End"/>, each frame.
/// </summary>
public sealed class StaticBatcher
{
    private readonly Dictionary<Transform, StaticGroup> _groups = new(ReferenceEqualityComparer.Instance);
    private readonly List<StaticGroup> _shownGroups = new();
    private readonly List<StaticGroup> _gone = new();
    private readonly List<StaticBatch> _batches = new();
    private readonly Dictionary<BatchKey, Material> _batchMaterials = new();
    // Reused between merges: looks in first-seen order and the parts of each.
    private readonly List<(Material material, List<(MeshRenderer renderer, Color color)> parts)> _looks = new();
    private readonly Dictionary<object, int> _lookIndex = new();
    private readonly List<List<(MeshRenderer, Color)>> _spareLists = new();
    private StaticGroup? _lastGroup;
    private Transform? _lastParent;
    private long _frame;

    /// <summary>The merged meshes shown this frame.</summary>
    public IReadOnlyList<StaticBatch> batches => _batches;
    /// <summary>Static renderers shown this frame.</summary>
    public int rendererCount { get; private set; }
    /// <summary>How many times a root's scenery was merged from its meshes.</summary>
    public int merges { get; private set; }

    internal MeshMerger merger { get; } = new();
    /// <summary>Scratch triangle list for rewriting a batch's shown parts.</summary>
    internal List<int> indices { get; } = new();

    /// <summary>Starts a frame.</summary>
    public void Begin()
    {
        _frame++;
        _shownGroups.Clear();
        _lastGroup = null;
        _lastParent = null;
    }

    /// <summary>Adds a shown static renderer (opaque, visible) to this frame.</summary>
    public void Add(MeshRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        // Neighbouring renderers mostly share a parent, and so a group.
        var parent = renderer.transform.parent;
        var group = _lastGroup;
        if (group == null || parent == null || !ReferenceEquals(parent, _lastParent))
        {
            var root = GroupRoot(renderer.transform);
            if (!_groups.TryGetValue(root, out group)) _groups[root] = group = new StaticGroup(root);
            _lastGroup = group;
            _lastParent = parent;
        }
        if (group.frame != _frame)
        {
            group.Begin(_frame);
            _shownGroups.Add(group);
        }
        group.Add(renderer);
    }

    /// <summary>Brings the batches up to this frame's renderers and lets go of roots that were destroyed.</summary>
    public void End()
    {
        _batches.Clear();
        rendererCount = 0;
        foreach (var group in _shownGroups)
        {
            if (group.Refresh(this)) merges++;
            _batches.AddRange(group.batches);
            rendererCount += group.shownCount;
        }
        foreach (var group in _groups.Values)
            if (group.frame != _frame && group.root.gameObject.isDestroyed) _gone.Add(group);
        foreach (var group in _gone)
        {
            group.Release();
            _groups.Remove(group.root);
        }
        _gone.Clear();
    }

    private static Transform GroupRoot(Transform transform)
    {
        for (var t = transform; ; t = t.parent)
            if (t.parent == null || t.gameObject.GetComponent<StaticBatchRoot>() != null) return t;
    }

    /// <summary>Releases every batch (the renderer is shutting down).</summary>
    public void Clear()
    {
        foreach (var group in _groups.Values) group.Release();
        _groups.Clear();
        _batches.Clear();
        _shownGroups.Clear();
        _lastGroup = null;
        _lastParent = null;
    }

    /// <summary>The renderers sorted by the material they are drawn with: materials that differ only in their main
    /// colour share one, the colour baked into the vertices. Valid until the next call.</summary>
    internal List<(Material material, List<(MeshRenderer renderer, Color color)> parts)> GroupByLook(List<MeshRenderer> renderers)
    {
        foreach (var (_, parts) in _looks)
        {
            parts.Clear();
            _spareLists.Add(parts);
        }
        _looks.Clear();
        _lookIndex.Clear();
        // Colour-batched looks first, then materials of their own, as the looks are first seen.
        for (int pass = 0; pass < 2; pass++)
        {
            foreach (var renderer in renderers)
            {
                var material = renderer.material!;
                var key = BatchKey.Of(material);
                if (key.HasValue != (pass == 0)) continue;
                object look = key.HasValue ? key.Value : material;
                if (!_lookIndex.TryGetValue(look, out int index))
                {
                    _lookIndex[look] = index = _looks.Count;
                    _looks.Add((key.HasValue ? BatchMaterial(key.Value) : material, TakeList()));
                }
                _looks[index].parts.Add((renderer, key.HasValue ? material.color : Color.white));
            }
        }
        return _looks;
    }

    private Material BatchMaterial(BatchKey key)
    {
        if (!_batchMaterials.TryGetValue(key, out var material)) _batchMaterials[key] = material = key.CreateMaterial();
        return material;
    }

    private List<(MeshRenderer, Color)> TakeList()
    {
        if (_spareLists.Count == 0) return new List<(MeshRenderer, Color)>();
        var list = _spareLists[^1];
        _spareLists.RemoveAt(_spareLists.Count - 1);
        return list;
    }
}
