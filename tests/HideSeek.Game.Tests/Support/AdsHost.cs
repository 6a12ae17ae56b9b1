using System.Globalization;
using HideSeek.Engine.Core;
using HideSeek.Engine.Device;
using HideSeek.Engine.UI;
using HideSeek.Game.Ads;
using HideSeek.Platform.Ads;

namespace HideSeek.Game.Tests.Support;

/// <summary>
/// The ads client over the simulated SDK in a bare headless scene, run in lock step: after every frame the
/// SDK's thread has handled every notification sent so far, so a test reads the same run every time while
/// the handlers still run on the SDK's own thread.
/// </summary>
public sealed class AdsHost : IDisposable
{
    /// <summary>A network that always fills, never fails, and loads in half a second.</summary>
    public static readonly MediationSdkOptions Reliable = new()
    {
        fillRate = 1,
        loadErrorRate = 0,
        displayFailureRate = 0,
        initializeDelaySeconds = 0.1,
        loadDelayMinSeconds = 0.5,
        loadDelayMaxSeconds = 0.5,
        rewardedSeconds = 3,
        interstitialCloseAfterSeconds = 2,
        appOpenCloseAfterSeconds = 1,
    };

    public readonly HeadlessHost host = new(seed: 1);
    public readonly MediationSdk sdk;
    public readonly ManualClock clock = new(new DateTime(2026, 3, 2, 10, 0, 0), CultureInfo.InvariantCulture);
    public readonly LocalAdsConfig config = new();
    public readonly RecordingAdsAnalytics analytics = new();
    public readonly MediationAdsClient client;
    public readonly AdUnitSettings settings;
    public readonly int mainThread = Environment.CurrentManagedThreadId;

    public AdsHost(MediationSdkOptions? options = null, bool appOpen = false, bool rewardedInterstitial = false)
    {
        sdk = new MediationSdk(options ?? Reliable);
        var generated = AdUnitSettings.Generate(new Random(7));
        settings = generated with
        {
            AppOpenUnitId = appOpen ? generated.AppOpenUnitId : "",
            RewardedInterstitialAdUnitId = rewardedInterstitial ? AdUnitSettings.Generate(new Random(8)).RewardedAdUnitId : "",
        };
        client = MediationAdsClient.In(host.scene);
        client.sdk = sdk;
        client.remoteConfig = config;
        client.analytics = analytics;
        client.clock = clock;
        client.Use(settings);
    }

    public Scene scene => host.scene;
    public UiSystem ui => UiSystem.Of(host.scene);
    public AdShow? show => sdk.currentShow;

    /// <summary>One frame, then every notification it caused is handled.</summary>
    public void Step()
    {
        host.Step();
        sdk.WaitIdle();
    }

    public void Frames(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / HeadlessHost.FrameTime - 1e-4f));

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails naming what was <paramref name="awaited"/> if it never does.</summary>
    public void RunUntil(string awaited, Func<bool> condition, int maxFrames = 60 * 120)
    {
        for (int i = 0; i < maxFrames && !condition(); i++) Step();
        if (!condition()) throw new TimeoutException(HeadlessHost.TimedOut(awaited, maxFrames));
    }

    /// <summary>Runs until the SDK is initialised and the rewarded and interstitial ads have loaded.</summary>
    public AdsHost Ready()
    {
        RunUntil("the first rewarded and interstitial ads", () => client.IsRewardedVideoReady && client.IsInterstitialLoaded);
        return this;
    }

    /// <summary>A viewer's tap on the advert's close button, and the notifications it sends.</summary>
    public void Close()
    {
        ui.Press(AdPresenter.CloseButton);
        sdk.WaitIdle();
    }

    public void Dispose() => sdk.Dispose();
}
