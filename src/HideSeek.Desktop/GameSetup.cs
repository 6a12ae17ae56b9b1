using System.Diagnostics;
using HideSeek.Desktop.Settings;
using HideSeek.Engine.Core;
using HideSeek.Engine.Device;
using HideSeek.Engine.Storage;
using HideSeek.Game.App;
using HideSeek.Game.Content;
using HideSeek.Game.Match;
using HideSeek.Platform.Analytics;
using HideSeek.Platform.Cloud;
using HideSeek.Platform.Files;
using HideSeek.Platform.RemoteConfig;

namespace HideSeek.Desktop;

/// <summary>
/// Builds the game into a scene: content, the saved-progress store, the vendor services from the settings,
/// the start hook, the scenes, and the first (loading) scene.
/// </summary>
internal sealed class GameSetup : IDisposable
{
    private readonly SqliteKeyValueStore _store;
    private readonly JsonLinesFile[] _files;

    private GameSetup(SqliteKeyValueStore store, JsonLinesFile[] files)
    {
        _store = store;
        _files = files;
    }

    /// <summary>Loads content and opens the store, starts the services, registers the scenes and loads the
    /// first one; null (with a message on <paramref name="error"/>) when content is broken or the data folder refused.</summary>
    public static GameSetup? Start(Scene scene, CommandLineOptions options, GameSettings settings, TextWriter error)
    {
        GameContent content;
        try
        {
            content = ContentLoader.Load(ContentFolder.Find());
        }
        catch (ContentException e)
        {
            error.WriteLine($"HideSeek: the content is broken:{Environment.NewLine}{e.Message}");
            return null;
        }

        string dataFolder;
        SqliteKeyValueStore store;
        try
        {
            dataFolder = DataFolder.Resolve(options.dataDirectory);
            store = SqliteKeyValueStore.Open(dataFolder, error.WriteLine);
        }
        catch (StorageException e)
        {
            error.WriteLine($"HideSeek: {e.Message}");
            return null;
        }

        var services = settings.Services;
        var analyticsFile = new JsonLinesFile(Path.Combine(dataFolder, services.Analytics.File), services.Analytics.QueueCapacity);
        var attributionFile = new JsonLinesFile(Path.Combine(dataFolder, services.AttributionFile), services.Analytics.QueueCapacity);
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
            GameScenes.Register(scene, content, store, new SystemClock());
        }
        catch (ContentException e)
        {
            store.Dispose();
            analyticsFile.Dispose();
            attributionFile.Dispose();
            error.WriteLine($"HideSeek: the content is broken:{Environment.NewLine}{e.Message}");
            return null;
        }
        if (options.autoplay != null) AutoStart.WhenGameLoads(scene, options.autoplay == "seek" ? GameMode.Seek : GameMode.Hide);
        scene.LoadSceneImmediate(GameScenes.LoadingScene);
        return new GameSetup(store, [analyticsFile, attributionFile]);
    }

    /// <summary>Closes the store and the record files and releases the data folder.</summary>
    public void Dispose()
    {
        _store.Dispose();
        foreach (var file in _files) file.Dispose();
    }

    // A diagnostic line per scene: how long after the process started it opened.
    private static void ReportStartupTime(Scene scene)
    {
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        scene.sceneLoaded += (_, name) =>
            Log.Info($"scene '{name}' open {(DateTime.UtcNow - started).TotalSeconds:0.000} s after the process started");
    }
}
