using HideSeek.Game.Save;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Match;

/// <summary>Between two levels, for <see cref="GameController"/>: the controller and characters reset, the level advanced or repeated, stored, its map made.</summary>
public sealed class LevelTurnover
{
    /// <summary>The last level there is: the number shown for it (level + 1) still fits a whole number, and
    /// winning it plays it again instead of wrapping round to a negative level.</summary>
    public const int LastLevel = int.MaxValue - 1;

    private readonly GameController _gc;

    /// <summary>The turnover of <paramref name="gc"/>.</summary>
    public LevelTurnover(GameController gc) => _gc = gc;

    /// <summary>Resets the controller and every character between levels.</summary>
    public void RestartGame()
    {
        var gc = _gc;
        gc._checkingRes = Result.Lose;
        gc.levelState.Enter(GameState.RestartGame);
        gc.timeChangeOtherPort = DrainPadSwitch.DrainPadPeriod;
        gc.indexPosObjs = 0;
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
            (gc.list_Map_Indexs, gc.count_Map_Index) = MapRotation.Next(gc.list_Map_Indexs, gc.count_Map_Index, gc.Random);
            gc.map_index = gc.forcedMap ?? gc.list_Map_Indexs[gc.count_Map_Index];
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
        if ((uint)index >= (uint)gc.list_Map_Indexs.Count) return;
        int at = gc.list_Map_Indexs.IndexOf(index);
        (gc.list_Map_Indexs[at], gc.list_Map_Indexs[gc.count_Map_Index]) = (gc.list_Map_Indexs[gc.count_Map_Index], gc.list_Map_Indexs[at]);
        gc.map_index = index;
        data.Save_Map_Index(index);
        gc.CreateMap(index);
    }
}
