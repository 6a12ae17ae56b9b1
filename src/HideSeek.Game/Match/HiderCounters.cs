using HideSeek.Engine.Core;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Match;

/// <summary>
/// The level's two counters for <see cref="GameController"/> — free hiders and collectibles still to
/// deliver — which end the level early, and the base's delivery slots.
/// </summary>
public sealed class HiderCounters
{
    /// <summary>Hiders still free.</summary>
    public int countHiders;
    /// <summary>Collectibles still to deliver.</summary>
    public int countLeftObjects;
    /// <summary>Next free delivery slot of the base.</summary>
    public int indexPosObjs;

    private readonly GameController _gc;

    /// <summary>The counters of <paramref name="gc"/>.</summary>
    public HiderCounters(GameController gc) => _gc = gc;

    /// <summary>A hider was caught (−1) or freed (+1); the last capture ends the level unless a revive is on offer.</summary>
    public void CountLeftHiders(int plus)
    {
        var gc = _gc;
        countHiders += plus;
        gc.services.screens.UpdateNumberOfHiderUI(countHiders);
        EndIfAllCaught();
    }

    /// <summary>With no hider free the level is over, unless the caged human hider is still being offered its
    /// revive: then it waits for the answer, and a revive turned down ends it here.</summary>
    public void EndIfAllCaught()
    {
        var gc = _gc;
        var ui = gc.services.screens;
        if (countHiders != 0 || ui.state != UIGameState.PlayGame) return;
        if (gc._mode == GameMode.Hide && ui.isReviveOffered) return;
        ui.TurnOffRevivePanel();
        ui.state = UIGameState.EndGame;
        gc.DanceAfterGame();
        gc.Invoke(nameof(GameController.EndGame), LevelEnd.EndScreenDelay);
    }

    /// <summary>Collectibles were delivered (a negative count); a delivery that reaches the quota or passes it ends the level.</summary>
    public void CountLeftObject(int plus)
    {
        var gc = _gc;
        var ui = gc.services.screens;
        countLeftObjects += plus;
        int delivered = gc.maxObjects - countLeftObjects;
        ui.SetObjectText(delivered, gc.maxObjects);
        gc.curMap?.UpdateFoodProgress(delivered);
        if (plus >= 0 || countLeftObjects > 0 || ui.state != UIGameState.PlayGame) return;
        if (gc.curMap != null && gc.curMap.isLightOff) gc.mapCreation.Daylight();
        ui.state = UIGameState.EndGame;
        gc.DanceAfterGame_CollectAllCoin();
        gc.Invoke(nameof(GameController.EndGame_CollectAllCoin), LevelEnd.EndScreenDelay);
    }

    /// <summary>A fresh level: <paramref name="hiders"/> free, <paramref name="objects"/> to deliver.</summary>
    public void StartLevel(int hiders, int objects)
    {
        countHiders = hiders;
        countLeftObjects = objects;
    }

    /// <summary>The base is empty again: deliveries fill it from its first slot.</summary>
    public void EmptyBase() => indexPosObjs = 0;

    /// <summary>Puts a delivered collectible on the base's next free slot; with every slot used it stays where it was released.</summary>
    public void ReturnItem(GameObject obj)
    {
        var gc = _gc;
        var map = gc.curMap;
        if (map == null || indexPosObjs >= map.listPositionForObjs.Count) return;
        var slot = map.listPositionForObjs[indexPosObjs];
        gc.services.sound.PlayBaseSound(gc.basePosition != null ? gc.basePosition.transform.position : slot.position);
        obj.transform.position = slot.position;
        if (map.typeObj is TypeObject.Light or TypeObject.Battery) obj.transform.rotation = slot.rotation;
        indexPosObjs++;
    }
}
