namespace HideSeek.Game.Ads;

/// <summary>The ads client's records through the analytics catalogue.</summary>
public sealed class CatalogueAdsAnalytics : IAdsAnalytics
{
    /// <inheritdoc/>
    public void LogMonetize(string logEvent, string location) => Analytics.Analytics.LogMonetize(logEvent, location);

    /// <inheritdoc/>
    public void LogAdRevenue(string ad_platform, string ad_source, string ad_format, string currency, double value) =>
        Analytics.Analytics.LogAdRevenue(ad_platform, ad_source, ad_format, currency, value);
}
