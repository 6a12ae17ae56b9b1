using HideSeek.Engine.Core;
using HideSeek.Game.Match;

namespace HideSeek.Game.App;

/// <summary>Starts a level in a chosen mode as soon as the game scene runs, in place of a tap on the menu
/// (the executable's --autoplay, demos and soak runs).</summary>
public sealed class AutoStart : Behaviour
{
    /// <summary>The mode the level starts in.</summary>
    public GameMode mode = GameMode.Hide;

    /// <summary>Adds an auto-start to the game scene each time it loads.</summary>
    public static void WhenGameLoads(Scene scene, GameMode mode)
    {
        scene.sceneLoaded += (index, _) =>
        {
            if (index == GameScenes.GameScene) scene.CreateGameObject("AutoStart").AddComponent<AutoStart>().mode = mode;
        };
    }

    // Created after the scene was built, so the controller has started before this runs.
    protected override void Start()
    {
        var controller = GameController.instance;
        if (controller == null) return;
        if (mode == GameMode.Seek) controller.StartSeekGame();
        else controller.StartHideGame();
        Destroy(gameObject);
    }
}
