using HideSeek.Engine.Core;
using HideSeek.Game.App;
using HideSeek.Game.Match;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.App.Autoplay;

/// <summary>
/// Holds every level of a run to one boss colour and one map instead of each map's own boss and the map
/// rotation (the executable's --boss and --map, so a balance run measures each boss on each map).
/// </summary>
public static class LevelOverrides
{
    /// <summary>Each time the game scene loads, before its controller makes the first map, sets the overrides given.</summary>
    public static void WhenGameLoads(Scene scene, TypeBossPerMap? boss, int? map)
    {
        if (boss == null && map == null) return;
        scene.sceneLoaded += (index, _) =>
        {
            if (index != GameScenes.GameScene || GameController.instance is not { } controller) return;
            controller.forcedBoss = boss;
            controller.forcedMap = map;
        };
    }
}
