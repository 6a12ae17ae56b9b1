using HideSeek.Platform.Ads;

namespace HideSeek.Game.Ads;

/// <summary>The bottom banner: created when the SDK is ready, off screen until <see cref="ToggleBannerVisibility"/>.</summary>
public sealed class BannerAdUnit
{
    private readonly BannerPosition _position;
    private readonly BannerAdFlow _flow;

    /// <summary>Subscribes to the SDK's banner notifications and creates the banner at <paramref name="position"/>.</summary>
    public BannerAdUnit(string bannerAdUnitId, BannerPosition position, MediationAdsClient adsClient, IMediationSdk sdk)
    {
        _position = position;
        _flow = new BannerAdFlow(adsClient, sdk, AdFormat.Banner, bannerAdUnitId, _position, "Banner ad");
    }

    /// <summary>Puts the banner on screen (true) or takes it off (false).</summary>
    public void ToggleBannerVisibility(bool isActive) => _flow.ToggleVisibility(isActive);
}
