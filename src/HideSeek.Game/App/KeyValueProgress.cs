using HideSeek.Engine.Storage;
using HideSeek.Game.Match;

namespace HideSeek.Game.App;

/// <summary>The stored level and map index, under the keys "LEVEL" and "MAP_INDEX".</summary>
public sealed class KeyValueProgress : IMatchProgress
{
    /// <summary>Key of the zero-based level.</summary>
    public const string LEVEL = "LEVEL";
    /// <summary>Key of the map index.</summary>
    public const string MAP_INDEX = "MAP_INDEX";

    private readonly IKeyValueStore _store;

    /// <summary>Progress kept in <paramref name="store"/>.</summary>
    public KeyValueProgress(IKeyValueStore store) => _store = store;

    /// <inheritdoc/>
    public int Load_Level() => _store.GetInt(LEVEL, 0);
    /// <inheritdoc/>
    public int Load_Map_Index() => _store.GetInt(MAP_INDEX, 0);
    /// <inheritdoc/>
    public void Save_Level(int level) => _store.SetInt(LEVEL, level);
    /// <inheritdoc/>
    public void Save_Map_Index(int mapIndex) => _store.SetInt(MAP_INDEX, mapIndex);
}
