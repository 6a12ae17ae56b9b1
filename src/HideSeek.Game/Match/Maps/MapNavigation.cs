namespace HideSeek.Game.Match.Maps;

/// <summary>How maps are walked: the grid's cell size and the radius agents keep from walls and props;
/// what the areas mean is <see cref="MapNavAreas"/>.</summary>
public static class MapNavigation
{
    /// <summary>Cell edge of a map's navigation grid, in metres.</summary>
    public const float CellSize = 0.25f;
    /// <summary>How far agent centres stay from walls and props.</summary>
    public const float AgentRadius = 0.45f;
    /// <summary>The highest area a map may paint.</summary>
    public const int LastArea = 31;
    /// <summary>Areas hiders may walk: all of them.</summary>
    public const int HiderMask = MapNavAreas.AllMask;
}
