using HideSeek.Engine.Core;
using HideSeek.Game.Ads;
using HideSeek.Game.Analytics;
using HideSeek.Game.Common;
using HideSeek.Game.Config;
using HideSeek.Platform.Attribution;

namespace HideSeek.Game.App;

/// <summary>
/// What runs once per process before the first scene loads: scene reports, the cloud-service object, the
/// attribution SDK, the low-memory handler and the log switch.
/// </summary>
public static class ApplicationStart
{
    /// <summary>The scene the process runs in: the one the hook handed to <see cref="SingletonScene"/>, where
    /// <see cref="Singleton{T}"/> looks for and makes its instances (none once it is disposed).</summary>
    public static Scene? scene => SingletonScene.current;

    /// <summary>The services and keys the hook was started with.</summary>
    public static PlatformServices? services { get; private set; }

    /// <summary>
    /// Runs the start hook on <paramref name="target"/> (call it before the first scene loads). The log output
    /// is switched off unless <paramref name="keepLogOutput"/> (the program's --verbose).
    /// </summary>
    public static void OnStartBeforeSceneLoad(Scene target, PlatformServices platform, bool keepLogOutput = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(platform);
        services = platform;
        SingletonScene.Use(target);
        // The hook's services go with its scene, so a disposed host leaves nothing behind.
        target.disposed += () =>
        {
            if (SingletonScene.current == null) services = null;
        };
        UserLogServer.Use(platform.analytics, MainThreadDispatcher.Instance);
        OmbrelRemoteConfig.Use(platform.remoteConfig, target.mainThread);

        RegisterSceneEvent(target);
        RegisterServices(platform);
        target.lowMemory += OnLowMemory;
        Log.enabled = keepLogOutput;
    }

    /// <summary>A new object that survives scene changes, named after <typeparamref name="T"/>, carrying a new <typeparamref name="T"/>.</summary>
    public static T RegisterComponentService<T>() where T : Component, new()
    {
        var target = scene ?? throw new InvalidOperationException("the start hook has not run");
        string name = typeof(T).FullName ?? "";
        var go = target.CreateGameObject(name.Length > 0 ? name : "Service");
        target.DontDestroyOnLoad(go);
        return go.AddComponent<T>();
    }

    /// <summary>A new instance of <paramref name="template"/>, surviving scene changes, and its <typeparamref name="T"/>.</summary>
    public static T? RegisterTemplateService<T>(Template template) where T : class
    {
        var target = scene ?? throw new InvalidOperationException("the start hook has not run");
        var go = target.Instantiate(template);
        target.DontDestroyOnLoad(go);
        return go.GetComponent<T>();
    }

    /// <summary>The plain-object service <typeparamref name="T"/>, initialised.</summary>
    public static T RegisterService<T>() where T : class, IService, new()
    {
        var service = SingletonClass<T>.Instance;
        service.Init();
        return service;
    }

    private static void RegisterSceneEvent(Scene target)
    {
        // Each loaded scene is reported and makes sure the ads client exists, from the first scene on.
        target.sceneLoaded += (_, name) =>
        {
            UserLogServer.LogServer.LogScene(name);
            MediationAdsClient.Instance.Init();
        };
    }

    private static void RegisterServices(PlatformServices platform)
    {
        var bootstrap = RegisterComponentService<CloudServiceBootstrap>();
        bootstrap.cloud = platform.cloud;
        bootstrap.attribution = RegisterAttribution(platform);
    }

    private static AttributionSdk RegisterAttribution(PlatformServices platform)
    {
        var sdk = RegisterComponentService<AttributionSdk>();
        sdk.file = platform.attributionFile;
        sdk.appId = platform.appConfig.AttributionAppId;
        sdk.devKey = platform.appConfig.AttributionDevKey;
        sdk.getConversionData = true;
        Analytics.Analytics.attribution = sdk;
        return sdk;
    }

    // Nothing caches assets by hand here, so releasing what no object references is the collector's job.
    private static void OnLowMemory() => GC.Collect();
}
