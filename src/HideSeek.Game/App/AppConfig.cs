using System.Text.RegularExpressions;

namespace HideSeek.Game.App;

/// <summary>
/// The integration values of the build: the ad-mediation SDK key, the ad-unit ids and the attribution
/// keys. They come from the settings (never from code) and are credentials: nothing prints them, and
/// <see cref="ToString"/> withholds them.
/// </summary>
public sealed class AppConfig
{
    /// <summary>The ad-mediation SDK key: 86 letters, digits, '-' or '_'.</summary>
    public string MediationSdkKey { get; set; } = "";
    /// <summary>The interstitial ad unit: 16 lower-case hexadecimal digits.</summary>
    public string InterstitialAdUnitId { get; set; } = "";
    /// <summary>The rewarded ad unit.</summary>
    public string RewardedAdUnitId { get; set; } = "";
    /// <summary>The banner ad unit.</summary>
    public string BannerAdUnitId { get; set; } = "";
    /// <summary>Empty: app-open ads are off (the ads client shows none then).</summary>
    public string AppOpenAdUnitId { get; set; } = "";
    /// <summary>Empty: rewarded interstitials are off.</summary>
    public string RewardedInterstitialAdUnitId { get; set; } = "";
    /// <summary>Empty: medium rectangles are off.</summary>
    public string MRecAdUnitId { get; set; } = "";
    /// <summary>The attribution SDK's developer key: 22 letters or digits.</summary>
    public string AttributionDevKey { get; set; } = "";
    /// <summary>The app's id with the attribution service.</summary>
    public string AttributionAppId { get; set; } = "";
    /// <summary>App-open ad units beyond the main one (none in this build).</summary>
    public List<string> OpenAppAdIds { get; set; } = new();

    /// <summary>What is wrong with the values, naming the setting and the rule but never the value.</summary>
    public IReadOnlyList<string> Problems()
    {
        var problems = new List<string>();
        Check(problems, nameof(MediationSdkKey), MediationSdkKey, SdkKeyRule, "86 letters, digits, '-' or '_'", required: true);
        Check(problems, nameof(InterstitialAdUnitId), InterstitialAdUnitId, AdUnitRule, "16 lower-case hexadecimal digits", required: true);
        Check(problems, nameof(RewardedAdUnitId), RewardedAdUnitId, AdUnitRule, "16 lower-case hexadecimal digits", required: true);
        Check(problems, nameof(BannerAdUnitId), BannerAdUnitId, AdUnitRule, "16 lower-case hexadecimal digits", required: true);
        Check(problems, nameof(AppOpenAdUnitId), AppOpenAdUnitId, AdUnitRule, "16 lower-case hexadecimal digits", required: false);
        Check(problems, nameof(RewardedInterstitialAdUnitId), RewardedInterstitialAdUnitId, AdUnitRule, "16 lower-case hexadecimal digits", required: false);
        Check(problems, nameof(MRecAdUnitId), MRecAdUnitId, AdUnitRule, "16 lower-case hexadecimal digits", required: false);
        Check(problems, nameof(AttributionDevKey), AttributionDevKey, DevKeyRule, "22 letters or digits", required: true);
        if (string.IsNullOrWhiteSpace(AttributionAppId)) problems.Add($"AppConfig:{nameof(AttributionAppId)} is empty");
        return problems;
    }

    /// <summary>Every value, for a check that none of them reached a log line.</summary>
    public IEnumerable<string> Secrets() =>
        new[] { MediationSdkKey, InterstitialAdUnitId, RewardedAdUnitId, BannerAdUnitId, AppOpenAdUnitId, AttributionDevKey }
            .Where(s => s.Length > 0);

    /// <inheritdoc/>
    public override string ToString() => "AppConfig (values withheld)";

    private static void Check(List<string> problems, string name, string value, Regex rule, string ruleText, bool required)
    {
        if (value.Length == 0)
        {
            if (required) problems.Add($"AppConfig:{name} is empty; it must be {ruleText}");
            return;
        }
        if (!rule.IsMatch(value)) problems.Add($"AppConfig:{name} must be {ruleText}");
    }

    private static readonly Regex SdkKeyRule = new("^[A-Za-z0-9_-]{86}$");
    private static readonly Regex AdUnitRule = new("^[0-9a-f]{16}$");
    private static readonly Regex DevKeyRule = new("^[A-Za-z0-9]{22}$");
}
