/*
 * Pins down how DataController stores progress: the defaults a new install reads, the key text
 * behind the save and load pairs, and how stored booleans are read. Make builds a controller in a
 * fresh scene over a given store and the shared Shop, and the tests then look at the store
 * directly or read back through the controller. Creating a controller also replaces the static
 * instance that DataManager reads through, so the order of Make calls matters.
 */
using HideSeek.Engine.Core;
using HideSeek.Engine.Storage;
using HideSeek.Game.Match;
using HideSeek.Game.Save;
using HideSeek.Game.Vocabulary;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Tests.Save;

/// <summary>
/// Creating a controller changes a process-wide instance; xUnit runs the classes of one collection
/// one after another, so no other class of this collection can swap it mid-test.
/// </summary>
[Collection("GameScene")]
public class DataControllerTests
{
    private static SkinPlayerButton Skin(int index, UISkinState state) => new() { index = index, stateDefault = state, avatarHolder = "a", price = 1 };
    private static SkinBoxButton Box(int index, UISkinState state) => new() { index = index, stateDefault = state, avatarHolder = "a", price = 1 };

    /// <summary>
    /// A state never saved comes from stateDefault here, so Purchase, Gold, Ads, Gold load as 0, 1,
    /// 2, 1.
    /// </summary>
    private static readonly SkinData Shop = new()
    {
        listSkins = ["s0", "s1", "s2", "s3"],
        listBoxSkins = ["b0", "b1", "b2"],
        listSkinUIs = [Skin(0, UISkinState.Purchase), Skin(1, UISkinState.Gold), Skin(2, UISkinState.Ads), Skin(3, UISkinState.Gold)],
        listBoxUIs = [Box(0, UISkinState.Purchase), Box(1, UISkinState.Ads), Box(2, UISkinState.Gold)],
        skinBtnTemplate = "button_skin",
        boxBtnTemplate = "button_box",
    };

    /// <summary>
    /// The store is assigned after AddComponent, so it has to be in place before the first load or
    /// save, not before creation.
    /// </summary>
    private static DataController Make(IKeyValueStore store)
    {
        var controller = new Scene().CreateGameObject("DataController").AddComponent<DataController>();
        controller.store = store;
        controller.shopInfor = Shop;
        return controller;
    }

    [Fact]
    public void A_fresh_install_reads_the_starting_progress()
    {
        var data = Make(new MemoryKeyValueStore());

        Assert.Equal(0, data.Load_Level());
        Assert.Equal(0, data.Load_Map_Index());
        Assert.Equal(0, data.Load_Gold_Amount());
        Assert.Equal(0, data.Load_Ticket_Amount());
        Assert.Equal(1, data.Load_State_Sound());
        Assert.Equal(0, data.Load_Index_Skin());
        Assert.Equal(0, data.Load_Index_Box());
        Assert.Equal(0, data.Load_Index_Free_Skin());
        Assert.Equal(0, data.Load_Progress());
        Assert.Equal(0, data.Load_Total_Earn());
        Assert.Equal(0, data.Load_Total_Spent());
        Assert.True(data.Load_First_Time());
        Assert.True(data.Load_First_Level());
        Assert.True(data.Load_Tutorial_Hide());
        Assert.True(data.Load_Tutorial_Seek());

        // With nothing saved, index 0 counts as chosen in both lists, in step with the default
        // skin and box index of 0.
        Assert.Equal([1, 0, 0, 0], Enumerable.Range(0, 4).Select(data.Load_Choose_Skin));
        Assert.Equal([1, 0, 0], Enumerable.Range(0, 3).Select(data.Load_Choose_Box));
        Assert.Equal([0, 1, 2, 1], Enumerable.Range(0, 4).Select(data.Load_State_Skin));
        Assert.Equal([0, 2, 1], Enumerable.Range(0, 3).Select(data.Load_State_Box));
    }

    /// <summary>
    /// Key texts are spelled out rather than taken from constants, so a changed constant, which
    /// would orphan existing saves, fails here. Boolean loads are mapped to 1 or 0 to fit one
    /// signature. BOX_CHOOSE12 reaches past the three boxes in Shop and shows the index appended as
    /// plain decimal text.
    /// </summary>
    public static TheoryData<string, Action<DataController, int>, Func<DataController, int>> Pairs() => new()
    {
        { "GOLD_AMOUNT", (d, v) => d.Save_Gold_Amount(v), d => d.Load_Gold_Amount() },
        { "TICKET_AMOUNT", (d, v) => d.Save_Ticket_Amount(v), d => d.Load_Ticket_Amount() },
        { "LEVEL", (d, v) => d.Save_Level(v), d => d.Load_Level() },
        { "MAP_INDEX", (d, v) => d.Save_Map_Index(v), d => d.Load_Map_Index() },
        { "INDEX_SKIN", (d, v) => d.Save_Index_Skin(v), d => d.Load_Index_Skin() },
        { "INDEX_BOX", (d, v) => d.Save_Index_Box(v), d => d.Load_Index_Box() },
        { "SOUND_STATE", (d, v) => d.Save_State_Sound(v), d => d.Load_State_Sound() },
        { "INDEX_SKIN_FREE", (d, v) => d.Save_Index_Free_Skin(v), d => d.Load_Index_Free_Skin() },
        { "INDEX_PROGRESS", (d, v) => d.Save_Progress(v), d => d.Load_Progress() },
        { "TOTAL_EARN", (d, v) => d.Save_Total_Earn(v), d => d.Load_Total_Earn() },
        { "TOTAL_SPENT", (d, v) => d.Save_Total_Spent(v), d => d.Load_Total_Spent() },
        { "FIRST_TIME", (d, v) => d.Save_First_Time(v), d => d.Load_First_Time() ? 1 : 0 },
        { "FIRST_LEVEL", (d, v) => d.Save_First_Level(v), d => d.Load_First_Level() ? 1 : 0 },
        { "TUTORIAL_HIDE", (d, v) => d.Save_Tutorial_Hide(v), d => d.Load_Tutorial_Hide() ? 1 : 0 },
        { "TUTORIAL_SEEK", (d, v) => d.Save_Tutorial_Seek(v), d => d.Load_Tutorial_Seek() ? 1 : 0 },
        { "SKIN_CHOOSE3", (d, v) => d.Save_Choose_Skin(3, v), d => d.Load_Choose_Skin(3) },
        { "SKIN_STATE3", (d, v) => d.Save_State_Skin(3, v), d => d.Load_State_Skin(3) },
        { "BOX_CHOOSE12", (d, v) => d.Save_Choose_Box(12, v), d => d.Load_Choose_Box(12) },
        { "BOX_STATE2", (d, v) => d.Save_State_Box(2, v), d => d.Load_State_Box(2) },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Each_pair_writes_and_reads_its_own_key_text(string key, Action<DataController, int> save, Func<DataController, int> load)
    {
        var store = new MemoryKeyValueStore();
        var data = Make(store);

        save(data, 1);

        Assert.Equal(1, store.count);
        // The fallback of -99 tells a missing key from a stored 1. Reading through the controller
        // alone would not, since the sound state and the first-time flags already load as 1 when
        // unset.
        Assert.Equal(1, store.GetInt(key, -99));
        Assert.Equal(1, load(data));
    }

    /// <summary>
    /// The rows 2 and -1 rule out a plain test for non-zero, and 2 rules out a test for positive.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void A_stored_boolean_is_true_only_when_exactly_1(int stored, bool expected)
    {
        var store = new MemoryKeyValueStore();
        var data = Make(store);
        store.SetInt(DataController.FIRST_TIME_PLAY_THIS_GAME, stored);
        store.SetInt("TUTORIAL_SEEK", stored);

        Assert.Equal("FIRST_TIME", DataController.FIRST_TIME_PLAY_THIS_GAME);
        Assert.Equal(expected, data.Load_First_Time());
        Assert.Equal(expected, data.Load_Tutorial_Seek());
    }

    [Fact]
    public void The_last_controller_created_is_the_instance_and_DataManager_reads_through_it()
    {
        var first = Make(new MemoryKeyValueStore());
        var secondStore = new MemoryKeyValueStore();
        var second = Make(secondStore);
        Assert.Same(second, DataController.instance);

        // The second store is empty, so the level is 0; the 6 then written straight to it is seen
        // at once, so the level is not cached between calls.
        Assert.Equal(0, DataManager.GetCurrentLevel());
        secondStore.SetInt("CURRENT_LEVEL", 6);
        Assert.Equal(6, DataManager.GetCurrentLevel());
        Assert.NotSame(first, DataController.instance);
    }

    [Fact]
    public void An_unset_store_is_named_in_the_error()
    {
        // Bypasses Make so that the store stays unassigned; the load must then throw rather than
        // return a default that would pass for a new install.
        var data = new Scene().CreateGameObject("DataController").AddComponent<DataController>();
        var error = Assert.Throws<InvalidOperationException>(() => data.Load_Level());
        Assert.Contains("DataController.store", error.Message);
    }
}
