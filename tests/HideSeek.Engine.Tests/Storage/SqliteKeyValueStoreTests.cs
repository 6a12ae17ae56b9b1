using HideSeek.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace HideSeek.Engine.Tests.Storage;

public class SqliteKeyValueStoreTests
{
    [Fact]
    public void Values_survive_closing_and_reopening_the_folder()
    {
        using var folder = new TempFolder();
        using (var first = SqliteKeyValueStore.Open(folder.path, _ => { }))
        {
            first.SetInt("GOLD_AMOUNT", 1200);
            first.SetInt("GOLD_AMOUNT", 1350);
            first.SetString("StartDay", "1/2/2025");
            first.SetInt("SKIN_STATE3", 0);
            first.SetInt("gone", 1);
            first.DeleteKey("gone");
        }

        using var second = SqliteKeyValueStore.Open(folder.path, _ => { });
        Assert.Equal(1350, second.GetInt("GOLD_AMOUNT"));
        Assert.Equal("1/2/2025", second.GetString("StartDay"));
        Assert.True(second.HasKey("SKIN_STATE3"));
        Assert.False(second.HasKey("gone"));
    }

    [Fact]
    public void A_write_is_committed_to_the_file_when_the_call_returns()
    {
        using var folder = new TempFolder();
        using var store = SqliteKeyValueStore.Open(folder.path, _ => { });
        store.SetInt("LEVEL", 9);

        // An independent reader sees only what is committed.
        using var reader = new SqliteConnection($"Data Source={store.path};Mode=ReadOnly;Pooling=False");
        reader.Open();
        using var query = reader.CreateCommand();
        query.CommandText = "SELECT int_value FROM kv WHERE key = 'LEVEL'";
        Assert.Equal(9L, query.ExecuteScalar());
    }

    [Theory]
    [InlineData("text")]
    [InlineData("sqlite-header")]
    public void An_unreadable_store_is_moved_aside_with_a_notice_and_the_game_starts_fresh(string damage)
    {
        using var folder = new TempFolder();
        string file = Path.Combine(folder.path, SqliteKeyValueStore.FileName);
        byte[] original = damage == "text"
            ? "GOLD_AMOUNT=5000\n"u8.ToArray()
            // A real header followed by garbage pages: SQLite recognises the file, then finds it broken.
            : [.. "SQLite format 3\0"u8.ToArray(), .. Enumerable.Repeat((byte)0xAB, 4080)];
        File.WriteAllBytes(file, original);
        var notices = new List<string>();

        using (var store = SqliteKeyValueStore.Open(folder.path, notices.Add))
        {
            Assert.False(store.HasKey("GOLD_AMOUNT"));
            store.SetInt("GOLD_AMOUNT", 10);
        }

        string aside = Assert.Single(Directory.GetFiles(folder.path, SqliteKeyValueStore.FileName + ".unreadable-*"));
        Assert.Equal(original, File.ReadAllBytes(aside));
        string notice = Assert.Single(notices);
        Assert.Contains("could not be read", notice);
        Assert.Contains(aside, notice);

        using var reopened = SqliteKeyValueStore.Open(folder.path, notices.Add);
        Assert.Equal(10, reopened.GetInt("GOLD_AMOUNT"));
        Assert.Single(notices);
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_is_refused_until_the_first_closes()
    {
        using var folder = new TempFolder();
        var first = SqliteKeyValueStore.Open(folder.path, _ => { });
        first.SetInt("LEVEL", 3);

        var refused = Assert.Throws<StorageException>(() => SqliteKeyValueStore.Open(folder.path, _ => { }));
        Assert.Contains("Another copy of the game", refused.Message);
        Assert.Contains(folder.path, refused.Message);
        Assert.Equal(3, first.GetInt("LEVEL"));

        first.Dispose();
        using var second = SqliteKeyValueStore.Open(folder.path, _ => { });
        Assert.Equal(3, second.GetInt("LEVEL"));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_a_clear_error()
    {
        using var folder = new TempFolder();
        string aFile = Path.Combine(folder.path, "plain-file");
        File.WriteAllText(aFile, "");

        var error = Assert.Throws<StorageException>(() => SqliteKeyValueStore.Open(Path.Combine(aFile, "hideseek")));
        Assert.Contains("cannot be created", error.Message);
    }
}
