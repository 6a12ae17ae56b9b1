using System.Globalization;
using HideSeek.Engine.Core;
using HideSeek.Engine.Device;
using HideSeek.Engine.Storage;
using HideSeek.Engine.UI;
using HideSeek.Game.Ads;
using HideSeek.Game.App;
using HideSeek.Game.Audio;
using HideSeek.Game.Characters;
using HideSeek.Game.Content;
using HideSeek.Game.Content.Maps;
using HideSeek.Game.Content.Reading;
using HideSeek.Game.Match;
using HideSeek.Game.UI;
using HideSeek.Game.UI.FreeSkin;
using HideSeek.Game.UI.Shop;
using HideSeek.Game.UI.Tutorials;
using HideSeek.Game.Vocabulary;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Tests.Support;

/// <summary>The real game scene on the headless host, over a given store, with a level started on request.</summary>
public sealed class GameHost : IDisposable
{
    internal static readonly Lazy<GameContent> Content = new(() => ContentLoader.Load(ContentFolder.Find()));

    public readonly HeadlessHost host;
    public readonly ManualClock clock = new(new DateTime(2026, 3, 2, 10, 0, 0), CultureInfo.InvariantCulture);
    public readonly RecordingSound sound = new();
    public readonly FixedNetworkReachability network = new(true);
    /// <summary>What the game said at start about its saved progress.</summary>
    public readonly List<string> notices = new();

    /// <summary>The game over <paramref name="store"/>; every map index plays <paramref name="map"/> when one is given
    /// (the test floor by default, <see cref="ShippedMaps"/> for the content's own maps). With <paramref name="tutorials"/>
    /// the scene's tutorial opens its pages at level starts; without, match tests run straight to play. <paramref name="adsOfScene"/>
    /// makes an ads client that lives in the game's own scene (the simulated network's cards drawn over its screens); <paramref name="content"/>
    /// plays a content folder of the test's own as it loaded.</summary>
    public GameHost(IKeyValueStore? store = null, int seed = 1, MapFile? map = null, bool shippedMaps = false, bool tutorials = false, IAdsClient? ads = null, bool frameRate = false, Func<Scene, IAdsClient>? adsOfScene = null, GameContent? content = null)
    {
        host = new HeadlessHost(seed);
        var services = new GameServices { analytics = sound, ads = adsOfScene?.Invoke(host.scene) ?? ads ?? new NoAdsReady(), tutorials = tutorials ? new MatchTutorials() : new NoTutorials(), frameRateReadout = frameRate, notice = notices.Add };
        NetworkStatus.Of(host.scene).reachability = network;
        content ??= shippedMaps ? Content.Value : WithMap(WithTestTuning(Content.Value), map ?? TestFloor.Value);
        GameScenes.Register(host.scene, content, store ?? new MemoryKeyValueStore(), clock, services);
        host.scene.LoadSceneImmediate(GameScenes.GameScene);
        host.Step(); // start-up: stored level, rotation, first map
    }

    /// <summary>Disposes the host's scene: the scene's singletons let go of it.</summary>
    public void Dispose() => host.Dispose();

    private static readonly Lazy<MapFile> TestFloor = new(() => TestFloorMap.Build());

    /// <summary>Per map, the bounds and delivery quota the match tests play the test floor with: bounds inside its
    /// walls and quotas above the six a time-out asks for, so the tests reach the timer's rules and its second
    /// chance whatever the shipped maps are tuned to. Maps past the table use its last row.</summary>
    public static readonly (float x, float z, int quota)[] TestTuning = [(11f, 15f, 10), (12f, 16f, 12), (12f, 16f, 12), (11f, 15f, 12), (13f, 17f, 14), (13f, 17f, 14)];

    /// <summary>The speeds and the reveal time the match tests' distances and waits are measured in, whatever the
    /// shipped characters are tuned to.</summary>
    public const float TestSpeed = 5f, TestHideSpeed = 3.5f, TestWarningSeconds = 5f;

    /// <summary>The content with every map's bounds and quota taken from <see cref="TestTuning"/>, and the test speeds.</summary>
    public static GameContent WithTestTuning(GameContent c) =>
        c with
        {
            playerData = new PlayerData
            {
                defaultSpeed = TestSpeed, hideSpeed = TestHideSpeed, timeWarning = TestWarningSeconds,
                _listBossSkins = c.playerData._listBossSkins, _listSkins = c.playerData._listSkins,
                _listBoxs = c.playerData._listBoxs, _listBoxsClosed = c.playerData._listBoxsClosed,
            },
            mapData = new MapData
            {
                listMaps = c.mapData.listMaps.Select((m, i) =>
                {
                    var (x, z, quota) = TestTuning[Math.Min(i, TestTuning.Length - 1)];
                    return new MapValue
                    {
                        name = m.name, maxUp = z, maxDown = -z, maxLeft = -x, maxRight = x,
                        typeBossperMap = m.typeBossperMap, objectSprite = m.objectSprite, maxObjects = quota,
                    };
                }).ToList(),
            },
        };

    /// <summary>The content with every map template built from <paramref name="map"/>.</summary>
    public static GameContent WithMap(GameContent c, MapFile map) =>
        c with { maps = c.mapObjectData.listMapObjects.Distinct().ToDictionary(name => name, _ => map) };

    /// <summary>The shipped content, loaded once.</summary>
    public static GameContent ShippedContent => Content.Value;

    public GameController gc => GameController.instance!;
    public UIManager screens => UIManager.instance!;
    /// <summary>The scene's shop and free-skin bar as built, for the tests that look inside them.</summary>
    public SkinShop shop => (SkinShop)screens.shop;
    public FreeSkinProgress freeSkinBar => (FreeSkinProgress)screens.freeSkinProgress;
    public SoundManager soundManager => SoundManager.instance!;
    public UiSystem uiSystem => UiSystem.Of(host.scene);

    /// <summary>The end screen shown, with its result, or null while it is hidden.</summary>
    public bool? endScreen => screens._endgamePanel.activeSelf ? screens._winImage.activeSelf : null;
    public Player Slot(int slot) => gc._listPlayers[slot];

    /// <summary>Starts a level and runs the countdown until play begins.</summary>
    public GameHost Start(GameMode mode, int seekers = 1)
    {
        gc.numberOfSeekers = seekers;
        if (mode == GameMode.Hide) gc.StartHideGame();
        else gc.StartSeekGame();
        host.RunUntil("the level to play", () => gc._gameState == GameState.Playing, 60 * 10);
        return this;
    }

    /// <summary>Presses the mode's menu button and runs the glide and the countdown until play begins.</summary>
    public GameHost PlayFromMenu(GameMode mode)
    {
        uiSystem.Press(mode == GameMode.Seek ? ButtonNames.Seek : ButtonNames.Hide);
        host.RunUntil("the level to play", () => gc._gameState == GameState.Playing, 60 * 10);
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
