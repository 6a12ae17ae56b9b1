using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;
using HideSeek.Game.UI.Widgets;
using Image = HideSeek.Engine.UI.Image;

namespace HideSeek.Game.UI.Shop;

/// <summary>The templates of the shop's item buttons: a face in the state's look, the picture, the price
/// with its ticket icon, and the chosen frame behind.</summary>
public static class ItemButtonBuilder
{
    /// <summary>Size of an item button, in canvas units.</summary>
    public static readonly Vector2 Size = new(112f, 136f);

    /// <summary>The child that rings the keyboard's focus.</summary>
    public const string FocusName = "Focus";

    /// <summary>The looks of the three states: owned, for gold, for tickets.</summary>
    public static readonly ItemLook Owned = new(UiSprites.Rounded, UiKit.Cream),
        ForGold = new(UiSprites.Rounded, Color.FromHex("#3D3F8A")),
        ForTickets = new(UiSprites.Rounded, Color.FromHex("#1F6F8B"));

    /// <summary>A skin button (pressing chooses a skin) or a box button, named <paramref name="name"/>.</summary>
    public static Template Create(string name, bool box, ItemPictures pictures) => new(name, root =>
    {
        root.AddComponent<RectTransform>().Set(UiKit.Centre, UiKit.Centre, Size, Vector2.Zero);
        var hit = root.AddComponent<Image>();
        hit.color = new Color(0f, 0f, 0f, 0f);
        var item = root.AddComponent<ButtonChooseSkin>();

        var focus = UiKit.Plate(root, FocusName, UiKit.Centre, Size + new Vector2(20f), Vector2.Zero, UiKit.Sky, 28f);
        focus.raycastTarget = false;
        focus.gameObject.SetActive(false);
        var frame = UiKit.Plate(root, "Chosen", UiKit.Centre, Size + new Vector2(10f), Vector2.Zero, UiKit.Sun, 24f);
        frame.raycastTarget = false;
        item.chooseImg = frame.gameObject;
        var face = UiKit.Plate(root, "Face", UiKit.Centre, Size - new Vector2(4f), Vector2.Zero, ForGold.color, 20f);
        face.raycastTarget = false;
        face.shadow = false;
        item.button = face;
        item.purchase = Owned;
        item.gold = ForGold;
        item.ads = ForTickets;

        item.avatarHolder = UiKit.Box(root, "AvatarHolder", UiKit.Centre, new Vector2(ItemPictures.Size), new Vector2(0f, 14f));
        item.pictures = pictures.Draw;
        item.ticket = UiKit.Icon(root, "Ticket", GameIcons.Ticket, UiKit.Centre, new Vector2(26f), new Vector2(-34f, -46f), UiKit.Sky).gameObject;
        item.coin = UiKit.Icon(root, "Coin", GameIcons.Coin, UiKit.Centre, new Vector2(24f), new Vector2(-34f, -46f), UiKit.Sun).gameObject;
        item.priceText = UiKit.Label(root, "Price", "", 24f, UiKit.Centre, new Vector2(90f, 30f), new Vector2(8f, -46f));

        var button = root.AddComponent<Button>();
        button.targetGraphic = face;
        button.onClick.AddListener(box ? item.ChooseBox : item.ChooseSkin);
    });
}
