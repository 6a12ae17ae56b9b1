/*
 * Builds everything the application's start hook needs: a headless scene, platform services over a
 * temporary folder, and recorders for analytics and remote config. Construction only prepares
 * these; Start runs the hook, and RunUntil or RunFrames then step the scene while background work
 * proceeds in real time. Dispose ends the scene, closes the attribution file and removes the
 * folder.
 */
using HideSeek.Engine.Core;
using HideSeek.Engine.Device;
using HideSeek.Game.App;
using HideSeek.Game.Tests.Analytics;
using HideSeek.Platform.Cloud;
using HideSeek.Platform.Files;
using HideSeek.Platform.RemoteConfig;

namespace HideSeek.Game.Tests.Support;

/// <summary>The start hook run on a headless scene over simulated services in a temporary folder.</summary>
public sealed class StartRig : IDisposable
{
    /// <summary>
    /// A fresh GUID gives each rig its own folder, so rigs don't read or delete one another's
    /// files.
    /// </summary>
    public readonly string folder = Path.Combine(Path.GetTempPath(), "hideseek-start-" + Guid.NewGuid().ToString("N"));
    public readonly HeadlessHost host;
    public readonly RecordingAnalyticsService analytics = new();
    public readonly ThreadRecordingRemoteConfig remoteConfig;
    public readonly FixedNetworkReachability network = new(true);
    public readonly PlatformServices services;
    /// <summary>
    /// Taken on the thread that constructs the rig, for comparison with the thread ids the
    /// recorders note.
    /// </summary>
    public readonly int mainThread = Environment.CurrentManagedThreadId;

    public StartRig(CloudSettings? cloud = null, int seed = 1, int maxDelayMilliseconds = 5)
    {
        Directory.CreateDirectory(folder);
        // Written before the remote config service is constructed over the same folder.
        File.WriteAllText(Path.Combine(folder, "remote-config.json"), """{ "isturnonads": false, "cappingtimeinter": 30 }""");
        var random = new Random(seed);
        var remoteSettings = new RemoteConfigSettings { FetchDelayMinMilliseconds = 0, FetchDelayMaxMilliseconds = maxDelayMilliseconds };
        // The first draw from the seeded generator goes to remote config and the second to the
        // cloud platform; swapping them would change the delays a given seed produces.
        remoteConfig = new ThreadRecordingRemoteConfig(new RemoteConfigService(remoteSettings, folder, random: new Random(random.Next())));
        host = new HeadlessHost(seed);
        NetworkStatus.Of(host.scene).reachability = network;
        services = new PlatformServices
        {
            analytics = analytics,
            remoteConfig = remoteConfig,
            cloud = new CloudPlatform(cloud ?? new CloudSettings { CheckDelayMilliseconds = 1, TokenDelayMilliseconds = 1 }, new Random(random.Next())),
            attributionFile = new JsonLinesFile(Path.Combine(folder, "attribution.jsonl"), 100),
            appConfig = Keys(),
        };
    }

    /// <summary>
    /// Looked up in the scene on each read; the null-forgiving mark means it is meant for use once
    /// the bootstrap exists.
    /// </summary>
    public CloudServiceBootstrap bootstrap => host.scene.FindObjectOfType<CloudServiceBootstrap>()!;

    public StartRig Start()
    {
        ApplicationStart.OnStartBeforeSceneLoad(host.scene, services);
        return this;
    }

    /// <summary>Runs frames of 1/60 s with a little real time between them until <paramref name="done"/> holds;
    /// fails naming what was <paramref name="awaited"/> if it never does.</summary>
    public void RunUntil(string awaited, Func<bool> done, int maxFrames = 600)
    {
        // The condition is tested before each frame, so one that already holds runs no frame.
        for (int i = 0; i < maxFrames && !done(); i++) Frame();
        // Tested again after the loop, so a condition met by the very last frame still counts as
        // success.
        if (!done()) throw new TimeoutException(HeadlessHost.TimedOut(awaited, maxFrames));
    }

    /// <summary>Runs <paramref name="frames"/> frames as <see cref="RunUntil"/> does.</summary>
    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Frame();
    }

    private void Frame()
    {
        host.Step();
        // Stepping advances only game time; the short sleep lets delays and tasks on other threads
        // finish between frames.
        Thread.Sleep(1);
    }

    public static AppConfig Keys() => new()
    {
        MediationSdkKey = new string('k', 80) + "Ab-_9z",
        InterstitialAdUnitId = "0123456789abcdef",
        RewardedAdUnitId = "1123456789abcdef",
        BannerAdUnitId = "2123456789abcdef",
        AppOpenAdUnitId = "3123456789abcdef",
        AttributionDevKey = "DevKey1234567890abcdef",
        AttributionAppId = "test-app",
    };

    public void Dispose()
    {
        // The order matters: the scene goes first, then the file is closed, because an open file
        // can stop the folder from being deleted on Windows.
        host.Dispose();
        services.attributionFile.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}

/// <summary>Passes every call to a real service and notes the threads the game read it on.</summary>
public sealed class ThreadRecordingRemoteConfig(IRemoteConfigService inner) : IRemoteConfigService
{
    /// <summary>
    /// A concurrent bag, since reads may come from several threads at once; it keeps duplicates and
    /// promises no order. Only Keys, GetValue and Info add to it, not fetching or activating.
    /// </summary>
    public readonly System.Collections.Concurrent.ConcurrentBag<int> readThreads = new();

    public TimeSpan DefaultCacheExpiration => inner.DefaultCacheExpiration;
    public Task FetchAsync(TimeSpan cacheExpiration) => inner.FetchAsync(cacheExpiration);
    public Task FetchAsync() => inner.FetchAsync();
    public Task<bool> ActivateAsync() => inner.ActivateAsync();
    public Task SetDefaultsAsync(IDictionary<string, object> defaults) => inner.SetDefaultsAsync(defaults);
    public IEnumerable<string> Keys { get { readThreads.Add(Environment.CurrentManagedThreadId); return inner.Keys; } }
    public ConfigValue GetValue(string key) { readThreads.Add(Environment.CurrentManagedThreadId); return inner.GetValue(key); }
    public ConfigInfo Info { get { readThreads.Add(Environment.CurrentManagedThreadId); return inner.Info; } }
}
