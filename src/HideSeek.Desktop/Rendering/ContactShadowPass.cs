using System.Numerics;
using HideSeek.Engine.Rendering;
using Raylib_cs;
using EngineColor = HideSeek.Engine.Rendering.Color;
using EngineMesh = HideSeek.Engine.Rendering.Mesh;

namespace HideSeek.Desktop.Rendering;

/// <summary>
/// The frame's contact shadows: soft discs merged into one mesh and drawn in one call over the floor,
/// after opaque geometry, so that anything standing on a disc hides it by the depth test.
/// </summary>
internal sealed class ContactShadowPass
{
    // Just above the floor, so the disc wins the depth test against it but loses to feet and props.
    private const float Lift = 0.02f;
    private static readonly EngineColor Shade = new(0.06f, 0.07f, 0.16f, 0.4f);
    // The share of the radius that is fully dark before the rim starts to fade.
    private const float CoreRadius = 0.5f;

    private readonly List<(Matrix4x4 place, float strength)> _discs = new();
    private readonly DynamicBatch _batch = new(new HideSeek.Engine.Rendering.Material(HideSeek.Engine.Rendering.Shader.Unlit, "Contact shadows"));
    private readonly EngineMesh _soft = Disc(soft: true);
    private readonly EngineMesh _hard = Disc(soft: false);

    /// <summary>Forgets the last frame's shadows.</summary>
    public void Clear() => _discs.Clear();

    /// <summary>Adds <paramref name="shadow"/> where its object is now.</summary>
    public void Add(ContactShadow shadow)
    {
        float strength = shadow.strength;
        if (strength <= 0f) return;
        var t = shadow.transform;
        Vector3 at = t.position, scale = t.lossyScale, forward = t.forward;
        float ground = shadow.floor ?? at.Y;
        float yaw = MathF.Atan2(forward.X, forward.Z);
        var place = Matrix4x4.CreateScale(shadow.radius.X * MathF.Abs(scale.X), 1f, shadow.radius.Y * MathF.Abs(scale.Z))
            * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(at.X, ground + Lift, at.Z);
        _discs.Add((place, strength));
    }

    /// <summary>Draws the gathered shadows; returns the draw calls made.</summary>
    public int Draw(ShaderLibrary shaders, Func<EngineMesh, GpuMesh> gpuOf, bool soft)
    {
        if (_discs.Count == 0) return 0;
        var disc = soft ? _soft : _hard;
        _batch.Begin();
        foreach (var (place, strength) in _discs) _batch.Add(disc, place, EngineColor.white.WithAlpha(strength));
        Rlgl.DisableDepthMask();
        var material = shaders.BindUnlit(Shade);
        // Seen from above whichever way the merged disc winds.
        Rlgl.DisableBackfaceCulling();
        int calls = _batch.DrawEnd(material, gpuOf);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        return calls;
    }

    // A dark core and a rim that fades to clear (soft) or stays nearly as dark (hard light), in the XZ plane.
    private static EngineMesh Disc(bool soft)
    {
        const int Segments = 20;
        var positions = new Vector3[1 + Segments * 2];
        var colors = new EngineColor[positions.Length];
        var normals = new Vector3[positions.Length];
        var indices = new List<int>();
        positions[0] = Vector3.Zero;
        colors[0] = EngineColor.white;
        for (int i = 0; i < Segments; i++)
        {
            float a = i * MathF.Tau / Segments;
            var round = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            positions[1 + i] = round * CoreRadius;
            colors[1 + i] = EngineColor.white;
            positions[1 + Segments + i] = round;
            colors[1 + Segments + i] = EngineColor.white.WithAlpha(soft ? 0f : 0.9f);
            int next = (i + 1) % Segments;
            indices.AddRange([0, 1 + i, 1 + next]);
            indices.AddRange([1 + i, 1 + Segments + i, 1 + Segments + next, 1 + i, 1 + Segments + next, 1 + next]);
        }
        Array.Fill(normals, Vector3.UnitY);
        var mesh = new EngineMesh("Contact shadow");
        mesh.SetVertices(positions);
        mesh.SetNormals(normals);
        mesh.SetTriangles(indices.ToArray());
        mesh.SetColors(colors);
        return mesh;
    }
}
