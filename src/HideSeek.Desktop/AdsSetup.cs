using HideSeek.Engine.Core;
using HideSeek.Game.Ads;
using HideSeek.Game.App;
using HideSeek.Platform.Ads;

namespace HideSeek.Desktop;

/// <summary>
/// The mediation SDK of a run and the ads client's settings. The key and unit ids come from the environment
/// (<c>HIDESEEK_Ads__MediationSdkKey</c>, <c>HIDESEEK_Ads__RewardedAdUnitId</c> …, the names a configuration
/// binder reads); when no key is set, the simulated SDK gets a fresh, well-formed set made for this run.
/// The values are never printed.
/// </summary>
internal sealed class AdsSetup : IDisposable
{
    /// <summary>The environment variables' common prefix.</summary>
    public const string EnvironmentPrefix = "HIDESEEK_Ads__";

    private readonly MediationSdk _sdk;

    private AdsSetup(MediationSdk sdk) => _sdk = sdk;

    /// <summary>Creates the SDK and hands it, with the settings, to the ads client as soon as a scene makes one.</summary>
    public static AdsSetup Start(Scene scene, CommandLineOptions options, Func<string, string?> environment)
    {
        var sdk = new MediationSdk(new MediationSdkOptions { seed = options.seed });
        var settings = FromEnvironment(environment) ?? AdUnitSettings.Generate(new Random());
        var press = (options.sampleAds ?? []).Select(ButtonOf).ToArray();
        scene.sceneLoaded += (index, _) =>
        {
            if (index != GameScenes.GameScene) return;
            var client = MediationAdsClient.EnsureIn(scene);
            if (client.sdk == null)
            {
                client.sdk = sdk;
                client.Use(settings);
            }
            if (options.sampleAds != null && scene.FindObjectOfType<SampleAds>() == null) SampleAds.Build(scene, press);
        };
        return new AdsSetup(sdk);
    }

    /// <summary>The settings found in the environment, or null when it names no SDK key.</summary>
    public static AdUnitSettings? FromEnvironment(Func<string, string?> environment)
    {
        string Read(string name) => environment(EnvironmentPrefix + name)?.Trim() ?? "";
        string key = Read(nameof(AdUnitSettings.MediationSdkKey));
        if (key.Length == 0) return null;
        return new AdUnitSettings
        {
            MediationSdkKey = key,
            InterstitialAdUnitId = Read(nameof(AdUnitSettings.InterstitialAdUnitId)),
            RewardedAdUnitId = Read(nameof(AdUnitSettings.RewardedAdUnitId)),
            RewardedInterstitialAdUnitId = Read(nameof(AdUnitSettings.RewardedInterstitialAdUnitId)),
            BannerAdUnitId = Read(nameof(AdUnitSettings.BannerAdUnitId)),
            MRecAdUnitId = Read(nameof(AdUnitSettings.MRecAdUnitId)),
            AppOpenUnitId = Read(nameof(AdUnitSettings.AppOpenUnitId)),
        };
    }

    private static string ButtonOf(string word) => word switch
    {
        "video" => SampleAds.VideoButton,
        "rewarded-interstitial" => SampleAds.RewardedInterstitialButton,
        "interstitial" => SampleAds.InterstitialButton,
        "banner-on" => SampleAds.BannerOnButton,
        _ => SampleAds.BannerOffButton,
    };

    /// <summary>Stops the SDK's notification thread.</summary>
    public void Dispose() => _sdk.Dispose();
}
