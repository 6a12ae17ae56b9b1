using System.Numerics;
using HideSeek.Engine.Animation;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;
using HideSeek.Game.Audio;
using HideSeek.Game.Match;
using HideSeek.Game.Save;
using HideSeek.Game.Vocabulary;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.UI.Shop;

/// <summary>
/// The skin and box shop behind <see cref="UIManager"/>'s shop members: the models and item buttons built
/// from the catalogue and the saved states, the choice of skin and box, the owned skins, and the two tabs.
/// Its scene objects are made by <see cref="ShopScreen"/>.
/// </summary>
public sealed class SkinShop : IShopPanel
{
    /// <summary>Screens taller than this height-to-width ratio get the bigger models.</summary>
    public const float TallScreenRatio = 2f;
    /// <summary>Model scales of the skin and box holders on ordinary and on tall screens.</summary>
    public const float SkinScale = 1.3f, BoxScale = 1.5f, TallSkinScale = 1.6f, TallBoxScale = 1.8f;

    /// <summary>Interstitial placements of opening the shop, of each tab button and of leaving.</summary>
    public const string OpenPlacement = "Go Shop", SkinTabPlacement = "Choose shop skin", BoxTabPlacement = "Choose shop box",
        LeavePlacement = "Go MainHome";

    private readonly UIManager _ui;
    private readonly SkinData _skinData;
    private readonly TemplateCatalog _templates;
    private readonly DataController _data;

    public GameObject shopCanvas = null!;
    public GameObject _skinHolder = null!, _boxHolder = null!, _skinScrollViewHolder = null!, _boxScrollViewHolder = null!;
    public GameObject _skinScrollView = null!, _boxScrollView = null!;
    public GameObject skinShopBtn = null!, skinShopBtnChose = null!, boxShopBtn = null!, boxShopBtnChose = null!;
    /// <summary>The item button templates.</summary>
    public Template skinBtnTemplate = null!, boxBtnTemplate = null!;
    /// <summary>The shop's keyboard focus.</summary>
    public ShopKeys? keys;

    public readonly List<ShopSkin> listSkinInShops = new();
    public readonly List<GameObject> listBoxInShops = new();
    /// <summary>The owned skins, in the order they became owned.</summary>
    public readonly List<int> listIndexPurcharse = new();
    List<int> IShopPanel.listIndexPurcharse => listIndexPurcharse;
    public readonly List<ButtonChooseSkin> listButtonSkinInShops = new(), listButtonBoxInShops = new();

    /// <summary>Told of every skin that becomes owned (the free-skin bar skips it).</summary>
    public event Action<int>? skinPurchased;

    private int _indexSkinPlayer = -1, _indexSkinBox = -1;

    public SkinShop(UIManager ui, SkinData skinData, TemplateCatalog templates, DataController data)
    {
        _ui = ui;
        _skinData = skinData;
        _templates = templates;
        _data = data;
    }

    /// <summary>The catalogue.</summary>
    public SkinData skinData => _skinData;

    /// <summary>The chosen skin; read (and corrected) from the store until the shop is built.</summary>
    public int indexSkinPlayer => _indexSkinPlayer >= 0 ? _indexSkinPlayer : _indexSkinPlayer = Valid(_data.Load_Index_Skin(), _skinData.listSkins.Count, _data.Save_Index_Skin, _data.Load_State_Skin);

    /// <summary>The chosen box; read (and corrected) from the store until the shop is built.</summary>
    public int indexSkinBox => _indexSkinBox >= 0 ? _indexSkinBox : _indexSkinBox = Valid(_data.Load_Index_Box(), _skinData.listBoxSkins.Count, _data.Save_Index_Box, _data.Load_State_Box);

    /// <summary>True while the shop canvas shows.</summary>
    public bool isOpen => shopCanvas.activeSelf;

    /// <summary>True while the skin tab shows (else the box tab).</summary>
    public bool onSkinTab => _skinScrollView.activeSelf;

    // A stored choice past the end of the list, or of an item not owned, falls back to item 0 and is saved so.
    private static int Valid(int stored, int count, Action<int> save, Func<int, int> storedState)
    {
        if (stored >= 0 && stored < count && storedState(stored) == (int)UISkinState.Purchase) return stored;
        save(0);
        return 0;
    }

    /// <summary>Builds the models and buttons from the catalogue and the saved states.</summary>
    public void InitSkin()
    {
        int skin = indexSkinPlayer, box = indexSkinBox;
        listIndexPurcharse.Clear();
        for (int i = 0; i < _skinData.listSkins.Count; i++)
        {
            var model = Model(TemplateCatalog.Skin, _skinData.listSkins[i], _skinHolder, i == skin);
            var shopSkin = model.AddComponent<ShopSkin>();
            shopSkin.anim = model.GetComponentInChildren<Animator>(includeInactive: true);
            listSkinInShops.Add(shopSkin);

            var state = State(_data.Load_State_Skin(i), _skinData.ConvertSkin(i));
            if (state == UISkinState.Purchase) listIndexPurcharse.Add(i);
            var button = Button(skinBtnTemplate, _skinScrollViewHolder, ShopButtonNames.Skin(i), i, i == skin, _data.Load_Choose_Skin(i), _data.Save_Choose_Skin);
            button.InitButton(_skinData.listSkinUIs[i], state, i == skin);
            listButtonSkinInShops.Add(button);
        }
        for (int i = 0; i < _skinData.listBoxSkins.Count; i++)
        {
            listBoxInShops.Add(Model(TemplateCatalog.ClosedBox, _skinData.listBoxSkins[i], _boxHolder, i == box));
            var state = State(_data.Load_State_Box(i), _skinData.ConvertBox(i));
            var button = Button(boxBtnTemplate, _boxScrollViewHolder, ShopButtonNames.Box(i), i, i == box, _data.Load_Choose_Box(i), _data.Save_Choose_Box);
            button.InitBoxButton(_skinData.listBoxUIs[i], state, i == box);
            listButtonBoxInShops.Add(button);
        }
        _skinHolder.SetActive(false);
        _boxHolder.SetActive(false);
        ItemGrid.Arrange(_skinScrollViewHolder.GetComponent<RectTransform>()!);
        ItemGrid.Arrange(_boxScrollViewHolder.GetComponent<RectTransform>()!);
    }

    private GameObject Model(string kind, string name, GameObject holder, bool shown)
    {
        var model = _ui.scene.Instantiate(_templates.Get(kind, name), holder.transform);
        model.SetActive(shown);
        return model;
    }

    // The chosen flags follow the chosen index, so a store whose flags disagree is put right.
    private ButtonChooseSkin Button(Template template, GameObject holder, string name, int index, bool chosen, int storedFlag, Action<int, int> saveFlag)
    {
        var go = _ui.scene.Instantiate(template, holder.transform);
        go.name = name;
        if (storedFlag != (chosen ? 1 : 0)) saveFlag(index, chosen ? 1 : 0);
        return go.GetComponent<ButtonChooseSkin>()!;
    }

    // A stored state that is no state at all reads as the catalogue's.
    private static UISkinState State(int stored, UISkinState fallback) => Enum.IsDefined((UISkinState)stored) ? (UISkinState)stored : fallback;

    /// <summary>Makes skin <paramref name="index"/> the chosen one and dances it.</summary>
    public void ChangeSkin(int index)
    {
        _indexSkinPlayer = index;
        _data.Save_Index_Skin(index);
        for (int i = 0; i < listSkinInShops.Count; i++) listSkinInShops[i].gameObject.SetActive(i == index);
        listSkinInShops[index].DanceAnim();
    }

    /// <summary>Makes box <paramref name="index"/> the chosen one.</summary>
    public void ChangeBox(int index)
    {
        _indexSkinBox = index;
        _data.Save_Index_Box(index);
        for (int i = 0; i < listBoxInShops.Count; i++) listBoxInShops[i].SetActive(i == index);
        if (SoundManager.instance is { } s) s.PlayBoxSound(s.skinSound, true);
    }

    /// <summary>Every other chosen skin button loses its frame and its saved choice.</summary>
    public void UpdateAllStateSkin(int index) => Unchoose(listButtonSkinInShops, index, _data.Save_Choose_Skin);

    /// <summary>Every other chosen box button loses its frame and its saved choice.</summary>
    public void UpdateAllStateBox(int index) => Unchoose(listButtonBoxInShops, index, _data.Save_Choose_Box);

    // Content holds every button at its own index, so the index names the one button to keep.
    private static void Unchoose(List<ButtonChooseSkin> buttons, int keep, Action<int, int> save)
    {
        foreach (var other in buttons)
        {
            if (other.index == keep || !other.isChoose) continue;
            other.ChooseSkinDisplay(false);
            save(other.index, 0);
        }
    }

    /// <summary>Records skin <paramref name="index"/> as owned.</summary>
    public void PurcharseSkin(int index)
    {
        if (!listIndexPurcharse.Contains(index)) listIndexPurcharse.Add(index);
        skinPurchased?.Invoke(index);
    }

    /// <summary>Colours every price by the balances.</summary>
    public void UpdateStateGold(int gold, int ticket)
    {
        foreach (var b in listButtonSkinInShops) b.UpdateStateGoldAndAds(gold, ticket);
        foreach (var b in listButtonBoxInShops) b.UpdateStateGoldAndAds(gold, ticket);
    }

    /// <summary>Says that the balance falls short of an item of <paramref name="state"/>.</summary>
    public void TooDearFor(UISkinState state)
    {
        _ui.SetActive_CheckInternet(true, state == UISkinState.Ads ? "Not enough tickets" : "Not enough gold");
        SoundManager.instance?.PlayClickSound();
    }

    /// <summary>Sizes the models: tall screens get the bigger ones.</summary>
    public void SetupSkinScale(bool isTrue)
    {
        _skinHolder.transform.localScale = new Vector3(isTrue ? SkinScale : TallSkinScale);
        _boxHolder.transform.localScale = new Vector3(isTrue ? BoxScale : TallBoxScale);
    }

    /// <summary>Fits the shop to a screen of <paramref name="width"/> by <paramref name="height"/>: up to 2:1 the canvas
    /// matches the height, past it the width (so the four columns stay on a narrow screen) with bigger models.</summary>
    public void FitScreen(float width, float height)
    {
        bool wide = width > 0f && height / width <= TallScreenRatio;
        if (shopCanvas.GetComponent<Canvas>() is { } canvas) canvas.matchWidthOrHeight = wide ? 1f : 0f;
        SetupSkinScale(wide);
    }

    /// <summary>Shows the skin tab (or the box tab) with its models, lists and tab looks.</summary>
    public void ShowTab(bool skins)
    {
        _skinHolder.SetActive(skins);
        _skinScrollView.SetActive(skins);
        _boxHolder.SetActive(!skins);
        _boxScrollView.SetActive(!skins);
        skinShopBtn.SetActive(!skins);
        skinShopBtnChose.SetActive(skins);
        boxShopBtn.SetActive(skins);
        boxShopBtnChose.SetActive(!skins);
        if (skins) listSkinInShops[indexSkinPlayer].DanceAnim();
    }

    // Each way in, across and out may show an interstitial (not on a launch's first level), then clicks.
    private void Prelude(string placementName)
    {
        _ui.MenuInterstitial(placementName);
        SoundManager.instance?.PlayClickSound();
    }

    // The buttons: the menu's ways in, the tabs and the way back.
    public void GoFromMainToShop() => Open(skins: true);
    public void GoFromMainToBox() => Open(skins: false);
    public void ChooseSkinShopBtn() => SwitchTab(skins: true);
    public void ChooseBoxShopBtn() => SwitchTab(skins: false);
    public void BackFromShopToMain() => Close();

    /// <summary>The tab buttons: the other tab, with its sounds.</summary>
    public void SwitchTab(bool skins)
    {
        Prelude(skins ? SkinTabPlacement : BoxTabPlacement);
        ShowTab(skins);
        if (SoundManager.instance is not { } s) return;
        if (skins)
        {
            s.PlayBoxSound(s.skinSound, false);
            s.PlaySkinSound(true);
        }
        else
        {
            s.PlaySkinSound(false);
            s.PlayBoxSound(s.skinSound, true);
        }
    }

    /// <summary>Opens the shop over the menu on the skin or box tab, in daylight with the menu's camera settings.</summary>
    public void Open(bool skins)
    {
        Prelude(OpenPlacement);
        _ui.mainCanvas.SetActive(false);
        shopCanvas.SetActive(true);
        FitScreen(_ui.scene.input.screenWidth, _ui.scene.input.screenHeight);
        ShowTab(skins);
        keys?.FocusChosen();
        _ui.moves.fieldOfView = MenuCameraMoves.MenuFieldOfView;
        _ui.moves._isBeforePlay = false;
        if (GameController.instance is { } gc)
        {
            if (gc.theLight != null)
            {
                gc.theLight.enabled = true;
                gc.theLight.shadows = LightShadows.None;
            }
            RenderSettings.Of(gc.scene).ambientIntensity = MapCreation.DayAmbient;
            if (gc.theCamera != null) gc.theCamera.clearFlags = CameraClearFlags.Skybox;
            gc.ActiveAllName(false);
        }
        if (SoundManager.instance is { } s)
        {
            if (skins) s.PlaySkinSound(true);
            else s.PlayBoxSound(s.skinSound, true);
        }
    }

    /// <summary>Back to the menu: the menu intro plays again and the human wears the chosen skin and box.</summary>
    public void Close()
    {
        Prelude(LeavePlacement);
        _ui.mainCanvas.SetActive(true);
        shopCanvas.SetActive(false);
        _skinHolder.SetActive(false);
        _boxHolder.SetActive(false);
        UiSystem.Of(_ui.scene).CancelPointer();
        var moves = _ui.moves;
        if (GameController.instance is { } gc)
        {
            if (gc.curMap is { } map)
            {
                moves.camera.transform.SetPositionAndRotation(map.cameraPosition_1.position, map.cameraPosition_1.rotation);
                gc.mapCreation.SetupLighting(map);
            }
            if (gc._listPlayers.Count > 0)
            {
                gc._listPlayers[0].SetSkin(indexSkinPlayer, TypeSkin.Player);
                gc._listPlayers[0].SetSkinBox(indexSkinBox);
            }
            if (gc.theLight != null) gc.theLight.shadows = LightShadows.Soft;
            gc.ActiveAllName(true);
        }
        moves.fieldOfView = MenuCameraMoves.MenuFieldOfView;
        moves._timeDancePharse1 = 0f;
        moves._isBeforePlay = true;
        if (SoundManager.instance is { } s)
        {
            s.PlaySkinSound(false);
            s.PlayBoxSound(s.skinSound, false);
        }
    }
}
