using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.UI;

/// <summary>
/// What the UI manager asks of the shop: the chosen items, opening and tabs, choosing and buying, and the
/// price colours. The shop screen fills it, so the manager never names the shop's own types.
/// </summary>
public interface IShopPanel
{
    /// <summary>The chosen skin.</summary>
    int indexSkinPlayer { get; }
    /// <summary>The chosen box.</summary>
    int indexSkinBox { get; }
    /// <summary>The skins owned.</summary>
    List<int> listIndexPurcharse { get; }

    void InitSkin();
    void Open(bool skins);
    void SwitchTab(bool skins);
    void Close();
    void ChangeSkin(int index);
    void ChangeBox(int index);
    /// <summary>Every other chosen skin button than skin <paramref name="index"/>'s loses its frame and its saved choice.</summary>
    void UpdateAllStateSkin(int index);
    /// <summary>Every other chosen box button than box <paramref name="index"/>'s loses its frame and its saved choice.</summary>
    void UpdateAllStateBox(int index);
    void PurcharseSkin(int index);
    void SetupSkinScale(bool isTrue);
    /// <summary>Colours every price by the balances.</summary>
    void UpdateStateGold(int gold, int ticket);
    /// <summary>Says that the balance falls short of an item of <paramref name="state"/>.</summary>
    void TooDearFor(UISkinState state);
}
