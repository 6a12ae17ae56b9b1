/*
 * Drives the game by key presses and checks which action each screen takes for them, along with
 * the shop's rewarded ad. Tap sets a key on the scene's input, and the game reacts as frames are
 * stepped. Most tests rely on the screens' own key handling; the focus test also feeds the input
 * to the UI system before each frame, so that Tab can move the focus and Enter goes to the focused
 * button.
 */
using HideSeek.Engine.Input;
using HideSeek.Game.Ads;
using HideSeek.Game.Match;
using HideSeek.Game.Tests.Match;
using HideSeek.Game.UI;

namespace HideSeek.Game.Tests.UI;

[Collection(GameSceneCollection.Name)]
public sealed class KeyboardTests
{
    /// <summary>
    /// Holds the key for one frame and releases it for another, so that a second Tap of the same
    /// key counts as a new press.
    /// </summary>
    private static void Tap(GameHost game, Key key)
    {
        game.host.scene.input.SetKey(key, true);
        game.host.Step();
        game.host.scene.input.SetKey(key, false);
        game.host.Step();
    }

    [Fact]
    public void Escape_backs_out_of_the_map_picker_and_enter_starts_the_main_mode()
    {
        using var game = new GameHost();
        game.uiSystem.Press(ButtonNames.Maps);
        Assert.True(game.screens._selectMapPanel.activeSelf);
        Tap(game, Key.Escape);
        Assert.False(game.screens._selectMapPanel.activeSelf);
        Assert.True(game.screens._selectModePanel.activeSelf);

        Tap(game, Key.Enter);
        Assert.True(game.screens.moves._dancing);
        Assert.True(game.host.RunUntil(() => game.gc._gameState == GameState.Playing, 600));
        Assert.Equal(GameMode.Hide, game.gc._mode);
    }

    [Fact]
    public void Space_on_the_end_screen_of_a_lost_level_plays_it_again()
    {
        using var game = new GameHost().PlayFromMenu(GameMode.Seek);
        // Changing the count by the whole quota at once makes the seeker lose without playing the
        // level through; endScreen then becomes false, where true would mean a win.
        game.gc.CountLeftObject(-game.gc.maxObjects);
        Assert.True(game.host.RunUntil(() => game.endScreen == false, 60 * 5));
        Tap(game, Key.Space);
        Assert.Equal(UIGameState.MainMenu, game.screens.state);
        // A lost level is replayed, so the level index must not advance.
        Assert.Equal(0, game.gc.level);
    }

    [Fact]
    public void The_shops_watched_ad_pays_gold_and_a_ticket()
    {
        var ads = new RecordingAds(ShowResult.Finished);
        using var game = new GameHost(ads: ads);
        game.host.Step();
        var bonus = game.screens.GetComponent<WatchAdsBonus>()!;
        bonus.WatchAdsInShop_Ads();
        Assert.Equal(["Watch Ads"], ads.rewarded);
        Assert.Equal(game.screens.tuning.goldBonusWatchAds, game.screens.gold);
        Assert.Equal(1, game.screens.ticket);

        // The same ads object now reports a skipped ad, which pays nothing: the ticket count stays
        // at the 1 earned before.
        ads.answer = ShowResult.Skipped;
        bonus.WatchAdsInShop_Ads();
        Assert.Equal(1, game.screens.ticket);
        Assert.False(game.screens.popup.gameObject.activeSelf);
    }

    [Fact]
    public void With_the_focus_on_a_button_enter_presses_that_one_and_not_the_screens_main_one()
    {
        using var game = new GameHost();
        var ui = game.uiSystem;
        game.host.beforeFrame = scene => ui.Process(scene.input); // as the window feeds the UI
        game.host.Step();
        // Tabs until the Maps button has the focus, whatever its place in the order. The limit of
        // 30 turns a button that can't be reached into a failed assertion instead of an endless
        // loop.
        for (int i = 0; i < 30 && ui.focusedButton?.gameObject.name != ButtonNames.Maps; i++) Tap(game, Key.Tab);
        Assert.Equal(ButtonNames.Maps, ui.focusedButton?.gameObject.name);

        Tap(game, Key.Enter);

        Assert.True(game.screens._selectMapPanel.activeSelf);
        Assert.False(game.screens.moves._dancing); // the menu's main button (Hide) stayed unpressed
    }
}
