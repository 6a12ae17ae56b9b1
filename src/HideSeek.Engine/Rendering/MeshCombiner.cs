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
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<int>();

        foreach (var part in parts)
        {
            Mesh mesh = part.mesh;
            if (mesh.vertexCount > maxVertices)
                throw new ArgumentException($"mesh '{mesh.name}' has {mesh.vertexCount} vertices, more than one merged mesh holds ({maxVertices})", nameof(parts));
            if (mesh.vertexCount == 0 || mesh.indexCount == 0) continue;
            if (positions.Count + mesh.vertexCount > maxVertices) Flush(result, positions, normals, colors, indices);

            Matrix4x4 m = part.localToWorld;
            Matrix4x4 normalMatrix = Matrix4x4.Invert(m, out var inverse) ? Matrix4x4.Transpose(inverse) : m;
            bool mirrored = m.GetDeterminant() < 0f;
            int first = positions.Count;
            var vs = mesh.GetVertices();
            var ns = mesh.GetNormals();
            var cs = mesh.GetColors();
            for (int i = 0; i < vs.Length; i++)
            {
                positions.Add(Vector3.Transform(vs[i], m));
                Vector3 n = ns.IsEmpty ? Vector3.UnitY : Vector3.TransformNormal(ns[i], normalMatrix);
                float length = n.Length();
                normals.Add(length > 1e-12f ? n / length : Vector3.UnitY);
                colors.Add(cs.IsEmpty ? part.color : cs[i] * part.color);
            }
            var ts = mesh.GetTriangles();
            for (int i = 0; i < ts.Length; i += 3)
            {
                indices.Add(first + ts[i]);
                indices.Add(first + (mirrored ? ts[i + 2] : ts[i + 1]));
                indices.Add(first + (mirrored ? ts[i + 1] : ts[i + 2]));
            }
        }
        Flush(result, positions, normals, colors, indices);
        return result;
    }

    private static void Flush(List<Mesh> result, List<Vector3> positions, List<Vector3> normals, List<Color> colors, List<int> indices)
    {
        if (positions.Count == 0) return;
        var mesh = new Mesh($"Combined {result.Count}");
        mesh.SetVertices(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(positions));
        mesh.SetTriangles(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(indices));
        mesh.SetNormals(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(normals));
        mesh.SetColors(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(colors));
        result.Add(mesh);
        positions.Clear();
        normals.Clear();
        colors.Clear();
        indices.Clear();
    }
}
