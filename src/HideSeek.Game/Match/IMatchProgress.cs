namespace HideSeek.Game.Match;

/// <summary>The stored level and map index.</summary>
public interface IMatchProgress
{
    /// <summary>The stored zero-based level, 0 when none is stored.</summary>
    int Load_Level();
    /// <summary>The stored map index, 0 when none is stored.</summary>
    int Load_Map_Index();
    /// <summary>Stores the level.</summary>
    void Save_Level(int level);
    /// <summary>Stores the map index.</summary>
    void Save_Map_Index(int mapIndex);
}
