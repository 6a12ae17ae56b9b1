using System.Diagnostics;
using HideSeek.Engine.Core;
using HideSeek.Engine.UI;
using HideSeek.Game.Ads;
using HideSeek.Platform.Ads;

namespace HideSeek.Bench.Ads;

/// <summary>
/// Rewarded requests against a network with random fill, delays, failures and notification orders
/// (rewards after the close, display failures after "displayed", repeated notifications). A simulated
/// viewer waits a random while, asks for an ad, then watches it to the end or closes it early; every
/// answer is checked against what the viewer did. In lock step the SDK's thread handles each frame's
/// notifications before the next frame begins (it still races the rest of the frame), so the same seed
/// replays the same run; free-running, the main thread never waits for the SDK's thread and each frame
/// takes <c>frameMicroseconds</c> of real time: the simulated clock runs many times faster than a window's,
/// so the SDK's thread has that much less real time to deliver a late reward.
/// </summary>
public static class RewardedStress
{
    /// <summary>Frames after an answer in which a second answer would be caught (past the late-reward wait).</summary>
    public const int WatchFramesAfterAnswer = 45;
    /// <summary>Frames a request may take to be answered before it counts as lost.</summary>
    public const int AnswerDeadlineFrames = 60 * 10;
    /// <summary>Real time a free-running frame takes unless told otherwise.</summary>
    public const int FreeFrameMicroseconds = 200;
    private const string Placement = "Stress";

    /// <summary>A rough network: short adverts so that many requests fit in a run.</summary>
    public static MediationSdkOptions Options(int seed) => new()
    {
        seed = seed,
        initializeDelaySeconds = 0.1,
        fillRate = 0.75,
        loadErrorRate = 0.05,
        loadDelayMinSeconds = 0,
        loadDelayMaxSeconds = 0.4,
        displayFailureRate = 0.1,
        rewardedSeconds = 0.25,
        faults = new NotificationFaults
        {
            hiddenBeforeRewardRate = 0.15,
            lateRewardRate = 0.15,
            lateRewardMaxSeconds = 0.3,
            displayFailedAfterDisplayedRate = 0.5,
            duplicateRate = 0.2,
        },
    };

    public static RewardedStressReport Run(int requests, int seed, bool lockStep = true, int frameMicroseconds = FreeFrameMicroseconds)
    {
        var watch = Stopwatch.StartNew();
        using var host = new HeadlessHost(seed);
        var viewer = new Random(seed);
        using var sdk = new MediationSdk(Options(seed));
        var client = MediationAdsClient.In(host.scene);
        client.sdk = sdk;
        client.Use(AdUnitSettings.Generate(new Random(seed)) with { AppOpenUnitId = "" });
        var ui = UiSystem.Of(host.scene);
        int mainThread = Environment.CurrentManagedThreadId;
        long frames = 0;
        var pace = Stopwatch.StartNew();
        void Settle()
        {
            if (lockStep) sdk.WaitIdle();
        }
        void Step()
        {
            host.Step();
            frames++;
            if (lockStep)
            {
                sdk.WaitIdle();
                return;
            }
            while (pace.Elapsed.TotalMicroseconds < frameMicroseconds) Thread.SpinWait(20);
            pace.Restart();
        }

        // When each reward reached the game's handlers, to tell a slow SDK thread from a wrong answer.
        long rewardFrame = -1;
        sdk.Callbacks(AdFormat.Rewarded).OnAdReceivedReward += (_, _, _) => Volatile.Write(ref rewardFrame, Volatile.Read(ref frames));
        var tally = new Dictionary<ShowResult, int> { [ShowResult.Finished] = 0, [ShowResult.Skipped] = 0, [ShowResult.Failed] = 0 };
        int failedAtOnce = 0, notShown = 0, wrong = 0, twice = 0, unanswered = 0, offThread = 0;
        var examples = new List<string>();
        while (!sdk.isInitialized && frames < 600) Step();
        Step();

        for (int request = 0; request < requests; request++)
        {
            for (int idle = viewer.Next(0, 90); idle > 0; idle--) Step();
            var calls = new List<(ShowResult result, int thread)>();
            long closedAt = -1;
            bool ready = client.IsRewardedVideoReady;
            var before = sdk.stats;
            client.ShowRewardedVideo(Placement, result => calls.Add((result, Environment.CurrentManagedThreadId)));
            Settle();

            ShowResult truth = ShowResult.Failed;
            var after = sdk.stats;
            bool shownOrTried = after.shows + after.displayFailures > before.shows + before.displayFailures;
            if (calls.Count > 0 && !ready) failedAtOnce++;
            else if (ready && !shownOrTried) notShown++;
            else if (sdk.currentShow is { ad.format: AdFormat.Rewarded } show)
            {
                Step(); // the card is on screen
                if (viewer.NextDouble() < 0.5)
                {
                    while (!show.rewardEarned) Step();
                    for (int linger = viewer.Next(0, 5); linger > 0; linger--) Step();
                }
                else
                {
                    int runFrames = (int)(show.runSeconds / HeadlessHost.FrameTime);
                    for (int f = viewer.Next(0, runFrames); f > 0 && !show.rewardEarned; f--) Step();
                }
                truth = show.rewardEarned ? ShowResult.Finished : ShowResult.Skipped;
                closedAt = frames;
                ui.Press(AdPresenter.CloseButton);
                Settle();
            }

            for (int f = 0; calls.Count == 0 && f < AnswerDeadlineFrames; f++) Step();
            for (int f = 0; f < WatchFramesAfterAnswer; f++) Step();

            tally[truth]++;
            string? fault = calls.Count == 0 ? "unanswered"
                : calls.Count > 1 ? $"answered {calls.Count} times"
                : calls[0].thread != mainThread ? "answered off the main thread"
                : calls[0].result != truth ? $"answered {calls[0].result}"
                : null;
            if (fault == null) continue;
            if (calls.Count == 0) unanswered++;
            else if (calls.Count > 1) twice++;
            else if (calls[0].thread != mainThread) offThread++;
            else wrong++;
            long rewardLag = Volatile.Read(ref rewardFrame) - closedAt;
            string lag = truth == ShowResult.Finished && closedAt >= 0 ? $" (its reward reached the client {rewardLag} frames after the close)" : "";
            if (examples.Count < 10) examples.Add($"request {request}: viewer's result {truth}, {fault}{lag}");
        }

        return new RewardedStressReport
        {
            requests = requests,
            lockStep = lockStep,
            finished = tally[ShowResult.Finished],
            skipped = tally[ShowResult.Skipped],
            failed = tally[ShowResult.Failed],
            failedAtOnce = failedAtOnce,
            readyButNotShown = notShown,
            wrongResults = wrong,
            answeredTwice = twice,
            unanswered = unanswered,
            offMainThread = offThread,
            frames = frames,
            elapsed = watch.Elapsed,
            sdk = sdk.stats,
            examples = examples,
        };
    }
}
