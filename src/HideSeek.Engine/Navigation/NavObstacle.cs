using System.Numerics;

namespace HideSeek.Engine.Navigation;

/// <summary>
/// Something agents walk around, as its footprint on the ground plane: an oriented box (centre, half size,
/// yaw in degrees) or a circle. The navigation world widens it by the agent radius.
/// </summary>
public readonly struct NavObstacle
{
    private NavObstacle(NavObstacleShape shape, Vector2 center, Vector2 halfSize, float yawDegrees, float radius)
    {
        this.shape = shape;
        this.center = center;
        this.halfSize = halfSize;
        this.yawDegrees = yawDegrees;
        this.radius = radius;
    }

    /// <summary>Box or circle.</summary>
    public NavObstacleShape shape { get; }
    /// <summary>The centre, (x, z).</summary>
    public Vector2 center { get; }
    /// <summary>Half the box's size along its own x and z (boxes only).</summary>
    public Vector2 halfSize { get; }
    /// <summary>The box's turn about the vertical axis in degrees; positive turns +Z towards +X (boxes only).</summary>
    public float yawDegrees { get; }
    /// <summary>The circle's radius (circles only).</summary>
    public float radius { get; }

    /// <summary>An oriented box footprint.</summary>
    public static NavObstacle Box(Vector2 center, Vector2 halfSize, float yawDegrees = 0f) =>
        new(NavObstacleShape.Box, center, halfSize, yawDegrees, 0f);

    /// <summary>An axis-aligned box footprint from (minX, minZ) to (maxX, maxZ).</summary>
    public static NavObstacle Box(float minX, float minZ, float maxX, float maxZ) =>
        new(NavObstacleShape.Box, new Vector2((minX + maxX) * 0.5f, (minZ + maxZ) * 0.5f),
            new Vector2(MathF.Abs(maxX - minX) * 0.5f, MathF.Abs(maxZ - minZ) * 0.5f), 0f, 0f);

    /// <summary>A circular footprint.</summary>
    public static NavObstacle Circle(Vector2 center, float radius) =>
        new(NavObstacleShape.Circle, center, Vector2.Zero, 0f, radius);

    /// <summary>The distance from (x, z) to the footprint; 0 inside it.</summary>
    public float DistanceTo(Vector2 point)
    {
        Vector2 d = point - center;
        if (shape == NavObstacleShape.Circle) return MathF.Max(0f, d.Length() - radius);
        // Into the box's own frame: undo the yaw (which turns +Z towards +X).
        float yaw = yawDegrees * (MathF.PI / 180f);
        float cos = MathF.Cos(yaw), sin = MathF.Sin(yaw);
        float localX = d.X * cos - d.Y * sin;
        float localZ = d.X * sin + d.Y * cos;
        float outX = MathF.Max(0f, MathF.Abs(localX) - halfSize.X);
        float outZ = MathF.Max(0f, MathF.Abs(localZ) - halfSize.Y);
        return MathF.Sqrt(outX * outX + outZ * outZ);
    }

    /// <summary>The footprint's bounds on the ground plane, grown by <paramref name="margin"/>.</summary>
    public (Vector2 min, Vector2 max) Bounds(float margin)
    {
        Vector2 extent;
        if (shape == NavObstacleShape.Circle) extent = new Vector2(radius, radius);
        else
        {
            float yaw = yawDegrees * (MathF.PI / 180f);
            float cos = MathF.Abs(MathF.Cos(yaw)), sin = MathF.Abs(MathF.Sin(yaw));
            extent = new Vector2(halfSize.X * cos + halfSize.Y * sin, halfSize.X * sin + halfSize.Y * cos);
        }
        extent += new Vector2(margin, margin);
        return (center - extent, center + extent);
    }

    internal bool IsFinite =>
        float.IsFinite(center.X) && float.IsFinite(center.Y) && float.IsFinite(halfSize.X) && float.IsFinite(halfSize.Y) &&
        float.IsFinite(yawDegrees) && float.IsFinite(radius) && halfSize.X >= 0f && halfSize.Y >= 0f && radius >= 0f;
}
