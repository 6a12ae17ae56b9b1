/*
 * Holds MediationAdsClient to one live instance: it is made on first use or by the first scene
 * load after the start hook, outlives later loads, and ends when its scene is disposed. The tests
 * load build scenes or add a copy by hand, run a frame so that the copy can go, and compare
 * clients by reference. The last two tests deal with secrets instead: a malformed key must leave
 * the SDK uninitialised, and neither keys nor ids may turn up in the log or in printed settings.
 */
using System.Collections;
using HideSeek.Engine.Core;
using HideSeek.Game.Ads;
using HideSeek.Platform.Ads;

namespace HideSeek.Game.Tests.Ads;

[Collection(GameSceneCollection.Name)]
public sealed class AdsClientInstanceTests
{
    [Fact]
    public void The_first_ads_client_is_made_on_first_use_survives_scene_loads_and_later_copies_remove_themselves()
    {
        using var scene = new Scene();
        scene.AddBuildScene("First", _ => { });
        // Loading this scene adds a second client by itself, which gives the test its copy to see
        // removed.
        scene.AddBuildScene("Second", s => s.CreateGameObject("Copy").AddComponent<MediationAdsClient>());
        scene.LoadSceneImmediate(0);

        var first = MediationAdsClient.In(scene);
        Assert.Same(first, MediationAdsClient.In(scene));
        Assert.Same(first, MediationAdsClient.Instance);

        scene.LoadSceneImmediate(1);
        scene.Frame(HeadlessHost.FrameTime);
        Assert.Same(first, MediationAdsClient.Instance);
        Assert.False(first.gameObject.isDestroyed);
        Assert.Single(scene.FindObjectsOfType<MediationAdsClient>());
        Assert.Null(scene.Find("Copy"));
    }

    [Fact]
    public void After_the_start_hook_a_scene_without_an_ads_client_gets_one_from_its_first_load_and_keeps_that_one()
    {
        using var rig = new StartRig().Start();
        var scene = rig.host.scene;
        int first = scene.AddBuildScene("First", _ => { });
        int second = scene.AddBuildScene("Second", _ => { });
        // The start hook alone makes no client; the scene load below does.
        Assert.Null(scene.FindObjectOfType<MediationAdsClient>());

        scene.LoadSceneImmediate(first);
        var client = Assert.Single(scene.FindObjectsOfType<MediationAdsClient>());
        Assert.Same(client, MediationAdsClient.Instance);
        scene.LoadSceneImmediate(second);
        rig.host.Step();

        Assert.Same(client, Assert.Single(scene.FindObjectsOfType<MediationAdsClient>()));
        Assert.Same(client, MediationAdsClient.Instance);
    }

    [Fact]
    public void Reading_the_instance_in_a_scene_without_an_ads_client_makes_one_once()
    {
        using var rig = new StartRig().Start();
        var scene = rig.host.scene;
        Assert.Null(scene.FindObjectOfType<MediationAdsClient>());

        // Instance takes no scene, so the check on made.scene below shows that it picked the
        // running one. Calling Init by hand must not lead to a second client either.
        var made = MediationAdsClient.Instance;
        made.Init();

        Assert.Same(made, MediationAdsClient.Instance);
        Assert.Same(made, Assert.Single(scene.FindObjectsOfType<MediationAdsClient>()));
        Assert.Same(scene, made.scene);
    }

    [Fact]
    public void A_second_ads_client_added_beside_the_instance_destroys_its_own_object_and_leaves_the_instance_alone()
    {
        using var scene = new Scene();
        var client = MediationAdsClient.In(scene);
        // The routine waits in the survivor's queue while the copy appears. A count of 0 after the
        // frame shows that the survivor still works through its queue.
        client.Enqueue(Routine());

        var copy = scene.CreateGameObject("Copy").AddComponent<MediationAdsClient>();
        scene.Frame(HeadlessHost.FrameTime);

        Assert.True(copy.gameObject.isDestroyed);
        Assert.Same(client, MediationAdsClient.Instance);
        Assert.False(client.gameObject.isDestroyed);
        Assert.Equal(0, client.queuedRoutines);
    }

    [Fact]
    public void A_disposed_scene_takes_its_ads_client_with_it_and_the_next_scene_makes_its_own()
    {
        MediationAdsClient old;
        // The using statement disposes the scene as soon as In returns, so old belongs to a scene
        // that has already gone before the next one is made.
        using (var scene = new Scene()) old = MediationAdsClient.In(scene);
        using var next = new Scene();

        var client = MediationAdsClient.In(next);

        Assert.True(old.gameObject.isDestroyed);
        Assert.NotSame(old, client);
        Assert.Same(client, MediationAdsClient.Instance);
    }

    /// <summary>
    /// Ends at its first MoveNext, so it needs no further frames once started.
    /// </summary>
    private static IEnumerator Routine()
    {
        yield break;
    }

    [Fact]
    public void A_malformed_sdk_key_leaves_ads_off_and_is_never_written_to_the_log()
    {
        var lines = new List<string>();
        // Capture begins before the host is made, so lines written during start-up are searched
        // too.
        using var capture = Log.Capture(lines.Add);
        using var ads = new AdsHost();
        // The bad key goes in before any frame has run. Ready is not called, since this SDK is not
        // going to become initialised.
        ads.client.MediationSdkKey = "not-a-key";
        ads.Seconds(3f);
        Assert.False(ads.sdk.isInitialized);
        var answers = new List<ShowResult>();
        // The list is read with no step in between, so the Failed answer has to come inside the
        // call.
        ads.client.ShowRewardedVideo("Revive", answers.Add);
        Assert.Equal(new[] { ShowResult.Failed }, answers);
        Assert.Contains(lines, l => l.Contains("refused its key", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("not-a-key", StringComparison.Ordinal));
    }

    [Fact]
    public void Ad_settings_never_show_their_key_or_ids_when_printed()
    {
        // A fixed seed gives the same settings on each run. Key and id are checked for form first,
        // so the searches of the printed text look for proper values.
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
