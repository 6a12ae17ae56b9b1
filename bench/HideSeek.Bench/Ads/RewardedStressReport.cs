using System.Text;
using HideSeek.Platform.Ads;

namespace HideSeek.Bench.Ads;

/// <summary>What a rewarded stress run saw: how the requests ended and every broken promise.</summary>
public sealed record RewardedStressReport
{
    public int requests { get; init; }
    /// <summary>Whether the main thread waited for the SDK's thread after every frame.</summary>
    public bool lockStep { get; init; }
    public int finished { get; init; }
    public int skipped { get; init; }
    public int failed { get; init; }
    /// <summary>Failed inside the call: no ad was ready.</summary>
    public int failedAtOnce { get; init; }
    /// <summary>Requests made while an ad was ready that never reached the SDK's show.</summary>
    public int readyButNotShown { get; init; }
    /// <summary>Answered with another result than what the viewer did.</summary>
    public int wrongResults { get; init; }
    /// <summary>Callbacks that ran more than once.</summary>
    public int answeredTwice { get; init; }
    /// <summary>Requests never answered.</summary>
    public int unanswered { get; init; }
    /// <summary>Callbacks that ran off the main thread.</summary>
    public int offMainThread { get; init; }
    public long frames { get; init; }
    public TimeSpan elapsed { get; init; }
    public MediationSdkStats sdk { get; init; } = new();
    /// <summary>The first few broken requests, for a reader.</summary>
    public IReadOnlyList<string> examples { get; init; } = Array.Empty<string>();

    /// <summary>Every request answered once, on the main thread, with the viewer's result.</summary>
    public bool passed => wrongResults == 0 && readyButNotShown == 0 && answeredTwice == 0 && unanswered == 0 && offMainThread == 0;

    public override string ToString()
    {
        var text = new StringBuilder();
        text.AppendLine($"{(lockStep ? "lock-step" : "free-running")}: {requests} rewarded requests: {finished} Finished, {skipped} Skipped, {failed} Failed ({failedAtOnce} at once, no ad ready)");
        text.AppendLine($"ready but not shown {readyButNotShown}, wrong results {wrongResults}, answered twice {answeredTwice}, unanswered {unanswered}, off the main thread {offMainThread}");
        text.AppendLine($"SDK: {sdk.loads} loads ({sdk.loadFailures} failed), {sdk.shows} shows, {sdk.displayFailures} display failures " +
            $"({sdk.displayFailedAfterDisplayed} after displayed), {sdk.notifications} notifications ({sdk.duplicates} repeats), " +
            $"{sdk.hiddenBeforeReward} rewards right after hidden, {sdk.lateRewards} late rewards");
        text.Append($"{frames} frames in {elapsed.TotalSeconds:0.0} s");
        foreach (var example in examples) text.AppendLine().Append("  ").Append(example);
        return text.ToString();
    }
}
