namespace HideSeek.Engine.Navigation;

/// <summary>What a map hands the navigation world: its walkable floors, the footprints of its walls and
/// decor, the radius agents keep from them and the grid's cell size.</summary>
public sealed class NavBuildInput
{
    /// <summary>The smallest and largest cell sizes accepted, in metres.</summary>
    public const float MinCellSize = 0.05f, MaxCellSize = 5f;
    /// <summary>Grids larger than this many cells are refused (a typo in a map, not a real floor).</summary>
    public const int MaxCells = 4_000_000;

    /// <summary>The grid's cell edge in metres; 0.25 to 0.5 suits a 60 × 60 m map.</summary>
    public float cellSize { get; set; } = 0.25f;
    /// <summary>How far agent centres stay from obstacles, in metres.</summary>
    public float agentRadius { get; set; } = 0.5f;
    /// <summary>Walkable floor pieces in paint order: later ones paint their area over earlier ones.</summary>
    public List<NavFloor> floors { get; } = new();
    /// <summary>Footprints of walls and decor; agents keep <see cref="agentRadius"/> from them.</summary>
    public List<NavObstacle> obstacles { get; } = new();
}
