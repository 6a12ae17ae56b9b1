using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;

namespace HideSeek.Platform.Ads;

/// <summary>The mediation SDK's calls the game makes: initialisation, loading and showing the full-screen
/// formats, the banners, and the notifications that follow.</summary>
public interface IMediationSdk : IDisposable
{
    /// <summary>Raised once initialisation ends: true when the key was accepted.</summary>
    event Action<bool>? OnSdkInitialized;
    /// <summary>The notifications of one format.</summary>
    AdCallbacks Callbacks(AdFormat format);
    /// <summary>True once the key was accepted.</summary>
    bool isInitialized { get; }
    /// <summary>The full-screen ad on screen, or null.</summary>
    AdShow? currentShow { get; }

    /// <summary>Puts the SDK's presenter into <paramref name="scene"/> (kept across scene loads); again does nothing.</summary>
    void AttachTo(Scene scene);
    /// <summary>Starts initialisation with the game's key; <see cref="OnSdkInitialized"/> tells how it went.</summary>
    void InitializeSdk(string sdkKey);
    /// <summary>Asks for an ad of <paramref name="format"/> for the unit; "loaded" or "load failed" follows.</summary>
    void LoadAd(AdFormat format, string adUnitId);
    /// <summary>True when the unit holds a loaded ad.</summary>
    bool IsAdReady(AdFormat format, string adUnitId);
    /// <summary>Shows the unit's loaded ad for <paramref name="placement"/>: "displayed" (and later "hidden") or "display failed" follows.</summary>
    void ShowAd(AdFormat format, string adUnitId, string placement);

    /// <summary>Creates a banner (or medium rectangle) for the unit at <paramref name="position"/>, off screen until shown.</summary>
    void CreateBanner(AdFormat format, string adUnitId, BannerPosition position);
    /// <summary>The colour behind the banner's advert.</summary>
    void SetBannerBackgroundColor(string adUnitId, Color color);
    /// <summary>Puts a created banner on screen (it appears once an advert has loaded).</summary>
    void ShowBanner(string adUnitId);
    /// <summary>Takes a banner off screen.</summary>
    void HideBanner(string adUnitId);

    /// <summary>Blocks until every notification sent so far has been handled.</summary>
    void WaitIdle();
}
