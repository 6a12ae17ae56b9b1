namespace HideSeek.Platform.Ads;

/// <summary>Where a banner or medium rectangle sits on screen.</summary>
public enum BannerPosition
{
    BottomCenter,
    TopCenter,
}
