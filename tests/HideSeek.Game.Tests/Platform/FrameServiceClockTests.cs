/*
 * Drives the simulated platform services by hand to show that their answers wait for the caller,
 * not for real time. One test shares a clock between a remote-config fetch and a cloud check and
 * moves it step by step; the other pumps an ads SDK in lock step. Real sleeps sit between the
 * steps, so an answer arriving on wall time would fail an assertion. xUnit builds a new instance
 * per test, so each test gets its own settings folder.
 */
using HideSeek.Platform.Ads;
using HideSeek.Platform.Cloud;
using HideSeek.Platform.RemoteConfig;
using HideSeek.Platform.Timing;

namespace HideSeek.Game.Tests.Platform;

/// <summary>The simulated services on the game's clock: their answers come when the frame loop moves the clock, on its thread.</summary>
public class FrameServiceClockTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hideseek-serviceclock-" + Guid.NewGuid().ToString("N"));

    public FrameServiceClockTests()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, "remote.json"), "{\"isturnonads\": \"true\"}");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task A_fetch_and_a_cloud_check_finish_on_the_frame_their_delay_ends_on_the_thread_that_moves_the_clock()
    {
        var clock = new FrameServiceClock(DateTimeOffset.UnixEpoch);
        // Equal minimum and maximum pin the random delay to 100 ms, whatever the seed draws.
        var settings = new RemoteConfigSettings { File = "remote.json", FetchDelayMinMilliseconds = 100, FetchDelayMaxMilliseconds = 100 };
        var remote = new RemoteConfigService(settings, _folder, random: new Random(1), clock: clock);
        var cloud = new CloudPlatform(new CloudSettings { CheckDelayMilliseconds = 250 }, new Random(1), clock);
        int main = Environment.CurrentManagedThreadId, fetchedOn = 0;

        // Running synchronously keeps the continuation on the thread that completes the fetch;
        // otherwise the pool could run it and the recorded id would prove nothing.
        var fetch = remote.FetchAsync().ContinueWith(_ => fetchedOn = Environment.CurrentManagedThreadId, TaskContinuationOptions.ExecuteSynchronously);
        var check = cloud.CheckAndFixDependenciesAsync();
        Thread.Sleep(300); // real time passing moves nothing
        clock.Advance(0.099);
        Assert.False(fetch.IsCompleted);

        clock.Advance(0.1);
        Assert.True(fetch.IsCompletedSuccessfully);
        Assert.Equal(main, fetchedOn);
        // The time is 0.1 s past the start, not the 0.199 s that the two calls would add up to.
        Assert.Equal(DateTimeOffset.UnixEpoch.AddSeconds(0.1), remote.Info.FetchTime);
        Assert.False(check.IsCompleted);

        clock.Advance(0.25);
        Assert.True(check.IsCompletedSuccessfully);
        Assert.Equal(DependencyStatus.Available, await check);
        Assert.Equal(0, clock.pendingCount);
    }

    [Fact]
    public void In_lock_step_the_ads_sdk_hands_its_notifications_over_only_when_the_frame_loop_lets_it()
    {
        using var sdk = new MediationSdk(new MediationSdkOptions { initializeDelaySeconds = 0.1 }, lockStep: true);
        int initialised = 0;
        sdk.OnSdkInitialized += _ => Interlocked.Increment(ref initialised);
        sdk.InitializeSdk(new string('k', MediationSdk.SdkKeyLength));
        // Goes past the 0.1 s initialise delay, so a notification is due but must stay unhandled
        // until WaitIdle.
        sdk.Pump(0.2);

        Thread.Sleep(200); // the notification thread is free, yet holds still
        Assert.Equal(0, Volatile.Read(ref initialised));
        sdk.WaitIdle();
        Assert.Equal(1, Volatile.Read(ref initialised));
    }
}
