using HideSeek.Engine.Core;
using HideSeek.Game.Audio;
using HideSeek.Game.Match;

namespace HideSeek.Game.UI;

/// <summary>The menu's one-or-two-seekers switch; writes the choice into the match controller.</summary>
public sealed class Toggle : Behaviour
{
    /// <summary>The two faces of the switch.</summary>
    public GameObject? oneSeekers, twoSeekers;
    /// <summary>One seeker is chosen.</summary>
    public bool isOneSeekers = true;

    /// <summary>The switch pressed (flips when <paramref name="isChange"/>).</summary>
    public void UpdateToggle(bool isChange)
    {
        UIManager.instance?.MenuInterstitial("Choose Number of Seekers");
        SoundManager.instance?.PlayClickSound();
        if (isChange) isOneSeekers = !isOneSeekers;
        Apply();
    }

    /// <summary>Sets the switch to 1 or 2 seekers; any other count changes nothing.</summary>
    public void SetNumberOfSeekers(int num)
    {
        if (num != 1 && num != 2) return;
        isOneSeekers = num == 1;
        Apply();
    }

    private void Apply()
    {
        if (GameController.instance is { } gc) gc.numberOfSeekers = isOneSeekers ? 1 : 2;
        oneSeekers?.SetActive(isOneSeekers);
        twoSeekers?.SetActive(!isOneSeekers);
    }
}
