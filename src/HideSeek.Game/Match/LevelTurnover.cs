using HideSeek.Game.Save;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Match;

/// <summary>Between two levels, for <see cref="GameController"/>: the controller and characters reset, the level advanced or repeated, stored, its map made.</summary>
public sealed class LevelTurnover
{
    /// <summary>The last level there is: the number shown for it (level + 1) still fits a whole number, and
    /// winning it plays it again instead of wrapping round to a negative level.</summary>
    public const int LastLevel = int.MaxValue - 1;

    /// <summary>Position of the current map in the rotation.</summary>
    public int count_Map_Index { get; private set; }
    /// <summary>The map rotation: a permutation of the map indexes.</summary>
    public List<int> list_Map_Indexs { get; private set; } = new();

    private readonly GameController _gc;

    /// <summary>The turnover of <paramref name="gc"/>.</summary>
    public LevelTurnover(GameController gc) => _gc = gc;

    /// <summary>The rotation of <paramref name="maps"/> maps at launch, from the stored level and map.</summary>
    public void Launch(int maps) =>
        (list_Map_Indexs, count_Map_Index) = MapRotation.AtLaunch(maps, _gc.level, _gc.map_index, _gc.Random);

    /// <summary>Shuffles the rotation; a stored map (not −1) goes first.</summary>
    public void Shuffle(int firstElement) => list_Map_Indexs = MapRotation.Shuffle(list_Map_Indexs, firstElement, _gc.Random);

    /// <summary>Resets the controller and every character between levels.</summary>
    public void RestartGame()
    {
        var gc = _gc;
        gc._checkingRes = Result.Lose;
        gc.levelState.Enter(GameState.RestartGame);
        gc.drainPads.Rearm();
        gc.counters.EmptyBase();
        gc.trueView = false;
        gc.safeAreaText?.SetActive(false);
        foreach (var player in gc._listPlayers)
        {
            player.StopGame();
            player.RestartPlayer();
        }
    }

    /// <summary>Advances (<paramref name="isNext"/>) or repeats the level, stores level and map, and creates the map.</summary>
    public void NextLevel(bool isNext, DataController data)
    {
        var gc = _gc;
        if (isNext)
        {
            gc.levelState.Decide(Result.Win);
            gc.levelState.Advance(LastLevel);
            (list_Map_Indexs, count_Map_Index) = MapRotation.Next(list_Map_Indexs, count_Map_Index, gc.Random);
            gc.map_index = gc.forcedMap ?? list_Map_Indexs[count_Map_Index];
        }
        else gc.levelState.Decide(Result.Lose);
        data.Save_Level(gc.level);
        data.Save_Map_Index(gc.map_index);
        gc.CreateMap(gc.map_index);
    }

    /// <summary>The map picker's choice: the coming level is played on map <paramref name="index"/>, with its
    /// own boss. The level number stays; the map takes the current place of the rotation (the map that held it
    /// moves to the chosen one's place), and it is stored, so a relaunch plays it too.</summary>
    public void ChooseMap(int index, DataController data)
    {
        var gc = _gc;
        if ((uint)index >= (uint)list_Map_Indexs.Count) return;
        int at = list_Map_Indexs.IndexOf(index);
        (list_Map_Indexs[at], list_Map_Indexs[count_Map_Index]) = (list_Map_Indexs[count_Map_Index], list_Map_Indexs[at]);
        gc.map_index = index;
        data.Save_Map_Index(index);
        gc.CreateMap(index);
    }
}
