using HideSeek.Engine.Core;

namespace HideSeek.Game.UI.Tutorials;

/// <summary>A plain pager over page objects with the tutorial's controls: it pauses the game while shown,
/// turns pages with wrap-around and shows one page at a time. Its own object is the pager shown and hidden.</summary>
public sealed class TutorialController : Behaviour
{
    /// <summary>The pages, one object each.</summary>
    public List<GameObject> listPages = new();
    /// <summary>The previous-page button.</summary>
    public GameObject? prevBtn;
    /// <summary>The next-page button.</summary>
    public GameObject? nextBtn;
    /// <summary>The shown page.</summary>
    public int curPage;

    /// <summary>Shows the pager on its first page and pauses the game.</summary>
    public void OpenTutorial()
    {
        gameObject.SetActive(true);
        curPage = 0;
        OpenTutorialInPage(0);
        Time.timeScale = 0f;
    }

    /// <summary>Turns to the next or previous page, wrapping around at both ends.</summary>
    public void ChangePage(bool isNext)
    {
        curPage = TutorialPaging.Turn(curPage, listPages.Count, isNext);
        OpenTutorialInPage(curPage);
    }

    /// <summary>Shows only page <paramref name="page"/>.</summary>
    public void OpenTutorialInPage(int page)
    {
        TutorialPaging.ShowArrows(prevBtn, nextBtn, listPages.Count);
        if (page >= 0 && page < listPages.Count) TutorialPaging.ShowOnly(listPages, listPages[page]);
    }

    /// <summary>Resumes the game and hides the pager.</summary>
    public void CloseTutorial()
    {
        Time.timeScale = 1f;
        gameObject.SetActive(false);
    }
}
