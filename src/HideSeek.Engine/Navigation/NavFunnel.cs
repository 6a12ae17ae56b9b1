using System.Numerics;

namespace HideSeek.Engine.Navigation;

/// <summary>
/// Pulls a path taut through a corridor of portals (the "simple stupid funnel"): the funnel from the last
/// corner narrows portal by portal, and where one side would cross the other, that side's end becomes a corner.
/// </summary>
internal static class NavFunnel
{
    /// <summary>Appends the corners after <paramref name="start"/> up to and including <paramref name="end"/>.
    /// Portal i runs from <paramref name="lefts"/>[i] to <paramref name="rights"/>[i] as seen walking through;
    /// the last entry must be the end itself.</summary>
    public static void Pull(Vector2 start, Vector2[] lefts, Vector2[] rights, int count, NavGrid grid, float startHeight, List<Vector3> corners)
    {
        Vector2 apex = start, left = start, right = start;
        int leftIndex = -1, rightIndex = -1;
        float height = startHeight;
        for (int i = 0; i < count; i++)
        {
            Vector2 newLeft = lefts[i], newRight = rights[i];

            // Right side moves inwards (counter-clockwise)?
            if (Cross(apex, right, newRight) >= 0f)
            {
                if (apex == right || Cross(apex, left, newRight) < 0f)
                {
                    right = newRight;
                    rightIndex = i;
                }
                else
                {
                    // It crosses the left side: the left end is a corner.
                    apex = left;
                    height = Add(apex, grid, height, corners);
                    i = leftIndex;
                    right = left = apex;
                    rightIndex = leftIndex;
                    continue;
                }
            }

            // Left side moves inwards (clockwise)?
            if (Cross(apex, left, newLeft) <= 0f)
            {
                if (apex == left || Cross(apex, right, newLeft) > 0f)
                {
                    left = newLeft;
                    leftIndex = i;
                }
                else
                {
                    apex = right;
                    height = Add(apex, grid, height, corners);
                    i = rightIndex;
                    left = right = apex;
                    leftIndex = rightIndex;
                    continue;
                }
            }
        }
        Add(lefts[count - 1], grid, height, corners);
    }

    // The corner at the floor height under it (the last height where the point sits on a cell edge).
    private static float Add(Vector2 point, NavGrid grid, float height, List<Vector3> corners)
    {
        int cell = grid.IndexOf(new Vector3(point.X, 0f, point.Y));
        if (cell >= 0 && grid.cellAreas[cell] != NavGrid.Blocked) height = grid.cellHeights[cell];
        // Portals that share an end give the same corner twice.
        if (corners.Count > 0 && corners[^1].X == point.X && corners[^1].Z == point.Y) return height;
        corners.Add(new Vector3(point.X, height, point.Y));
        return height;
    }

    // Positive when c lies counter-clockwise of the ray a → b in the (x, z) plane.
    private static float Cross(Vector2 a, Vector2 b, Vector2 c) =>
        (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
