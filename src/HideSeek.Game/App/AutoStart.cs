using HideSeek.Engine.Core;
using HideSeek.Game.Match;

namespace HideSeek.Game.App;

/// <summary>Starts a level in a chosen mode, optionally on a chosen map, as soon as the game scene runs, in
/// place of a tap on the menu (the executable's --autoplay and --map, demos and soak runs).</summary>
public sealed class AutoStart : Behaviour
{
    /// <summary>The mode the level starts in.</summary>
    public GameMode mode = GameMode.Hide;
    /// <summary>The map index the level is played on; null keeps the one the stored rotation chose.</summary>
    public int? mapIndex;

    /// <summary>Adds an auto-start to the game scene each time it loads.</summary>
    public static void WhenGameLoads(Scene scene, GameMode mode, int? mapIndex = null)
    {
        scene.sceneLoaded += (index, _) =>
        {
            if (index != GameScenes.GameScene) return;
            var start = scene.CreateGameObject("AutoStart").AddComponent<AutoStart>();
            start.mode = mode;
            start.mapIndex = mapIndex;
        };
    }

    // Created after the scene was built, so the controller has started (and made its first map) before this runs.
    protected override void Start()
    {
        var controller = GameController.instance;
        if (controller == null) return;
        if (mapIndex is int map && map != controller.map_index)
        {
            if ((uint)map >= (uint)controller.mapValue.listMaps.Count)
                throw new ArgumentOutOfRangeException(nameof(mapIndex), map, $"there are {controller.mapValue.listMaps.Count} maps");
            controller.map_index = map;
            controller.CreateMap(map);
        }
        if (mode == GameMode.Seek) controller.StartSeekGame();
        else controller.StartHideGame();
        Destroy(gameObject);
    }
}
