using HideSeek.Engine.Core;
using HideSeek.Game.Match;

namespace HideSeek.Game.App;

/// <summary>Gives every map one boss colour instead of its own (the executable's --boss, for balance runs).</summary>
public static class ForcedBoss
{
    /// <summary>Each time the game scene loads, before its controller makes the first map, forces <paramref name="boss"/>.</summary>
    public static void WhenGameLoads(Scene scene, TypeBossPerMap boss)
    {
        scene.sceneLoaded += (index, _) =>
        {
            if (index == GameScenes.GameScene && GameController.instance is { } controller) controller.forcedBoss = boss;
        };
    }
}
