namespace HideSeek.Tools.Balance;

/// <summary>Plays one job's levels and reports each as it ends.</summary>
internal interface IBalanceRunner
{
    /// <summary>Runs <paramref name="job"/>; <paramref name="levelEnded"/> hears every level (from any thread).
    /// Throws <see cref="BalanceJobException"/> when the job fails.</summary>
    Task<IReadOnlyList<LevelLine>> RunAsync(BalanceJob job, Action<LevelLine> levelEnded, CancellationToken cancel);
}

/// <summary>A job that did not deliver its levels: the game failed, hung, or printed something else.</summary>
internal sealed class BalanceJobException(string message) : Exception(message);
