/*
 * Measures mesh building without drawing anything. Setup prepares the character parts and the
 * fan's triangle indices once; each benchmark then refills its own long-lived mesh and returns a
 * count from it.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using HideSeek.Engine.Rendering;

namespace HideSeek.Bench;

/// <summary>The renderer's CPU side: merging eight moving characters into one mesh per frame, and
/// rebuilding a view-cone fan of 121 rays into the same mesh.</summary>
[MemoryDiagnoser]
public class RenderingBenchmarks
{
    private readonly MeshMerger _merger = new();
    private readonly Mesh _merged = new("merged");
    private readonly Mesh _cone = new("cone");
    private readonly List<(Mesh mesh, Matrix4x4 place)> _parts = new();
    /// <summary>
    /// The centre plus 121 rim points, which bound 120 triangles.
    /// </summary>
    private readonly Vector3[] _fan = new Vector3[122];
    private readonly int[] _fanIndices = new int[120 * 3];

    [GlobalSetup]
    public void Setup()
    {
        // Eleven parts per character, as the procedural characters have.
        Mesh body = MeshBuilder.Capsule(0.42f, 1.05f, 2), limb = MeshBuilder.Capsule(0.12f, 0.55f, 1);
        Mesh head = MeshBuilder.Sphere(0.36f, 2), eye = MeshBuilder.Sphere(0.07f, 1), box = MeshBuilder.RoundedBox(new Vector3(0.8f, 0.6f, 0.5f), 0.08f, 1);
        Mesh[] kit = [body, limb, limb, limb, limb, head, eye, eye, eye, eye, box];
        for (int c = 0; c < 8; c++)
            for (int p = 0; p < kit.Length; p++)
                _parts.Add((kit[p], Matrix4x4.CreateRotationY(c * 0.7f) * Matrix4x4.CreateTranslation(c * 2f, p * 0.1f, 0f)));
        // Triangle k joins the centre to rim points k + 1 and k + 2; the last, k = 119, uses 120
        // and 121, the end of the fan.
        for (int k = 0; k < 120; k++) (_fanIndices[k * 3], _fanIndices[k * 3 + 1], _fanIndices[k * 3 + 2]) = (0, k + 1, k + 2);
    }

    [Benchmark]
    public int MergeEightCharacters()
    {
        // Without this, each call would add another 88 parts to those of the call before.
        _merger.Clear();
        foreach (var (mesh, place) in _parts) _merger.Add(mesh, place, Color.white);
        _merger.WriteTo(_merged);
        return _merged.vertexCount;
    }

    [Benchmark]
    public int RebuildViewCone()
    {
        _fan[0] = Vector3.Zero;
        for (int i = 0; i <= 120; i++)
        {
            // Steps of 3 degrees from -180 to 180, so the first and last rays meet and close the
            // circle. Angles under 0.7 radians, about 40 degrees, get the long radius: 27 rays,
            // from -39 to 39.
            float a = (-180f + i * 3f) * MathF.PI / 180f;
            _fan[i + 1] = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * (MathF.Abs(a) < 0.7f ? 7f : 1.6f);
        }
        _cone.Clear();
        _cone.SetVertices(_fan);
        _cone.SetTriangles(_fanIndices);
        _cone.RecalculateNormals();
        return _cone.indexCount;
    }
}
