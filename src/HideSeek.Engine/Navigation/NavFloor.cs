using System.Numerics;

namespace HideSeek.Engine.Navigation;

/// <summary>
/// A walkable floor piece on the ground plane: a convex or concave polygon (points as (x, z)), the height its
/// top lies at, and the area it paints. Later floors paint over earlier ones where they overlap.
/// </summary>
public readonly struct NavFloor
{
    /// <summary>A floor polygon; its points are (x, z) in world metres, in either winding.</summary>
    public NavFloor(Vector2[] points, int area = NavAreas.Default, float height = 0f)
    {
        this.points = points;
        this.area = area;
        this.height = height;
    }

    /// <summary>The outline, (x, z) pairs.</summary>
    public Vector2[] points { get; }
    /// <summary>The area index (0 to 31) this floor paints.</summary>
    public int area { get; }
    /// <summary>The world height of the floor's top.</summary>
    public float height { get; }

    /// <summary>An axis-aligned rectangle from (minX, minZ) to (maxX, maxZ).</summary>
    public static NavFloor Rectangle(float minX, float minZ, float maxX, float maxZ, int area = NavAreas.Default, float height = 0f) =>
        new(new[] { new Vector2(minX, minZ), new Vector2(maxX, minZ), new Vector2(maxX, maxZ), new Vector2(minX, maxZ) }, area, height);

    /// <summary>True when (x, z) lies inside the outline (even-odd rule).</summary>
    public bool Contains(float x, float z)
    {
        bool inside = false;
        var p = points;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++)
        {
            if ((p[i].Y > z) != (p[j].Y > z) &&
                x < (p[j].X - p[i].X) * (z - p[i].Y) / (p[j].Y - p[i].Y) + p[i].X)
                inside = !inside;
        }
        return inside;
    }
}
