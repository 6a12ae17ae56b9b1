namespace HideSeek.Game.Ads;

/// <summary>
/// The mediation SDK key and the ad-unit ids: settings of the build, never constants in code. An empty id
/// switches its format off. <see cref="ToString"/> never shows the values, so a logged record leaks nothing.
/// </summary>
public sealed record AdUnitSettings
{
    /// <summary>The SDK key: 86 letters, digits, '-' and '_'.</summary>
    public string MediationSdkKey { get; init; } = "";
    /// <summary>Interstitial unit: 16 lower-case hexadecimal characters.</summary>
    public string InterstitialAdUnitId { get; init; } = "";
    /// <summary>Rewarded-video unit.</summary>
    public string RewardedAdUnitId { get; init; } = "";
    /// <summary>Rewarded-interstitial unit; empty in this build.</summary>
    public string RewardedInterstitialAdUnitId { get; init; } = "";
    /// <summary>Banner unit.</summary>
    public string BannerAdUnitId { get; init; } = "";
    /// <summary>Medium-rectangle unit; empty in this build.</summary>
    public string MRecAdUnitId { get; init; } = "";
    /// <summary>App-open unit.</summary>
    public string AppOpenUnitId { get; init; } = "";

    /// <inheritdoc/>
    public override string ToString() => "AdUnitSettings { values withheld }";
}
