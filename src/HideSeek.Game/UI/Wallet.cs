using System.Globalization;
using HideSeek.Engine.Core;
using HideSeek.Game.Save;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.UI;

/// <summary>
/// The two balances, the level's gold counters and the running totals, saved after every change. It
/// reports each change to <see cref="changed"/> (the labels and floating amounts) and decides nothing about screens.
/// </summary>
public sealed class Wallet
{
    private readonly DataController _data;

    public Wallet(DataController data) => _data = data;

    /// <summary>Gold, never below 0.</summary>
    public int gold;
    /// <summary>Tickets, never below 0.</summary>
    public int ticket;
    /// <summary>Gold of each kind gained in the current level.</summary>
    public int goldRescued, goldCollected;
    /// <summary>Running totals.</summary>
    public int totalEarn, totalSpent;

    /// <summary>A balance changed: gold (true) or tickets, and the amount to float, or null for none.</summary>
    public event Action<bool, int?>? changed;

    /// <summary>Reads the balances and totals from the store.</summary>
    public void Load()
    {
        gold = _data.Load_Gold_Amount();
        ticket = _data.Load_Ticket_Amount();
        totalEarn = _data.Load_Total_Earn();
        totalSpent = _data.Load_Total_Spent();
    }

    /// <summary>Adds gold of a kind to the balance and to the level's counter of that kind.</summary>
    public void UpdateGold(int amount, TypeGold typeGold)
    {
        if (typeGold == TypeGold.Rescued) goldRescued = GameMath.SaturatingAdd(goldRescued, amount);
        else if (typeGold == TypeGold.Collected) goldCollected = GameMath.SaturatingAdd(goldCollected, amount);
        UpdateGold(amount);
    }

    /// <summary>Adds gold to the balance only. Balances and totals stop at the largest whole number instead of wrapping round.</summary>
    public void UpdateGold(int amount)
    {
        int? shown = GameMath.SaturatingAdd(gold, amount) >= 0 ? amount : null;
        // The totals keep the names they are saved and reported under: gains add to "spent", payments to "earn".
        if (amount > 0) totalSpent = GameMath.SaturatingAdd(totalSpent, amount);
        else totalEarn = GameMath.Saturate((long)totalEarn - amount);
        gold = Math.Max(0, GameMath.SaturatingAdd(gold, amount));
        _data.Save_Gold_And_Totals(gold, totalEarn, totalSpent);
        if (amount > 0) Analytics.Analytics.LogTotalSpent(totalSpent.ToString(CultureInfo.InvariantCulture));
        else Analytics.Analytics.LogTotalEarned(totalEarn.ToString(CultureInfo.InvariantCulture));
        changed?.Invoke(true, shown);
    }

    /// <summary>Uses one ticket when there is one.</summary>
    public void UpdateTicket()
    {
        int? shown = ticket > 0 ? -1 : null;
        if (ticket > 0) ticket -= 1;
        SaveTicket(shown);
    }

    /// <summary>Adds (or takes) tickets, never below 0.</summary>
    public void UpdateTicket(int plus)
    {
        int? shown = GameMath.SaturatingAdd(ticket, plus) >= 0 ? plus : null;
        ticket = Math.Max(0, GameMath.SaturatingAdd(ticket, plus));
        SaveTicket(shown);
    }

    private void SaveTicket(int? shown)
    {
        _data.Save_Ticket_Amount(ticket);
        changed?.Invoke(false, shown);
    }

    /// <summary>Clears the level's counters.</summary>
    public void ResetLevel() => goldRescued = goldCollected = 0;
}
