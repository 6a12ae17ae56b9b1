using System.Numerics;

namespace HideSeek.Engine.Rendering;

/// <summary>
/// Triangle geometry: vertex positions, triangle indices (three per triangle, clockwise seen from the
/// front in the engine's left-handed axes), per-vertex normals and optional vertex colours.
/// The buffers are reused across rebuilds, so a mesh refilled every frame stops allocating once it has
/// grown to its largest size. <see cref="version"/> tells the renderer when to upload it again.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private Vector3[] _normals = Array.Empty<Vector3>();
    private Color[] _colors = Array.Empty<Color>();
    private int[] _triangles = Array.Empty<int>();
    private int _vertexCount, _indexCount;
    private bool _hasNormals, _hasColors;

    /// <summary>An empty mesh.</summary>
    public Mesh(string name = "Mesh") => this.name = name;

    /// <summary>The mesh's name (diagnostics only).</summary>
    public string name { get; set; }
    /// <summary>Bumped on every change, so the renderer knows to upload it again.</summary>
    public int version { get; private set; }
    /// <summary>How many vertices the mesh has.</summary>
    public int vertexCount => _vertexCount;
    /// <summary>How many triangle indices the mesh has (three per triangle).</summary>
    public int indexCount => _indexCount;
    /// <summary>True when every vertex has a normal.</summary>
    public bool hasNormals => _hasNormals;
    /// <summary>True when every vertex has a colour.</summary>
    public bool hasColors => _hasColors;
    /// <summary>The box around the vertices, kept up to date on every change.</summary>
    public BoundingBox bounds { get; private set; }

    /// <summary>The vertex positions (a copy); setting them replaces them, see <see cref="SetVertices"/>.</summary>
    public Vector3[] vertices
    {
        get => _vertices.AsSpan(0, _vertexCount).ToArray();
        set => SetVertices(value);
    }

    /// <summary>The triangle indices (a copy); setting them replaces them, see <see cref="SetTriangles"/>.</summary>
    public int[] triangles
    {
        get => _triangles.AsSpan(0, _indexCount).ToArray();
        set => SetTriangles(value);
    }

    /// <summary>The normals (a copy; empty when there are none).</summary>
    public Vector3[] normals
    {
        get => _hasNormals ? _normals.AsSpan(0, _vertexCount).ToArray() : Array.Empty<Vector3>();
        set => SetNormals(value);
    }

    /// <summary>The vertex colours (a copy; empty when there are none).</summary>
    public Color[] colors
    {
        get => _hasColors ? _colors.AsSpan(0, _vertexCount).ToArray() : Array.Empty<Color>();
        set => SetColors(value);
    }

    /// <summary>The vertex positions, without copying.</summary>
    public ReadOnlySpan<Vector3> GetVertices() => _vertices.AsSpan(0, _vertexCount);
    /// <summary>The triangle indices, without copying.</summary>
    public ReadOnlySpan<int> GetTriangles() => _triangles.AsSpan(0, _indexCount);
    /// <summary>The normals, without copying (empty when there are none).</summary>
    public ReadOnlySpan<Vector3> GetNormals() => _hasNormals ? _normals.AsSpan(0, _vertexCount) : ReadOnlySpan<Vector3>.Empty;
    /// <summary>The vertex colours, without copying (empty when there are none).</summary>
    public ReadOnlySpan<Color> GetColors() => _hasColors ? _colors.AsSpan(0, _vertexCount) : ReadOnlySpan<Color>.Empty;

    /// <summary>Removes every vertex and triangle; the buffers are kept for the next fill.</summary>
    public void Clear()
    {
        _vertexCount = _indexCount = 0;
        _hasNormals = _hasColors = false;
        bounds = default;
        version++;
    }

    /// <summary>Replaces the vertex positions. Normals and colours of another vertex count are dropped.
    /// Refused while triangles refer to vertices beyond the new count (call <see cref="Clear"/> first).</summary>
    public void SetVertices(ReadOnlySpan<Vector3> positions)
    {
        for (int i = 0; i < positions.Length; i++)
            if (!float.IsFinite(positions[i].X) || !float.IsFinite(positions[i].Y) || !float.IsFinite(positions[i].Z))
                throw new ArgumentException($"mesh '{name}': vertex {i} is not a finite point ({positions[i]})", nameof(positions));
        int highest = HighestIndex();
        if (highest >= positions.Length)
            throw new InvalidOperationException($"mesh '{name}': its triangles use vertex {highest} but only {positions.Length} vertices were given; clear the mesh first");
        if (positions.Length != _vertexCount) _hasNormals = _hasColors = false;
        Grow(ref _vertices, positions.Length);
        positions.CopyTo(_vertices);
        _vertexCount = positions.Length;
        bounds = BoundingBox.FromPoints(GetVertices());
        version++;
    }

    /// <summary>Replaces the triangle indices: a multiple of three, each naming an existing vertex.</summary>
    public void SetTriangles(ReadOnlySpan<int> indices)
    {
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"mesh '{name}': {indices.Length} triangle indices is not a multiple of 3", nameof(indices));
        for (int i = 0; i < indices.Length; i++)
            if ((uint)indices[i] >= (uint)_vertexCount)
                throw new ArgumentOutOfRangeException(nameof(indices), $"mesh '{name}': triangle index {i} is {indices[i]}, but the mesh has {_vertexCount} vertices");
        Grow(ref _triangles, indices.Length);
        indices.CopyTo(_triangles);
        _indexCount = indices.Length;
        version++;
    }

    /// <summary>Replaces the normals: one per vertex, or none.</summary>
    public void SetNormals(ReadOnlySpan<Vector3> values)
    {
        if (values.IsEmpty) { _hasNormals = false; version++; return; }
        if (values.Length != _vertexCount)
            throw new ArgumentException($"mesh '{name}': {values.Length} normals for {_vertexCount} vertices", nameof(values));
        Grow(ref _normals, values.Length);
        values.CopyTo(_normals);
        _hasNormals = true;
        version++;
    }

    /// <summary>Replaces the vertex colours: one per vertex, or none.</summary>
    public void SetColors(ReadOnlySpan<Color> values)
    {
        if (values.IsEmpty) { _hasColors = false; version++; return; }
        if (values.Length != _vertexCount)
            throw new ArgumentException($"mesh '{name}': {values.Length} colours for {_vertexCount} vertices", nameof(values));
        Grow(ref _colors, values.Length);
        values.CopyTo(_colors);
        _hasColors = true;
        version++;
    }

    /// <summary>Sets every vertex normal to the area-weighted average of the faces around it; a vertex
    /// that no (non-degenerate) face uses points up.</summary>
    public void RecalculateNormals()
    {
        Grow(ref _normals, _vertexCount);
        var normals = _normals.AsSpan(0, _vertexCount);
        normals.Clear();
        for (int i = 0; i + 2 < _indexCount; i += 3)
        {
            int a = _triangles[i], b = _triangles[i + 1], c = _triangles[i + 2];
            // The cross product's length is twice the area: larger faces weigh more.
            Vector3 face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (int i = 0; i < normals.Length; i++)
        {
            float length = normals[i].Length();
            normals[i] = length > 1e-12f ? normals[i] / length : Vector3.UnitY;
        }
        _hasNormals = true;
        version++;
    }

    /// <summary>Recomputes <see cref="bounds"/> (it is kept current already; for callers used to asking).</summary>
    public void RecalculateBounds() => bounds = BoundingBox.FromPoints(GetVertices());

    private int HighestIndex()
    {
        int highest = -1;
        for (int i = 0; i < _indexCount; i++) highest = Math.Max(highest, _triangles[i]);
        return highest;
    }

    private static void Grow<T>(ref T[] buffer, int needed)
    {
        if (buffer.Length >= needed) return;
        Array.Resize(ref buffer, Math.Max(needed, buffer.Length * 2));
    }
}
