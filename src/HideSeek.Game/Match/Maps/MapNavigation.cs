namespace HideSeek.Game.Match.Maps;

/// <summary>How maps are walked: the grid's cell size, the radius agents keep from walls and props, and
/// the areas. Areas 0 to 2 are where bosses may walk; areas from 3 on are hider-only ground.</summary>
public static class MapNavigation
{
    /// <summary>Cell edge of a map's navigation grid, in metres.</summary>
    public const float CellSize = 0.25f;
    /// <summary>How far agent centres stay from walls and props.</summary>
    public const float AgentRadius = 0.45f;
    /// <summary>The first hider-only area.</summary>
    public const int FirstHiderOnlyArea = 3;
    /// <summary>The highest area a map may paint.</summary>
    public const int LastArea = 31;
    /// <summary>Areas bosses may walk (0 to 2).</summary>
    public const int BossMask = (1 << FirstHiderOnlyArea) - 1;
    /// <summary>Areas hiders may walk: all of them.</summary>
    public const int HiderMask = -1;
}
