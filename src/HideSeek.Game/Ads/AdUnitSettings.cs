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

    /// <summary>
    /// A fresh, well-formed key and ids for the simulated SDK (tests and soak runs): drawn from
    /// <paramref name="random"/>, so no value is written in code. The optional formats stay off.
    /// </summary>
    public static AdUnitSettings Generate(Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        const string KeyAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-_";
        string Id() => Convert.ToHexString(RandomBytes(random, Platform.Ads.MediationSdk.AdUnitIdLength / 2)).ToLowerInvariant();
        return new AdUnitSettings
        {
            MediationSdkKey = new string(random.GetItems(KeyAlphabet.AsSpan(), Platform.Ads.MediationSdk.SdkKeyLength)),
            InterstitialAdUnitId = Id(),
            RewardedAdUnitId = Id(),
            BannerAdUnitId = Id(),
            AppOpenUnitId = Id(),
        };
    }

    private static byte[] RandomBytes(Random random, int count)
    {
        var bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }

    /// <inheritdoc/>
    public override string ToString() => "AdUnitSettings { values withheld }";
}
