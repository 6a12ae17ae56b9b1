using System.Globalization;
using HideSeek.Engine.Core;
using HideSeek.Engine.Device;
using HideSeek.Engine.Storage;
using HideSeek.Game.Ads;
using HideSeek.Game.App;
using HideSeek.Game.Content;
using HideSeek.Platform.Ads;

namespace HideSeek.Game.RandomPlay;

/// <summary>How a run of random play went: the frames played, the levels ended, and the first failure with the seed that replays it.</summary>
public sealed record RandomPlayReport(int seed, int frames, int levelsEnded, float longestLevel, int? failedFrame, string? failure, string screens)
{
    public bool passed => failure == null;

    public override string ToString() => passed
        ? $"random play: seed {seed}, {frames} frames, {levelsEnded} levels ended (longest {longestLevel:0.0} s of play), no failure\n  frames on each screen: {screens}"
        : $"random play FAILED: seed {seed}, frame {failedFrame}: {failure}\n  replay: random-play {frames} {seed}";
}

/// <summary>
/// Plays the real game scene headless on random input (<see cref="MonkeyInput"/>) and checks every frame
/// (<see cref="PlayChecks"/>); the first failure stops the run. The same seed replays the same run.
/// </summary>
public static class RandomPlayRun
{
    /// <summary>Runs <paramref name="frames"/> frames of random play over <paramref name="store"/>.</summary>
    public static RandomPlayReport Run(GameContent content, IKeyValueStore store, int frames, int seed)
    {
        using var host = new HeadlessHost(seed);
        var clock = new ManualClock(new DateTime(2026, 3, 2, 10, 0, 0), CultureInfo.InvariantCulture);
        GameScenes.Register(host.scene, content, store, clock);
        // The simulated ad network, waited on after every frame so that a seed replays its adverts too.
        using var sdk = new MediationSdk(new MediationSdkOptions { seed = seed });
        var units = AdUnitSettings.Generate(new Random(seed));
        host.scene.sceneLoaded += (_, _) =>
        {
            var client = MediationAdsClient.In(host.scene);
            if (client.sdk != null) return;
            client.sdk = sdk;
            client.clock = clock;
            client.Use(units);
        };
        var monkey = new MonkeyInput(seed);
        var checks = new PlayChecks();
        var tally = new ScreenTally();
        host.beforeFrame = monkey.Feed;
        host.scene.LoadSceneImmediate(GameScenes.LoadingScene);

        for (int frame = 0; frame < frames; frame++)
        {
            string? failure;
            try
            {
                host.Step();
                sdk.WaitIdle();
                clock.Advance(TimeSpan.FromSeconds(HeadlessHost.FrameTime));
                failure = checks.Check(host.scene);
                tally.Count(host.scene);
            }
            catch (Exception e)
            {
                failure = e.ToString();
            }
            if (failure != null) return new RandomPlayReport(seed, frame + 1, checks.levelsEnded, checks.longestLevel, frame, failure, tally.ToString());
        }
        return new RandomPlayReport(seed, frames, checks.levelsEnded, checks.longestLevel, null, null, tally.ToString());
    }
}
