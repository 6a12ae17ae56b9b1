namespace HideSeek.Platform.Ads;

/// <summary>What the SDK tells about one loaded ad: which network filled it, the creative and what it paid.</summary>
/// <param name="adUnitId">The unit the ad was loaded for.</param>
/// <param name="format">The unit's format.</param>
/// <param name="networkName">The ad network that won the auction.</param>
/// <param name="creativeId">Unique per loaded ad, so one impression's notifications can be told apart.</param>
/// <param name="revenue">What the impression pays, in US dollars.</param>
/// <param name="placement">The placement the game showed it for; empty until shown.</param>
public sealed record AdInfo(string adUnitId, AdFormat format, string networkName, long creativeId, double revenue, string placement = "");
