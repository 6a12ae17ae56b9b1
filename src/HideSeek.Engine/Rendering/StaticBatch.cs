namespace HideSeek.Engine.Rendering;

/// <summary>One merged world-space mesh of static scenery and the material it is drawn with.</summary>
public sealed class StaticBatch
{
    private int[] _allIndices = [];
    private int _allIndexCount;

    internal StaticBatch(Material material, Mesh mesh)
    {
        this.material = material;
        this.mesh = mesh;
    }

    /// <summary>The material every part is drawn with (part colours are baked into the vertices).</summary>
    public Material material { get; internal set; }
    /// <summary>The merged mesh; its triangles hold only the parts shown this frame.</summary>
    public Mesh mesh { get; }
    /// <summary>True once the batch is no longer used: whatever the renderer keeps for it can go.</summary>
    public bool isReleased { get; internal set; }

    /// <summary>The triangles of every part merged in, shown or not.</summary>
    internal ReadOnlySpan<int> allIndices => _allIndices.AsSpan(0, _allIndexCount);

    /// <summary>Keeps the mesh's current triangles as the full list (right after a merge).</summary>
    internal void KeepAllIndices()
    {
        var triangles = mesh.GetTriangles();
        if (_allIndices.Length < triangles.Length) _allIndices = new int[triangles.Length];
        triangles.CopyTo(_allIndices);
        _allIndexCount = triangles.Length;
    }
}
