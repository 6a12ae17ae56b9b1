using HideSeek.Platform.Ads;

namespace HideSeek.Game.Ads;

/// <summary>The medium rectangle, created only when its id is set (never in this build).</summary>
public sealed class MrecAdUnit
{
    private readonly BannerAdFlow _flow;

    /// <summary>Subscribes to the SDK's medium-rectangle notifications and creates it at <paramref name="position"/>.</summary>
    public MrecAdUnit(string mRecAdUnitId, BannerPosition position, MediationAdsClient adsClient, IMediationSdk sdk) =>
        _flow = new BannerAdFlow(adsClient, sdk, AdFormat.MRec, mRecAdUnitId, position, "MRec ad");

    /// <summary>Puts the medium rectangle on screen (true) or takes it off (false).</summary>
    public void ToggleMRecVisibility(bool isActive) => _flow.ToggleVisibility(isActive);
}
