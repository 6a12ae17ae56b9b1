using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using EngineMesh = HideSeek.Engine.Rendering.Mesh;

namespace HideSeek.Desktop.Rendering;

/// <summary>
/// One engine mesh on the GPU. Static meshes are uploaded once; a mesh that changes (a view cone rebuilt
/// every frame) keeps spare room and is rewritten in place, growing only when it outgrows that room.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    // Raylib's vertex buffer slots.
    private const int PositionBuffer = 0, NormalBuffer = 2, ColorBuffer = 3, IndexBuffer = 6;

    private Raylib_cs.Mesh _mesh;
    private bool _uploaded;
    private int _vertexCapacity, _indexCapacity, _indexCount;

    /// <summary>The engine mesh version last uploaded (−1: none yet).</summary>
    public int uploadedVersion { get; private set; } = -1;
    /// <summary>Frame number this mesh was last drawn (for releasing meshes nobody draws).</summary>
    public long lastUsedFrame { get; set; }
    /// <summary>True when there is something to draw.</summary>
    public bool isDrawable => _uploaded && _indexCount > 0;

    /// <summary>The raylib mesh sized to the indices in use.</summary>
    public Raylib_cs.Mesh mesh
    {
        get
        {
            var m = _mesh;
            m.TriangleCount = _indexCount / 3;
            return m;
        }
    }

    /// <summary>Copies <paramref name="source"/> to the GPU if it changed since the last upload.</summary>
    public void Sync(EngineMesh source, bool dynamic)
    {
        if (source.version == uploadedVersion && _uploaded) return;
        uploadedVersion = source.version;
        int vertices = source.vertexCount, indices = source.indexCount;
        if (vertices > ushort.MaxValue)
            throw new InvalidOperationException($"mesh '{source.name}' has {vertices} vertices; the GPU path takes at most {ushort.MaxValue}");
        _indexCount = indices;
        if (indices == 0) return;

        if (!_uploaded || vertices > _vertexCapacity || indices > _indexCapacity)
        {
            Release();
            _vertexCapacity = dynamic ? Math.Max(64, vertices + vertices / 2) : vertices;
            _indexCapacity = dynamic ? Math.Max(192, (indices + indices / 2 + 2) / 3 * 3) : indices;
            _vertexCapacity = Math.Min(_vertexCapacity, ushort.MaxValue);
            _mesh = new Raylib_cs.Mesh(_vertexCapacity, _indexCapacity / 3);
            _mesh.AllocVertices();
            _mesh.AllocNormals();
            _mesh.AllocColors();
            _mesh.AllocTexCoords();
            _mesh.AllocIndices();
            Fill(source);
            Raylib.UploadMesh(ref _mesh, dynamic);
            _uploaded = true;
            return;
        }

        Fill(source);
        Raylib.UpdateMeshBuffer(_mesh, PositionBuffer, new ReadOnlySpan<float>(_mesh.Vertices, vertices * 3), 0);
        Raylib.UpdateMeshBuffer(_mesh, NormalBuffer, new ReadOnlySpan<float>(_mesh.Normals, vertices * 3), 0);
        Raylib.UpdateMeshBuffer(_mesh, ColorBuffer, new ReadOnlySpan<byte>(_mesh.Colors, vertices * 4), 0);
        Raylib.UpdateMeshBuffer(_mesh, IndexBuffer, new ReadOnlySpan<ushort>(_mesh.Indices, indices), 0);
    }

    private void Fill(EngineMesh source)
    {
        var positions = source.GetVertices();
        MemoryMarshal.Cast<Vector3, float>(positions).CopyTo(new Span<float>(_mesh.Vertices, _vertexCapacity * 3));

        var normals = new Span<Vector3>(_mesh.Normals, _vertexCapacity);
        var sourceNormals = source.GetNormals();
        if (sourceNormals.IsEmpty) normals[..positions.Length].Fill(Vector3.UnitY);
        else sourceNormals.CopyTo(normals);

        var colors = new Span<byte>(_mesh.Colors, _vertexCapacity * 4);
        var sourceColors = source.GetColors();
        if (sourceColors.IsEmpty) colors[..(positions.Length * 4)].Fill(255);
        else
        {
            for (int i = 0; i < sourceColors.Length; i++)
            {
                var c = sourceColors[i];
                colors[i * 4] = ToByte(c.r);
                colors[i * 4 + 1] = ToByte(c.g);
                colors[i * 4 + 2] = ToByte(c.b);
                colors[i * 4 + 3] = ToByte(c.a);
            }
        }

        // Engine front faces wind clockwise on screen, OpenGL's counter-clockwise: swap two corners.
        var indices = new Span<ushort>(_mesh.Indices, _indexCapacity);
        var sourceIndices = source.GetTriangles();
        for (int i = 0; i + 2 < sourceIndices.Length; i += 3)
        {
            indices[i] = (ushort)sourceIndices[i];
            indices[i + 1] = (ushort)sourceIndices[i + 2];
            indices[i + 2] = (ushort)sourceIndices[i + 1];
        }
    }

    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);

    private void Release()
    {
        if (!_uploaded) return;
        Raylib.UnloadMesh(_mesh);
        _mesh = default;
        _uploaded = false;
    }

    /// <summary>Frees the GPU copy; the wrapper can then take another mesh as a fresh one.</summary>
    public void Unload()
    {
        Release();
        uploadedVersion = -1;
        _indexCount = _vertexCapacity = _indexCapacity = 0;
    }

    public void Dispose() => Release();
}
