/*
 * Runs the start-up hook against simulated platform services and checks what reaches analytics,
 * remote config, attribution and the log, and on which thread. StartRig holds the scene, the
 * network and the recording services, and its Start() brings up the bootstrap, the attribution
 * component and the main-thread dispatcher. The bootstrap waits for a network, then reports the
 * result of the dependency check; only after a good result are held analytics calls sent and
 * remote values read. Most tests therefore log an event early and then run frames until the
 * awaited effect shows.
 */
using System.Text.Json;
using HideSeek.Engine.Core;
using HideSeek.Engine.Device;
using HideSeek.Engine.Storage;
using HideSeek.Game.App;
using HideSeek.Game.Config;
using HideSeek.Game.Content;
using HideSeek.Game.Content.Reading;
using HideSeek.Platform.Analytics;
using HideSeek.Platform.Attribution;
using HideSeek.Platform.Cloud;
using HideSeek.Platform.Files;
using Catalogue = HideSeek.Game.Analytics.Analytics;

namespace HideSeek.Game.Tests.App;

[Collection(GameSceneCollection.Name)]
public class StartUpTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void With_random_vendor_delays_the_services_come_up_and_game_code_runs_only_on_the_main_thread(int seed)
    {
        // Both delays follow from the seed and lie between 0 and 39 milliseconds, as the upper
        // bound of Next is exclusive.
        var delays = new Random(seed);
        var cloud = new CloudSettings { CheckDelayMilliseconds = delays.Next(0, 40), TokenDelayMilliseconds = delays.Next(0, 40) };
        using var rig = new StartRig(cloud, seed, maxDelayMilliseconds: 30).Start();
        Catalogue.LogLevelStart(0);
        var token = new TokenThread();
        rig.host.Step();
        rig.bootstrap.attribution = token;

        // 20 is only the fallback passed in by the caller, so reading 30 shows that the remote
        // value has arrived.
        rig.RunUntil("the remote capping value", () => token.thread != null && OmbrelRemoteConfig.GetIntConfig(RemoteKeys.CappingTimeInter, 20) == 30);

        Assert.Equal(rig.mainThread, token.thread);

        Assert.True(rig.bootstrap._fixResult);
        Assert.Equal(["level_start"], rig.analytics.names);
        Assert.All(rig.analytics.calls, c => Assert.Equal(rig.mainThread, c.thread));
        Assert.NotEmpty(rig.remoteConfig.readThreads);
        Assert.All(rig.remoteConfig.readThreads, t => Assert.Equal(rig.mainThread, t));
        // The fallback is true, so false must have come from the remote data.
        Assert.False(OmbrelRemoteConfig.GetBoolConfig(RemoteKeys.IsTurnOnAds, true));
    }

    [Fact]
    public void A_fresh_start_of_the_game_writes_the_sessions_level_start_to_the_analytics_file()
    {
        // Not started here: the test calls the hook itself, with analytics that write to a file
        // and the remaining services borrowed from the rig.
        using var rig = new StartRig();
        string file = Path.Combine(rig.folder, "analytics.jsonl");
        using var service = new AnalyticsService(new JsonLinesFile(file, 100));
        var services = new PlatformServices
        {
            analytics = service,
            remoteConfig = rig.services.remoteConfig,
            cloud = rig.services.cloud,
            attributionFile = rig.services.attributionFile,
            appConfig = rig.services.appConfig,
        };
        ApplicationStart.OnStartBeforeSceneLoad(rig.host.scene, services);
        var content = ContentLoader.Load(ContentFolder.Find());
        GameScenes.Register(rig.host.scene, content, new MemoryKeyValueStore(), new ManualClock(new DateTime(2026, 3, 2)));
        rig.host.scene.LoadSceneImmediate(GameScenes.LoadingScene);

        // The file may not exist until the first event is written, so its existence is tested
        // before it is read.
        rig.RunUntil("level_start in the analytics file", () => File.Exists(file) && File.ReadAllText(file).Contains("level_start"), 60 * 10);

        Assert.Equal(GameScenes.GameScene, rig.host.scene.activeSceneIndex);
        // Single also requires level_start to be the only line written so far.
        using var record = JsonDocument.Parse(File.ReadAllLines(file).Single());
        Assert.Equal(service.session, record.RootElement.GetProperty("session").GetString());
        // GetRawText returns the JSON token with any quotes, so a bare 0 shows that the level was
        // written as a number.
        Assert.Equal("0", record.RootElement.GetProperty("parameters").GetProperty("level").GetRawText());
    }

    [Fact]
    public void Without_a_network_the_bootstrap_waits_and_analytics_stay_held()
    {
        using var rig = new StartRig().Start();
        rig.network.isReachable = false;
        Catalogue.LogLevelStart(0);

        rig.host.RunSeconds(5f);
        Assert.False(rig.bootstrap.hasReported);
        Assert.Empty(rig.analytics.calls);

        rig.network.isReachable = true;
        // Nothing is logged after the network returns, so the one call that arrives is the one
        // held while offline.
        rig.RunUntil("one analytics call", () => rig.analytics.calls.Count == 1);
    }

    [Fact]
    public void A_failed_dependency_check_reports_not_ready_so_nothing_is_sent_and_remote_values_stay_defaults()
    {
        // A failure rate of 1 makes the check fail without depending on chance.
        using var rig = new StartRig(new CloudSettings { CheckDelayMilliseconds = 1, CheckFailureRate = 1 }).Start();
        Catalogue.LogLevelStart(0);

        rig.RunUntil("the dependency check's report", () => rig.bootstrap.hasReported);
        // hasReported turns true on failure too; the extra 60 frames give a call sent by mistake
        // time to show up.
        rig.RunFrames(60);

        Assert.False(rig.bootstrap._fixResult);
        Assert.Empty(rig.analytics.calls);
        Assert.Empty(rig.remoteConfig.readThreads);
        Assert.Equal(20, OmbrelRemoteConfig.GetIntConfig(RemoteKeys.CappingTimeInter, 20));
    }

    [Fact]
    public void No_key_or_id_of_the_settings_nor_the_messaging_token_reaches_a_log_line()
    {
        var log = new List<string>();
        // Capturing starts before the rig is built, so lines logged during start-up are included.
        using var capture = Log.Capture(log.Add);
        using var rig = new StartRig().Start();
        var attribution = rig.host.scene.FindObjectOfType<AttributionSdk>()!;
        // Waits until the token has been handed over and the remote data loaded; an earlier check
        // could pass merely because those steps had not run.
        rig.RunUntil("the uninstall token and the remote data", () => attribution.hasUninstallToken && log.Any(l => l.Contains("Remote data loaded")));

        Assert.NotEmpty(log);
        // Ordinal matching compares the exact characters, so the result does not depend on the
        // machine's culture.
        foreach (var secret in rig.services.appConfig.Secrets().Append(rig.services.appConfig.AttributionAppId))
            Assert.DoesNotContain(log, line => line.Contains(secret, StringComparison.Ordinal));
        Assert.DoesNotContain(rig.services.appConfig.MediationSdkKey, rig.services.appConfig.ToString());
    }

    private sealed class TokenThread : IAttribution
    {
        /// <summary>
        /// Stays null until the token is delivered, which lets the test wait for the callback and
        /// then compare its thread.
        /// </summary>
        public int? thread;
        public void SendEvent(string eventName, IReadOnlyDictionary<string, string> values) { }
        public void UpdateServerUninstallToken(string token) => thread = Environment.CurrentManagedThreadId;
    }

    [Fact]
    public void The_start_hook_makes_the_persistent_service_objects_and_switches_the_log_off()
    {
        // Switched on first, so that false afterwards must be the work of the start-up and not a
        // leftover.
        Log.enabled = true;
        using var rig = new StartRig().Start();
        rig.host.scene.AddBuildScene("Next", s => s.CreateGameObject("Thing"));

        // The service objects exist before this load, so finding them afterwards shows that they
        // survive a scene change.
        rig.host.scene.LoadSceneImmediate(0);
        rig.host.Step();

        Assert.False(Log.enabled);
        Assert.NotNull(rig.host.scene.FindObjectOfType<CloudServiceBootstrap>());
        Assert.NotNull(rig.host.scene.FindObjectOfType<AttributionSdk>());
        Assert.Same(MainThreadDispatcher.Instance, rig.host.scene.FindObjectOfType<MainThreadDispatcher>());
        // The bootstrap's game object goes by the full type name of its component.
        Assert.NotNull(rig.host.scene.Find(typeof(CloudServiceBootstrap).FullName!));
    }
}
