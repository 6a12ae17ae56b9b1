/*
 * Checks a paged tutorial panel on a bare scene. Build wires a controller to a given number of
 * blank pages and two arrow objects, and each test opens the pager before turning pages, then
 * reads the active flags. The Pager record hands these parts over and ends the host when disposed.
 */
using HideSeek.Engine.Core;
using HideSeek.Game.UI.Tutorials;

namespace HideSeek.Game.Tests.UI.Tutorials;

public sealed class TutorialControllerTests
{
    private sealed record Pager(HeadlessHost host, TutorialController controller, GameObject prev, GameObject next) : IDisposable
    {
        public void Dispose() => host.Dispose();
    }

    private static Pager Build(int pages)
    {
        var host = new HeadlessHost(1);
        var root = host.scene.CreateGameObject("Pager");
        var controller = root.AddComponent<TutorialController>();
        for (int i = 0; i < pages; i++) controller.listPages.Add(host.scene.CreateGameObject($"Page{i}", root.transform));
        var prev = host.scene.CreateGameObject("Prev", root.transform);
        var next = host.scene.CreateGameObject("Next", root.transform);
        controller.prevBtn = prev;
        controller.nextBtn = next;
        // Starts closed, so the active check after OpenTutorial shows that the call itself turned
        // the pager on.
        root.SetActive(false);
        return new Pager(host, controller, prev, next);
    }

    /// <summary>
    /// Gives the first active page, or -1 if none is; a second active page would go unnoticed,
    /// hence the separate Assert.Single in the paging test.
    /// </summary>
    private static int Shown(TutorialController c) => c.listPages.FindIndex(p => p.activeSelf);

    [Fact]
    public void It_pauses_while_open_shows_one_page_at_a_time_and_wraps_both_ways()
    {
        using var built = Build(3);
        var (host, pager, prev, next) = built;
        pager.OpenTutorial();
        Assert.True(pager.gameObject.activeSelf);
        Assert.Equal(0f, host.scene.time.timeScale);
        Assert.Equal(0, Shown(pager));
        Assert.Single(pager.listPages, p => p.activeSelf);
        Assert.True(prev.activeSelf && next.activeSelf);

        // Of three pages, back from 0 lands on 2, and forward from 2 lands on 0.
        pager.ChangePage(isNext: false);
        Assert.Equal(2, Shown(pager));
        pager.ChangePage(isNext: true);
        Assert.Equal(0, Shown(pager));

        pager.CloseTutorial();
        Assert.False(pager.gameObject.activeSelf);
        Assert.Equal(1f, host.scene.time.timeScale);
    }

    [Fact]
    public void A_one_page_pager_shows_neither_arrow()
    {
        using var built = Build(1);
        var (_, pager, prev, next) = built;
        pager.OpenTutorial();
        Assert.False(prev.activeSelf);
        Assert.False(next.activeSelf);
        pager.ChangePage(isNext: true);
        Assert.Equal(0, Shown(pager));
    }
}
