namespace HideSeek.Platform.Ads;

/// <summary>Why a load or a display failed; the SDK's name for the code is the enum name.</summary>
public enum AdErrorCode
{
    /// <summary>No network had an ad for the request.</summary>
    NoFill,
    /// <summary>The request did not reach the ad server.</summary>
    NetworkError,
    /// <summary>The ad server took too long.</summary>
    NetworkTimeout,
    /// <summary>The unit id is not a well-formed id (16 lower-case hexadecimal characters).</summary>
    InvalidAdUnitId,
    /// <summary>A call came before the SDK was initialised.</summary>
    NotInitialized,
    /// <summary>Show was asked with no loaded ad.</summary>
    AdNotReady,
    /// <summary>Another full-screen ad is on screen.</summary>
    FullscreenAdAlreadyShowing,
    /// <summary>The ad's creative could not be played.</summary>
    DisplayFailed,
}
