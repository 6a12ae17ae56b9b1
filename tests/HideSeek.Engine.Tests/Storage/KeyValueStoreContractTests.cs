/*
 * Runs the same expectations against each IKeyValueStore implementation, so the two can stand in
 * for each other. Each theory receives a kind from Kinds and passes its body to WithStore, which
 * creates an empty store of that kind and cleans up afterwards. The bodies use the interface
 * alone, so a new store joins by adding its kind to both places.
 */
using HideSeek.Engine.Storage;

namespace HideSeek.Engine.Tests.Storage;

/// <summary>What every store promises, checked on the memory and the SQLite store alike.</summary>
public class KeyValueStoreContractTests
{
    public static TheoryData<string> Kinds() => new() { "memory", "sqlite" };

    private static void WithStore(string kind, Action<IKeyValueStore> test)
    {
        if (kind == "memory")
        {
            test(new MemoryKeyValueStore());
            return;
        }
        using var folder = new TempFolder();
        // Declared after the folder and therefore disposed before it, so the database is closed
        // when the folder is cleaned up.
        using var store = SqliteKeyValueStore.Open(folder.path, _ => { });
        test(store);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Reads_give_the_default_until_a_value_is_stored_under_the_exact_key(string kind) => WithStore(kind, store =>
    {
        Assert.Equal(7, store.GetInt("GOLD_AMOUNT", 7));
        Assert.Equal("none", store.GetString("StartDay", "none"));
        // Reading with a default must not store that default.
        Assert.False(store.HasKey("GOLD_AMOUNT"));

        store.SetInt("GOLD_AMOUNT", -250);
        store.SetString("StartDay", "12/31/2024");

        Assert.Equal(-250, store.GetInt("GOLD_AMOUNT", 7));
        // Keys are case-sensitive, so the lower-case spelling still gives the default.
        Assert.Equal(7, store.GetInt("gold_amount", 7));
        Assert.Equal("12/31/2024", store.GetString("StartDay"));
        Assert.True(store.HasKey("StartDay"));
    });

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_key_holds_one_kind_of_value_and_reading_the_other_kind_gives_the_default(string kind) => WithStore(kind, store =>
    {
        store.SetString("k", "text");
        Assert.Equal(3, store.GetInt("k", 3));

        // The last write decides the kind: storing a number drops the text instead of keeping both
        // under one key.
        store.SetInt("k", int.MaxValue);
        Assert.Equal(int.MaxValue, store.GetInt("k"));
        Assert.Equal("d", store.GetString("k", "d"));
    });

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_deleted_key_reads_its_default_again(string kind) => WithStore(kind, store =>
    {
        store.SetInt("LEVEL", 4);
        store.DeleteKey("LEVEL");
        // Deleting a key that is not there does nothing and does not throw.
        store.DeleteKey("never-stored");

        Assert.False(store.HasKey("LEVEL"));
        Assert.Equal(0, store.GetInt("LEVEL"));
    });

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Entries_written_together_replace_what_was_there_number_and_text_alike(string kind) => WithStore(kind, store =>
    {
        store.SetString("loaded", "old");
        store.SetAll([StoreEntry.Of("StartDay", "3/10/2025"), StoreEntry.Of("loaded", 1)]);

        Assert.Equal("3/10/2025", store.GetString("StartDay"));
        Assert.Equal(1, store.GetInt("loaded"));
        // The entry turned from text into a number, so the old text must be gone as well.
        Assert.Equal("none", store.GetString("loaded", "none"));
    });
}
