using HideSeek.Engine.Rendering;

namespace HideSeek.Platform.Ads;

/// <summary>What the SDK knows of one ad unit: its format, a load under way, the loaded ad, and for banners
/// whether it was created and is shown, where, over what colour, with which advert.</summary>
internal sealed class AdUnitState(AdFormat format, string id)
{
    public readonly AdFormat format = format;
    public readonly string id = id;
    public bool loading;
    public AdInfo? ready;
    public bool bannerCreated, bannerShown;
    public BannerPosition bannerPosition;
    public Color bannerBackground = Color.clear;
    public AdInfo? bannerAd;
}
