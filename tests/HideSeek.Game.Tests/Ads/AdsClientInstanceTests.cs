using HideSeek.Engine.Core;
using HideSeek.Game.Ads;
using HideSeek.Game.Tests.Match;
using HideSeek.Platform.Ads;

namespace HideSeek.Game.Tests.Ads;

[Collection(GameSceneCollection.Name)]
public sealed class AdsClientInstanceTests
{
    [Fact]
    public void The_first_ads_client_is_made_on_first_use_survives_scene_loads_and_later_copies_remove_themselves()
    {
        var scene = new Scene();
        scene.AddBuildScene("First", _ => { });
        scene.AddBuildScene("Second", s => s.CreateGameObject("Copy").AddComponent<MediationAdsClient>());
        scene.LoadSceneImmediate(0);

        var first = MediationAdsClient.EnsureIn(scene);
        Assert.Same(first, MediationAdsClient.EnsureIn(scene));
        Assert.Same(first, MediationAdsClient.Instance);

        scene.LoadSceneImmediate(1);
        scene.Frame(HeadlessHost.FrameTime);
        Assert.Same(first, MediationAdsClient.Instance);
        Assert.False(first.gameObject.isDestroyed);
        Assert.Single(scene.FindObjectsOfType<MediationAdsClient>());
        Assert.Null(scene.Find("Copy"));
    }

    [Fact]
    public void A_malformed_sdk_key_leaves_ads_off_and_is_never_written_to_the_log()
    {
        var lines = new List<string>();
        using var capture = Log.Capture(lines.Add);
        using var ads = new AdsHost();
        ads.client.MediationSdkKey = "not-a-key";
        ads.Seconds(3f);
        Assert.False(ads.sdk.isInitialized);
        var answers = new List<ShowResult>();
        ads.client.ShowRewardedVideo("Revive", answers.Add);
        Assert.Equal(new[] { ShowResult.Failed }, answers);
        Assert.Contains(lines, l => l.Contains("refused its key", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("not-a-key", StringComparison.Ordinal));
    }

    [Fact]
    public void Ad_settings_never_show_their_key_or_ids_when_printed()
    {
        var settings = AdUnitSettings.Generate(new Random(3));
        string printed = settings.ToString();
        Assert.True(MediationSdk.IsWellFormedKey(settings.MediationSdkKey));
        Assert.True(MediationSdk.IsWellFormedUnitId(settings.RewardedAdUnitId));
        Assert.DoesNotContain(settings.MediationSdkKey, printed);
        Assert.DoesNotContain(settings.RewardedAdUnitId, printed);
        Assert.Empty(settings.RewardedInterstitialAdUnitId);
        Assert.Empty(settings.MRecAdUnitId);
    }
}
