using System.Diagnostics;
using HideSeek.Desktop.Settings;
using HideSeek.Engine.Core;
using HideSeek.Engine.Device;
using HideSeek.Engine.Storage;
using HideSeek.Game.App;
using HideSeek.Game.Content;
using HideSeek.Game.Save;
using HideSeek.Platform.Analytics;
using HideSeek.Platform.Cloud;
using HideSeek.Platform.Files;
using HideSeek.Platform.RemoteConfig;

namespace HideSeek.Desktop;

/// <summary>
/// Builds the game into a scene: the content, the saved-progress store, the vendor services from the
/// settings, the start hook, the scenes, and the first (loading) scene.
/// </summary>
internal sealed class GameSetup : IDisposable
{
    private readonly IKeyValueStore _store;
    private readonly JsonLinesFile[] _files;
    private readonly AdsSetup _ads;

    private GameSetup(IKeyValueStore store, IReadOnlyList<StoreEntry> startingValues, JsonLinesFile[] files, AdsSetup ads)
    {
        _store = store;
        this.startingValues = startingValues;
        _files = files;
        _ads = ads;
    }

    /// <summary>The saved progress as the run found it, before the game touched it.</summary>
    public IReadOnlyList<StoreEntry> startingValues { get; }

    /// <summary>Lets the ads SDK's notification thread deliver what it holds, so a recorded or replayed frame
    /// ends with the same notifications handed over whatever the machine's speed.</summary>
    public void Settle() => _ads.WaitIdle();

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
        exitCode = ExitCodes.Failure;
        GameContent content;
        try
        {
            string folder = ContentFolder.Find(options.contentDirectory);
            Log.Info($"content from {folder}");
            content = ContentLoader.Load(folder);
        }
        catch (ContentMissingException e)
        {
            error.WriteLine($"HideSeek: {e.Message}");
            return null;
        }
        catch (ContentException e)
        {
            error.WriteLine($"HideSeek: the content is broken ({ContentCommandHint(options)}):{Environment.NewLine}{e.Message}");
            return null;
        }

        int maps = content.mapData.listMaps.Count;
        if (options.map is int map && map >= maps)
        {
            string list = string.Join(", ", content.mapData.listMaps.Select((m, i) => $"{i} {m.name}"));
            error.WriteLine($"HideSeek: --map {map}: the content has {maps} map{(maps == 1 ? "" : "s")}, numbered 0 to {maps - 1} ({list})");
            exitCode = ExitCodes.BadCommandLine;
            return null;
        }
        int pages = content.tutorialPages.pages.Count;
        if (options.tutorial is int page && page >= pages)
        {
            error.WriteLine($"HideSeek: --tutorial {page}: the content has {pages} tutorial pages, numbered 0 to {pages - 1}");
            exitCode = ExitCodes.BadCommandLine;
            return null;
        }
        return content;
    }

    /// <summary>Opens the store, starts the services and the start hook, registers the scenes and loads the
    /// first one; null (with a message on <paramref name="error"/>) when the data folder refused. The game
    /// reads <paramref name="clock"/> (the system's when null) and plays on <paramref name="replayStore"/>
    /// instead of the data folder's progress when one is given.</summary>
    public static GameSetup? Start(Scene scene, GameContent content, CommandLineOptions options, GameSettings settings, TextWriter error,
        IClock? clock = null, MemoryKeyValueStore? replayStore = null, Action<Autoplayer>? autoplayer = null)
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
        var analyticsFile = new JsonLinesFile(Path.Combine(data, services.Analytics.File), services.Analytics.QueueCapacity);
        var attributionFile = new JsonLinesFile(Path.Combine(data, services.AttributionFile), services.Analytics.QueueCapacity);
        var platform = new PlatformServices
        {
            analytics = new AnalyticsService(analyticsFile),
            remoteConfig = new RemoteConfigService(services.RemoteConfig, AppContext.BaseDirectory),
            cloud = new CloudPlatform(services.Cloud),
            attributionFile = attributionFile,
            appConfig = settings.AppConfig,
        };
        NetworkStatus.Of(scene).reachability = new SystemNetworkReachability(settings.Network.Forced);
        ApplicationStart.OnStartBeforeSceneLoad(scene, platform, keepLogOutput: options.verbose);
        ReportStartupTime(scene);

        try
        {
            GameScenes.Register(scene, content, store, clock ?? new SystemClock(), new GameServices { frameRateReadout = options.stats });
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
        if (options.autoplay != null) Autoplayer.WhenGameLoads(scene, AutoplayModeOf(options.autoplay), options.map, autoplayer);
        if (options.showcase != null) SkillShowcase.WhenGameLoads(scene, options.showcase);
        if (options.tutorial is int page) TutorialStart.WhenGameLoads(scene, page);
        if (options.press is { } names) ButtonPresses.WhenLoaded(scene, names);
        var ads = AdsSetup.Start(scene, options, services.Ads, settings.AppConfig, clock);
        scene.LoadSceneImmediate(GameScenes.LoadingScene);
        return new GameSetup(store, starting, [analyticsFile, attributionFile], ads);
    }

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

    // A diagnostic line per scene: how long after the process started it opened.
    private static void ReportStartupTime(Scene scene)
    {
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        scene.sceneLoaded += (_, name) =>
            Log.Info($"scene '{name}' open {(DateTime.UtcNow - started).TotalSeconds:0.000} s after the process started");
    }

    private static string ContentCommandHint(CommandLineOptions options) =>
        $"check it with: HideSeek {CommandLine.ValidateContentVerb}{(options.contentDirectory is { } dir ? " " + dir : "")}";
}
