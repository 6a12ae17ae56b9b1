using System.Globalization;
using HideSeek.Engine.Core;

namespace HideSeek.Game.Ads;

/// <summary>Ad records as diagnostic log lines, until the analytics sink takes them.</summary>
public sealed class LoggedAdsAnalytics : IAdsAnalytics
{
    /// <inheritdoc/>
    public void LogMonetize(string logEvent, string location) => Log.Info($"analytics: {logEvent} location={location}");

    /// <inheritdoc/>
    public void LogAdRevenue(string ad_platform, string ad_source, string ad_format, string currency, double value) =>
        Log.Info($"analytics: ad_impression {ad_platform} {ad_source} {ad_format} {value.ToString(CultureInfo.InvariantCulture)} {currency}");
}
