namespace HideSeek.Engine.Navigation;

/// <summary>How far a planned path gets.</summary>
public enum NavPathStatus
{
    /// <summary>No path: nothing walkable in reach, or the world is not built.</summary>
    Invalid = 0,
    /// <summary>The path reaches the destination (or its nearest point on the walkable floor).</summary>
    Complete = 1,
    /// <summary>The destination cannot be reached; the path ends at the closest reachable point.</summary>
    Partial = 2,
}
