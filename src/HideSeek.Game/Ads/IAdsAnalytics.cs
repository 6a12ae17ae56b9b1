namespace HideSeek.Game.Ads;

/// <summary>The analytics records of ad shows and paid impressions, as the analytics catalogue names them.</summary>
public interface IAdsAnalytics
{
    /// <summary>An ad was shown: "monetize_show_video_reward", "monetize_show_interstitial_reward" or
    /// "monetize_show_interstitial_normal", at the caller's placement.</summary>
    void LogMonetize(string logEvent, string location);
    /// <summary>An impression was paid: platform, network, format in lower case, currency and value.</summary>
    void LogAdRevenue(string ad_platform, string ad_source, string ad_format, string currency, double value);
}
