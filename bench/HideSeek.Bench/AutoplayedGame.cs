using System.Globalization;
using HideSeek.Engine.Core;
using HideSeek.Engine.Device;
using HideSeek.Engine.Storage;
using HideSeek.Game.App;
using HideSeek.Game.App.Autoplay;
using HideSeek.Game.Content;
using HideSeek.Game.Content.Reading;
using HideSeek.Game.Match;
using HideSeek.Game.UI;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Bench;

/// <summary>The real game headless, autoplayed level after level in one mode with the menu's seeker count.</summary>
public static class AutoplayedGame
{
    /// <summary>A game on its menu, about to be autoplayed; <paramref name="map"/> null keeps the stored rotation's.</summary>
    public static HeadlessHost Start(GameMode mode, int seekers, int? map = null, int seed = 3)
    {
        var content = ContentLoader.Load(ContentFolder.Find());
        var host = new HeadlessHost(seed);
        var scene = host.scene;
        GameScenes.Register(scene, content, new MemoryKeyValueStore(), new ManualClock(new DateTime(2026, 3, 2), CultureInfo.InvariantCulture));
        AutoStart.WhenGameLoads(scene, mode, map);
        scene.LoadSceneImmediate(GameScenes.LoadingScene);
        // The controller sets one seeker when it starts; the menu's switch changes that before the mode is chosen.
        host.RunUntil("the game scene to start", () => GameController.instance?.curMap != null && UIManager.instance != null, 60 * 60);
        UIManager.instance!.SetNumberOfSeekers(seekers);
        return host;
    }

    /// <summary>Runs until a level is being played.</summary>
    public static void ToPlaying(HeadlessHost host)
    {
        host.RunUntil("a level to play", () => GameController.instance is { _gameState: GameState.Playing }, 60 * 300);
    }
}
