using HideSeek.Engine.Core;
using HideSeek.Game.Ads;

namespace HideSeek.Desktop.Tests;

public class AdsSetupTests
{
    [Fact]
    public void The_sample_ads_panel_takes_a_list_of_buttons_or_none()
    {
        Assert.Equal(["video", "banner-on"], CommandLine.Parse(["--sample-ads", "video,banner-on"]).sampleAds);
        Assert.Empty(CommandLine.Parse(["--sample-ads", "none"]).sampleAds!);
        Assert.Null(CommandLine.Parse([]).sampleAds);
        var e = Assert.Throws<CommandLineException>(() => CommandLine.Parse(["--sample-ads", "video,popup"]));
        Assert.Contains("not 'popup'", e.Message);
    }

    [Fact]
    public void Ad_settings_come_from_the_environment_and_an_unset_key_means_none_were_given()
    {
        var environment = new Dictionary<string, string>
        {
            [AdsSetup.EnvironmentPrefix + nameof(AdUnitSettings.MediationSdkKey)] = " key ",
            [AdsSetup.EnvironmentPrefix + nameof(AdUnitSettings.RewardedAdUnitId)] = "0123456789abcdef",
        };
        var settings = AdsSetup.FromEnvironment(name => environment.GetValueOrDefault(name));
        Assert.Equal("key", settings!.MediationSdkKey);
        Assert.Equal("0123456789abcdef", settings.RewardedAdUnitId);
        Assert.Equal("", settings.AppOpenUnitId);
        Assert.Null(AdsSetup.FromEnvironment(_ => null));
    }

    [Fact]
    public void The_game_scene_hands_the_sdk_to_its_ads_client_before_the_client_starts()
    {
        var scene = new Scene();
        using var ads = AdsSetup.Start(scene, new CommandLineOptions { sampleAds = ["video"] }, _ => null);
        scene.AddBuildScene("Loading", _ => { });
        scene.AddBuildScene("Game", s => MediationAdsClient.EnsureIn(s));
        scene.LoadSceneImmediate(1);
        var client = MediationAdsClient.Instance;
        Assert.NotNull(client.sdk);
        Assert.True(HideSeek.Platform.Ads.MediationSdk.IsWellFormedKey(client.MediationSdkKey));
        Assert.NotNull(scene.FindObjectOfType<SampleAds>());
    }
}
