namespace HideSeek.Platform.Analytics;

/// <summary>How the simulated analytics service behaves.</summary>
public sealed class AnalyticsSettings
{
    /// <summary>The file records are appended to, inside the data folder.</summary>
    public string File { get; set; } = "analytics.jsonl";
    /// <summary>Records kept in memory while the file cannot be written.</summary>
    public int QueueCapacity { get; set; } = 1000;
}
