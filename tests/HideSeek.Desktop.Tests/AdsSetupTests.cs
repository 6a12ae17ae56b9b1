/*
 * Checks how start-up options and the app config's ids reach the ads client and the sample ads
 * panel. The scene tests call AdsSetup.Start before loading the first scene, then read
 * MediationAdsClient.Instance, which is shared static state. Command line parsing is tested alone,
 * without a scene.
 */
using HideSeek.Desktop.Run;
using HideSeek.Desktop.Startup;
using HideSeek.Engine.Core;
using HideSeek.Game.Ads;
using HideSeek.Game.App;
using HideSeek.Platform.Ads;

namespace HideSeek.Desktop.Tests;

public class AdsSetupTests
{
    [Fact]
    public void The_sample_ads_panel_takes_a_list_of_buttons_or_none()
    {
        Assert.Equal(["close", "video", "banner-on"], CommandLine.Parse(["--sample-ads", "close,video,banner-on"]).sampleAds);
        // "none" gives an empty list while leaving the option out gives null, so the two cases
        // stay distinguishable.
        Assert.Empty(CommandLine.Parse(["--sample-ads", "none"]).sampleAds!);
        Assert.Null(CommandLine.Parse([]).sampleAds);
        // One unknown word rejects the whole list, even though "video" beside it is accepted on
        // its own.
        var e = Assert.Throws<CommandLineException>(() => CommandLine.Parse(["--sample-ads", "video,popup"]));
        Assert.Contains("not 'popup'", e.Message);
    }

    [Fact]
    public void The_first_scene_hands_the_sdk_and_the_app_configs_ids_to_the_ads_client_before_it_starts()
    {
        var ids = AdUnitSettings.Generate(new Random(4));
        var appConfig = new AppConfig
        {
            MediationSdkKey = ids.MediationSdkKey,
            InterstitialAdUnitId = ids.InterstitialAdUnitId,
            RewardedAdUnitId = ids.RewardedAdUnitId,
            BannerAdUnitId = ids.BannerAdUnitId,
            AppOpenAdUnitId = ids.AppOpenUnitId,
        };
        // The using declarations dispose in reverse order, so the ads setup goes before the scene
        // it was started on.
        using var scene = new Scene();
        using var ads = AdsSetup.Start(scene, new CommandLineOptions { sampleAds = ["video"] }, new MediationSdkOptions(), appConfig);
        scene.AddBuildScene("Loading", _ => { });
        scene.AddBuildScene("Game", _ => { });
        scene.LoadSceneImmediate(GameScenes.LoadingScene);

        var client = MediationAdsClient.Instance;
        Assert.NotNull(client.sdk);
        Assert.Equal((ids.MediationSdkKey, ids.RewardedAdUnitId, ids.AppOpenUnitId), (client.MediationSdkKey, client.RewardedAdUnitId, client.AppOpenUnitId));
        // The panel was asked for, yet it is absent in the loading scene and must appear only
        // after the game scene loads; the client has to survive that change as the same object.
        Assert.Null(scene.FindObjectOfType<SampleAds>());
        scene.LoadSceneImmediate(GameScenes.GameScene);
        Assert.Same(client, MediationAdsClient.Instance);
        Assert.NotNull(scene.FindObjectOfType<SampleAds>());
    }

    [Fact]
    public void A_scripted_level_gets_no_app_open_ads()
    {
        // The config does carry an app open id, so what the client holds at the end is the effect
        // of the autoplay option.
        var appConfig = new AppConfig { AppOpenAdUnitId = AdUnitSettings.Generate(new Random(5)).AppOpenUnitId };
        using var scene = new Scene();
        using var ads = AdsSetup.Start(scene, new CommandLineOptions { autoplay = "hide" }, new MediationSdkOptions(), appConfig);
        scene.AddBuildScene("Loading", _ => { });
        scene.LoadSceneImmediate(0);
        Assert.Equal("", MediationAdsClient.Instance.AppOpenUnitId);
    }
}
