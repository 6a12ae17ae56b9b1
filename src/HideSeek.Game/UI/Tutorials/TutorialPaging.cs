using HideSeek.Engine.Core;

namespace HideSeek.Game.UI.Tutorials;

/// <summary>The paging rules both pagers share: turning wraps around at both ends, and the arrows show only
/// when there is another page to turn to.</summary>
public static class TutorialPaging
{
    /// <summary>The page after (or before) <paramref name="current"/> of <paramref name="count"/>, wrapping around.</summary>
    public static int Turn(int current, int count, bool isNext)
    {
        if (count <= 0) return 0;
        return isNext ? (current + 1) % count : (current - 1 + count) % count;
    }

    /// <summary>Shows both arrows on a tutorial of several pages (they wrap) and neither on a one-page one.</summary>
    public static void ShowArrows(GameObject? prevBtn, GameObject? nextBtn, int count)
    {
        prevBtn?.SetActive(count > 1);
        nextBtn?.SetActive(count > 1);
    }

    /// <summary>Shows <paramref name="shown"/> and hides every other page of <paramref name="all"/>.</summary>
    public static void ShowOnly(IReadOnlyList<GameObject> all, GameObject shown)
    {
        foreach (var page in all) page.SetActive(ReferenceEquals(page, shown));
    }
}
