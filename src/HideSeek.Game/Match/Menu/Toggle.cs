using HideSeek.Engine.Core;
using HideSeek.Game.Ads;
using HideSeek.Game.Save;

namespace HideSeek.Game.Match.Menu;

/// <summary>The menu's one-or-two-seekers switch.</summary>
public sealed class Toggle : Behaviour
{
    /// <summary>The interstitial placement shown when the switch is used.</summary>
    public const string AdPlacement = "Choose Number of Seekers";

    /// <summary>The switch's two faces.</summary>
    public GameObject? oneSeekers, twoSeekers;
    /// <summary>One seeker chosen.</summary>
    public bool isOneSeekers = true;
    /// <summary>Shows the interstitial; none on a machine without ads.</summary>
    public IAdsClient? ads;
    /// <summary>The click sound.</summary>
    public Action? playClick;

    /// <summary>The switch was tapped; <paramref name="isChange"/> flips it.</summary>
    public void UpdateToggle(bool isChange)
    {
        if (DataController.instance is { } data && !data.Load_First_Level()) ads?.ShowInterstitial(AdPlacement);
        playClick?.Invoke();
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
        GameController.instance!.numberOfSeekers = isOneSeekers ? 1 : 2;
        oneSeekers?.SetActive(isOneSeekers);
        twoSeekers?.SetActive(!isOneSeekers);
    }
}
