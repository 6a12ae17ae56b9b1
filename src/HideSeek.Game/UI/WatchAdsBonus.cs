using HideSeek.Engine.Core;
using HideSeek.Game.Audio;

namespace HideSeek.Game.UI;

/// <summary>The shop's watch-an-ad offer: a watched video pays gold and a ticket. There is no ticket path.</summary>
public sealed class WatchAdsBonus : Behaviour
{
    /// <summary>The ads placement of the offer.</summary>
    public const string Placement = "Watch Ads";

    /// <summary>Gold each watched ad pays.</summary>
    public int goldBonusWatchAds;

    /// <summary>Asks for the video.</summary>
    public void WatchAdsInShop_Ads() => UIManager.instance?.offers.Watch(Placement, WatchAdsInShop);

    /// <summary>The reward: gold and one ticket.</summary>
    public void WatchAdsInShop()
    {
        SoundManager.instance?.PlayClickSound();
        var ui = UIManager.instance;
        if (ui == null) return;
        ui.UpdateGold(goldBonusWatchAds);
        ui.UpdateTicket(1);
    }
}
