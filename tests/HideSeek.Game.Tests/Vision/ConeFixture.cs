using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Physics;
using HideSeek.Engine.Rendering;
using HideSeek.Game.Match;
using HideSeek.Game.Vision;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.Vision;

/// <summary>A bare scene with one cone, walls and bodies placed by hand: geometry without a level around it.</summary>
internal sealed class ConeFixture
{
    public const int WallLayer = 7, BodyLayer = 9;

    public readonly Scene scene = new(seed: 1);
    public readonly FieldOfView fov;

    public ConeFixture(Vector3 at, float yaw = 0f, float meshResolution = 1f, int edgeResolveIterations = 0)
    {
        var go = scene.CreateGameObject("Cone");
        go.transform.position = at;
        go.transform.rotation = GameMath.Euler(0f, yaw, 0f);
        fov = go.AddComponent<FieldOfView>();
        fov.viewMeshFilter = go.AddComponent<MeshFilter>();
        fov._wall = 1 << WallLayer;
        fov._player = 1 << BodyLayer;
        fov.meshResolution = meshResolution;
        fov.edgeResolveIterations = edgeResolveIterations;
        fov.edgeDstThreshold = 0.5f;
        GameHost.ShippedContent.vision.BossCone(TypePlayer.Blue).Fit(fov);
        scene.Frame(1f / 60f); // start: the cone makes its mesh
    }

    public Mesh mesh => fov.mesh!;

    /// <summary>A wall box centred at <paramref name="center"/>.</summary>
    public BoxCollider Wall(Vector3 center, Vector3 size)
    {
        var go = scene.CreateGameObject("Wall");
        go.layer = WallLayer;
        go.transform.position = center;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    /// <summary>A character body (a small capsule) whose transform stands at <paramref name="at"/>.</summary>
    public Transform Body(Vector3 at)
    {
        var go = scene.CreateGameObject("Body");
        go.layer = BodyLayer;
        go.transform.position = at;
        go.AddComponent<CapsuleCollider>().radius = 0.3f;
        return go.transform;
    }

    /// <summary>Draws the cone; returns how many outline points it made.</summary>
    public int Draw()
    {
        fov.DrawFieldOfView();
        return fov.outline.Count;
    }

    /// <summary>Horizontal distance of outline point <paramref name="k"/> from the cone.</summary>
    public float Reach(int k)
    {
        var d = fov.outline[k] - fov.transform.position;
        return new Vector2(d.X, d.Z).Length();
    }
}
