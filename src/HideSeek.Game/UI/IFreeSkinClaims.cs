namespace HideSeek.Game.UI;

/// <summary>The claim buttons of the full free-skin bar and of its claim panel, as the UI manager offers them.</summary>
public interface IFreeSkinClaims
{
    void UnlockClaim_Ads();
    void UnlockSkin_Ads();
    void UnlockSkin();
}
