/*
 * Covers the ways of moving about the shop other than clicking an item: keys, wheel, drag, and
 * presses queued by name. `WithGold` starts a game from a store that already holds the balance,
 * and the tests then open the shop with a button press. Key tests go through `Tap` and read
 * `shop.keys.focus`, scrolling tests talk to the UI system and read the `ScrollList`, and the last
 * two add a `ButtonPresses` component and let time run. Gold and the chosen skin show whether
 * anything was bought along the way.
 */
using System.Numerics;
using HideSeek.Engine.Input;
using HideSeek.Engine.Storage;
using HideSeek.Engine.UI;
using HideSeek.Game.Save;
using HideSeek.Game.UI.Shop;

namespace HideSeek.Game.Tests.UI.Shop;

[Collection(GameSceneCollection.Name)]
public sealed class ShopControlsTests
{
    /// <summary>
    /// The gold is put in the store before the host is built, so that the game starts with it. The
    /// step then runs a first frame before any button is pressed.
    /// </summary>
    private static GameHost WithGold(int gold)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(DataController.GOLD_AMOUNT, gold);
        var game = new GameHost(store);
        game.host.Step();
        return game;
    }

    /// <summary>
    /// Press and release fall on separate frames, so two taps of one key in a row count as two
    /// presses.
    /// </summary>
    private static void Tap(GameHost game, Key key)
    {
        game.host.scene.input.SetKey(key, true);
        game.host.Step();
        game.host.scene.input.SetKey(key, false);
        game.host.Step();
    }

    private static ScrollList SkinList(GameHost game) => game.shop._skinScrollView.GetComponent<ScrollList>()!;

    [Fact]
    public void The_arrows_move_along_the_list_enter_buys_the_focused_item_tab_switches_and_escape_leaves()
    {
        using var game = WithGold(10_000);
        game.uiSystem.Press(ShopButtonNames.OpenSkins);
        var keys = game.shop.keys!;
        Assert.Equal(0, keys.focus);
        Tap(game, Key.RightArrow);
        Tap(game, Key.DownArrow);
        // Right goes from 0 to 1, and down adds one full row.
        Assert.Equal(1 + ItemGrid.Columns, keys.focus);
        // The first Up returns to item 1 and the second has no row above to go to. With the focus
        // held there, Left gives 0 and Right gives 1 again.
        Tap(game, Key.UpArrow);
        Tap(game, Key.UpArrow);
        Tap(game, Key.LeftArrow);
        Tap(game, Key.RightArrow);
        Assert.Equal(1, keys.focus);
        var rings = game.shop.listButtonSkinInShops.Select(b => b.transform.Find(ItemButtonBuilder.FocusName)!.gameObject.activeSelf);
        // Exactly one focus ring may be lit, and it must be the one on the item that `keys.focus`
        // names.
        Assert.Equal([1], rings.Select((shown, i) => (shown, i)).Where(x => x.shown).Select(x => x.i));

        Tap(game, Key.Enter);
        Assert.Equal(1, game.screens.indexSkinPlayer);
        Assert.Equal(10_000 - GameHost.ShippedContent.skinData.listSkinUIs[1].price, game.screens.gold);

        // Tab goes over to the boxes, where the focus starts again at item 0 and does not keep the
        // place it had among the skins.
        Tap(game, Key.Tab);
        Assert.False(game.shop.onSkinTab);
        Assert.Equal(0, keys.focus);
        Tap(game, Key.Escape);
        Assert.False(game.shop.isOpen);
        Assert.True(game.screens.mainCanvas.activeSelf);
    }

    [Fact]
    public void Going_down_the_list_by_keyboard_scrolls_the_focused_item_into_view()
    {
        using var game = WithGold(0);
        game.uiSystem.Press(ShopButtonNames.OpenSkins);
        int last = game.shop.listButtonSkinInShops.Count - 1;
        // `last / Columns` presses reach the last row and one more pushes against the end. With 3
        // columns and a last index of 10, that is three presses to reach item 9 and a fourth
        // beyond it.
        for (int i = 0; i < last / ItemGrid.Columns + 1; i++) Tap(game, Key.DownArrow);
        var list = SkinList(game);
        // The list must be longer than its view, or the checks below would hold without any
        // scrolling.
        Assert.True(list.scrollRange > 0f);
        Assert.Equal(list.scrollRange, list.scrollOffset, 1f);
        var view = list.GetComponent<RectTransform>()!.screenRect;
        var item = game.shop.listButtonSkinInShops[game.shop.keys!.focus].GetComponent<RectTransform>()!.screenRect;
        // One unit of slack on either edge allows for rounding in the layout.
        Assert.True(item.yMax <= view.yMax + 1f && item.yMin >= view.yMin - 1f, $"item {item} outside the list {view}");
    }

    [Fact]
    public void The_wheel_and_a_drag_scroll_the_list_and_a_drag_buys_nothing()
    {
        using var game = WithGold(10_000);
        game.uiSystem.Press(ShopButtonNames.OpenSkins);
        var list = SkinList(game);
        var centre = list.GetComponent<RectTransform>()!.screenRect.center;
        // One notch down scrolls by `scrollSensitivity`. The five notches up that follow are more
        // than enough to return, so the offset has to stop at 0.
        game.uiSystem.Scroll(centre, -1f);
        Assert.Equal(list.scrollSensitivity, list.scrollOffset, 1f);
        game.uiSystem.Scroll(centre, 5f);
        Assert.Equal(0f, list.scrollOffset);

        game.uiSystem.PointerDown(centre);
        // The pointer travels 120 units in two moves. The check asks for only more than 50 units
        // of scrolling, so it does not fix how much of the travel the list follows.
        game.uiSystem.PointerMove(centre - new Vector2(0f, 60f));
        game.uiSystem.PointerMove(centre - new Vector2(0f, 120f));
        game.uiSystem.PointerUp(centre - new Vector2(0f, 120f));
        Assert.True(list.scrollOffset > 50f, $"scrolled {list.scrollOffset}");
        // The release must not count as a click on the item under the pointer, although there is
        // gold to spend.
        Assert.Equal(10_000, game.screens.gold);
        Assert.Equal(0, game.screens.indexSkinPlayer);
    }

    [Fact]
    public void Presses_given_by_name_wait_for_their_button_and_come_one_a_second()
    {
        using var game = WithGold(0);
        var presses = game.host.scene.CreateGameObject("ButtonPresses").AddComponent<HideSeek.Game.App.ButtonPresses>();
        presses.names = new Queue<string>([ShopButtonNames.OpenBoxes, ShopButtonNames.SkinTab]);
        // Just past the first delay only the first name has been pressed: the shop is open, still
        // on the boxes. The second press is due one interval later.
        game.host.RunSeconds(HideSeek.Game.App.ButtonPresses.FirstDelay + 0.1f);
        Assert.True(game.shop.isOpen);
        Assert.False(game.shop.onSkinTab);
        game.host.RunSeconds(HideSeek.Game.App.ButtonPresses.Interval);
        Assert.True(game.shop.onSkinTab);
    }

    [Fact]
    public void A_press_of_a_name_no_button_has_is_told_with_the_nearest_names_and_the_rest_go_on()
    {
        using var game = WithGold(0);
        var told = new List<string>();
        var presses = game.host.scene.CreateGameObject("ButtonPresses").AddComponent<HideSeek.Game.App.ButtonPresses>();
        // An unknown name comes before each real one, to show that it neither stops the queue nor
        // uses up a turn.
        presses.names = new Queue<string>(["BoxShopButon", ShopButtonNames.OpenBoxes, "xyzzy", ShopButtonNames.SkinTab]);
        presses.unknown = told.Add;

        game.host.RunSeconds(HideSeek.Game.App.ButtonPresses.FirstDelay + 0.1f);

        // Both unknown names are told by the time of the first press, even though one stands
        // behind a real button in the queue.
        Assert.Equal(2, told.Count);
        Assert.Equal("--press: no button is named 'BoxShopButon'; did you mean BoxShopButton or ShopButton?", told[0]);
        Assert.StartsWith("--press: no button is named 'xyzzy'; the nearest names are ", told[1]);
        Assert.True(game.shop.isOpen);
        game.host.RunSeconds(HideSeek.Game.App.ButtonPresses.Interval);
        Assert.True(game.shop.onSkinTab);
    }
}
