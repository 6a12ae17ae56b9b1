/*
 * Drives the menus, the shop and the end screen by keyboard, mouse and watched adverts, and checks
 * which layer answers an input. Input reaches the game in two ways: the scene reads its own input
 * state as the host steps, and tests that need focus, clicks or adverts also set beforeFrame so
 * that the UI system processes the same input ahead of the frame. A key counts once the host
 * steps, so presses and releases are placed around steps on purpose.
 */
using HideSeek.Engine.Input;
using HideSeek.Engine.Storage;
using HideSeek.Game.Ads;
using HideSeek.Game.Save;
using HideSeek.Game.UI;
using HideSeek.Game.UI.Shop;
using HideSeek.Game.Vocabulary;
using HideSeek.Platform.Ads;

namespace HideSeek.Game.Tests.UI;

[Collection(GameSceneCollection.Name)]
public sealed class KeyboardTests
{
    /// <summary>
    /// Steps once with the key down and once with it up, so the game sees a full press and the next
    /// Tap of the same key starts from a released state.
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
        game.host.RunUntil("the level to play", () => game.gc._gameState == GameState.Playing, 600);
        Assert.Equal(GameMode.Hide, game.gc._mode);
    }

    [Fact]
    public void Space_on_the_end_screen_of_a_lost_level_plays_it_again()
    {
        using var game = new GameHost().PlayFromMenu(GameMode.Seek);
        // Takes the whole object count away in one call, which loses a Seek level for the player
        // without waiting for the hiders to deliver anything.
        game.gc.CountLeftObject(-game.gc.maxObjects);
        game.host.RunUntil("the lose screen", () => game.endScreen == false, 60 * 5);
        Tap(game, Key.Space);
        Assert.Equal(UIGameState.MainMenu, game.screens.state);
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

        // The same call with a skipped advert must pay nothing: the ticket count stays at the 1
        // earned above, and no popup opens.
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
        // Tab moves the focus one step per tap, and the cap of 30 ends the loop if the button is
        // never reached. The assertion after it tells the two exits apart.
        for (int i = 0; i < 30 && ui.focusedButton?.gameObject.name != ButtonNames.Maps; i++) Tap(game, Key.Tab);
        Assert.Equal(ButtonNames.Maps, ui.focusedButton?.gameObject.name);

        Tap(game, Key.Enter);

        Assert.True(game.screens._selectMapPanel.activeSelf);
        Assert.False(game.screens.moves._dancing); // the menu's main button (Hide) stayed unpressed
    }

    [Fact]
    public void A_click_and_a_key_whose_press_and_release_fall_in_one_frame_each_count_once()
    {
        using var game = new GameHost();
        var ui = game.uiSystem;
        var input = game.host.scene.input;
        game.host.beforeFrame = scene => ui.Process(scene.input); // as the window feeds the UI
        game.host.Step();
        // The pointer is put on the button and a frame is run first, so the click below tests only
        // the press and release, not the arrival of the pointer.
        input.mousePosition = ui.FindButton(ButtonNames.Maps)!.GetComponent<Engine.UI.RectTransform>()!.screenRect.center;
        game.host.Step();

        // A quick tap: the device reports the press and the release before the frame is read.
        input.SetMouseButton(MouseButton.Left, true);
        input.SetMouseButton(MouseButton.Left, false);
        game.host.RunFrames(2);
        Assert.True(game.screens._selectMapPanel.activeSelf);

        // By the time a frame reads the key it is up again, so code that looks only at the current
        // key state would miss this tap.
        input.SetKey(Key.Escape, true);
        input.SetKey(Key.Escape, false);
        game.host.RunFrames(2);
        Assert.False(game.screens._selectMapPanel.activeSelf);
        Assert.True(game.screens._selectModePanel.activeSelf);
    }

    [Fact]
    public void Escape_over_an_advert_over_the_shop_answers_the_advert_alone_and_then_backs_out_of_the_shop()
    {
        var store = new MemoryKeyValueStore();
        // Declared before the game so that it is disposed after it: using declarations are
        // disposed in reverse order, and the game's advert client holds this SDK.
        using var sdk = new MediationSdk(AdsHost.Reliable);
        using var game = new GameHost(store, adsOfScene: scene =>
        {
            var client = MediationAdsClient.In(scene);
            client.sdk = sdk;
            client.remoteConfig = new LocalAdsConfig().Set(MediationAdsClient.CappingTimeInterKey, "0");
            client.analytics = new RecordingAdsAnalytics();
            // The fixed seed gives the same ad units on repeated runs.
            client.Use(AdUnitSettings.Generate(new Random(7)));
            return client;
        });
        store.SetInt(DataController.FIRST_LEVEL, 0); // a level was played and left: the menu's interstitials are on
        var ui = game.uiSystem;
        game.host.beforeFrame = scene => ui.Process(scene.input); // as the window feeds the UI
        // Waits for the SDK to go idle after the step, so its work is finished before the next
        // frame or assertion looks at it and the outcome does not hang on thread timing.
        void Frame()
        {
            game.host.Step();
            sdk.WaitIdle();
        }
        void Press(Key key)
        {
            game.host.scene.input.SetKey(key, true);
            Frame();
            game.host.scene.input.SetKey(key, false);
            Frame();
        }
        // The interstitial must be loaded before the shop opens, or there would be no advert to
        // show over it.
        for (int i = 0; i < 60 * 5 && !MediationAdsClient.Instance!.IsInterstitialLoaded; i++) Frame();
        ui.Press(ShopButtonNames.OpenSkins);
        Frame();
        Assert.True(game.screens.shopCanvas!.activeSelf);
        Assert.NotNull(sdk.currentShow); // the shop's interstitial, which closes only once its run is over

        // First of three escapes: while the advert's run is not over, the key neither closes it
        // nor reaches the shop beneath.
        Press(Key.Escape);
        Assert.NotNull(sdk.currentShow);
        Assert.True(game.screens.shopCanvas.activeSelf, "the shop under the advert stayed open");

        // Once the run is over the second escape closes the advert, and that same press must not
        // also close the shop. Only the third one does.
        for (int i = 0; i < 60 * 5 && !sdk.currentShow!.isRunOver; i++) Frame();
        Press(Key.Escape);
        Assert.Null(sdk.currentShow);
        Assert.True(game.screens.shopCanvas.activeSelf, "the escape that closed the advert left the shop open");

        Press(Key.Escape);
        Assert.False(game.screens.shopCanvas.activeSelf);
        Assert.True(game.screens._selectModePanel.activeInHierarchy);
    }
}
