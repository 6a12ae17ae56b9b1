namespace HideSeek.Game.Config;

/// <summary>The remote keys the game reads, with their local defaults.</summary>
public static class RemoteKeys
{
    /// <summary>False switches every interstitial, banner, app-open and rewarded ad off.</summary>
    public const string IsTurnOnAds = "isturnonads";
    /// <summary>Ads are on unless the remote says otherwise.</summary>
    public const bool IsTurnOnAdsDefault = true;
    /// <summary>The least time between two interstitial shows, in seconds.</summary>
    public const string CappingTimeInter = "cappingtimeinter";
    /// <summary>Twenty seconds between interstitials unless the remote says otherwise.</summary>
    public const int CappingTimeInterDefault = 20;
}
