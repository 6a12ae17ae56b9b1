namespace HideSeek.Platform.Timing;

/// <summary>The machine's clock and the thread pool, as a vendor SDK has them: what a player's window runs on.</summary>
public sealed class RealTimeServiceClock : IServiceClock
{
    /// <summary>The one instance; it holds nothing.</summary>
    public static readonly RealTimeServiceClock Instance = new();

    private RealTimeServiceClock() { }

    /// <inheritdoc/>
    public TimeProvider time => TimeProvider.System;

    /// <inheritdoc/>
    public Task Delay(TimeSpan delay) => delay > TimeSpan.Zero ? Task.Delay(delay) : Task.CompletedTask;

    /// <inheritdoc/>
    public Task<T> Run<T>(Func<T> work) => Task.Run(work);
}
