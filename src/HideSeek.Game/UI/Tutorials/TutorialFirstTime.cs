using HideSeek.Engine.Animation;
using HideSeek.Engine.Core;
using HideSeek.Engine.UI;
using HideSeek.Game.Save;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.UI.Tutorials;

/// <summary>
/// The picture tutorials: three pages the first time each mode is played, the boss pages of the first four
/// levels, and every page from the full-tutorial buttons. An open page holds the game's time at 0 until it
/// is closed. Each set of pages is shown at most once per run; the mode flags and the end of the
/// first-levels phase are saved.
/// </summary>
public sealed class TutorialFirstTime : Behaviour
{
    /// <summary>The pages the tutorials below name, 0 to 11, so at least this many.</summary>
    public const int MinimumPages = 12;
    /// <summary>The level whose start ends the first-levels phase.</summary>
    public const int LastFirstTimeLevel = 4;

    private static readonly int[] HidePages = [0, 1, 2];
    private static readonly int[] SeekPages = [3, 4, 5];
    /// <summary>The boss each of the first levels teaches, by level index. On a fresh install the first levels
    /// play the maps in their order, so the content keeps the first maps' bosses in this order.</summary>
    public static readonly IReadOnlyList<TypeBossPerMap> BossByLevel = [TypeBossPerMap.Blue, TypeBossPerMap.Green, TypeBossPerMap.Orange, TypeBossPerMap.Purple];

    /// <summary>The last one created.</summary>
    public static TutorialFirstTime? instance;

    /// <summary>Every tutorial page, indexed from 0.</summary>
    public List<GameObject> listFullPages = new();
    /// <summary>The pages of the tutorial being shown.</summary>
    public List<GameObject> listPages = new();
    /// <summary>Indices into <see cref="listFullPages"/> of the pages shown since the application started.</summary>
    public List<int> listPageAppears = new();
    /// <summary>The whole tutorial: shown while a page is open.</summary>
    public GameObject? panel;
    /// <summary>Holds the shown page.</summary>
    public GameObject? page;
    /// <summary>The page's opening animation.</summary>
    public Animator? pageAnim;
    /// <summary>The previous-page button.</summary>
    public GameObject? prevBtn;
    /// <summary>The next-page button.</summary>
    public GameObject? nextBtn;
    /// <summary>Says which page of how many is shown.</summary>
    public Text? pageCounter;
    /// <summary>Index of the shown page in <see cref="listPages"/>.</summary>
    public int curPage;
    /// <summary>The player is still in the first-levels phase.</summary>
    public bool isFirstTimePlay;
    /// <summary>The Hide tutorial has not been shown yet.</summary>
    public bool isFirstTimeHide = true;
    /// <summary>The Seek tutorial has not been shown yet.</summary>
    public bool isFirstTimeSeek = true;
    /// <summary>Closing the current tutorial opens the level's boss tutorial.</summary>
    public bool isOpenTutorBoss = true;
    /// <summary>The level index whose boss tutorial applies.</summary>
    public int level;
    /// <summary>The boss of that level, whose pages its boss tutorial shows; unknown, the level's own in the list.</summary>
    public TypeBossPerMap? boss;
    /// <summary>Opens the full tutorial during a level.</summary>
    public GameObject? fullTutorButton;
    /// <summary>Opens the full tutorial from the main menu.</summary>
    public GameObject? fullTutorButtonInMain;
    /// <summary>The click sound of the paging and got-it buttons; none until the sound manager is wired in.</summary>
    public Action? clickSound;

    private DataController? _data;

    /// <summary>True while a tutorial page is open.</summary>
    public bool isShown => panel != null && panel.activeSelf;

    /// <summary>The index into <see cref="listFullPages"/> of the shown page, or -1 when none is shown.</summary>
    public int shownPageIndex => isShown && curPage < listPages.Count ? listFullPages.IndexOf(listPages[curPage]) : -1;

    /// <inheritdoc/>
    protected override void Awake()
    {
        instance = this;
        _data = DataController.instance;
        isFirstTimePlay = _data?.Load_First_Time() ?? true;
        isFirstTimeHide = _data?.Load_Tutorial_Hide() ?? true;
        isFirstTimeSeek = _data?.Load_Tutorial_Seek() ?? true;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        fullTutorButton?.SetActive(!isFirstTimePlay);
        fullTutorButtonInMain?.SetActive(!isFirstTimePlay);
        if (!isShown) panel?.SetActive(false);
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Sets the level whose boss tutorial applies.</summary>
    public void SetLevelAndMode(int level) => this.level = level;

    /// <summary>At the start of a level's countdown: the mode tutorial if it is due, else the level's boss tutorial.</summary>
    public void OpenTutorial_Base(GameMode mode)
    {
        if (!isFirstTimePlay) return;
        if (mode == GameMode.Seek && isFirstTimeSeek)
        {
            isFirstTimeSeek = false;
            _data?.Save_Tutorial_Seek(0);
            SetupListPages(SeekPages);
            return;
        }
        if (mode == GameMode.Hide && isFirstTimeHide)
        {
            isFirstTimeHide = false;
            _data?.Save_Tutorial_Hide(0);
            SetupListPages(HidePages);
            return;
        }
        OpenTutorial_PerLevel(level);
    }

    /// <summary>The boss tutorial of levels 0 to 3; level 4 ends the first-levels phase (from the next launch).</summary>
    public void OpenTutorial_PerLevel(int _level)
    {
        if (_level >= 0 && _level < BossByLevel.Count)
        {
            // The page names the boss the player meets: a map picked out of turn brings its own.
            OpenTutorial_Boss(boss ?? BossByLevel[_level]);
        }
        else if (_level == LastFirstTimeLevel)
        {
            _data?.Save_First_Time(0);
            fullTutorButton?.SetActive(true);
            fullTutorButtonInMain?.SetActive(true);
        }
    }

    /// <summary>Opens the pages about <paramref name="boss"/>, if it has any.</summary>
    public void OpenTutorial_Boss(TypeBossPerMap boss)
    {
        int[]? pages = boss switch
        {
            TypeBossPerMap.Blue => [6],
            TypeBossPerMap.Green => [7],
            TypeBossPerMap.Orange => [8, 9, 11],
            TypeBossPerMap.Purple => [10],
            _ => null,
        };
        if (pages != null) SetupListPages(pages);
        // Only a boss tutorial that actually opened is closed later, and that close re-arms the chain; one
        // already seen this run opens nothing, so it must not leave the next mode tutorial without its boss page.
        isOpenTutorBoss = !isShown;
    }

    /// <summary>Opens the listed pages, unless one of them was already shown this run.</summary>
    public void SetupListPages(int[] arr)
    {
        ArgumentNullException.ThrowIfNull(arr);
        listPages.Clear();
        foreach (int p in arr)
        {
            if (CheckPageAppear(p) || p < 0 || p >= listFullPages.Count) return;
            listPageAppears.Add(p);
            listPages.Add(listFullPages[p]);
        }
        OpenTutorial();
    }

    /// <summary>Opens every page, in order, whatever was shown before (the full-tutorial buttons).</summary>
    public void SetupAllPages()
    {
        listPages.Clear();
        listPages.AddRange(listFullPages);
        OpenTutorial();
    }

    /// <summary>Whether <paramref name="page"/> was shown since the application started.</summary>
    public bool CheckPageAppear(int page) => listPageAppears.Contains(page);

    /// <summary>Shows the first page of <see cref="listPages"/> and pauses the game.</summary>
    public void OpenTutorial()
    {
        if (listPages.Count == 0) return;
        panel?.SetActive(true);
        curPage = 0;
        TutorialPaging.ShowArrows(prevBtn, nextBtn, listPages.Count);
        OpenTutorialInPage(0);
        PlayPageAnimation();
        Time.timeScale = 0f;
    }

    /// <summary>Turns to the next or previous page, wrapping around at both ends.</summary>
    public void ChangePage(bool isNext)
    {
        if (listPages.Count == 0) return;
        curPage = TutorialPaging.Turn(curPage, listPages.Count, isNext);
        OpenTutorialInPage(curPage);
        PlayPageAnimation();
        clickSound?.Invoke();
    }

    /// <summary>Shows page <paramref name="p"/> of <see cref="listPages"/>.</summary>
    public void OpenTutorialInPage(int p)
    {
        if (p < 0 || p >= listPages.Count) return;
        TutorialPaging.ShowArrows(prevBtn, nextBtn, listPages.Count);
        TutorialPaging.ShowOnly(listFullPages, listPages[p]);
        if (pageCounter != null) pageCounter.text = listPages.Count > 1 ? $"{p + 1} / {listPages.Count}" : "";
    }

    /// <summary>Closes the tutorial, resumes the game and, in the first levels, may open the level's boss tutorial.</summary>
    public void CloseTutorial()
    {
        Time.timeScale = 1f;
        panel?.SetActive(false);
        if (isOpenTutorBoss && isFirstTimePlay) OpenTutorial_PerLevel(level);
        else isOpenTutorBoss = true;
    }

    /// <summary>The got-it button: closes, with the click sound.</summary>
    public void GotItButton()
    {
        CloseTutorial();
        clickSound?.Invoke();
    }

    private void PlayPageAnimation() => pageAnim?.Play(TutorialAnimations.PageOpenPath, 0f);
}
