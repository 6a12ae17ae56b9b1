using HideSeek.Game.Ads;

namespace HideSeek.Game.UI;

/// <summary>
/// The one way every reward is unlocked: a ticket grants it at once, otherwise a rewarded video is asked for
/// behind the loading overlay; a finished video grants it, a skipped one leaves the offer, a failed one says so.
/// </summary>
public sealed class RewardedOffer
{
    /// <summary>The message of a rewarded ad that could not be shown.</summary>
    public const string FailedMessage = "Please check your internet!";

    private readonly IAdsClient _ads;
    private readonly Func<int> _tickets;
    private readonly Action<bool, string> _popup;
    private readonly Action<bool> _loading;

    public RewardedOffer(IAdsClient ads, Func<int> tickets, Action<bool, string> popup, Action<bool> loading)
    {
        _ads = ads;
        _tickets = tickets;
        _popup = popup;
        _loading = loading;
    }

    /// <summary>The ads client asked when there is no ticket.</summary>
    public IAdsClient ads => _ads;

    /// <summary>Grants <paramref name="reward"/> for a ticket or for a watched ad of <paramref name="placementName"/>.</summary>
    public void Offer(string placementName, Action reward)
    {
        int tickets = _tickets();
        _popup(false, "");
        if (tickets >= 1)
        {
            reward();
            return;
        }
        Watch(placementName, reward);
    }

    /// <summary>Asks for the video alone, with no ticket path.</summary>
    public void Watch(string placementName, Action reward)
    {
        _popup(false, "");
        _loading(true);
        _ads.ShowRewardedVideo(placementName, result =>
        {
            _loading(false);
            if (result == ShowResult.Finished) reward();
            else if (result == ShowResult.Failed) _popup(true, FailedMessage);
        });
    }
}
