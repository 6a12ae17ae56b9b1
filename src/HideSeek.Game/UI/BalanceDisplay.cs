using System.Globalization;
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.UI;

namespace HideSeek.Game.UI;

/// <summary>The gold and ticket labels of the home screen, the shop and the HUD, and the floating change labels.</summary>
public sealed class BalanceDisplay
{
    /// <summary>Where a change label starts, from the middle of the counter it belongs to: just under it, so it
    /// never covers the counter beside it, whichever screen and window shape.</summary>
    public static readonly Vector2 FloatFrom = new(0f, -50f);
    /// <summary>Size of a change label and its font.</summary>
    public static readonly Vector2 FloatSize = new(120f, 34f);
    public const float FloatFontSize = 26f;

    /// <summary>HUD, home-screen and shop labels of each balance.</summary>
    public readonly List<Text> goldLabels = new(), ticketLabels = new();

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

    /// <summary>Floats <paramref name="amount"/> under the gold or ticket counter on screen now; nothing when none shows.</summary>
    public CountAnim? Float(bool isGold, int amount)
    {
        // The label lives on the counter's own plate, so it shows, hides and scales with that screen.
        if (Shown(isGold ? goldLabels : ticketLabels)?.transform.parent is not { } counter) return null;
        var go = counter.gameObject.scene.CreateGameObject(isGold ? "GoldChange" : "TicketChange", counter);
        go.AddComponent<RectTransform>().Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), FloatSize, FloatFrom);
        var text = go.AddComponent<Text>();
        text.fontSize = FloatFontSize;
        text.outlineWidth = 2.5f;
        var anim = go.AddComponent<CountAnim>();
        anim.text = text;
        anim.Init(amount);
        return anim;
    }

    private static Text? Shown(List<Text> labels)
    {
        foreach (var label in labels)
            if (label.gameObject.activeInHierarchy) return label;
        return null;
    }
}
