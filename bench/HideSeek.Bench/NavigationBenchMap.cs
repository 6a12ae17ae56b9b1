using System.Numerics;
using HideSeek.Engine.Navigation;

namespace HideSeek.Bench;

/// <summary>A 60 × 60 m map shaped like the game's: nine rooms behind walls with staggered doorways,
/// crates and pillars in them, and a hider-only corner.</summary>
internal static class NavigationBenchMap
{
    public const float Size = 60f;

    public static NavBuildInput Create(float cellSize)
    {
        var input = new NavBuildInput { cellSize = cellSize, agentRadius = 0.5f };
        input.floors.Add(NavFloor.Rectangle(0f, 0f, Size, Size));
        input.floors.Add(NavFloor.Rectangle(44f, 4f, 56f, 16f, area: 3));

        // Walls between the rooms, each with one 2 m doorway at a different place.
        float[] lines = { 20f, 40f };
        float[] doors = { 5f, 13f, 8f, 16f, 3f, 11f };
        int d = 0;
        foreach (float line in lines)
            for (int span = 0; span < 3; span++)
            {
                float from = span * 20f, door = from + doors[d++ % doors.Length];
                input.obstacles.Add(NavObstacle.Box(line - 0.15f, from, line + 0.15f, door));
                input.obstacles.Add(NavObstacle.Box(line - 0.15f, door + 2f, line + 0.15f, from + 20f));
                input.obstacles.Add(NavObstacle.Box(from, line - 0.15f, door, line + 0.15f));
                input.obstacles.Add(NavObstacle.Box(door + 2f, line - 0.15f, from + 20f, line + 0.15f));
            }

        var random = new Random(7);
        for (int i = 0; i < 40; i++)
        {
            var at = new Vector2(3f + (float)random.NextDouble() * 54f, 3f + (float)random.NextDouble() * 54f);
            if (i % 2 == 0) input.obstacles.Add(NavObstacle.Circle(at, 0.3f + (float)random.NextDouble() * 0.5f));
            else input.obstacles.Add(NavObstacle.Box(at, new Vector2(0.5f + (float)random.NextDouble(), 0.4f), (float)random.NextDouble() * 90f));
        }
        return input;
    }
}
