using System.Numerics;
using System.Runtime.InteropServices;

namespace HideSeek.Engine.Rendering;

/// <summary>
/// Gathers transformed copies of meshes into one vertex and index list, reusing its buffers, so a
/// renderer can merge moving objects every frame without allocating. See also <see cref="MeshCombiner"/>.
/// </summary>
public sealed class MeshMerger
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _indices = new();

    /// <summary>Vertices gathered so far.</summary>
    public int vertexCount => _positions.Count;
    /// <summary>Triangle indices gathered so far.</summary>
    public int indexCount => _indices.Count;

    /// <summary>Forgets everything gathered; keeps the buffers.</summary>
    public void Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _colors.Clear();
        _indices.Clear();
    }

    /// <summary>Adds <paramref name="mesh"/> placed by <paramref name="localToWorld"/> (row-vector convention),
    /// its colours multiplied by <paramref name="color"/>; mirrored placements keep their front faces.</summary>
    public void Add(Mesh mesh, Matrix4x4 localToWorld, Color color)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        Matrix4x4 normalMatrix = Matrix4x4.Invert(localToWorld, out var inverse) ? Matrix4x4.Transpose(inverse) : localToWorld;
        bool mirrored = localToWorld.GetDeterminant() < 0f;
        int first = _positions.Count;
        var vs = mesh.GetVertices();
        var ns = mesh.GetNormals();
        var cs = mesh.GetColors();
        for (int i = 0; i < vs.Length; i++)
        {
            _positions.Add(Vector3.Transform(vs[i], localToWorld));
            Vector3 n = ns.IsEmpty ? Vector3.UnitY : Vector3.TransformNormal(ns[i], normalMatrix);
            float length = n.Length();
            _normals.Add(length > 1e-12f ? n / length : Vector3.UnitY);
            _colors.Add(cs.IsEmpty ? color : cs[i] * color);
        }
        var ts = mesh.GetTriangles();
        for (int i = 0; i + 2 < ts.Length; i += 3)
        {
            _indices.Add(first + ts[i]);
            _indices.Add(first + (mirrored ? ts[i + 2] : ts[i + 1]));
            _indices.Add(first + (mirrored ? ts[i + 1] : ts[i + 2]));
        }
    }

    /// <summary>Writes everything gathered into <paramref name="target"/> (cleared first).</summary>
    public void WriteTo(Mesh target)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.Clear();
        target.SetVertices(CollectionsMarshal.AsSpan(_positions));
        target.SetTriangles(CollectionsMarshal.AsSpan(_indices));
        target.SetNormals(CollectionsMarshal.AsSpan(_normals));
        target.SetColors(CollectionsMarshal.AsSpan(_colors));
    }
}
