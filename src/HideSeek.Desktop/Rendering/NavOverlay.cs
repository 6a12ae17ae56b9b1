using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Navigation;
using Raylib_cs;
using EngineCamera = HideSeek.Engine.Rendering.Camera;

namespace HideSeek.Desktop.Rendering;

/// <summary>The navigation debug overlay (F3): walkable regions tinted by area, and every agent's path.</summary>
internal sealed class NavOverlay
{
    private const float Lift = 0.05f; // just above the floor, so regions don't flicker against it
    private static readonly Color[] AreaColors =
    [
        new(60, 200, 120, 70), new(60, 160, 230, 70), new(230, 200, 60, 70), new(230, 90, 200, 70),
        new(240, 130, 60, 70), new(140, 100, 240, 70), new(90, 220, 220, 70), new(200, 200, 200, 70),
    ];
    private static readonly Color Edge = new(20, 60, 40, 140);
    private static readonly Color PathColor = new(255, 60, 60, 230);

    /// <summary>Whether the overlay is drawn.</summary>
    public bool visible { get; set; }

    // The caption is made again only when the counts it shows change, not every frame.
    private string _caption = "";
    private (int regions, int agents) _captioned = (-1, -1);

    /// <summary>Draws the overlay over the 3D view as seen by <paramref name="camera"/>.</summary>
    public void Draw(Scene scene, EngineCamera? camera, int width, int height)
    {
        if (!visible || camera == null) return;
        var nav = scene.navigation;
        // Indexed: a foreach over the read-only lists would box their enumerators every frame.
        var regions = nav.regions;
        for (int r = 0; r < regions.Count; r++)
        {
            var region = regions[r];
            float y = region.height + Lift;
            var a = Project(camera, new Vector3(region.min.X, y, region.min.Y), width, height);
            var b = Project(camera, new Vector3(region.max.X, y, region.min.Y), width, height);
            var c = Project(camera, new Vector3(region.max.X, y, region.max.Y), width, height);
            var d = Project(camera, new Vector3(region.min.X, y, region.max.Y), width, height);
            if (a == null || b == null || c == null || d == null) continue;
            var fill = AreaColors[region.area % AreaColors.Length];
            Fill(a.Value, b.Value, c.Value, fill);
            Fill(a.Value, c.Value, d.Value, fill);
            Raylib.DrawLineV(a.Value, b.Value, Edge);
            Raylib.DrawLineV(b.Value, c.Value, Edge);
            Raylib.DrawLineV(c.Value, d.Value, Edge);
            Raylib.DrawLineV(d.Value, a.Value, Edge);
        }

        var agents = nav.agents;
        for (int n = 0; n < agents.Count; n++)
        {
            var agent = agents[n];
            if (!agent.isActiveAndEnabled) continue;
            var path = agent.path;
            Vector2? previous = Project(camera, agent.transform.position + new Vector3(0, Lift, 0), width, height);
            for (int i = Math.Max(0, agent.nextCornerIndex); i < path.Count; i++)
            {
                var next = Project(camera, path[i] + new Vector3(0, Lift, 0), width, height);
                if (previous != null && next != null) Raylib.DrawLineEx(previous.Value, next.Value, 3f, PathColor);
                if (next != null) Raylib.DrawCircleV(next.Value, 4f, PathColor);
                previous = next;
            }
        }
        if (_captioned != (regions.Count, agents.Count))
        {
            _captioned = (regions.Count, agents.Count);
            _caption = $"navigation: {regions.Count} regions, {agents.Count} agents (F3)";
        }
        Raylib.DrawText(_caption, 10, height - 24, 16, Color.Black);
    }

    private static Vector2? Project(EngineCamera camera, Vector3 world, int width, int height)
    {
        var p = camera.WorldToScreenPoint(world, width, height);
        return p.Z <= camera.nearClipPlane ? null : new Vector2(p.X, p.Y);
    }

    // Raylib fills only counter-clockwise triangles; the projection can flip the winding.
    private static void Fill(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross < 0f) Raylib.DrawTriangle(a, b, c, color);
        else Raylib.DrawTriangle(a, c, b, color);
    }
}
