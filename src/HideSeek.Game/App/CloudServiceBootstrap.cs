using System.Collections;
using HideSeek.Engine.Core;
using HideSeek.Engine.Device;
using HideSeek.Game.Analytics;
using HideSeek.Game.Config;
using HideSeek.Game.Vocabulary;
using HideSeek.Platform.Attribution;
using HideSeek.Platform.Cloud;

namespace HideSeek.Game.App;

/// <summary>
/// Brings the cloud services up once per run: waits for the network, runs the platform's dependency check,
/// reports readiness to the analytics sink and, when ready, takes the messaging token and starts the
/// remote-configuration fetch. A failed check is not retried.
/// </summary>
public sealed class CloudServiceBootstrap : Behaviour
{
    /// <summary>Real seconds between two looks at the network.</summary>
    public const float NetworkWaitSeconds = 1f;

    /// <summary>True once the dependency check found the services available.</summary>
    public bool _fixResult;
    /// <summary>The cloud platform (set when registered).</summary>
    public CloudPlatform? cloud;
    /// <summary>The attribution SDK the messaging token goes to (set when registered).</summary>
    public IAttribution? attribution;

    private MainThreadQueue? _mainThread;

    /// <summary>True when the device reports any network reachability.</summary>
    public bool InternetAvailable => NetworkStatus.Of(scene).isReachable;

    /// <summary>True once readiness was reported (either way).</summary>
    public bool hasReported { get; private set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        _mainThread = scene.mainThread;
        StartCoroutine(Run());
    }

    /// <summary>The messaging token arrived (on the messaging service's thread): it goes to the attribution SDK on the main thread.</summary>
    public void OnTokenReceived(object? sender, TokenReceivedEventArgs token)
    {
        var queue = _mainThread;
        if (queue == null) return;
        queue.Post(() => attribution?.UpdateServerUninstallToken(token.Token));
    }

    private IEnumerator Run()
    {
        yield return new WaitForSecondsRealtime(NetworkWaitSeconds);
        while (!InternetAvailable) yield return new WaitForSecondsRealtime(NetworkWaitSeconds);

        var platform = cloud ?? throw new InvalidOperationException("CloudServiceBootstrap.cloud is not set: the start hook gives it the cloud platform");
        var check = platform.CheckAndFixDependenciesAsync();
        while (!check.IsCompleted) yield return null;
        _fixResult = check.IsCompletedSuccessfully && check.Result == DependencyStatus.Available;

        UserLogServer.LogServer.InitComplete(_fixResult);
        hasReported = true;
        Log.Info($"cloud services ready: {_fixResult}");
        if (!_fixResult) yield break;

        platform.TokenReceived += OnTokenReceived;
        _ = OmbrelRemoteConfig.FetchData();
    }
}
