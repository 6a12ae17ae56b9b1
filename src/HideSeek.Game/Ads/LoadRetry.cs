namespace HideSeek.Game.Ads;

/// <summary>
/// A unit's load bookkeeping: the consecutive failures and the wait before the next try (2, 4, 8, 16, 16 …
/// seconds), and whether a load is awaited, so that a notification the SDK repeats counts once. Any thread.
/// </summary>
public sealed class LoadRetry
{
    /// <summary>The wait stops doubling after this many failures.</summary>
    public const int MaxExponent = 4;

    private int _retryAttempt;
    private int _awaitingLoad;

    /// <summary>Seconds to wait after the <paramref name="retryAttempt"/>-th failure in a row (counting from 1).</summary>
    public static float Seconds(int retryAttempt) => MathF.Pow(2f, Math.Clamp(retryAttempt, 1, MaxExponent));

    /// <summary>Consecutive failed loads.</summary>
    public int retryAttempt => Volatile.Read(ref _retryAttempt);

    /// <summary>A load was asked of the SDK.</summary>
    public void Requested() => Volatile.Write(ref _awaitingLoad, 1);

    /// <summary>The awaited load succeeded and the failures are forgotten; false for a repeated notification.</summary>
    public bool Loaded()
    {
        if (Interlocked.Exchange(ref _awaitingLoad, 0) == 0) return false;
        Volatile.Write(ref _retryAttempt, 0);
        return true;
    }

    /// <summary>The awaited load failed: the seconds to wait before trying again, or null for a repeated notification.</summary>
    public float? Failed() =>
        Interlocked.Exchange(ref _awaitingLoad, 0) == 0 ? null : Seconds(Interlocked.Increment(ref _retryAttempt));
}
