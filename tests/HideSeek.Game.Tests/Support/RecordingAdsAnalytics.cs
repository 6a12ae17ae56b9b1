/*
 * Turns ad events into short text records, guarding the list with one lock so that calls may come
 * from several threads.
 */
using HideSeek.Game.Ads;

namespace HideSeek.Game.Tests.Support;

/// <summary>Keeps every ad record for a test to read.</summary>
public sealed class RecordingAdsAnalytics : IAdsAnalytics
{
    private readonly List<string> _records = new();

    /// <summary>
    /// Returns a copy, so later records don't disturb a caller's enumeration.
    /// </summary>
    public IReadOnlyList<string> records { get { lock (_records) return _records.ToList(); } }

    public void LogMonetize(string logEvent, string location)
    {
        lock (_records) _records.Add($"{logEvent} location={location}");
    }

    public void LogAdRevenue(string ad_platform, string ad_source, string ad_format, string currency, double value)
    {
        // Amount and source are dropped: 0.01 reads "paid", 0 reads "free".
        lock (_records) _records.Add($"ad_impression {ad_platform} {ad_format} {currency} {(value > 0 ? "paid" : "free")}");
    }
}
