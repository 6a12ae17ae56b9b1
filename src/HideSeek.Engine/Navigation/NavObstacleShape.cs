namespace HideSeek.Engine.Navigation;

/// <summary>The footprint of an obstacle on the ground plane.</summary>
public enum NavObstacleShape
{
    /// <summary>A rectangle turned about the vertical axis (walls, crates, tables).</summary>
    Box = 0,
    /// <summary>A circle (pillars, barrels, trees).</summary>
    Circle = 1,
}
