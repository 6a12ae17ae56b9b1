using HideSeek.Desktop.Run;
using HideSeek.Desktop.Settings;
using HideSeek.Engine.Core;
using HideSeek.Engine.Device;
using HideSeek.Engine.Storage;
using HideSeek.Game.App;
using HideSeek.Game.App.Autoplay;
using HideSeek.Game.Content;
using HideSeek.Game.Content.Reading;
using HideSeek.Game.Save;
using HideSeek.Platform.Analytics;
using HideSeek.Platform.Cloud;
using HideSeek.Platform.Files;
using HideSeek.Platform.RemoteConfig;
using HideSeek.Platform.Timing;

namespace HideSeek.Desktop.Startup;

/// <summary>
/// Builds the game into a scene: the content, the saved-progress store, the vendor services from the
/// settings, the start hook, the scenes, and the first (loading) scene.
/// </summary>
internal sealed class GameSetup : IDisposable
{
    private readonly IKeyValueStore _store;
    private readonly JsonLinesFile[] _files;
    private readonly AdsSetup _ads;
    private readonly Scene _scene;
    private readonly FrameServiceClock? _services;

    private GameSetup(Scene scene, IKeyValueStore store, IReadOnlyList<StoreEntry> startingValues, JsonLinesFile[] files, AdsSetup ads, FrameServiceClock? services, StartupClock startup)
    {
        _scene = scene;
        _services = services;
        _store = store;
        this.startup = startup;
        this.startingValues = startingValues;
        _files = files;
        _ads = ads;
    }

    /// <summary>Reports when each scene opened and was first on screen.</summary>
    public StartupClock startup { get; }

    /// <summary>The saved progress as the run found it, before the game touched it.</summary>
    public IReadOnlyList<StoreEntry> startingValues { get; }

    /// <summary>Between two frames of a lock-step run: the ads SDK's notifications of the frame are handled and
    /// the other services' clock moves to the frame's end, so every answer lands on the same frame whatever the
    /// machine's speed.</summary>
    public void Settle()
    {
        _ads.WaitIdle();
        if (_services == null) return;
        _services.Advance(_scene.time.unscaledTimeAsDouble);
        _ads.WaitIdle();
    }

    /// <summary>The saved progress now.</summary>
    public IReadOnlyList<StoreEntry> savedValues => _store switch
    {
        SqliteKeyValueStore sqlite => sqlite.Entries(),
        MemoryKeyValueStore memory => memory.Entries(),
        _ => [],
    };

    /// <summary>
    /// The content the run plays with, checked the same way validate-content checks it, and the command
    /// line checked against it (--map names one of its maps); null, with the message on
    /// <paramref name="error"/>, when the content is missing or broken or the command line does not fit it.
    /// </summary>
    public static GameContent? LoadContent(CommandLineOptions options, TextWriter error, out int exitCode)
    {
        var content = ReadContent(options.contentDirectory, error);
        if (content == null)
        {
            exitCode = ExitCodes.Failure;
            return null;
        }
        return FitsCommandLine(content, options, error, out exitCode) ? content : null;
    }

    /// <summary>The content of <paramref name="contentDirectory"/> (found as the game finds it when null),
    /// checked the same way validate-content checks it; null, with the message on <paramref name="error"/>,
    /// when it is missing or broken.</summary>
    public static GameContent? ReadContent(string? contentDirectory, TextWriter error)
    {
        try
        {
            string folder = ContentFolder.Find(contentDirectory);
            Log.Info($"content from {folder}");
            return ContentLoader.Load(folder);
        }
        catch (ContentMissingException e)
        {
            error.WriteLine($"HideSeek: {e.Message}");
            return null;
        }
        catch (ContentException e)
        {
            error.WriteLine($"HideSeek: the content is broken ({ContentCommandHint(contentDirectory)}):{Environment.NewLine}{e.Message}");
            return null;
        }
    }

    /// <summary>True when the command line fits <paramref name="content"/> (--map and --tutorial name what it
    /// has); else false, with the message on <paramref name="error"/>.</summary>
    public static bool FitsCommandLine(GameContent content, CommandLineOptions options, TextWriter error, out int exitCode)
    {
        // A replay's map and page come from its file, so one out of range is a damaged file, not a mistyped flag.
        string? replay = options.replay == null ? null : Path.GetFileName(options.replay);
        exitCode = replay == null ? ExitCodes.BadCommandLine : ExitCodes.Failure;
        int maps = content.mapData.listMaps.Count;
        if (options.map is int map && map >= maps)
        {
            string list = string.Join(", ", content.mapData.listMaps.Select((m, i) => $"{i} {m.name}"));
            error.WriteLine($"HideSeek: {(replay == null ? "--map" : replay + ": the recorded map")} {map}: the content has {maps} map{(maps == 1 ? "" : "s")}, numbered 0 to {maps - 1} ({list})");
            return false;
        }
        int pages = content.tutorialPages.pages.Count;
        if (options.tutorial is int page && page >= pages)
        {
            error.WriteLine($"HideSeek: {(replay == null ? "--tutorial" : replay + ": the recorded tutorial page")} {page}: the content has {pages} tutorial pages, numbered 0 to {pages - 1}");
            return false;
        }
        exitCode = ExitCodes.Success;
        return true;
    }

    /// <summary>Opens the store, starts the services and the start hook, registers the scenes and loads the
    /// first one; null (with a message on <paramref name="error"/>) when the data folder refused. The game
    /// reads <paramref name="clock"/> (the system's when null) and plays on <paramref name="replayStore"/>
    /// instead of the data folder's progress when one is given. In <paramref name="lockStep"/> the simulated
    /// services wait on the game's real time and answer between frames (the frame loop calls <see cref="Settle"/>),
    /// with their chances drawn from the seed; otherwise they keep the machine's clock and threads. The device
    /// reports <paramref name="networkReachable"/> for the whole run when given, else asks the system each time.</summary>
    public static GameSetup? Start(Scene scene, GameContent content, CommandLineOptions options, GameSettings settings, TextWriter error,
        IClock? clock = null, MemoryKeyValueStore? replayStore = null, Action<Autoplayer>? autoplayer = null, bool lockStep = false, bool? networkReachable = null)
    {
        string data;
        IKeyValueStore store;
        IReadOnlyList<StoreEntry> starting;
        try
        {
            data = SaveFolder.Resolve(options.dataDirectory);
            if (replayStore != null)
            {
                store = replayStore;
                starting = replayStore.Entries();
            }
            else
            {
                Log.Info($"saved progress in {data}");
                var sqlite = SaveFolder.Open(data, error.WriteLine);
                store = sqlite;
                starting = sqlite.Entries();
            }
        }
        catch (StorageException e)
        {
            error.WriteLine($"HideSeek: {e.Message}");
            return null;
        }

        var services = settings.Services;
        var serviceClock = lockStep ? new FrameServiceClock(new DateTimeOffset((clock ?? new SystemClock()).now)) : null;
        var random = lockStep ? new Random(options.seed) : null;
        var analyticsFile = new JsonLinesFile(Path.Combine(data, services.Analytics.File), services.Analytics.QueueCapacity);
        var attributionFile = new JsonLinesFile(Path.Combine(data, services.AttributionFile), services.Analytics.QueueCapacity);
        var platform = new PlatformServices
        {
            analytics = new AnalyticsService(analyticsFile),
            remoteConfig = new RemoteConfigService(services.RemoteConfig, AppContext.BaseDirectory, random: Seeded(random), clock: serviceClock),
            cloud = new CloudPlatform(services.Cloud, Seeded(random), serviceClock),
            attributionFile = attributionFile,
            appConfig = settings.AppConfig,
        };
        NetworkStatus.Of(scene).reachability = networkReachable is { } reachable
            ? new FixedNetworkReachability(reachable)
            : new SystemNetworkReachability(settings.Network.Forced);
        ApplicationStart.OnStartBeforeSceneLoad(scene, platform, keepLogOutput: options.verbose);
        var startup = StartupClock.Follow(scene);

        try
        {
            GameScenes.Register(scene, content, store, clock ?? new SystemClock(), new GameServices { frameRateReadout = options.stats, notice = line => error.WriteLine($"HideSeek: {line}") });
        }
        catch (ContentException e)
        {
            (store as IDisposable)?.Dispose();
            analyticsFile.Dispose();
            attributionFile.Dispose();
            error.WriteLine($"HideSeek: the content is broken:{Environment.NewLine}{e.Message}");
            return null;
        }
        LevelOverrides.WhenGameLoads(scene, options.boss, options.map);
        if (options.autoplay != null) Autoplayer.WhenGameLoads(scene, AutoplayModeOf(options.autoplay), options.map, autoplayer, AutoplayProfile.Named(options.autoplayProfile));
        if (options.showcase != null) SkillShowcase.WhenGameLoads(scene, options.showcase);
        if (options.tutorial is int page) TutorialStart.WhenGameLoads(scene, page);
        if (options.press is { } names) ButtonPresses.WhenLoaded(scene, names, problem => error.WriteLine($"HideSeek: {problem}"));
        var ads = AdsSetup.Start(scene, options, services.Ads, settings.AppConfig, clock, lockStep);
        scene.LoadSceneImmediate(GameScenes.LoadingScene);
        return new GameSetup(scene, store, starting, [analyticsFile, attributionFile], ads, serviceClock, startup);
    }

    // Each service draws from its own sequence, so one drawing more does not shift another's.
    private static Random? Seeded(Random? seeds) => seeds == null ? null : new Random(seeds.Next());

    private static AutoplayMode AutoplayModeOf(string text) => text switch
    {
        "seek" => AutoplayMode.Seek,
        "mixed" => AutoplayMode.Mixed,
        _ => AutoplayMode.Hide,
    };

    /// <summary>Closes the store and the record files, releases the data folder and stops the ads SDK.</summary>
    public void Dispose()
    {
        _ads.Dispose();
        (_store as IDisposable)?.Dispose();
        foreach (var file in _files) file.Dispose();
    }

    private static string ContentCommandHint(string? contentDirectory) =>
        $"check it with: HideSeek {CommandLine.ValidateContentVerb}{(contentDirectory is { } dir ? " " + dir : "")}";
}
