/*
 * Plays whole levels on a simulated game host to pin down which tutorial pages open, in what
 * order, and when the game pauses and resumes. A test seeds a key-value store with the level and
 * the tutorial flags, builds a GameHost on it, starts a level with Begin, then turns and closes
 * pages through the UI system. Results are read from the tutorial singleton, the scene's time
 * scale and the same store. Because the singleton is static, the class belongs to a test
 * collection, whose tests xUnit runs one after another.
 */
using HideSeek.Engine.Input;
using HideSeek.Engine.Storage;
using HideSeek.Engine.UI;
using HideSeek.Game.Save;
using HideSeek.Game.UI.Tutorials;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.UI.Tutorials;

/// <summary>The first-time tutorials as a player meets them: level starts open pages, the pager's buttons are
/// pressed by name, and play resumes once the last page is closed.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class FirstTimeTutorialTests
{
    /// <summary>
    /// Looked up again on each use, so it follows the instance that is current rather than one kept
    /// from an earlier host. A host must have been built with tutorials on before this is read.
    /// </summary>
    private static TutorialFirstTime Tutorial => TutorialFirstTime.instance!;

    private static GameHost Game(MemoryKeyValueStore store) => new(store, tutorials: true);

    /// <summary>
    /// Starts a level with one seeker in the given mode and runs one frame, so callers see the
    /// state after the scene has updated once. The seeker count is set before the start call.
    /// </summary>
    private static void Begin(GameHost game, GameMode mode)
    {
        game.gc.numberOfSeekers = 1;
        if (mode == GameMode.Hide) game.gc.StartHideGame(); else game.gc.StartSeekGame();
        game.host.Step();
    }

    private static UiSystem Ui(GameHost game) => UiSystem.Of(game.host.scene);

    /// <summary>Reads the open tutorial page by page with the next button, then closes it with got-it; returns the pages seen.</summary>
    private static List<int> ReadAndClose(GameHost game)
    {
        var seen = new List<int>();
        Assert.True(Tutorial.isShown);
        // Next is pressed between pages but not on the last one, where it would wrap round to the
        // first. For three pages that is two presses, then got-it. The step after each press lets
        // a frame pass before the next page index is read.
        for (int i = 0; i < Tutorial.listPages.Count; i++)
        {
            seen.Add(Tutorial.shownPageIndex);
            if (i < Tutorial.listPages.Count - 1) Ui(game).Press(TutorialPanelBuilder.NextButton);
            game.host.Step();
        }
        Ui(game).Press(TutorialPanelBuilder.GotItButton);
        // This frame may already open a following set: after Hide's pages 0, 1, 2 the Blue page is
        // up when the method returns. Callers read such a set with a second call.
        game.host.Step();
        return seen;
    }

    /// <summary>
    /// Builds the save of a player who has reached the given level. A due flag of 1 means that
    /// mode's pages have not been shown yet, and firstTime of 1 means the first levels are still
    /// running. The defaults describe a player who has seen nothing.
    /// </summary>
    private static MemoryKeyValueStore Store(int level, bool hideDue = true, bool seekDue = true, bool firstTime = true)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(DataController.LEVEL, level);
        // Stored as the game stores them: the first levels play the maps in order.
        store.SetInt(DataController.MAP_INDEX, level % GameHost.ShippedContent.mapData.listMaps.Count);
        store.SetInt(DataController.TUTORIAL_HIDE, hideDue ? 1 : 0);
        store.SetInt(DataController.TUTORIAL_SEEK, seekDue ? 1 : 0);
        store.SetInt(DataController.FIRST_TIME_PLAY_THIS_GAME, firstTime ? 1 : 0);
        return store;
    }

    [Fact]
    public void A_fresh_install_in_Hide_shows_pages_0_1_2_then_the_Blue_page_then_play_resumes()
    {
        // Left empty instead of using Store, so the game's own defaults for missing keys are what
        // is tested.
        var store = new MemoryKeyValueStore();
        using var game = Game(store);
        Begin(game, GameMode.Hide);

        Assert.Equal(0, Tutorial.shownPageIndex);
        Assert.Equal(0f, game.host.scene.time.timeScale);
        // Ten seconds of frames pass at time scale 0, so a countdown that ignored the pause would
        // have left BeginGame by now.
        game.host.RunSeconds(10f);
        Assert.Equal(GameState.BeginGame, game.gc._gameState); // the countdown waits under the page
        // The flag is cleared as soon as the pages open, before they are read. The fallback of 1
        // is the opposite of the expected value, so a key that was never written fails the check.
        Assert.Equal(0, store.GetInt(DataController.TUTORIAL_HIDE, 1));

        Assert.Equal([0, 1, 2], ReadAndClose(game));
        Assert.Equal(6, Tutorial.shownPageIndex);
        // Closing the first set must not let time run for the Blue page; the scale returns to 1
        // after the last set is closed.
        Assert.Equal(0f, game.host.scene.time.timeScale);
        Assert.Equal([6], ReadAndClose(game));

        Assert.False(Tutorial.isShown);
        Assert.Equal(1f, game.host.scene.time.timeScale);
        game.host.RunUntil("the level to play", () => game.gc._gameState == GameState.Playing, 60 * 6);
        Assert.Equal(1, store.GetInt(DataController.TUTORIAL_SEEK, 1)); // Seek's pages are still due
    }

    [Fact]
    public void Level_1_in_Seek_shows_pages_3_4_5_then_the_Green_page()
    {
        // Hide counts as done here, as it would after level 0, so only Seek's pages and the boss
        // page are left to open.
        using var game = Game(Store(level: 1, hideDue: false));
        Begin(game, GameMode.Seek);
        Assert.Equal([3, 4, 5], ReadAndClose(game));
        Assert.Equal([7], ReadAndClose(game));
        Assert.False(Tutorial.isShown);
        game.host.RunUntil("the level to play", () => game.gc._gameState == GameState.Playing, 60 * 6);
    }

    [Fact]
    public void Replaying_level_0_in_the_same_run_opens_nothing_and_the_next_mode_tutorial_still_brings_its_boss_page()
    {
        using var game = Game(new MemoryKeyValueStore());
        Begin(game, GameMode.Hide);
        // Two sets open on level 0, so two calls are needed: Hide's three pages, then the Blue
        // page.
        ReadAndClose(game);
        ReadAndClose(game);
        game.host.RunUntil("the level to play", () => game.gc._gameState == GameState.Playing, 60 * 6);

        // Leaving without next keeps the level at 0, so the second start meets the same level with
        // its pages already seen.
        game.Leave(next: false);
        Assert.Equal(0, game.gc.level);
        Begin(game, GameMode.Hide);
        Assert.False(Tutorial.isShown);
        game.host.RunUntil("the level to play", () => game.gc._gameState == GameState.Playing, 60 * 6);

        // The Blue page seen before must not swallow the Green page that follows Seek's pages on level 1.
        game.Leave(next: true);
        Assert.Equal(1, game.gc.level);
        Begin(game, GameMode.Seek);
        Assert.Equal([3, 4, 5], ReadAndClose(game));
        Assert.Equal([7], ReadAndClose(game));
    }

    [Theory]
    [InlineData(2, new[] { 8, 9, 11 })]
    [InlineData(3, new[] { 10 })]
    public void Later_first_levels_show_their_boss_pages_once_both_modes_are_done(int level, int[] pages)
    {
        // With both modes done no mode pages come first, and the boss pages open as a single set:
        // three pages on level 2, one on level 3.
        using var game = Game(Store(level, hideDue: false, seekDue: false));
        Begin(game, GameMode.Hide);
        Assert.Equal(pages, ReadAndClose(game));
        Assert.False(Tutorial.isShown);
        // Levels 2 and 3 still belong to the first levels, so the menu's button to the full
        // tutorial stays hidden even after the pages are read.
        Assert.False(Tutorial.fullTutorButtonInMain!.activeSelf);
    }

    [Fact]
    public void Level_4_opens_nothing_ends_the_first_levels_and_shows_both_full_tutorial_buttons()
    {
        var store = Store(level: 4, hideDue: false, seekDue: false);
        using var game = Game(store);
        // The save still says first time, so the button is hidden at launch. Starting level 4 is
        // what clears the flag and shows both buttons, without a relaunch.
        Assert.False(Tutorial.fullTutorButtonInMain!.activeSelf);
        Begin(game, GameMode.Seek);

        Assert.False(Tutorial.isShown);
        Assert.Equal(0, store.GetInt(DataController.FIRST_TIME_PLAY_THIS_GAME, 1));
        // The buttons themselves; each shows with its screen (the menu's and the HUD's).
        Assert.True(Tutorial.fullTutorButtonInMain!.activeSelf);
        Assert.True(Tutorial.fullTutorButton!.activeSelf);
        game.host.RunUntil("the level to play", () => game.gc._gameState == GameState.Playing, 60 * 6);
    }

    [Fact]
    public void After_a_relaunch_past_level_4_nothing_opens_by_itself_and_the_buttons_show_from_the_start()
    {
        using var game = Game(Store(level: 6, hideDue: false, seekDue: true, firstTime: false));
        // The buttons themselves; each shows with its screen (the menu's and the HUD's).
        Assert.True(Tutorial.fullTutorButtonInMain!.activeSelf);
        Assert.True(Tutorial.fullTutorButton!.activeSelf);

        Begin(game, GameMode.Seek); // even Seek's own pages, never seen, stay closed once the phase is over
        Assert.False(Tutorial.isShown);
        game.host.RunUntil("the level to play", () => game.gc._gameState == GameState.Playing, 60 * 6);
    }

    // The bosses the shown page's words name.
    private static TypeBossPerMap[] BossesNamed() =>
        Enum.GetValues<TypeBossPerMap>().Where(b => Tutorial.listPages[Tutorial.curPage].GetComponentsInChildren<Text>().Any(t => t.text.Contains(b.ToString()))).ToArray();

    [Fact]
    public void On_a_fresh_install_each_of_the_first_four_levels_boss_page_names_the_boss_of_the_map_it_plays()
    {
        // The shipped maps are needed because the test compares the page texts with the boss each
        // real map brings. One host plays all the levels, so the flags and the map order carry
        // over from level to level.
        using var game = new GameHost(new MemoryKeyValueStore(), shippedMaps: true, tutorials: true);
        for (int level = 0; level < TutorialFirstTime.BossByLevel.Count; level++)
        {
            // Even levels play Hide and odd ones Seek, so level 0 uses up Hide's pages and level 1
            // Seek's. From level 2 on the boss page is the first thing to open.
            var mode = level % 2 == 0 ? GameMode.Hide : GameMode.Seek;
            Begin(game, mode);
            if (level < 2) ReadAndClose(game); // each mode's own pages come first
            Assert.True(Tutorial.isShown, $"level {level + 1} opened its boss page");
            var boss = game.gc._typeBossPerMap;
            Assert.Equal(TutorialFirstTime.BossByLevel[level], boss);
            // Comparing with a one-element list also fails when the page names a second boss. Only
            // the page now open is searched, which on level 2 is the first of its three.
            Assert.Equal([boss], BossesNamed());
            Assert.Contains(boss.ToString(), game.screens._typeBossText.text);
            ReadAndClose(game);
            game.Leave(next: true); // the level won, Next pressed
        }
    }

    [Fact]
    public void A_map_picked_out_of_turn_brings_the_boss_page_of_its_own_boss()
    {
        // Hide is marked done so that the boss page is the first to open. Level 0 would bring the
        // Blue page if the page followed the level instead of the map.
        using var game = new GameHost(Store(level: 0, hideDue: false), shippedMaps: true, tutorials: true);
        // The position in the map list doubles as the number in the map button's name. The list
        // must hold a Green map, since FindIndex gives -1 otherwise.
        int green = GameHost.ShippedContent.mapData.listMaps.ToList().FindIndex(m => m.typeBossperMap == TypeBossPerMap.Green);
        Ui(game).Press(HideSeek.Game.UI.ButtonNames.Maps);
        Ui(game).Press(HideSeek.Game.UI.ButtonNames.Map(green));
        Begin(game, GameMode.Hide);
        Assert.True(Tutorial.isShown);
        Assert.Equal([TypeBossPerMap.Green], BossesNamed());
    }

    [Fact]
    public void A_one_page_tutorial_shows_neither_previous_nor_next()
    {
        using var game = Game(Store(level: 3, hideDue: false, seekDue: false));
        Begin(game, GameMode.Hide);
        Assert.Equal(10, Tutorial.shownPageIndex);
        Assert.Null(Ui(game).FindButton(TutorialPanelBuilder.PrevButton));
        Assert.Null(Ui(game).FindButton(TutorialPanelBuilder.NextButton));
        Assert.NotNull(Ui(game).FindButton(TutorialPanelBuilder.GotItButton));
        // The counter is emptied rather than reading "1 / 1".
        Assert.Equal("", Tutorial.pageCounter!.text);
    }

    [Fact]
    public void Next_on_the_last_page_wraps_to_page_0_and_previous_on_page_0_wraps_to_the_last()
    {
        // The first levels are over in this save, which is what makes the menu's full tutorial
        // button available to press.
        using var game = Game(Store(level: 6, firstTime: false));
        Ui(game).Press(TutorialPanelBuilder.FullTutorButtonInMain);
        game.host.Step();
        // The last index is taken from the loaded pages, so adding pages does not break the test.
        int last = Tutorial.listFullPages.Count - 1;
        Assert.True(last >= TutorialFirstTime.MinimumPages - 1);
        Assert.Equal(0, Tutorial.shownPageIndex);
        Assert.Equal(0f, game.host.scene.time.timeScale);

        Ui(game).Press(TutorialPanelBuilder.PrevButton);
        Assert.Equal(last, Tutorial.shownPageIndex);
        // The counter counts from 1 while the index counts from 0: with 12 pages, last is 11 and
        // the text is "12 / 12".
        Assert.Equal($"{last + 1} / {last + 1}", Tutorial.pageCounter!.text);
        Ui(game).Press(TutorialPanelBuilder.NextButton);
        Assert.Equal(0, Tutorial.shownPageIndex);

        Ui(game).Press(TutorialPanelBuilder.CloseButton);
        Assert.False(Tutorial.isShown);
        Assert.Equal(1f, game.host.scene.time.timeScale);
    }

    [Fact]
    public void The_arrow_keys_turn_the_pages_and_Enter_closes_them()
    {
        using var game = Game(new MemoryKeyValueStore());
        Begin(game, GameMode.Hide);
        var input = game.host.scene.input;
        // Feeds one key press straight to the UI without stepping the host. The first EndFrame
        // closes the frame of the press, and the release gets a frame of its own, so tapping the
        // same key again counts as a new press.
        void Tap(Key key)
        {
            input.SetKey(key, true);
            Ui(game).Process(input);
            input.EndFrame();
            input.SetKey(key, false);
            input.EndFrame();
        }

        // From page 0 of three, left wraps to 2, the first right wraps back to 0 and the second
        // reaches 1.
        Tap(Key.LeftArrow);
        Assert.Equal(2, Tutorial.shownPageIndex);
        Tap(Key.RightArrow);
        Tap(Key.RightArrow);
        Assert.Equal(1, Tutorial.shownPageIndex);
        Tap(Key.Space); // keys the tutorial has no button for leave the page alone
        Assert.Equal(1, Tutorial.shownPageIndex);
        // Enter closes the whole set even from its middle page, and the Blue page follows at once.
        // Escape then closes that one too.
        Tap(Key.Enter);
        Assert.Equal(6, Tutorial.shownPageIndex);
        Tap(Key.Escape);
        Assert.False(Tutorial.isShown);
        Assert.Equal(1f, game.host.scene.time.timeScale);
    }

    [Fact]
    public void A_page_opens_with_its_animation_and_the_buttons_follow_while_the_game_is_paused()
    {
        using var game = Game(new MemoryKeyValueStore());
        Begin(game, GameMode.Hide);
        var holder = Tutorial.page!.transform;
        var buttons = Tutorial.nextBtn!.transform.parent!;
        // The bound of 0.95 leaves room for the growth during the one frame Begin has already run.
        Assert.True(holder.localScale.X < 0.95f, $"the page starts small, was {holder.localScale.X}");

        // At 0.3 seconds the buttons are still small; at 0.8 in total both they and the page have
        // full size. Time scale is 0 throughout, so the animation has to run on unscaled time.
        game.host.RunSeconds(0.3f);
        Assert.True(buttons.localScale.X < 0.95f, $"the buttons pop after the page, were {buttons.localScale.X}");
        game.host.RunSeconds(0.5f);
        Assert.Equal(1f, holder.localScale.X, 3);
        Assert.Equal(1f, buttons.localScale.X, 3);
        Assert.Equal(0f, game.host.scene.time.timeScale);

        Ui(game).Press(TutorialPanelBuilder.NextButton);
        game.host.Step();
        Assert.True(holder.localScale.X < 0.95f, "turning the page plays the animation again");
    }
}
