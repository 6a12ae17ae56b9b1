using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;
using HideSeek.Game.Characters.Models;
using HideSeek.Game.Match;
using HideSeek.Game.Save;
using HideSeek.Game.UI.Screens;
using HideSeek.Game.UI.Widgets;
using HideSeek.Game.Vocabulary;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.UI.Shop;

/// <summary>
/// Builds the shop into a UI manager: its canvas (back button, balances, the two tabs in both looks, the
/// two scroll lists), the two menu buttons that open it, the 3D stage in front of the camera and its keys.
/// </summary>
public static class ShopScreen
{
    /// <summary>Sort order of the shop canvas: over the menu, under the popup and the overlays.</summary>
    public const int ShopOrder = 5;
    /// <summary>Height of the item lists' panel, in canvas units.</summary>
    public const float ListHeight = 420f;

    private static readonly Vector2 Bottom = new(0.5f, 0f), TopLeft = new(0f, 1f), TopRight = new(1f, 1f), Left = new(0f, 0.5f);

    /// <summary>Builds the shop under <paramref name="root"/> and hands it to <paramref name="ui"/>.</summary>
    public static SkinShop Build(UIManager ui, GameObject root, SkinData skinData, CharacterModels models, TemplateCatalog templates,
        DataController data, Camera camera)
    {
        var scene = root.scene;
        var shop = new SkinShop(ui, skinData, templates, data);
        var pictures = new ItemPictures(skinData, models);
        shop.skinBtnTemplate = ItemButtonBuilder.Create(skinData.skinBtnTemplate, box: false, pictures);
        shop.boxBtnTemplate = ItemButtonBuilder.Create(skinData.boxBtnTemplate, box: true, pictures);

        var canvasObject = scene.CreateGameObject("ShopCanvas", root.transform);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.sortOrder = ShopOrder;
        canvas.matchWidthOrHeight = 1f;
        shop.shopCanvas = canvasObject;
        ui.shopCanvas = canvasObject;
        var safe = UiKit.Area(canvasObject, "SafeArea", Vector2.Zero, Vector2.One);
        var safeRect = safe.GetComponent<RectTransform>()!;
        safeRect.sizeDelta = new Vector2(0f, -GameScreens.BannerStrip);
        safeRect.anchoredPosition = new Vector2(0f, GameScreens.BannerStrip * 0.5f);

        UiKit.Button(safe, ShopButtonNames.Back, "", TopLeft, new Vector2(72f, 60f), new Vector2(50f, -40f), UiKit.Rose, shop.BackFromShopToMain, GameIcons.ArrowLeft);
        ui.balances.goldLabels.Add(UiKit.Balance(safe, "Gold", GameIcons.Coin, TopRight, new Vector2(-255f, -40f)));
        ui.balances.ticketLabels.Add(UiKit.Balance(safe, "Tickets", GameIcons.Ticket, TopRight, new Vector2(-95f, -40f)));

        // A watched advert pays gold and a ticket, the way to the ticket prices.
        UiKit.Button(safe, ShopButtonNames.WatchAd, "Free ticket", TopRight, new Vector2(170f, 48f), new Vector2(-95f, -102f), UiKit.Mint,
            () => ui.GetComponent<WatchAdsBonus>()?.WatchAdsInShop_Ads(), GameIcons.Play, UiKit.Ink, 22f);

        float tabsY = ListHeight + 52f;
        (shop.skinShopBtn, shop.skinShopBtnChose) = Tab(safe, ShopButtonNames.SkinTab, "Skins", GameIcons.Person, -112f, tabsY, shop.ChooseSkinShopBtn);
        (shop.boxShopBtn, shop.boxShopBtnChose) = Tab(safe, ShopButtonNames.BoxTab, "Boxes", GameIcons.Box, 112f, tabsY, shop.ChooseBoxShopBtn);

        var panel = UiKit.Plate(safe, "Lists", Bottom, new Vector2(524f, ListHeight), new Vector2(0f, ListHeight * 0.5f + 8f), UiKit.Night, 30f).gameObject;
        var skinList = List(panel, "SkinScrollView", out shop._skinScrollViewHolder);
        var boxList = List(panel, "BoxScrollView", out shop._boxScrollViewHolder);
        shop._skinScrollView = skinList.gameObject;
        shop._boxScrollView = boxList.gameObject;

        var stage = scene.CreateGameObject("ShopStage");
        shop._skinHolder = scene.CreateGameObject("SkinHolder", stage.transform);
        shop._boxHolder = scene.CreateGameObject("BoxHolder", stage.transform);
        var placement = stage.AddComponent<ShopStage>();
        placement.view = camera;
        placement.skinHolder = shop._skinHolder.transform;
        placement.boxHolder = shop._boxHolder.transform;
        shop.FitScreen(scene.input.screenWidth, scene.input.screenHeight);

        // The menu's way in: one button per tab on the left edge, clear of the title and the mode buttons.
        UiKit.Button(ui._selectModePanel, ShopButtonNames.OpenSkins, "Skins", Left, new Vector2(132f, 60f), new Vector2(76f, 40f), UiKit.Violet, shop.GoFromMainToShop, GameIcons.Cart, null, 22f);
        UiKit.Button(ui._selectModePanel, ShopButtonNames.OpenBoxes, "Boxes", Left, new Vector2(132f, 60f), new Vector2(76f, -32f), UiKit.Violet, shop.GoFromMainToBox, GameIcons.Box, null, 22f);

        var keys = canvasObject.AddComponent<ShopKeys>();
        keys.shop = shop;
        keys.skinList = skinList;
        keys.boxList = boxList;
        shop.keys = keys;
        if (root.GetComponent<MenuKeys>() is { } menuKeys)
        {
            // Under the loading overlay, over everything the menu has.
            int at = Math.Min(1, menuKeys.panels.Count);
            menuKeys.panels.Insert(at, new MenuKeys.PanelKeys(canvasObject, keys.FocusedButton, ShopButtonNames.Back));
        }
        canvasObject.SetActive(false);
        return shop;
    }

    // A tab: its pressable normal look and its selected look in the same place.
    private static (GameObject normal, GameObject chosen) Tab(GameObject parent, string name, string caption, string icon, float x, float y, Action onClick)
    {
        var size = new Vector2(210f, 64f);
        var normal = UiKit.Button(parent, name, caption, Bottom, size, new Vector2(x, y), UiKit.Shade, onClick, icon, null, 28f).gameObject;
        var chosen = UiKit.Plate(parent, name.Replace("Button", "Chosen"), Bottom, size, new Vector2(x, y), UiKit.Sun, 28f).gameObject;
        UiKit.Icon(chosen, "Icon", icon, UiKit.Centre, new Vector2(38f), new Vector2(-62f, 0f), UiKit.Ink);
        var label = UiKit.Label(chosen, "Caption", caption, 28f, UiKit.Centre, new Vector2(150f, 56f), new Vector2(20f, 0f));
        label.color = UiKit.Ink;
        label.outlineWidth = 0f;
        return (normal, chosen);
    }

    private static ScrollList List(GameObject panel, string name, out GameObject content)
    {
        var view = UiKit.Area(panel, name, Vector2.Zero, Vector2.One);
        view.GetComponent<RectTransform>()!.sizeDelta = new Vector2(-12f, -12f);
        // Clear, but it takes the wheel and drags that land between the items.
        view.AddComponent<HideSeek.Engine.UI.Image>().color = new Color(0f, 0f, 0f, 0f);
        var list = view.AddComponent<ScrollList>();
        content = view.scene.CreateGameObject("Content", view.transform);
        var rect = content.AddComponent<RectTransform>();
        rect.anchorMin = new Vector2(0f, 1f);
        rect.anchorMax = new Vector2(1f, 1f);
        rect.pivot = new Vector2(0.5f, 1f);
        rect.sizeDelta = new Vector2(0f, ListHeight);
        list.content = rect;
        list.scrollSensitivity = ItemButtonBuilder.Size.Y * 0.5f;
        return list;
    }
}
