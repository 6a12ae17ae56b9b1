using HideSeek.Engine.Core;
using HideSeek.Engine.Input;
using HideSeek.Engine.UI;

namespace HideSeek.Game.UI.Shop;

/// <summary>
/// The keyboard in the shop: the arrows move the focus along the open list (up and down by a row), Tab
/// switches tab. Enter presses the focused item and Escape leaves, through the menu keys.
/// </summary>
public sealed class ShopKeys : Behaviour
{
    public SkinShop shop = null!;
    public ScrollList skinList = null!, boxList = null!;
    private int _skinFocus, _boxFocus;
    private ButtonChooseSkin? _shownFocus;
    // The ring shows once the keyboard is used, so a mouse player never sees it.
    private bool _keyboardUsed;

    /// <summary>The focused item of the open tab.</summary>
    public int focus => shop.onSkinTab ? _skinFocus : _boxFocus;

    /// <summary>The name of the focused item's button (what Enter presses).</summary>
    public string FocusedButton() => shop.onSkinTab ? ShopButtonNames.Skin(_skinFocus) : ShopButtonNames.Box(_boxFocus);

    /// <summary>Puts the focus on the chosen items (as the shop opens).</summary>
    public void FocusChosen()
    {
        _skinFocus = shop.indexSkinPlayer;
        _boxFocus = shop.indexSkinBox;
    }

    protected override void Update()
    {
        if (!shop.isOpen || Tutorials.TutorialFirstTime.instance?.isShown == true) return;
        var input = scene.input;
        if (input.GetKeyDown(Key.Tab))
        {
            UiSystem.Of(scene).Press(shop.onSkinTab ? ShopButtonNames.BoxTab : ShopButtonNames.SkinTab);
            return;
        }
        int step = input.GetKeyDown(Key.RightArrow) ? 1 : input.GetKeyDown(Key.LeftArrow) ? -1
            : input.GetKeyDown(Key.DownArrow) ? ItemGrid.Columns : input.GetKeyDown(Key.UpArrow) ? -ItemGrid.Columns : 0;
        if (step != 0)
        {
            _keyboardUsed = true;
            Move(step);
        }
        if (_keyboardUsed) ShowFocus();
    }

    private void Move(int step)
    {
        bool skins = shop.onSkinTab;
        int count = skins ? shop.listButtonSkinInShops.Count : shop.listButtonBoxInShops.Count;
        if (count == 0) return;
        int next = Math.Clamp(focus + step, 0, count - 1);
        if (skins) _skinFocus = next;
        else _boxFocus = next;
        ItemGrid.Reveal(skins ? skinList : boxList, next);
    }

    private void ShowFocus()
    {
        var buttons = shop.onSkinTab ? shop.listButtonSkinInShops : shop.listButtonBoxInShops;
        var focused = focus < buttons.Count ? buttons[focus] : null;
        if (focused == _shownFocus) return;
        Ring(_shownFocus, false);
        Ring(focused, true);
        _shownFocus = focused;
    }

    private static void Ring(ButtonChooseSkin? item, bool shown)
    {
        if (item != null && !item.gameObject.isDestroyed) item.transform.Find(ItemButtonBuilder.FocusName)?.gameObject.SetActive(shown);
    }
}
