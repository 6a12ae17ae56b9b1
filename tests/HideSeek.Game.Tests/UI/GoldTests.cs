/*
 * Checks the gold and ticket balances from the call that changes them to the saved value, the
 * counters on screen and the floating change label. WithBalances seeds a store and builds the game
 * over it; the tests then call UpdateGold or UpdateTicket and read the screens, the store and the
 * live CountAnim labels. The limits at both ends are covered: balances stop at zero and at
 * int.MaxValue. WriteLog stands in for the store where the number of writes matters.
 */
using HideSeek.Engine.Storage;
using HideSeek.Engine.UI;
using HideSeek.Game.Save;
using HideSeek.Game.UI;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.UI;

[Collection(GameSceneCollection.Name)]
public sealed class GoldTests
{
    /// <summary>
    /// The balances are stored before the game is built, so it starts with them; a value stored
    /// afterwards needs wallet.Load(), as in the overflow test.
    /// </summary>
    private static GameHost WithBalances(int gold, int tickets, out MemoryKeyValueStore store)
    {
        store = new MemoryKeyValueStore();
        store.SetInt(DataController.GOLD_AMOUNT, gold);
        store.SetInt(DataController.TICKET_AMOUNT, tickets);
        return new GameHost(store);
    }

    /// <summary>
    /// Hidden labels are included and destroyed ones dropped, so an empty list means that no change
    /// label is left alive.
    /// </summary>
    private static List<CountAnim> Floating(GameHost game) =>
        game.screens.GetComponentsInChildren<CountAnim>(includeInactive: true).Where(c => !c.gameObject.isDestroyed).ToList();

    [Fact]
    public void A_coin_picked_up_in_play_adds_to_gold_the_level_counter_and_the_spent_total_with_a_green_label()
    {
        using var game = WithBalances(100, 0, out var store);
        game.PlayFromMenu(GameMode.Hide);
        var ui = game.screens;
        ui.UpdateGold(5, TypeGold.Collected);
        Assert.Equal(105, ui.gold);
        Assert.Equal(5, ui.goldCollected);
        // Gold gained is added to totalSpent, and gold paid out to totalEarn. Go by this and not
        // by the names when changing either.
        Assert.Equal(5, ui.totalSpent);
        Assert.Equal(0, ui.totalEarn);
        Assert.Equal(105, store.GetInt(DataController.GOLD_AMOUNT, 0));
        Assert.Equal(5, store.GetInt(DataController.TOTAL_SPENT, 0));
        Assert.All(ui.balances.goldLabels, l => Assert.Equal("105", l.text));
        var label = Assert.Single(Floating(game));
        Assert.Equal("+5", label.text!.text);
        // Red is 0 in the label of a gain and 1 in that of a payment.
        Assert.Equal(0f, label.text.color.r);

        // Just past the float time the label must have destroyed itself.
        game.host.RunSeconds(CountAnim.FloatSeconds + 0.1f);
        Assert.Empty(Floating(game));
    }

    [Fact]
    public void A_payment_lowers_gold_floats_a_red_label_and_counts_in_the_earned_total()
    {
        using var game = WithBalances(300, 0, out _);
        game.host.Step();
        var ui = game.screens;
        ui.UpdateGold(-250);
        Assert.Equal(50, ui.gold);
        Assert.Equal(250, ui.totalEarn);
        var label = Assert.Single(Floating(game));
        Assert.Equal("-250", label.text!.text);
        Assert.Equal(1f, label.text.color.r);

        // 50 - 80 would be -30, so the balance stops at 0.
        ui.UpdateGold(-80);
        Assert.Equal(0, ui.gold);
        // Two payments in the same step still leave one label alive, so labels do not pile up.
        Assert.Single(Floating(game));
    }

    [Fact]
    public void Tickets_never_go_below_zero_and_a_use_with_none_floats_nothing()
    {
        using var game = WithBalances(0, 0, out var store);
        game.host.Step();
        var ui = game.screens;
        // Without an argument the call uses up one ticket; at zero there is none to take, so
        // neither balance nor label changes.
        ui.UpdateTicket();
        Assert.Equal(0, ui.ticket);
        Assert.Empty(Floating(game));
        ui.UpdateTicket(1);
        Assert.Equal(1, ui.ticket);
        Assert.Equal("+1", Assert.Single(Floating(game)).text!.text);
        Assert.All(ui.balances.ticketLabels, l => Assert.Equal("1", l.text));
        Assert.Equal(1, store.GetInt(DataController.TICKET_AMOUNT, 0));
    }

    // Every change label, from its start to the top of its rise, next to the counter it changes.
    [Theory]
    [InlineData(540, 960, "hud")]
    [InlineData(1280, 720, "hud")]
    [InlineData(540, 960, "menu")]
    [InlineData(1280, 720, "menu")]
    [InlineData(540, 960, "shop")]
    [InlineData(1280, 720, "shop")]
    public void A_change_label_floats_by_its_own_counter_and_never_covers_the_other_balance(int width, int height, string screen)
    {
        using var game = WithBalances(500, 3, out _);
        game.host.scene.input.screenWidth = width;
        game.host.scene.input.screenHeight = height;
        // The menu rows need no action, as the game opens there.
        if (screen == "hud") game.PlayFromMenu(GameMode.Hide);
        if (screen == "shop") game.uiSystem.Press(HideSeek.Game.UI.Shop.ShopButtonNames.OpenSkins);
        game.host.Step();
        var ui = game.screens;
        var gold = Shown(ui.balances.goldLabels);
        var tickets = Shown(ui.balances.ticketLabels);

        // Both labels are floated together, so each can be checked against the other balance.
        var goldChange = ui.balances.Float(isGold: true, 10)!;
        var ticketChange = ui.balances.Float(isGold: false, -1)!;
        Assert.Same(gold.transform.parent, goldChange.transform.parent);
        Assert.Same(tickets.transform.parent, ticketChange.transform.parent);
        // The starting boxes are taken before time runs, because the labels move from the next
        // step on.
        var startGold = TextRect(goldChange);
        var startTicket = TextRect(ticketChange);
        // At 95% of the float the label is near the top of its rise but not yet destroyed.
        game.host.RunSeconds(CountAnim.FloatSeconds * 0.95f);
        foreach (var (label, start, other) in new[] { (goldChange, startGold, tickets), (ticketChange, startTicket, gold) })
        {
            var end = TextRect(label);
            var counter = Pill(label == goldChange ? gold : tickets);
            // Screen y grows downward, so a smaller y is higher up.
            Assert.True(end.y < start.y, "the label rises");
            // Boxes that only touch share no area and pass.
            Assert.True(Area(start.Intersect(Pill(other))) == 0f && Area(end.Intersect(Pill(other))) == 0f, $"{label.gameObject.name} covers the other balance");
            // Just under its own counter: it starts below the counter's middle, within a label's height of it.
            Assert.InRange(start.center.Y - counter.yMax, -start.height, start.height);
            Assert.InRange(start.center.X, counter.xMin, counter.xMax);
        }
    }

    /// <summary>
    /// In the first row 2,147,483,640 + 10 would pass the limit by 3, so the result must be
    /// 2,147,483,647. The second adds the largest int to itself.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 7, 10)] // 2,147,483,640 gold and a coin used to wrap round to a few gold
    [InlineData(int.MaxValue, int.MaxValue)]
    public void Gold_tickets_and_the_totals_stop_at_the_largest_whole_number_instead_of_wrapping(int start, int gain)
    {
        using var game = WithBalances(start, start, out var store);
        store.SetInt(DataController.TOTAL_SPENT, start);
        // TOTAL_SPENT was stored after the game was built, so the wallet has to read the store
        // again.
        game.screens.wallet.Load();
        game.PlayFromMenu(GameMode.Hide);
        var ui = game.screens;

        ui.UpdateGold(gain, TypeGold.Collected);
        ui.UpdateTicket(gain);

        Assert.Equal(int.MaxValue, ui.gold);
        Assert.Equal(int.MaxValue, ui.totalSpent);
        Assert.Equal(int.MaxValue, ui.ticket);
        Assert.Equal(int.MaxValue, store.GetInt(DataController.GOLD_AMOUNT));
        Assert.Equal(int.MaxValue, store.GetInt(DataController.TICKET_AMOUNT));
        ui.UpdateGold(-int.MaxValue);
        // int.MinValue has no positive int counterpart, so a plain negation would overflow. Gold
        // is already 0 and totalEarn already full from the payment above, and both must stay so.
        ui.UpdateGold(int.MinValue);
        Assert.Equal(0, ui.gold);
        Assert.Equal(int.MaxValue, ui.totalEarn);
    }

    /// <summary>Notes which keys each write to the store carried.</summary>
    private sealed class WriteLog : IKeyValueStore
    {
        private readonly MemoryKeyValueStore _memory = new();
        /// <summary>
        /// One entry for each logged call, holding the keys it carried.
        /// </summary>
        public readonly List<string[]> writes = new();
        public int GetInt(string key, int defaultValue = 0) => _memory.GetInt(key, defaultValue);
        public void SetInt(string key, int value) { _memory.SetInt(key, value); writes.Add([key]); }
        public string GetString(string key, string defaultValue = "") => _memory.GetString(key, defaultValue);
        public void SetString(string key, string value) { _memory.SetString(key, value); writes.Add([key]); }
        /// <summary>
        /// A batch is logged as a single entry with all its keys, which is how the test tells one
        /// write from several.
        /// </summary>
        public void SetAll(IReadOnlyList<StoreEntry> entries) { ((IKeyValueStore)_memory).SetAll(entries); writes.Add(entries.Select(e => e.key).ToArray()); }
        public bool HasKey(string key) => _memory.HasKey(key);
        public void DeleteKey(string key) => _memory.DeleteKey(key);
        public void Save() { }
    }

    [Theory]
    [InlineData(10)]
    [InlineData(-40)]
    public void Gold_and_its_running_totals_reach_the_store_in_one_write(int amount)
    {
        var store = new WriteLog();
        store.SetInt(DataController.GOLD_AMOUNT, 100);
        using var game = new GameHost(store);
        game.host.Step();
        // Drops the seeding above and whatever the game wrote while starting.
        store.writes.Clear();

        game.screens.UpdateGold(amount, TypeGold.Rescued);

        // Keeps writes that touch gold or a running total and ignores the rest. If gold and a
        // total were saved separately, two entries would remain and Single would fail.
        var goldWrites = store.writes.Where(w => w.Contains(DataController.GOLD_AMOUNT) || w.Any(k => k.StartsWith("TOTAL_", StringComparison.Ordinal))).ToList();
        var write = Assert.Single(goldWrites);
        // Both totals travel with the gold whatever the sign of the amount, though a change raises
        // only one of them.
        Assert.Contains(DataController.TOTAL_EARN, write);
        Assert.Contains(DataController.TOTAL_SPENT, write);
    }

    /// <summary>
    /// Each screen has its own counter labels; Single throws unless exactly one of them is showing.
    /// </summary>
    private static Text Shown(List<Text> labels) => labels.Single(l => l.gameObject.activeInHierarchy);

    /// <summary>
    /// The counter's box is the label's parent, which is larger than the printed number.
    /// </summary>
    private static UiRect Pill(Text label) => label.transform.parent!.gameObject.GetComponent<RectTransform>()!.screenRect;

    // The printed text's own box (the label's rectangle is wider than "+10").
    private static UiRect TextRect(CountAnim label)
    {
        var rect = label.GetComponent<RectTransform>()!.screenRect;
        // An estimate from the height alone: a rectangle 40 high gives a text box 64 wide and 32
        // high about the same centre.
        float textHeight = rect.height * 0.8f, textWidth = rect.height * 1.6f;
        return new UiRect(rect.center.X - textWidth / 2f, rect.center.Y - textHeight / 2f, textWidth, textHeight);
    }

    private static float Area(UiRect r) => r.width * r.height;
}
