/*
 * Checks that the free skin bar and the shop agree on who owns a skin, whichever of the two it was
 * gained through. Both tests use the first skin of the free list and act through `FreeSkinHost`.
 */
using HideSeek.Game.Tests.UI.FreeSkin;
using HideSeek.Game.UI;
using HideSeek.Game.UI.FreeSkin;
using HideSeek.Game.UI.Shop;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.UI.Shop;

[Collection(GameSceneCollection.Name)]
public sealed class ShopAndFreeSkinTests
{
    /// <summary>
    /// The free list has its own order; `indexReal` is the skin's position in the shop's catalogue.
    /// </summary>
    private static int FirstFreeSkin => GameHost.ShippedContent.skinFreeData.listSkinFree[0].indexReal;

    [Fact]
    public void The_skin_the_free_skin_bar_works_toward_drops_off_it_once_bought_in_the_shop()
    {
        int skin = FirstFreeSkin;
        var price = GameHost.ShippedContent.skinData.listSkinUIs[skin].price;
        // The balance is exactly the price in tickets, so the purchase can go through once.
        using var host = new FreeSkinHost(steps: 2, tickets: price);
        host.game.host.Step();
        host.Press(ShopButtonNames.OpenSkins);
        host.Press(ShopButtonNames.Skin(skin));
        Assert.True(host.Owns(skin));
        // The bar has moved past entry 0, now owned, to entry 1.
        Assert.Equal(1, host.bar.indexSkinFree);
    }

    [Fact]
    public void A_claimed_free_skin_shows_as_owned_in_the_shop_at_once_without_being_chosen()
    {
        int skin = FirstFreeSkin;
        using var host = new FreeSkinHost(steps: 4, tickets: 1).Win();
        host.Press(FreeSkinButtonNames.Claim);
        var shop = host.game.shop;
        Assert.Equal(UISkinState.Purchase, shop.listButtonSkinInShops[skin].state);
        Assert.Contains(skin, host.game.screens.GetListIndexPurcharse());
        Assert.Equal(0, host.game.screens.indexSkinPlayer);
    }
}
