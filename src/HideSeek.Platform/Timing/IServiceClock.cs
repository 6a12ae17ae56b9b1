namespace HideSeek.Platform.Timing;

/// <summary>
/// How the simulated services wait and where their background work runs: on the machine's clock and the
/// thread pool (<see cref="RealTimeServiceClock"/>), or on the game's frames (<see cref="FrameServiceClock"/>),
/// where every delay ends and every piece of work runs on a frame the same run always reaches.
/// </summary>
public interface IServiceClock
{
    /// <summary>The time now, for the services' own records (fetch times, throttling).</summary>
    TimeProvider time { get; }

    /// <summary>A task that completes once <paramref name="delay"/> has passed.</summary>
    Task Delay(TimeSpan delay);

    /// <summary>Runs <paramref name="work"/> away from the caller; the task carries its result or its exception.</summary>
    Task<T> Run<T>(Func<T> work);
}
