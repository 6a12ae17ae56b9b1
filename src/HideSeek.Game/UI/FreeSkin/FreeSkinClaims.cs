namespace HideSeek.Game.UI.FreeSkin;

/// <summary>
/// Claiming the full bar's skin: for nothing (scene bindings), for a ticket or a watched ad from the bar, or
/// the same from the claim panel, which closes first. A claim when the bar is not full does nothing.
/// </summary>
public sealed class FreeSkinClaims : IFreeSkinClaims
{
    /// <summary>The rewarded placement of both claim buttons.</summary>
    public const string Placement = "Claim skin";

    private readonly FreeSkinProgress _progress;
    private readonly Action<string, Action> _offer;
    private readonly Action _useTicket;
    private readonly Action _click;
    // Makes skin indexReal owned without choosing it.
    private readonly Action<int> _giveSkin;

    public FreeSkinClaims(FreeSkinProgress progress, Action<int> giveSkin, Action<string, Action> offer, Action useTicket, Action click)
    {
        _progress = progress;
        _giveSkin = giveSkin;
        _offer = offer;
        _useTicket = useTicket;
        _click = click;
    }

    /// <summary>Gives the skin, nothing else.</summary>
    public void UnlockSkin()
    {
        if (_progress.isFull) Give();
    }

    /// <summary>The full bar's claim button.</summary>
    public void UnlockSkin_Ads()
    {
        _click();
        if (!_progress.isFull) return;
        _offer(Placement, () =>
        {
            Give();
            _useTicket();
        });
    }

    /// <summary>The claim panel's claim button.</summary>
    public void UnlockClaim_Ads()
    {
        _click();
        if (!_progress.isFull) return;
        _offer(Placement, () =>
        {
            _progress.MissOutBtn();
            Give();
            _useTicket();
        });
    }

    private void Give()
    {
        if (_progress.current is not { } entry) return;
        _giveSkin(entry.indexReal);
        _progress.UpdateNextSkin();
    }
}
