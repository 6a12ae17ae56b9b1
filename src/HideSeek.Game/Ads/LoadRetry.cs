namespace HideSeek.Game.Ads;

/// <summary>The wait before a failed load is tried again: 2, 4, 8, 16, 16 … seconds after consecutive failures.</summary>
public static class LoadRetry
{
    /// <summary>The wait stops doubling after this many failures.</summary>
    public const int MaxExponent = 4;

    /// <summary>Seconds to wait after the <paramref name="retryAttempt"/>-th failure in a row (counting from 1).</summary>
    public static float Seconds(int retryAttempt) => MathF.Pow(2f, Math.Clamp(retryAttempt, 1, MaxExponent));
}
