using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Navigation;

namespace HideSeek.Engine.Tests.Navigation;

/// <summary>Small floors the navigation tests walk on.</summary>
internal static class NavTestMaps
{
    public const float Radius = 0.4f;
    public const int HiderOnlyArea = 3;
    /// <summary>A mask of areas 0 to 2 only, which keeps an agent off <see cref="HiderOnlyArea"/>.</summary>
    public const int FirstThreeAreas = 0b111;

    /// <summary>A 20 × 20 m room with nothing in it.</summary>
    public static NavBuildInput OpenRoom(float cellSize = 0.25f)
    {
        var input = new NavBuildInput { cellSize = cellSize, agentRadius = Radius };
        input.floors.Add(NavFloor.Rectangle(0f, 0f, 20f, 20f));
        return input;
    }

    /// <summary>The room with an L-shaped wall: an arm along x from (5, 5) to (15, 5), then one up z to (15, 15).</summary>
    public static NavBuildInput LWall()
    {
        var input = OpenRoom();
        input.obstacles.Add(NavObstacle.Box(5f, 4.8f, 15.2f, 5.2f));
        input.obstacles.Add(NavObstacle.Box(14.8f, 4.8f, 15.2f, 15f));
        return input;
    }

    /// <summary>The room split by a hider-only band (x 8 to 12); with <paramref name="gap"/>, the band's top
    /// end (z above 16) is boss ground (area 1) instead.</summary>
    public static NavBuildInput HiderBand(bool gap)
    {
        var input = OpenRoom();
        input.floors.Add(NavFloor.Rectangle(8f, 0f, 12f, 20f, HiderOnlyArea));
        if (gap) input.floors.Add(NavFloor.Rectangle(8f, 16f, 12f, 20f, 1));
        return input;
    }

    /// <summary>Two rooms with no way between them: (0..8) and (12..20) along x.</summary>
    public static NavBuildInput TwoIslands()
    {
        var input = new NavBuildInput { cellSize = 0.25f, agentRadius = Radius };
        input.floors.Add(NavFloor.Rectangle(0f, 0f, 8f, 20f));
        input.floors.Add(NavFloor.Rectangle(12f, 0f, 20f, 20f));
        return input;
    }

    public static NavigationWorld Built(NavBuildInput input)
    {
        var world = new NavigationWorld();
        world.Build(input);
        return world;
    }

    public static float Length(IReadOnlyList<Vector3> corners)
    {
        float total = 0f;
        for (int i = 1; i < corners.Count; i++) total += Flat(corners[i] - corners[i - 1]);
        return total;
    }

    public static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);

    /// <summary>Points every 5 cm along a path.</summary>
    public static IEnumerable<Vector3> Samples(IReadOnlyList<Vector3> corners)
    {
        for (int i = 1; i < corners.Count; i++)
        {
            Vector3 a = corners[i - 1], b = corners[i];
            int steps = Math.Max(1, (int)(Flat(b - a) / 0.05f));
            for (int s = 0; s <= steps; s++) yield return Vector3.Lerp(a, b, s / (float)steps);
        }
    }

    /// <summary>A scene with a built navigation world and one agent standing at <paramref name="start"/>, started.</summary>
    public static (Scene scene, NavAgent agent) SceneWithAgent(NavBuildInput input, Vector3 start)
    {
        var scene = new Scene(seed: 1);
        scene.navigation.Build(input);
        var body = scene.CreateGameObject("bot");
        body.transform.position = start;
        var agent = body.AddComponent<NavAgent>();
        scene.Frame(1f / 60f);
        return (scene, agent);
    }

    /// <summary>Runs 60 fps frames until <paramref name="done"/>; fails naming what was <paramref name="awaited"/>
    /// if <paramref name="seconds"/> pass first.</summary>
    public static void RunUntil(Scene scene, string awaited, Func<bool> done, float seconds)
    {
        int frames = 0;
        for (; frames < seconds * 60f && !done(); frames++) scene.Frame(1f / 60f);
        if (!done()) throw new TimeoutException(HeadlessHost.TimedOut(awaited, frames));
    }

    public static void Run(Scene scene, float seconds)
    {
        for (int i = 0; i < seconds * 60f; i++) scene.Frame(1f / 60f);
    }
}
