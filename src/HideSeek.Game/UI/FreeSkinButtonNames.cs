namespace HideSeek.Game.UI;

/// <summary>The names of the free-skin bar's and claim panel's buttons, and of the twin sound switch.</summary>
public static class FreeSkinButtonNames
{
    public const string ClaimFromBar = "FreeSkinClaimButton", Claim = "ClaimSkinButton", MissOut = "MissOutButton";
    /// <summary>The sound switch of the map picker, twin of the menu's.</summary>
    public const string SoundTwin = "MapSoundButton";
}
