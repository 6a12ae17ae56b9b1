using System.Numerics;

namespace HideSeek.Engine.Rendering;

/// <summary>One piece for <see cref="MeshCombiner"/>: a mesh, where it stands and the colour baked into its vertices.</summary>
public readonly record struct MeshPart(Mesh mesh, Matrix4x4 localToWorld, Color color);

/// <summary>Merges many meshes into few world-space meshes, so static scenery costs few draw calls.</summary>
public static class MeshCombiner
{
    /// <summary>The largest vertex count of one merged mesh (16-bit indices on the GPU).</summary>
    public const int MaxVerticesPerMesh = 65535;

    /// <summary>
    /// World-space meshes holding every part: positions and normals transformed, colours multiplied in
    /// (the part's colour times its vertex colours), winding kept front-facing for mirrored parts.
    /// A new mesh starts whenever the next part would pass <paramref name="maxVertices"/>.
    /// </summary>
    public static List<Mesh> Combine(IReadOnlyList<MeshPart> parts, int maxVertices = MaxVerticesPerMesh)
    {
        ArgumentNullException.ThrowIfNull(parts);
        if (maxVertices < 3) throw new ArgumentOutOfRangeException(nameof(maxVertices), maxVertices, "at least 3 vertices per mesh");
        var result = new List<Mesh>();
        var merger = new MeshMerger();
        foreach (var part in parts)
        {
            Mesh mesh = part.mesh;
            if (mesh.vertexCount > maxVertices)
                throw new ArgumentException($"mesh '{mesh.name}' has {mesh.vertexCount} vertices, more than one merged mesh holds ({maxVertices})", nameof(parts));
            if (mesh.vertexCount == 0 || mesh.indexCount == 0) continue;
            if (merger.vertexCount + mesh.vertexCount > maxVertices) Flush(result, merger);
            merger.Add(mesh, part.localToWorld, part.color);
        }
        Flush(result, merger);
        return result;
    }

    private static void Flush(List<Mesh> result, MeshMerger merger)
    {
        if (merger.vertexCount == 0) return;
        var mesh = new Mesh($"Combined {result.Count}");
        merger.WriteTo(mesh);
        result.Add(mesh);
        merger.Clear();
    }
}
