using HideSeek.Engine.Core;
using HideSeek.Game.UI.Tutorials;

namespace HideSeek.Game.App;

/// <summary>Opens the full tutorial at a chosen page as soon as the game scene runs, as the full-tutorial button
/// and the next button would (the executable's --tutorial, to look at a page).</summary>
public sealed class TutorialStart : Behaviour
{
    /// <summary>The page of the full tutorial to show.</summary>
    public int page;

    /// <summary>Adds a tutorial start to the game scene each time it loads.</summary>
    public static void WhenGameLoads(Scene scene, int page)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(page);
        scene.sceneLoaded += (index, _) =>
        {
            if (index != GameScenes.GameScene) return;
            scene.CreateGameObject("TutorialStart").AddComponent<TutorialStart>().page = page;
        };
    }

    protected override void Start()
    {
        var tutorial = TutorialFirstTime.instance;
        if (tutorial != null)
        {
            if (page >= tutorial.listFullPages.Count)
                throw new ArgumentOutOfRangeException(nameof(page), page, $"there are {tutorial.listFullPages.Count} tutorial pages");
            tutorial.SetupAllPages();
            for (int i = 0; i < page; i++) tutorial.ChangePage(true);
        }
        Destroy(gameObject);
    }
}
