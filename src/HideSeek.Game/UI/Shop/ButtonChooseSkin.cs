using System.Globalization;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.UI;
using HideSeek.Game.Match;
using HideSeek.Game.Save;
using HideSeek.Game.Vocabulary;
using HideSeek.Game.Vocabulary.Records;
using Image = HideSeek.Engine.UI.Image;

namespace HideSeek.Game.UI.Shop;

/// <summary>
/// One item button of the shop: its picture, its price (with the ticket icon for a ticket price), its
/// owned and chosen looks. Pressing it buys the item when needed and the balance allows, then chooses it.
/// </summary>
public sealed class ButtonChooseSkin : Behaviour
{
    /// <summary>Price colours: red when the balance falls short, green when it covers the price.</summary>
    public static readonly Color TooDear = new(1f, 0f, 0f), Affordable = new(0f, 1f, 0f);

    /// <summary>The item picture, made from the catalogue's picture name.</summary>
    public GameObject? avatar;
    /// <summary>Parent of <see cref="avatar"/>.</summary>
    public GameObject avatarHolder = null!;
    /// <summary>The face whose look tells the state.</summary>
    public Image button = null!;
    /// <summary>The faces of the states Purchase, Gold and Ads.</summary>
    public ItemLook purchase, gold, ads;
    public Text priceText = null!;
    /// <summary>The ticket icon beside a ticket price.</summary>
    public GameObject ticket = null!;
    /// <summary>The coin beside a gold price.</summary>
    public GameObject? coin;
    /// <summary>The "chosen" frame.</summary>
    public GameObject chooseImg = null!;
    public int index;
    /// <summary>Gold for a Gold item, tickets for an Ads item.</summary>
    public int price;
    public UISkinState state;
    public bool isChoose;
    /// <summary>Draws the picture called by the given name under the given parent.</summary>
    public Func<string, Transform, GameObject>? pictures;

    private static UIManager Ui => UIManager.instance ?? throw new InvalidOperationException("the shop needs the scene's UIManager");
    private static DataController Data => DataController.instance ?? throw new InvalidOperationException("the shop needs the scene's DataController");

    /// <summary>Sets the button up for a skin.</summary>
    public void InitButton(SkinPlayerButton data, UISkinState st, bool isC) => Init(data.avatarHolder, data.index, data.price, st, isC);

    /// <summary>Sets the button up for a box.</summary>
    public void InitBoxButton(SkinBoxButton data, UISkinState st, bool isC) => Init(data.avatarHolder, data.index, data.price, st, isC);

    private void Init(string picture, int itemIndex, int itemPrice, UISkinState st, bool isC)
    {
        ChooseSkinDisplay(isC);
        if (avatar != null) Destroy(avatar);
        avatar = pictures?.Invoke(picture, avatarHolder.transform);
        index = itemIndex;
        state = st;
        price = itemPrice;
        UpdateSkinState();
    }

    /// <summary>The skin button: buys when needed, then makes the skin the chosen one.</summary>
    public void ChooseSkin()
    {
        if (!PayIfNeeded(out bool paid)) return;
        var data = Data;
        ChooseSkinDisplay(true);
        data.Save_Choose_Skin(index, 1);
        data.Save_State_Skin(index, (int)state);
        var shop = Ui.shop;
        shop.ChangeSkin(index);
        shop.UpdateAllStateSkin(index);
        if (paid) shop.PurcharseSkin(index);
    }

    /// <summary>The box button: buys when needed, then makes the box the chosen one.</summary>
    public void ChooseBox()
    {
        if (!PayIfNeeded(out _)) return;
        var data = Data;
        ChooseSkinDisplay(true);
        data.Save_Choose_Box(index, 1);
        data.Save_State_Box(index, (int)state);
        var shop = Ui.shop;
        shop.ChangeBox(index);
        shop.UpdateAllStateBox(index);
    }

    // False when the item is not owned and the balance falls short: nothing is bought or chosen.
    private bool PayIfNeeded(out bool paid)
    {
        paid = false;
        if (state == UISkinState.Purchase) return true;
        var ui = Ui;
        if (state == UISkinState.Ads)
        {
            if (ui.GetTicket() < price)
            {
                ui.shop.TooDearFor(state);
                return false;
            }
            ui.UpdateTicket(-price);
        }
        else
        {
            if (ui.GetGold() < price)
            {
                ui.shop.TooDearFor(state);
                return false;
            }
            ui.UpdateGold(-price);
        }
        paid = true;
        state = UISkinState.Purchase;
        UpdateSkinState();
        return true;
    }

    /// <summary>Shows the state's face, price and ticket icon.</summary>
    public void UpdateSkinState()
    {
        switch (state)
        {
            case UISkinState.Ads:
                ads.Apply(button);
                priceText.gameObject.SetActive(true);
                priceText.text = TicketPrice(UIManager.instance?.ticket ?? 0);
                priceText.color = Color.white;
                ticket.SetActive(true);
                coin?.SetActive(false);
                break;
            case UISkinState.Gold:
                gold.Apply(button);
                priceText.gameObject.SetActive(true);
                priceText.text = price.ToString(CultureInfo.InvariantCulture);
                priceText.color = Color.white;
                ticket.SetActive(false);
                coin?.SetActive(true);
                break;
            default:
                purchase.Apply(button);
                priceText.gameObject.SetActive(false);
                ticket.SetActive(false);
                coin?.SetActive(false);
                break;
        }
    }

    /// <summary>Colours the price by whether <paramref name="goldAmount"/> or <paramref name="ticketAmount"/> covers it.</summary>
    public void UpdateStateGoldAndAds(int goldAmount, int ticketAmount)
    {
        if (state == UISkinState.Gold) priceText.color = goldAmount < price ? TooDear : Affordable;
        else if (state == UISkinState.Ads)
        {
            priceText.text = TicketPrice(ticketAmount);
            priceText.color = ticketAmount < price ? TooDear : Affordable;
        }
    }

    /// <summary>Makes the skin owned without choosing it (a free skin claimed).</summary>
    public void UnlockSkin()
    {
        state = UISkinState.Purchase;
        UpdateSkinState();
        Ui.shop.PurcharseSkin(index);
        Data.Save_State_Skin(index, (int)UISkinState.Purchase);
    }

    /// <summary>Shows or hides the chosen frame.</summary>
    public void ChooseSkinDisplay(bool isT)
    {
        isChoose = isT;
        chooseImg.SetActive(isT);
    }

    private string TicketPrice(int tickets) => tickets.ToString(CultureInfo.InvariantCulture) + "/" + price.ToString(CultureInfo.InvariantCulture);
}
