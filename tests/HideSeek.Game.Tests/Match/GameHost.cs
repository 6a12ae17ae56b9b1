using System.Globalization;
using HideSeek.Engine.Core;
using HideSeek.Engine.Device;
using HideSeek.Engine.Storage;
using HideSeek.Game.App;
using HideSeek.Game.Characters;
using HideSeek.Game.Content;
using HideSeek.Game.Content.Maps;
using HideSeek.Game.Match;
using HideSeek.Game.UI.Tutorials;

namespace HideSeek.Game.Tests.Match;

/// <summary>The real game scene on the headless host, over a given store, with a level started on request.</summary>
public sealed class GameHost
{
    private static readonly Lazy<GameContent> Content = new(() => ContentLoader.Load(ContentFolder.Find()));

    public readonly HeadlessHost host;
    public readonly HeadlessMatchScreens screens = new();
    public readonly ManualClock clock = new(new DateTime(2026, 3, 2, 10, 0, 0), CultureInfo.InvariantCulture);
    public readonly RecordingSound sound = new();

    /// <summary>The game over <paramref name="store"/>; every map index plays <paramref name="map"/> when one is given
    /// (the test floor by default, <see cref="ShippedMaps"/> for the content's own maps). With <paramref name="tutorials"/>
    /// the scene's tutorial opens its pages at level starts; without, match tests run straight to play.</summary>
    public GameHost(IKeyValueStore? store = null, int seed = 1, MapFile? map = null, bool shippedMaps = false, bool tutorials = false)
    {
        host = new HeadlessHost(seed);
        var services = new MatchServices
        {
            screens = screens,
            sound = sound,
            analytics = sound,
            tutorials = tutorials ? new MatchTutorials() : new NoTutorials(),
        };
        var content = shippedMaps ? Content.Value : WithMap(Content.Value, map ?? TestFloor.Value);
        GameScenes.Register(host.scene, content, store ?? new MemoryKeyValueStore(), clock, services);
        host.scene.LoadSceneImmediate(GameScenes.GameScene);
        host.Step(); // start-up: stored level, rotation, first map
    }

    private static readonly Lazy<MapFile> TestFloor = new(() => TestFloorMap.Build());

    /// <summary>The content with every map template built from <paramref name="map"/>.</summary>
    public static GameContent WithMap(GameContent c, MapFile map) =>
        c with { maps = c.mapObjectData.listMapObjects.Distinct().ToDictionary(name => name, _ => map) };

    /// <summary>The shipped content, loaded once.</summary>
    public static GameContent ShippedContent => Content.Value;

    public GameController gc => GameController.instance;
    public Player Slot(int slot) => gc._listPlayers[slot];

    /// <summary>Starts a level and runs the countdown until play begins.</summary>
    public GameHost Start(GameMode mode, int seekers = 1)
    {
        gc.numberOfSeekers = seekers;
        if (mode == GameMode.Hide) gc.StartHideGame();
        else gc.StartSeekGame();
        Assert.True(host.RunUntil(() => gc._gameState == GameState.Playing, 60 * 10));
        return this;
    }

    /// <summary>The end screen is left with <paramref name="next"/> (NextLevel/SkipLevel) or without (PlayAgain).</summary>
    public void Leave(bool next)
    {
        gc.TimePerLevel();
        gc.RestartGame();
        gc.NextLevel(next);
        host.Step();
    }
}
