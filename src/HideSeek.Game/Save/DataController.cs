using System.Globalization;
using HideSeek.Engine.Core;
using HideSeek.Engine.Storage;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Save;

/// <summary>
/// The saved progress: one save/load pair per key of the store. Whoever builds the scene sets
/// <see cref="store"/> and <see cref="shopInfor"/>; the component only reaches them when an operation runs,
/// so they may be set after it wakes. Booleans are integers that read true only when exactly 1.
/// </summary>
public sealed class DataController : Behaviour
{
    /// <summary>The last one created.</summary>
    public static DataController? instance;

    /// <summary>Key of the gold balance (default 0).</summary>
    public static readonly string GOLD_AMOUNT = "GOLD_AMOUNT";
    /// <summary>Key of the ticket balance (default 0).</summary>
    public static readonly string TICKET_AMOUNT = "TICKET_AMOUNT";
    /// <summary>Key of the zero-based level (default 0).</summary>
    public static readonly string LEVEL = "LEVEL";
    /// <summary>Key of the map index of the stored level (default 0).</summary>
    public static readonly string MAP_INDEX = "MAP_INDEX";
    /// <summary>Key of the chosen skin index (default 0).</summary>
    public static readonly string INDEX_SKIN = "INDEX_SKIN";
    /// <summary>Key of the chosen box index (default 0).</summary>
    public static readonly string INDEX_BOX = "INDEX_BOX";
    /// <summary>Key of the sound switch: 1 = on, 0 = off (default 1).</summary>
    public static readonly string SOUND_STATE = "SOUND_STATE";
    /// <summary>Key of the position in the free-skin sequence (default 0).</summary>
    public static readonly string INDEX_SKIN_FREE = "INDEX_SKIN_FREE";
    /// <summary>Key of the step of the free-skin bar (default 0).</summary>
    public static readonly string INDEX_PROGRESS = "INDEX_PROGRESS";
    /// <summary>Key of the running total of gold earned (default 0).</summary>
    public static readonly string TOTAL_EARN = "TOTAL_EARN";
    /// <summary>Key of the running total of gold spent (default 0).</summary>
    public static readonly string TOTAL_SPENT = "TOTAL_SPENT";
    /// <summary>Key of whether the first-levels tutorial phase is still on (default 1 = true).</summary>
    public static readonly string FIRST_TIME_PLAY_THIS_GAME = "FIRST_TIME";
    /// <summary>Key of whether the first level since launch has not been left yet (default 1 = true).</summary>
    public static readonly string FIRST_LEVEL = "FIRST_LEVEL";
    /// <summary>Key of whether the Hide-mode tutorial is still due (default 1 = true).</summary>
    public static readonly string TUTORIAL_HIDE = "TUTORIAL_HIDE";
    /// <summary>Key of whether the Seek-mode tutorial is still due (default 1 = true).</summary>
    public static readonly string TUTORIAL_SEEK = "TUTORIAL_SEEK";
    /// <summary>Prefix of the per-item key: 1 = skin i is the chosen one; the index follows in decimal.</summary>
    public static readonly string SKIN_CHOOSE = "SKIN_CHOOSE";
    /// <summary>Prefix of the per-item key: UISkinState of skin i; the index follows in decimal.</summary>
    public static readonly string SKIN_STATE = "SKIN_STATE";
    /// <summary>Prefix of the per-item key: 1 = box i is the chosen one; the index follows in decimal.</summary>
    public static readonly string BOX_CHOOSE = "BOX_CHOOSE";
    /// <summary>Prefix of the per-item key: UISkinState of box i; the index follows in decimal.</summary>
    public static readonly string BOX_STATE = "BOX_STATE";

    /// <summary>The store the keys live in (set by whoever builds the scene).</summary>
    public IKeyValueStore? store;

    /// <summary>The shop catalogue, for the per-item default states (content).</summary>
    public SkinData? shopInfor;

    /// <inheritdoc/>
    protected override void Awake() => instance = this;

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Why progress is not being saved right now (the disk refused the last write), or null while it
    /// is. The game plays on with every value kept in memory; the store retries with each later save.</summary>
    public string? saveProblem => store?.saveProblem;

    /// <summary>True while every save reaches the disk.</summary>
    public bool canSaveProgress => saveProblem == null;

    /// <summary>Stores the gold balance.</summary>
    public void Save_Gold_Amount(int value) => Store.SetInt(GOLD_AMOUNT, value);
    /// <summary>The gold balance.</summary>
    public int Load_Gold_Amount() => Store.GetInt(GOLD_AMOUNT, 0);

    /// <summary>Stores the gold balance with both running totals in one write, so they never disagree on disk.</summary>
    public void Save_Gold_And_Totals(int gold, int totalEarn, int totalSpent) => Store.SetAll(
        [StoreEntry.Of(GOLD_AMOUNT, gold), StoreEntry.Of(TOTAL_EARN, totalEarn), StoreEntry.Of(TOTAL_SPENT, totalSpent)]);

    /// <summary>Stores the ticket balance.</summary>
    public void Save_Ticket_Amount(int value) => Store.SetInt(TICKET_AMOUNT, value);
    /// <summary>The ticket balance.</summary>
    public int Load_Ticket_Amount() => Store.GetInt(TICKET_AMOUNT, 0);

    /// <summary>Stores the zero-based level.</summary>
    public void Save_Level(int value) => Store.SetInt(LEVEL, value);
    /// <summary>The zero-based level.</summary>
    public int Load_Level() => Store.GetInt(LEVEL, 0);

    /// <summary>Stores the map index of the stored level.</summary>
    public void Save_Map_Index(int value) => Store.SetInt(MAP_INDEX, value);
    /// <summary>The map index of the stored level.</summary>
    public int Load_Map_Index() => Store.GetInt(MAP_INDEX, 0);

    /// <summary>Stores the chosen skin index.</summary>
    public void Save_Index_Skin(int value) => Store.SetInt(INDEX_SKIN, value);
    /// <summary>The chosen skin index.</summary>
    public int Load_Index_Skin() => Store.GetInt(INDEX_SKIN, 0);

    /// <summary>Stores the chosen box index.</summary>
    public void Save_Index_Box(int value) => Store.SetInt(INDEX_BOX, value);
    /// <summary>The chosen box index.</summary>
    public int Load_Index_Box() => Store.GetInt(INDEX_BOX, 0);

    /// <summary>Stores the sound switch: 1 = on, 0 = off.</summary>
    public void Save_State_Sound(int value) => Store.SetInt(SOUND_STATE, value);
    /// <summary>The sound switch: 1 = on, 0 = off.</summary>
    public int Load_State_Sound() => Store.GetInt(SOUND_STATE, 1);

    /// <summary>Stores the position in the free-skin sequence.</summary>
    public void Save_Index_Free_Skin(int value) => Store.SetInt(INDEX_SKIN_FREE, value);
    /// <summary>The position in the free-skin sequence.</summary>
    public int Load_Index_Free_Skin() => Store.GetInt(INDEX_SKIN_FREE, 0);

    /// <summary>Stores the step of the free-skin bar.</summary>
    public void Save_Progress(int value) => Store.SetInt(INDEX_PROGRESS, value);
    /// <summary>The step of the free-skin bar.</summary>
    public int Load_Progress() => Store.GetInt(INDEX_PROGRESS, 0);

    /// <summary>Stores the running total of gold earned.</summary>
    public void Save_Total_Earn(int value) => Store.SetInt(TOTAL_EARN, value);
    /// <summary>The running total of gold earned.</summary>
    public int Load_Total_Earn() => Store.GetInt(TOTAL_EARN, 0);

    /// <summary>Stores the running total of gold spent.</summary>
    public void Save_Total_Spent(int value) => Store.SetInt(TOTAL_SPENT, value);
    /// <summary>The running total of gold spent.</summary>
    public int Load_Total_Spent() => Store.GetInt(TOTAL_SPENT, 0);

    /// <summary>Stores whether the first-levels tutorial phase is still on (1 = true).</summary>
    public void Save_First_Time(int value) => Store.SetInt(FIRST_TIME_PLAY_THIS_GAME, value);
    /// <summary>Whether the first-levels tutorial phase is still on.</summary>
    public bool Load_First_Time() => Store.GetInt(FIRST_TIME_PLAY_THIS_GAME, 1) == 1;

    /// <summary>Stores whether the first level since launch has not been left yet (1 = true).</summary>
    public void Save_First_Level(int value) => Store.SetInt(FIRST_LEVEL, value);
    /// <summary>Whether the first level since launch has not been left yet.</summary>
    public bool Load_First_Level() => Store.GetInt(FIRST_LEVEL, 1) == 1;

    /// <summary>Stores whether the Hide-mode tutorial is still due (1 = true).</summary>
    public void Save_Tutorial_Hide(int value) => Store.SetInt(TUTORIAL_HIDE, value);
    /// <summary>Whether the Hide-mode tutorial is still due.</summary>
    public bool Load_Tutorial_Hide() => Store.GetInt(TUTORIAL_HIDE, 1) == 1;

    /// <summary>Stores whether the Seek-mode tutorial is still due (1 = true).</summary>
    public void Save_Tutorial_Seek(int value) => Store.SetInt(TUTORIAL_SEEK, value);
    /// <summary>Whether the Seek-mode tutorial is still due.</summary>
    public bool Load_Tutorial_Seek() => Store.GetInt(TUTORIAL_SEEK, 1) == 1;

    /// <summary>Stores whether skin <paramref name="index"/> is the chosen one (1) or not (0).</summary>
    public void Save_Choose_Skin(int index, int value) => Store.SetInt(ItemKey(SKIN_CHOOSE, index), value);
    /// <summary>1 when skin <paramref name="index"/> is the chosen one; skin 0 is chosen on a fresh install.</summary>
    public int Load_Choose_Skin(int index) => Store.GetInt(ItemKey(SKIN_CHOOSE, index), index == 0 ? 1 : 0);

    /// <summary>Stores the <see cref="UISkinState"/> of skin <paramref name="index"/>.</summary>
    public void Save_State_Skin(int index, int value) => Store.SetInt(ItemKey(SKIN_STATE, index), value);
    /// <summary>The <see cref="UISkinState"/> of skin <paramref name="index"/>, by default the catalogue's.</summary>
    public int Load_State_Skin(int index)
    {
        int fallback = (int)Shop.ConvertSkin(index);
        return Store.GetInt(ItemKey(SKIN_STATE, index), fallback);
    }

    /// <summary>Stores whether box <paramref name="index"/> is the chosen one (1) or not (0).</summary>
    public void Save_Choose_Box(int index, int value) => Store.SetInt(ItemKey(BOX_CHOOSE, index), value);
    /// <summary>1 when box <paramref name="index"/> is the chosen one; box 0 is chosen on a fresh install.</summary>
    public int Load_Choose_Box(int index) => Store.GetInt(ItemKey(BOX_CHOOSE, index), index == 0 ? 1 : 0);

    /// <summary>Stores the <see cref="UISkinState"/> of box <paramref name="index"/>.</summary>
    public void Save_State_Box(int index, int value) => Store.SetInt(ItemKey(BOX_STATE, index), value);
    /// <summary>The <see cref="UISkinState"/> of box <paramref name="index"/>, by default the catalogue's.</summary>
    public int Load_State_Box(int index)
    {
        int fallback = (int)Shop.ConvertBox(index);
        return Store.GetInt(ItemKey(BOX_STATE, index), fallback);
    }

    /// <summary>A per-item key: the prefix, then the index in decimal with no separator.</summary>
    public static string ItemKey(string prefix, int index) => prefix + index.ToString(CultureInfo.InvariantCulture);

    private IKeyValueStore Store =>
        store ?? throw new InvalidOperationException("DataController.store is not set: whoever builds the scene gives it the game's store");

    private SkinData Shop =>
        shopInfor ?? throw new InvalidOperationException("DataController.shopInfor is not set: whoever builds the scene gives it the shop catalogue");
}
