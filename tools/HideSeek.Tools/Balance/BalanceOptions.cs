namespace HideSeek.Tools.Balance;

/// <summary>What the balance verb was asked for.</summary>
internal sealed record BalanceOptions
{
    public const int DefaultLevels = 20, MaximumLevels = 100_000, MaximumJobs = 1024;
    public const string DefaultFolder = "balance";

    /// <summary>Levels per mode × boss × map.</summary>
    public int levels { get; init; } = DefaultLevels;
    /// <summary>Where the report and charts go.</summary>
    public string folder { get; init; } = DefaultFolder;
    /// <summary>Processes at once; null for one per core.</summary>
    public int? jobs { get; init; }
    /// <summary>The run's seed; each process gets its own seed drawn from it.</summary>
    public int seed { get; init; }
    /// <summary>The content folder the levels are played with, or null for the one the game finds.</summary>
    public string? contentDirectory { get; init; }
    /// <summary>Print the usage and stop.</summary>
    public bool help { get; init; }
}
