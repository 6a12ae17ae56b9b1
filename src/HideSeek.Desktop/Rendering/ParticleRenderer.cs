/*
 * Rebuilds one camera-dependent mesh from the live particles on each Build call. Build empties the
 * shared vertex, colour and index lists, turns each visible particle into a centre and two
 * half-axes, and passes these to AddHexagon, which appends a fan of triangles. The finished lists
 * then go into the single mesh that callers read, so that mesh holds only the latest call's
 * particles. Vertices are already in world space, so the mesh is drawn with an identity matrix.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.Rendering.Particles;
using EngineColor = HideSeek.Engine.Rendering.Color;
using EngineMesh = HideSeek.Engine.Rendering.Mesh;

namespace HideSeek.Desktop.Rendering;

/// <summary>
/// Turns every live particle into a small hexagon (facing the camera, stretched along its velocity, or
/// lying on the floor, as its effect asks) and gathers them all into one mesh drawn in one call.
/// </summary>
internal sealed class ParticleRenderer
{
    private const int Corners = 6;
    private static readonly Vector2[] Unit = BuildUnit();
    private readonly List<Vector3> _positions = new();
    private readonly List<EngineColor> _colors = new();
    private readonly List<int> _indices = new();
    private readonly EngineMesh _mesh = new("Particles");

    /// <summary>The mesh filled by the last <see cref="Build"/> (empty when nothing is alive).</summary>
    public EngineMesh mesh => _mesh;

    /// <summary>Fills the mesh from <paramref name="effects"/>, seen by a camera with these axes.</summary>
    public void Build(List<ParticleEffect> effects, Vector3 cameraRight, Vector3 cameraUp, Vector3 cameraForward)
    {
        _positions.Clear();
        _colors.Clear();
        _indices.Clear();
        foreach (var effect in effects)
        {
            Matrix4x4 toWorld = effect.simulationToWorld;
            var mode = effect.settings.renderMode;
            float stretch = effect.settings.stretch;
            foreach (ref readonly var p in effect.particles)
            {
                // A particle needs 7 vertices, its centre and 6 corners. Once the mesh lacks room
                // for them, the remaining particles are left out, including those of later
                // effects.
                if (_positions.Count + Corners + 1 > MeshCombiner.MaxVerticesPerMesh) break;
                Vector3 center = Vector3.Transform(p.position, toWorld);
                float half = p.size * 0.5f;
                if (half <= 0f || p.color.W <= 0f) continue;
                Vector3 ax, ay;
                switch (mode)
                {
                    case ParticleRenderMode.HorizontalQuad:
                        float c = MathF.Cos(p.rotation * MathF.PI / 180f), s = MathF.Sin(p.rotation * MathF.PI / 180f);
                        // Both axes lie in the XZ plane at right angles, so the hexagon stays
                        // level and rotation, in degrees, turns it about the vertical.
                        ax = new Vector3(c, 0f, -s) * half;
                        ay = new Vector3(s, 0f, c) * half;
                        center.Y += 0.03f;
                        break;
                    case ParticleRenderMode.StretchedBillboard:
                        Vector3 v = Vector3.TransformNormal(p.velocity, toWorld);
                        // Dropping the part of the velocity along the view leaves the motion seen
                        // on screen; a particle flying straight at the camera falls back to
                        // cameraUp.
                        v -= cameraForward * Vector3.Dot(v, cameraForward);
                        float speed = v.Length();
                        Vector3 along = speed > 1e-4f ? v / speed : cameraUp;
                        // With along equal to cameraUp this points opposite to cameraRight, so
                        // winding differs between modes and the mesh must be drawn with backface
                        // culling off.
                        ax = Vector3.Cross(cameraForward, along) * half;
                        // With half 0.1, speed 4 and stretch 0.05 the half-length is 0.1 + 0.1 =
                        // 0.2.
                        ay = along * (half + speed * stretch * 0.5f);
                        break;
                    default:
                        ax = cameraRight * half;
                        ay = cameraUp * half;
                        break;
                }
                AddHexagon(center, ax, ay, new EngineColor(p.color.X, p.color.Y, p.color.Z, p.color.W));
            }
        }
        // Cleared before the early return, so a frame without particles leaves no old ones behind.
        _mesh.Clear();
        if (_positions.Count == 0) return;
        _mesh.SetVertices(CollectionsMarshal.AsSpan(_positions));
        _mesh.SetTriangles(CollectionsMarshal.AsSpan(_indices));
        _mesh.SetColors(CollectionsMarshal.AsSpan(_colors));
    }

    private void AddHexagon(Vector3 center, Vector3 ax, Vector3 ay, EngineColor color)
    {
        int first = _positions.Count;
        _positions.Add(center);
        _colors.Add(color);
        // The rim fades a little: soft sparks without a texture.
        var rim = color.WithAlpha(color.a * 0.55f);
        foreach (var u in Unit)
        {
            _positions.Add(center + ax * u.X + ay * u.Y);
            _colors.Add(rim);
        }
        for (int i = 0; i < Corners; i++)
        {
            _indices.Add(first);
            _indices.Add(first + 1 + i);
            // The remainder closes the ring: at i = 5 the triangle is first, first + 6, first + 1.
            _indices.Add(first + 1 + (i + 1) % Corners);
        }
    }

    private static Vector2[] BuildUnit()
    {
        var points = new Vector2[Corners];
        for (int i = 0; i < Corners; i++)
        {
            float a = i * MathF.Tau / Corners;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return points;
    }
}
