using System.Numerics;
using EngineMesh = HideSeek.Engine.Rendering.Mesh;

namespace HideSeek.Desktop.Rendering;

/// <summary>
/// The sky as a box around the eye whose bottom lies at an opaque floor's height with the floor's rectangle
/// cut out. Seen from inside a box every view ray leaves through one face, so the sky is shaded once where it
/// shows and not at all behind the floor. The sky's colour depends on the view direction only, so the box
/// looks the same as a sphere would.
/// </summary>
internal sealed class SkyShell
{
    private const int Quads = 9;
    // Below the floor's top, so that the floor wins the depth test where the two meet.
    private const float Sink = 0.05f;

    private readonly Vector3[] _vertices = new Vector3[Quads * 4];
    private readonly Vector3[] _normals = new Vector3[Quads * 4];
    private readonly int[] _triangles = new int[Quads * 6];
    private Vector3 _eye;
    private Vector4 _floor;
    private float _half;

    public SkyShell()
    {
        for (int q = 0; q < Quads; q++)
        {
            int v = q * 4;
            int t = q * 6;
            (_triangles[t], _triangles[t + 1], _triangles[t + 2]) = (v, v + 1, v + 2);
            (_triangles[t + 3], _triangles[t + 4], _triangles[t + 5]) = (v, v + 2, v + 3);
        }
        Array.Fill(_normals, Vector3.UnitY);
    }

    /// <summary>The mesh (world space) for an eye at <paramref name="eye"/>, a box of half side <paramref name="half"/>,
    /// and a floor centred at <paramref name="floor"/> of half extents <paramref name="floorHalf"/> (X, Z); null when
    /// the floor is not between the eye and the box's bottom (draw the sphere then).</summary>
    public EngineMesh? Build(Vector3 eye, float half, Vector3 floor, Vector2 floorHalf)
    {
        float ground = floor.Y - Sink;
        if (ground >= eye.Y || ground <= eye.Y - half) return null;
        var key = new Vector4(floor.X, ground, floorHalf.X, floorHalf.Y);
        if (mesh.vertexCount > 0 && eye == _eye && key == _floor && half == _half) return mesh;
        _eye = eye;
        _floor = key;
        _half = half;

        float x0 = eye.X - half, x1 = eye.X + half, z0 = eye.Z - half, z1 = eye.Z + half, top = eye.Y + half;
        // The hole, kept inside the box's bottom.
        float a0 = Math.Clamp(floor.X - floorHalf.X, x0, x1), a1 = Math.Clamp(floor.X + floorHalf.X, x0, x1);
        float b0 = Math.Clamp(floor.Z - floorHalf.Y, z0, z1), b1 = Math.Clamp(floor.Z + floorHalf.Y, z0, z1);
        int q = 0;
        // Top and sides.
        Quad(ref q, new(x0, top, z0), new(x1, top, z0), new(x1, top, z1), new(x0, top, z1));
        Quad(ref q, new(x0, ground, z0), new(x1, ground, z0), new(x1, top, z0), new(x0, top, z0));
        Quad(ref q, new(x1, ground, z0), new(x1, ground, z1), new(x1, top, z1), new(x1, top, z0));
        Quad(ref q, new(x1, ground, z1), new(x0, ground, z1), new(x0, top, z1), new(x1, top, z1));
        Quad(ref q, new(x0, ground, z1), new(x0, ground, z0), new(x0, top, z0), new(x0, top, z1));
        // The bottom around the floor: strips south and north of it, then west and east between them.
        Quad(ref q, new(x0, ground, z0), new(x1, ground, z0), new(x1, ground, b0), new(x0, ground, b0));
        Quad(ref q, new(x0, ground, b1), new(x1, ground, b1), new(x1, ground, z1), new(x0, ground, z1));
        Quad(ref q, new(x0, ground, b0), new(a0, ground, b0), new(a0, ground, b1), new(x0, ground, b1));
        Quad(ref q, new(a1, ground, b0), new(x1, ground, b0), new(x1, ground, b1), new(a1, ground, b1));

        mesh.SetVertices(_vertices);
        if (mesh.indexCount == 0)
        {
            mesh.SetNormals(_normals);
            mesh.SetTriangles(_triangles);
        }
        return mesh;
    }

    /// <summary>The shell's mesh, rewritten in place as the eye moves.</summary>
    public EngineMesh mesh { get; } = new("Sky shell");

    private void Quad(ref int q, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        int v = q++ * 4;
        _vertices[v] = a;
        _vertices[v + 1] = b;
        _vertices[v + 2] = c;
        _vertices[v + 3] = d;
    }
}
