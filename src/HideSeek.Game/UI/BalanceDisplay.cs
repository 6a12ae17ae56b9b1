using System.Globalization;
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.UI;

namespace HideSeek.Game.UI;

/// <summary>The gold and ticket labels of the home screen, the shop and the HUD, and the floating change labels.</summary>
public sealed class BalanceDisplay
{
    /// <summary>HUD, home-screen and shop labels of each balance.</summary>
    public readonly List<Text> goldLabels = new(), ticketLabels = new();
    /// <summary>Parent of the floating change labels.</summary>
    public GameObject? CountPanel;
    /// <summary>Where the gold and ticket change labels start, in the count panel.</summary>
    public Vector2 goldAt, ticketAt;

    /// <summary>Follows <paramref name="wallet"/>: every change rewrites the labels and, while
    /// <paramref name="floats"/> says so, floats its amount.</summary>
    public void Attach(Wallet wallet, Func<bool> floats, Action changed)
    {
        wallet.changed += (isGold, amount) =>
        {
            if (amount is { } shown && floats()) Float(isGold, shown);
            Show(wallet.gold, wallet.ticket);
            changed();
        };
    }

    /// <summary>Writes both balances into every label.</summary>
    public void Show(int gold, int ticket)
    {
        foreach (var label in goldLabels) label.text = gold.ToString(CultureInfo.InvariantCulture);
        foreach (var label in ticketLabels) label.text = ticket.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Floats <paramref name="amount"/> next to the gold or ticket counter.</summary>
    public CountAnim? Float(bool isGold, int amount)
    {
        if (CountPanel == null) return null;
        var go = CountPanel.scene.CreateGameObject(isGold ? "GoldChange" : "TicketChange", CountPanel.transform);
        go.AddComponent<RectTransform>().Set(new Vector2(0f, 1f), new Vector2(0.5f, 0.5f), new Vector2(120f, 40f), isGold ? goldAt : ticketAt);
        var text = go.AddComponent<Text>();
        text.fontSize = 30f;
        text.outlineWidth = 2.5f;
        var anim = go.AddComponent<CountAnim>();
        anim.text = text;
        anim.Init(amount);
        return anim;
    }
}
