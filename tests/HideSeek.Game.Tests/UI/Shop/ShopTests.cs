/*
 * Tests buying, choosing and saving in the shop against the shipped catalogue, for skins and boxes
 * alike. Most tests seed a `MemoryKeyValueStore` through `WithBalances`, pick an item with
 * `First`, open the shop with `Open` and press item buttons by name. They then compare the places
 * that must agree: the balances and indexes on `screens`, the state of each button, the models on
 * show, and the keys in the store. Balances are set at or next to an item's price, so that a wrong
 * charge shows. Tests of lasting effects read the store again, start a second game on it, or go on
 * to the next map.
 */
using HideSeek.Engine.Storage;
using HideSeek.Game.Match;
using HideSeek.Game.Save;
using HideSeek.Game.UI.Shop;
using HideSeek.Game.Vocabulary;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Tests.UI.Shop;

[Collection(GameSceneCollection.Name)]
public sealed class ShopTests
{
    /// <summary>
    /// The store belongs to the caller, who can read it afterwards or give it to another host. It
    /// is filled before the host is built, because the game takes its balances from it.
    /// </summary>
    private static GameHost WithBalances(MemoryKeyValueStore store, int gold, int tickets)
    {
        store.SetInt(DataController.GOLD_AMOUNT, gold);
        store.SetInt(DataController.TICKET_AMOUNT, tickets);
        var game = new GameHost(store);
        game.host.Step();
        return game;
    }

    private static SkinData Catalogue => GameHost.ShippedContent.skinData;

    // The first item of the catalogue in that state at or after position 1, with its price.
    private static (int index, int price) First(bool box, UISkinState state)
    {
        // Both lists are cut down to state and price so that one search serves skins and boxes.
        // Position 0 is passed over because a new game already has it chosen. If no item has the
        // wanted state, `First` throws and the test fails there.
        var prices = box ? Catalogue.listBoxUIs.Select(b => (b.stateDefault, b.price)) : Catalogue.listSkinUIs.Select(b => (b.stateDefault, b.price));
        var found = prices.Select((p, i) => (p, i)).First(x => x.i > 0 && x.p.stateDefault == state);
        return (found.i, found.p.price);
    }

    private static string Name(bool box, int index) => box ? ShopButtonNames.Box(index) : ShopButtonNames.Skin(index);

    /// <summary>
    /// The index is the position in the shop's list, the same number that `Name` turns into a
    /// button name.
    /// </summary>
    private static ButtonChooseSkin Button(GameHost game, bool box, int index) =>
        (box ? game.shop.listButtonBoxInShops : game.shop.listButtonSkinInShops)[index];

    private static void Open(GameHost game, bool box) => game.uiSystem.Press(box ? ShopButtonNames.OpenBoxes : ShopButtonNames.OpenSkins);

    [Fact]
    public void A_fresh_install_chooses_item_0_of_each_list_and_shows_every_item_in_its_catalogue_state()
    {
        using var game = WithBalances(new MemoryKeyValueStore(), 0, 0);
        Open(game, box: false);
        var shop = game.shop;
        Assert.Equal(0, game.screens.indexSkinPlayer);
        Assert.Equal(0, game.screens.indexSkinBox);
        // The sequences are compared in order, so each button must stand at its item's place in
        // the catalogue as well as have its state.
        Assert.Equal(Catalogue.listSkinUIs.Select(b => b.stateDefault), shop.listButtonSkinInShops.Select(b => b.state));
        Assert.Equal(Catalogue.listBoxUIs.Select(b => b.stateDefault), shop.listButtonBoxInShops.Select(b => b.state));
        // Comparing with a list of one also rules out a second chosen item.
        Assert.Equal([0], shop.listButtonSkinInShops.Where(b => b.isChoose).Select(b => b.index));
        Assert.Equal([0], shop.listButtonBoxInShops.Where(b => b.isChoose).Select(b => b.index));
        // Skins that the catalogue gives away count as owned from the start, without a purchase.
        Assert.Equal(Catalogue.listSkinUIs.Where(b => b.stateDefault == UISkinState.Purchase).Select(b => b.index), game.screens.GetListIndexPurcharse());
        Assert.True(shop.listSkinInShops[0].gameObject.activeSelf);
        Assert.Equal((int)AnimationIndex.Show, shop.listSkinInShops[0].anim!.GetInteger(HideSeek.Game.Characters.Player.StateParameter));
        Assert.All(shop.listSkinInShops.Skip(1), m => Assert.False(m.gameObject.activeSelf));
        Assert.True(shop._skinHolder.activeSelf);
        Assert.False(shop._boxHolder.activeSelf);
        // Each tab has two buttons, one for when it is chosen and one for when it is not. With the
        // skins open, the skin tab shows its chosen one and the box tab its plain one.
        Assert.True(shop.skinShopBtnChose.activeSelf && shop.boxShopBtn.activeSelf);
        Assert.False(shop.skinShopBtn.activeSelf || shop.boxShopBtnChose.activeSelf);
    }

    /// <summary>
    /// The four cases cross skins and boxes with the two ways to pay: `Gold` items cost gold and
    /// `Ads` items cost tickets.
    /// </summary>
    [Theory]
    [InlineData(false, UISkinState.Gold)]
    [InlineData(false, UISkinState.Ads)]
    [InlineData(true, UISkinState.Gold)]
    [InlineData(true, UISkinState.Ads)]
    public void An_item_paid_with_exactly_its_price_becomes_owned_chosen_and_saved(bool box, UISkinState state)
    {
        var store = new MemoryKeyValueStore();
        var (index, price) = First(box, state);
        // Only the currency that the item costs is filled, with exactly its price. Both balances
        // must therefore end at 0, and a charge to the wrong one would show.
        using var game = WithBalances(store, state == UISkinState.Gold ? price : 0, state == UISkinState.Ads ? price : 0);
        Open(game, box);
        var button = Button(game, box, index);
        // A balance equal to the price is enough, so the price must already have the affordable
        // colour.
        Assert.Equal(ButtonChooseSkin.Affordable, button.priceText.color);
        Assert.Equal(state == UISkinState.Ads, button.ticket.activeSelf);
        Assert.Equal(state == UISkinState.Gold, button.coin!.activeSelf);

        game.uiSystem.Press(Name(box, index));

        Assert.Equal(0, game.screens.gold);
        Assert.Equal(0, game.screens.ticket);
        Assert.Equal(UISkinState.Purchase, button.state);
        Assert.True(button.isChoose && button.chooseImg.activeSelf);
        Assert.False(button.priceText.gameObject.activeSelf || button.ticket.activeSelf || button.coin!.activeSelf);
        // Choosing is exclusive: item 0, chosen in a new game, has to give way.
        Assert.False(Button(game, box, 0).isChoose || Button(game, box, 0).chooseImg.activeSelf);
        Assert.Equal(index, box ? game.screens.indexSkinBox : game.screens.indexSkinPlayer);
        var (chooseKey, stateKey, indexKey) = box ? (DataController.BOX_CHOOSE, DataController.BOX_STATE, DataController.INDEX_BOX)
            : (DataController.SKIN_CHOOSE, DataController.SKIN_STATE, DataController.INDEX_SKIN);
        // The fallback of -1 tells a key that was never written from one saved as 0. That matters
        // for item 0, whose stored 0 means that it was actively unchosen.
        Assert.Equal(1, store.GetInt(chooseKey + index, -1));
        Assert.Equal(0, store.GetInt(chooseKey + "0", -1));
        Assert.Equal((int)UISkinState.Purchase, store.GetInt(stateKey + index, -1));
        Assert.Equal(index, store.GetInt(indexKey, -1));
        // Only skins are looked for in this list; a box's ownership is checked through its button
        // and its stored state.
        if (!box) Assert.Contains(index, game.screens.GetListIndexPurcharse());
        // The box list holds game objects and the skin list holds components, so the skins are
        // mapped to their objects before the one active model is looked for.
        var models = box ? game.shop.listBoxInShops : game.shop.listSkinInShops.Select(s => s.gameObject).ToList();
        Assert.Equal([index], models.Select((m, i) => (m, i)).Where(x => x.m.activeSelf).Select(x => x.i));
    }

    [Theory]
    [InlineData(false, UISkinState.Gold, "Not enough gold")]
    [InlineData(true, UISkinState.Ads, "Not enough tickets")]
    public void An_item_one_short_of_its_price_shows_red_buys_nothing_and_says_so(bool box, UISkinState state, string message)
    {
        var store = new MemoryKeyValueStore();
        var (index, price) = First(box, state);
        // One below the price is the highest balance that must be refused. A box at 5 tickets
        // would get 4 here and show "4/5".
        int gold = state == UISkinState.Gold ? price - 1 : 0, tickets = state == UISkinState.Ads ? price - 1 : 0;
        using var game = WithBalances(store, gold, tickets);
        Open(game, box);
        var button = Button(game, box, index);
        Assert.Equal(ButtonChooseSkin.TooDear, button.priceText.color);
        if (state == UISkinState.Ads) Assert.Equal($"{tickets}/{price}", button.priceText.text);

        game.uiSystem.Press(Name(box, index));

        Assert.Equal(gold, game.screens.gold);
        Assert.Equal(tickets, game.screens.ticket);
        Assert.Equal(state, button.state);
        Assert.False(button.isChoose);
        // A refused purchase leaves the earlier choice in place.
        Assert.True(Button(game, box, 0).isChoose);
        Assert.Equal(0, box ? game.screens.indexSkinBox : game.screens.indexSkinPlayer);
        Assert.True(game.screens.popup.gameObject.activeSelf);
        Assert.Equal(message, game.screens.popup.message);
        // Still the fallback, so the refusal wrote no state for the item.
        Assert.Equal(-1, store.GetInt((box ? DataController.BOX_STATE : DataController.SKIN_STATE) + index, -1));
    }

    [Fact]
    public void A_double_click_buys_once_and_pressing_an_owned_item_again_only_chooses_it()
    {
        var (index, price) = First(box: false, UISkinState.Gold);
        // Twice the price leaves enough for a second charge after the first press. If the second
        // press paid again, the gold would be 0 and not one price.
        using var game = WithBalances(new MemoryKeyValueStore(), price * 2, 0);
        Open(game, box: false);
        game.uiSystem.Press(ShopButtonNames.Skin(index));
        game.uiSystem.Press(ShopButtonNames.Skin(index));
        Assert.Equal(price, game.screens.gold);
        // The skin must stand in the owned list once, even after two presses.
        Assert.Equal(1, game.screens.GetListIndexPurcharse().Count(i => i == index));

        // Choosing item 0 and coming back shows that an owned item can be chosen again for
        // nothing: the gold stays at one price.
        game.uiSystem.Press(ShopButtonNames.Skin(0));
        Assert.Equal(0, game.screens.indexSkinPlayer);
        Assert.False(Button(game, false, index).isChoose);
        game.uiSystem.Press(ShopButtonNames.Skin(index));
        Assert.Equal(price, game.screens.gold);
        Assert.Equal(index, game.screens.indexSkinPlayer);
        Assert.True(Button(game, false, index).isChoose);
        Assert.False(Button(game, false, 0).isChoose);
    }

    [Fact]
    public void A_claimed_free_skin_is_owned_and_saved_but_not_chosen()
    {
        var store = new MemoryKeyValueStore();
        var (index, _) = First(box: false, UISkinState.Gold);
        using var game = WithBalances(store, 0, 0);
        var bought = new List<int>();
        // Subscribed before the unlock, so the list shows that the event came exactly once and
        // carried the skin's index.
        game.shop.skinPurchased += bought.Add;
        // `UnlockSkin` is called on the button with both balances at 0, so ownership comes without
        // payment. It takes the same saved state as a purchase but must leave the choice at item
        // 0.
        Button(game, false, index).UnlockSkin();
        Assert.Equal(UISkinState.Purchase, Button(game, false, index).state);
        Assert.Equal((int)UISkinState.Purchase, store.GetInt(DataController.SKIN_STATE + index, -1));
        Assert.Contains(index, game.screens.GetListIndexPurcharse());
        Assert.Equal([index], bought);
        Assert.Equal(0, game.screens.indexSkinPlayer);
        Assert.False(Button(game, false, index).isChoose);
    }

    [Fact]
    public void The_shops_screens_ask_for_an_interstitial_except_on_the_first_level_of_a_launch()
    {
        var ads = new RecordingAds(HideSeek.Game.Ads.ShowResult.Finished);
        using var game = new GameHost(ads: ads);
        game.host.Step();
        // No level has been played yet in this launch, so opening and leaving the shop must ask
        // for nothing.
        Open(game, box: false);
        game.uiSystem.Press(ShopButtonNames.Back);
        Assert.Empty(ads.interstitials);

        game.PlayFromMenu(GameMode.Hide);
        game.screens.PlayAgain();
        game.host.Step();
        // Playing and replaying may have asked for adverts of their own. Clearing the list leaves
        // only those that the shop asks for.
        ads.interstitials.Clear();
        Open(game, box: false);
        game.uiSystem.Press(ShopButtonNames.BoxTab);
        game.uiSystem.Press(ShopButtonNames.SkinTab);
        game.uiSystem.Press(ShopButtonNames.Back);
        // One request for each of the four presses, in the order they were made.
        Assert.Equal(["Go Shop", "Choose shop box", "Choose shop skin", "Go MainHome"], ads.interstitials);
    }

    [Fact]
    public void A_watched_shop_advert_turns_a_ticket_price_green()
    {
        var (index, price) = First(box: true, UISkinState.Ads);
        var ads = new RecordingAds(HideSeek.Game.Ads.ShowResult.Finished);
        var store = new MemoryKeyValueStore();
        // One ticket short, so the reward for a single advert decides whether the price can be
        // paid.
        store.SetInt(DataController.TICKET_AMOUNT, price - 1);
        using var game = new GameHost(store, ads: ads);
        game.host.Step();
        Open(game, box: true);
        var button = Button(game, true, index);
        Assert.Equal($"{price - 1}/{price}", button.priceText.text);
        game.uiSystem.Press(ShopButtonNames.WatchAd);
        // The price text and its colour must follow the new balance while the shop stays open. For
        // a price of 5 it goes from "4/5" to "5/5".
        Assert.Equal($"{price}/{price}", button.priceText.text);
        Assert.Equal(ButtonChooseSkin.Affordable, button.priceText.color);
    }

    [Fact]
    public void What_was_bought_and_chosen_is_still_so_after_a_relaunch()
    {
        var store = new MemoryKeyValueStore();
        var (skin, skinPrice) = First(box: false, UISkinState.Gold);
        var (box, boxPrice) = First(box: true, UISkinState.Ads);
        // The gold pays for the skin and the tickets for the box, with nothing over, so the
        // relaunched game must find both balances at 0.
        using var game = WithBalances(store, skinPrice, boxPrice);
        Open(game, box: false);
        game.uiSystem.Press(ShopButtonNames.Skin(skin));
        game.uiSystem.Press(ShopButtonNames.BoxTab);
        game.uiSystem.Press(ShopButtonNames.Box(box));
        game.uiSystem.Press(ShopButtonNames.Back);

        // A second game on the same store acts as the relaunch. The first is not disposed until
        // the test ends, so everything must have reached the store by the time the shop was left.
        using var again = new GameHost(store);
        again.host.Step();
        var shop = again.shop;
        Assert.Equal(skin, again.screens.indexSkinPlayer);
        Assert.Equal(box, again.screens.indexSkinBox);
        Assert.Equal(UISkinState.Purchase, shop.listButtonSkinInShops[skin].state);
        Assert.Equal(UISkinState.Purchase, shop.listButtonBoxInShops[box].state);
        Assert.Equal([skin], shop.listButtonSkinInShops.Where(b => b.isChoose).Select(b => b.index));
        Assert.Equal([box], shop.listButtonBoxInShops.Where(b => b.isChoose).Select(b => b.index));
        Assert.Contains(skin, again.screens.GetListIndexPurcharse());
        Assert.Equal(0, again.screens.gold);
        Assert.Equal(0, again.screens.ticket);
        // The saved choice must also reach the human's character in slot 0, not just the shop's
        // own lists.
        Assert.Equal(Catalogue.listSkins[skin], again.Slot(0).Skin!.name);
    }

    [Fact]
    public void The_chosen_skin_and_box_are_worn_back_on_the_menu_and_on_the_next_map()
    {
        var (skin, price) = First(box: false, UISkinState.Gold);
        var (box, boxPrice) = First(box: true, UISkinState.Gold);
        // Both items cost gold here, so one balance has to cover the sum of their prices.
        using var game = WithBalances(new MemoryKeyValueStore(), price + boxPrice, 0);
        Open(game, box: false);
        Assert.False(game.screens.mainCanvas.activeSelf);
        game.uiSystem.Press(ShopButtonNames.Skin(skin));
        game.uiSystem.Press(ShopButtonNames.BoxTab);
        game.uiSystem.Press(ShopButtonNames.Box(box));
        game.uiSystem.Press(ShopButtonNames.Back);
        Assert.True(game.screens.mainCanvas.activeSelf);
        Assert.False(game.shop.isOpen);
        Assert.True(game.screens._isBeforePlay);
        // Leaving the shop must dress the character already standing on the menu, before any level
        // is loaded.
        var human = game.Slot(0);
        Assert.Equal(Catalogue.listSkins[skin], human.Skin!.name);
        Assert.Equal(Catalogue.listBoxSkins[box], human.BoxClosed!.name);

        game.PlayFromMenu(GameMode.Hide);
        // Going on to level 1 checks the character again on a new map, where both the skin and the
        // box must have been put on once more.
        game.Leave(next: true);
        Assert.Equal(1, game.gc.level);
        Assert.Equal(Catalogue.listSkins[skin], game.Slot(0).Skin!.name);
        Assert.Equal(Catalogue.listBoxSkins[box], game.Slot(0).BoxClosed!.name);
    }

    /// <summary>
    /// The same stored number is used for the skin and the box. It covers a position past the end,
    /// a negative one, and one that exists but is not owned.
    /// </summary>
    [Theory]
    [InlineData(99)]
    [InlineData(-3)]
    [InlineData(1)] // in range but never bought
    public void A_stored_choice_that_is_out_of_range_or_not_owned_falls_back_to_item_0_and_is_saved_so(int stored)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(DataController.INDEX_SKIN, stored);
        store.SetInt(DataController.INDEX_BOX, stored);
        // Item 0 is saved as not chosen, so the 1 expected below can come only from the fallback
        // writing it.
        store.SetInt(DataController.SKIN_CHOOSE + "0", 0);
        using var game = WithBalances(store, 0, 0);
        Assert.Equal(0, game.screens.indexSkinPlayer);
        Assert.Equal(0, game.screens.indexSkinBox);
        // The corrected choice must be written back, so that the bad number is gone from the store
        // and not just from the running game.
        Assert.Equal(0, store.GetInt(DataController.INDEX_SKIN, -1));
        Assert.Equal(0, store.GetInt(DataController.INDEX_BOX, -1));
        Assert.Equal(1, store.GetInt(DataController.SKIN_CHOOSE + "0", -1));
        Assert.Equal([0], game.shop.listButtonSkinInShops.Where(b => b.isChoose).Select(b => b.index));
        Assert.Equal(Catalogue.listSkins[0], game.Slot(0).Skin!.name);
    }

    /// <summary>
    /// 2400 / 1080 is about 2.22, above the limit of two, and 1920 / 1080 is about 1.78, below it.
    /// A match of 0 scales the canvas by width and 1 by height.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, SkinShop.TallSkinScale, SkinShop.TallBoxScale, 0f)]
    [InlineData(1080, 1920, SkinShop.SkinScale, SkinShop.BoxScale, 1f)]
    public void Screens_taller_than_two_to_one_match_the_width_and_get_the_bigger_shop_models(int width, int height, float skinScale, float boxScale, float match)
    {
        using var game = new GameHost();
        var shop = game.shop;
        // The size is passed in directly, so both shapes can be tested without a real screen of
        // that size.
        shop.FitScreen(width, height);
        Assert.Equal(skinScale, shop._skinHolder.transform.localScale.X);
        Assert.Equal(boxScale, shop._boxHolder.transform.localScale.X);
        Assert.Equal(match, shop.shopCanvas.GetComponent<HideSeek.Engine.UI.Canvas>()!.matchWidthOrHeight);
    }
}
