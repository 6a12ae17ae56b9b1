using HideSeek.Desktop.Run;
using HideSeek.Engine.Core;
using HideSeek.Engine.Device;
using HideSeek.Game.Ads;
using HideSeek.Game.App;
using HideSeek.Platform.Ads;

namespace HideSeek.Desktop.Startup;

/// <summary>
/// The run's mediation SDK, made from the settings (its behaviour under Services:Ads, the command line's
/// seed), handed with the key and unit ids of AppConfig to the ads client as soon as a scene makes it.
/// Runs with --autoplay leave the app-open format off.
/// </summary>
internal sealed class AdsSetup : IDisposable
{
    private readonly IMediationSdk _sdk;

    private AdsSetup(IMediationSdk sdk) => _sdk = sdk;

    /// <summary>Creates the SDK and hands it over, with the settings, on the first scene load; with
    /// --sample-ads the game scene also gets the ads test panel. In <paramref name="lockStep"/> the SDK's
    /// notifications wait for <see cref="WaitIdle"/> between frames.</summary>
    public static AdsSetup Start(Scene scene, CommandLineOptions options, MediationSdkOptions behaviour, AppConfig appConfig, IClock? clock = null, bool lockStep = false)
    {
        var sdk = new MediationSdk(behaviour with { seed = options.seed }, lockStep) { online = !options.offline };
        var settings = UnitSettings(appConfig);
        // A scripted level has no one to close the card an app-open ad would lay over it.
        if (options.autoplay != null) settings = settings with { AppOpenUnitId = "" };
        var press = (options.sampleAds ?? []).Select(ButtonOf).ToArray();
        scene.sceneLoaded += (index, _) =>
        {
            var client = MediationAdsClient.In(scene);
            if (client.sdk == null)
            {
                client.sdk = sdk;
                if (clock != null) client.clock = clock; // a recorded run's clock, so the advert cap replays too
                client.Use(settings);
            }
            if (index == GameScenes.GameScene && options.sampleAds != null && scene.FindObjectOfType<SampleAds>() == null)
                SampleAds.Build(scene, press);
        };
        return new AdsSetup(sdk);
    }

    /// <summary>The ads client's share of the integration values.</summary>
    public static AdUnitSettings UnitSettings(AppConfig appConfig) => new()
    {
        MediationSdkKey = appConfig.MediationSdkKey,
        InterstitialAdUnitId = appConfig.InterstitialAdUnitId,
        RewardedAdUnitId = appConfig.RewardedAdUnitId,
        RewardedInterstitialAdUnitId = appConfig.RewardedInterstitialAdUnitId,
        BannerAdUnitId = appConfig.BannerAdUnitId,
        MRecAdUnitId = appConfig.MRecAdUnitId,
        AppOpenUnitId = appConfig.AppOpenAdUnitId,
    };

    private static string ButtonOf(string word) => word switch
    {
        "video" => SampleAds.VideoButton,
        "rewarded-interstitial" => SampleAds.RewardedInterstitialButton,
        "interstitial" => SampleAds.InterstitialButton,
        "banner-on" => SampleAds.BannerOnButton,
        "close" => SampleAds.CloseAdvert,
        _ => SampleAds.BannerOffButton,
    };

    /// <summary>Waits until the SDK's notification thread has delivered everything it was given (in lock step, lets it).</summary>
    public void WaitIdle() => _sdk.WaitIdle();

    /// <summary>Stops the SDK's notification thread.</summary>
    public void Dispose() => _sdk.Dispose();
}
