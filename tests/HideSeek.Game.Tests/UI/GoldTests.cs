using HideSeek.Engine.Storage;
using HideSeek.Game.Match;
using HideSeek.Game.Save;
using HideSeek.Game.Tests.Match;
using HideSeek.Game.UI;

namespace HideSeek.Game.Tests.UI;

[Collection(GameSceneCollection.Name)]
public sealed class GoldTests
{
    private static (GameHost game, MemoryKeyValueStore store) WithBalances(int gold, int tickets)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(DataController.GOLD_AMOUNT, gold);
        store.SetInt(DataController.TICKET_AMOUNT, tickets);
        return (new GameHost(store), store);
    }

    private static List<CountAnim> Floating(GameHost game) =>
        game.screens.balances.CountPanel!.GetComponentsInChildren<CountAnim>().Where(c => !c.gameObject.isDestroyed).ToList();

    [Fact]
    public void A_coin_picked_up_in_play_adds_to_gold_the_level_counter_and_the_spent_total_with_a_green_label()
    {
        var (game, store) = WithBalances(100, 0);
        game.PlayFromMenu(GameMode.Hide);
        var ui = game.screens;
        ui.UpdateGold(5, TypeGold.Collected);
        Assert.Equal(105, ui.gold);
        Assert.Equal(5, ui.goldCollected);
        Assert.Equal(5, ui.totalSpent);
        Assert.Equal(0, ui.totalEarn);
        Assert.Equal(105, store.GetInt(DataController.GOLD_AMOUNT, 0));
        Assert.Equal(5, store.GetInt(DataController.TOTAL_SPENT, 0));
        Assert.All(ui.balances.goldLabels, l => Assert.Equal("105", l.text));
        var label = Assert.Single(Floating(game));
        Assert.Equal("+5", label.text!.text);
        Assert.Equal(0f, label.text.color.r);

        game.host.RunSeconds(CountAnim.FloatSeconds + 0.1f);
        Assert.Empty(Floating(game));
    }

    [Fact]
    public void A_payment_lowers_gold_floats_a_red_label_and_counts_in_the_earned_total()
    {
        var (game, _) = WithBalances(300, 0);
        game.host.Step();
        var ui = game.screens;
        ui.UpdateGold(-250);
        Assert.Equal(50, ui.gold);
        Assert.Equal(250, ui.totalEarn);
        var label = Assert.Single(Floating(game));
        Assert.Equal("-250", label.text!.text);
        Assert.Equal(1f, label.text.color.r);

        ui.UpdateGold(-80);
        Assert.Equal(0, ui.gold);
        Assert.Single(Floating(game));
    }

    [Fact]
    public void Tickets_never_go_below_zero_and_a_use_with_none_floats_nothing()
    {
        var (game, store) = WithBalances(0, 0);
        game.host.Step();
        var ui = game.screens;
        ui.UpdateTicket();
        Assert.Equal(0, ui.ticket);
        Assert.Empty(Floating(game));
        ui.UpdateTicket(1);
        Assert.Equal(1, ui.ticket);
        Assert.Equal("+1", Assert.Single(Floating(game)).text!.text);
        Assert.All(ui.balances.ticketLabels, l => Assert.Equal("1", l.text));
        Assert.Equal(1, store.GetInt(DataController.TICKET_AMOUNT, 0));
    }
}
