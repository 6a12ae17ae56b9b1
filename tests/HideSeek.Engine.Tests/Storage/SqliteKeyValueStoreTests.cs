/*
 * Exercises SqliteKeyValueStore on real files in temporary folders: ordinary saves, failed writes,
 * damaged or foreign files, read-only files, locks and folder creation. Tests change a store
 * through its own methods and judge the result by reopening the folder, querying the file through
 * a separate SqliteConnection or comparing bytes. An open store holds its folder, so it has to be
 * disposed before the same folder is opened again. The separate connections turn pooling off, so
 * that disposing them really closes the file. Notices and exception texts are checked as well as
 * the stored data.
 */
using HideSeek.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace HideSeek.Engine.Tests.Storage;

public class SqliteKeyValueStoreTests
{
    /// <summary>
    /// The later of two writes to a key must win, a stored zero must still count as present, and a
    /// deleted key must stay absent after reopening.
    /// </summary>
    [Fact]
    public void Values_survive_closing_and_reopening_the_folder()
    {
        using var folder = new TempFolder();
        // The inner block closes the first store; while it is open, a second open on this folder
        // would throw.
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
        // The store is still open at this point, so the row cannot owe its presence to a save made
        // on closing.
        reader.Open();
        using var query = reader.CreateCommand();
        query.CommandText = "SELECT int_value FROM kv WHERE key = 'LEVEL'";
        // Microsoft.Data.Sqlite returns an integer column as a boxed long, hence 9L.
        Assert.Equal(9L, query.ExecuteScalar());
    }

    /// <summary>
    /// The first entry is valid and only the second is refused by the trigger. A count of 0
    /// therefore shows that the first insert was undone together with the second.
    /// </summary>
    [Fact]
    public void Entries_written_together_reach_the_file_all_or_none()
    {
        using var folder = new TempFolder();
        using var store = SqliteKeyValueStore.Open(folder.path, _ => { });
        // This connection keeps no transaction open between its commands, so it does not block the
        // store's writes.
        using var other = new SqliteConnection($"Data Source={store.path};Pooling=False");
        other.Open();
        // The second entry's insert fails, as if the process died between the two.
        Run(other, "CREATE TRIGGER refuse BEFORE INSERT ON kv WHEN NEW.key = 'StartDay' BEGIN SELECT RAISE(ABORT, 'refused'); END");

        // Through the interface, as the game writes.
        ((IKeyValueStore)store).SetAll([StoreEntry.Of("loaded", 1), StoreEntry.Of("StartDay", "3/10/2025")]);

        Assert.NotNull(store.saveProblem);
        Assert.Equal(0L, Scalar(other, "SELECT COUNT(*) FROM kv"));
        // The table is empty while GetInt returns 1, so the value is served from memory and
        // survives the failed save.
        Assert.Equal(1, store.GetInt("loaded"));

        Run(other, "DROP TRIGGER refuse");
        // A later write of another key also saves what was held back: loaded and StartDay reach
        // the file along with LEVEL, and saveProblem returns to null.
        store.SetInt("LEVEL", 2);
        Assert.Null(store.saveProblem);
        Assert.Equal("3/10/2025", Scalar(other, "SELECT text_value FROM kv WHERE key = 'StartDay'"));
        Assert.Equal(1L, Scalar(other, "SELECT int_value FROM kv WHERE key = 'loaded'"));
    }

    /// <summary>
    /// In the first call the valid entry comes before the bad one. HasKey("loaded") being false
    /// shows that the whole list is checked before any of it is taken in.
    /// </summary>
    [Fact]
    public void An_entry_with_neither_or_both_values_is_refused_before_anything_is_written()
    {
        using var folder = new TempFolder();
        using var store = SqliteKeyValueStore.Open(folder.path, _ => { });

        Assert.Throws<ArgumentException>(() => ((IKeyValueStore)store).SetAll([StoreEntry.Of("loaded", 1), new StoreEntry("StartDay", null, null)]));
        Assert.Throws<ArgumentException>(() => ((IKeyValueStore)store).SetAll([new StoreEntry("StartDay", 1, "1/1/2025")]));

        Assert.False(store.HasKey("loaded"));
        Assert.False(store.HasKey("StartDay"));
    }

    private static void Run(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Gives the first column of the first row, with integers as boxed long, or null when there is
    /// no row.
    /// </summary>
    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    /// <summary>
    /// The three kinds fail at different depths: no SQLite header, a header with garbage after it,
    /// and a file that opens but fails its integrity check. All must end the same way, with the
    /// file renamed, one notice and an empty store.
    /// </summary>
    [Theory]
    [InlineData("text")]
    [InlineData("sqlite-header")]
    [InlineData("damaged-pages")]
    public void An_unreadable_store_is_moved_aside_with_a_one_line_notice_and_the_game_starts_fresh(string damage)
    {
        using var folder = new TempFolder();
        string file = Path.Combine(folder.path, SqliteKeyValueStore.FileName);
        byte[] original = damage switch
        {
            "text" => "GOLD_AMOUNT=5000\n"u8.ToArray(),
            // A real header followed by garbage pages: SQLite recognises the file, then finds it broken.
            "sqlite-header" => [.. "SQLite format 3\0"u8.ToArray(), .. Enumerable.Repeat((byte)0xAB, 4080)],
            _ => StoreWithDamagedPages(folder.path),
        };
        File.WriteAllBytes(file, original);
        var notices = new List<string>();

        // The block closes the replacement store, so that the open at the end can show the new
        // file was saved and is readable.
        using (var store = SqliteKeyValueStore.Open(folder.path, notices.Add))
        {
            Assert.False(store.HasKey("GOLD_AMOUNT"));
            store.SetInt("GOLD_AMOUNT", 10);
        }

        string aside = Assert.Single(Directory.GetFiles(folder.path, SqliteKeyValueStore.FileName + ".unreadable-*"));
        // The renamed file must match byte for byte, so opening must not repair or write to it
        // first.
        Assert.Equal(original, File.ReadAllBytes(aside));
        string notice = Assert.Single(notices);
        // An integrity check can report many lines, which the notice has to condense into one.
        Assert.DoesNotContain('\n', notice);
        Assert.DoesNotContain("..", notice);
        // The 300 characters include two full paths, so a long temp directory uses up part of the
        // allowance.
        Assert.True(notice.Length < 300, notice);
        Assert.StartsWith($"The saved progress in {file} is ", notice);
        Assert.EndsWith($"it was kept as {aside} and the game starts fresh.", notice);

        using var reopened = SqliteKeyValueStore.Open(folder.path, notices.Add);
        Assert.Equal(10, reopened.GetInt("GOLD_AMOUNT"));
        // Still the one notice from the first open: the replacement file is accepted without a
        // second complaint.
        Assert.Single(notices);
    }

    /// <summary>A store of a few hundred values whose inner pages were overwritten: it opens, and its
    /// integrity check fails with many lines.</summary>
    private static byte[] StoreWithDamagedPages(string scratch)
    {
        // A subfolder keeps this store's file and lock apart from the folder under test, whose
        // search for renamed files does not descend into subfolders.
        string dir = Path.Combine(scratch, "source");
        // The store is disposed before its file is read, so the bytes are those of a finished,
        // closed store.
        using (var store = SqliteKeyValueStore.Open(dir, _ => { }))
            for (int i = 0; i < 400; i++) store.SetString("SKIN_STATE" + i, new string('s', 40));
        byte[] bytes = File.ReadAllBytes(Path.Combine(dir, SqliteKeyValueStore.FileName));
        // The damage ends at byte 20480, so at least 24576 bytes leave an untouched tail and keep
        // the loop inside the array.
        Assert.True(bytes.Length >= 4096 * 6, "the store is too small to damage its inner pages");
        // Overwrites bytes 8292 to 20479 and leaves the start of the file intact, so SQLite can
        // still open it. The cast keeps the low eight bits: i = 8292 gives 257052, stored as 28.
        for (int i = 4096 * 2 + 100; i < 4096 * 5; i++) bytes[i] = (byte)(i * 31);
        return bytes;
    }

    [Fact]
    public void A_full_disk_keeps_the_values_in_memory_says_so_once_and_saves_them_when_space_returns()
    {
        using var folder = new TempFolder();
        var notices = new List<string>();
        string failedKey = "";
        using (var store = SqliteKeyValueStore.Open(folder.path, notices.Add))
        {
            store.SetInt("GOLD_AMOUNT", 10);
            store.SetInt("gone", 1);
            Assert.Null(store.saveProblem);
            // Capping the file at its present page count lets existing pages be reused but allows
            // no new ones.
            SetMaxPages(store, Pragma(store, "page_count"));

            // Existing pages may have room left, so the first large value need not fail. The loop
            // adds 8000-character values until a save fails, and the limit of 20 ends it if none
            // does.
            for (int i = 0; i < 20 && store.saveProblem == null; i++)
            {
                failedKey = "big" + i;
                store.SetString(failedKey, new string('x', 8000));
            }
            Assert.NotNull(store.saveProblem);
            Assert.Contains("cannot be saved", store.saveProblem);
            // A change made while saving is failing still updates memory, and must not add a
            // second notice.
            store.SetInt("GOLD_AMOUNT", 20);
            Assert.Equal(20, store.GetInt("GOLD_AMOUNT"));
            string failure = Assert.Single(notices);
            Assert.Contains("Progress cannot be saved to " + store.path, failure);
            Assert.DoesNotContain('\n', failure);

            SetMaxPages(store, 1_000_000);
            // With the cap lifted, these two calls also save the held-back values. Together they
            // produce one recovery notice, which makes two in all.
            store.DeleteKey("gone");
            store.SetInt("LEVEL", 3);
            Assert.Null(store.saveProblem);
            Assert.Equal(2, notices.Count);
            Assert.Contains("saved to " + store.path + " again", notices[1]);
        }

        using var reopened = SqliteKeyValueStore.Open(folder.path, notices.Add);
        Assert.Equal((20, 3), (reopened.GetInt("GOLD_AMOUNT"), reopened.GetInt("LEVEL")));
        Assert.False(reopened.HasKey("gone"));
        // failedKey is the last key the loop wrote, the one whose save set saveProblem, so finding
        // it here shows that the retry included it.
        Assert.Equal(new string('x', 8000), reopened.GetString(failedKey));
    }

    [Fact]
    public void Closing_while_the_disk_is_full_says_how_many_changes_are_lost()
    {
        using var folder = new TempFolder();
        var notices = new List<string>();
        var store = SqliteKeyValueStore.Open(folder.path, notices.Add);
        SetMaxPages(store, Pragma(store, "page_count"));
        // The value is too large for the few pages of a new store, so saving fails and raises the
        // first notice.
        store.SetString("big", new string('x', 8000));
        store.SetInt("GOLD_AMOUNT", 5);
        // Disposed by hand instead of with using, because the second notice comes from closing and
        // is checked afterwards.
        store.Dispose();

        Assert.Equal(2, notices.Count);
        // The two changes are big and GOLD_AMOUNT. The small one is counted as lost too, not saved
        // on its own.
        Assert.Equal($"2 changed value(s) could not be saved to {store.path} before closing and are lost.", notices[1]);
    }

    /// <summary>
    /// The newer-version file has the key and value columns plus an extra one and a user_version of
    /// 7; the other two have foreign tables or columns. Each is a valid database, so it must be
    /// refused and not treated as damaged.
    /// </summary>
    [Theory]
    [InlineData("newer-version", "newer version of the game")]
    [InlineData("unknown-tables", "does not know")]
    [InlineData("unknown-columns", "does not know")]
    public void A_store_this_version_cannot_read_is_refused_and_left_as_it_is(string kind, string says)
    {
        using var folder = new TempFolder();
        string file = Path.Combine(folder.path, SqliteKeyValueStore.FileName);
        using (var other = new SqliteConnection($"Data Source={file};Pooling=False"))
        {
            other.Open();
            using var make = other.CreateCommand();
            make.CommandText = kind switch
            {
                "newer-version" => "CREATE TABLE kv (key TEXT PRIMARY KEY, int_value INTEGER, text_value TEXT, kind TEXT);"
                    + "INSERT INTO kv VALUES ('GOLD_AMOUNT', 900, NULL, 'int'); PRAGMA user_version = 7;",
                "unknown-tables" => "CREATE TABLE players (name TEXT); INSERT INTO players VALUES ('ann');",
                _ => "CREATE TABLE kv (name TEXT, value BLOB); INSERT INTO kv VALUES ('GOLD_AMOUNT', x'01');",
            };
            make.ExecuteNonQuery();
        }
        // Read only after the connection that made the file has closed, so that nothing is still
        // waiting to be written to it.
        byte[] before = File.ReadAllBytes(file);

        var refused = Assert.Throws<StorageException>(() => SqliteKeyValueStore.Open(folder.path, _ => { }));
        Assert.Contains(says, refused.Message);
        Assert.Contains(file, refused.Message);
        Assert.Contains("left as it is", refused.Message);
        Assert.Equal(before, File.ReadAllBytes(file));
        // A damaged store is renamed, but a refused one has to keep its name.
        Assert.Empty(Directory.GetFiles(folder.path, "*.unreadable-*"));
        // A write-ahead log with content would mean that the refused open had written something; a
        // missing or empty one passes.
        Assert.False(File.Exists(file + "-wal") && new FileInfo(file + "-wal").Length > 0);

        // Refused without holding the folder: a fixed file opens at once.
        File.Delete(file);
        using var fresh = SqliteKeyValueStore.Open(folder.path, _ => { });
        Assert.False(fresh.HasKey("GOLD_AMOUNT"));
    }

    [Fact]
    public void A_read_only_store_in_a_writable_folder_is_refused_at_open_and_left_as_it_is()
    {
        using var folder = new TempFolder();
        string file;
        using (var store = SqliteKeyValueStore.Open(folder.path, _ => { }))
        {
            store.SetInt("GOLD_AMOUNT", 450);
            file = store.path;
        }
        byte[] before = File.ReadAllBytes(file);
        new FileInfo(file).IsReadOnly = true;
        try
        {
            var refused = Assert.Throws<StorageException>(() => SqliteKeyValueStore.Open(folder.path, _ => { }));
            Assert.Contains($"The saved progress file {file} is read-only", refused.Message);
            Assert.DoesNotContain('\n', refused.Message);
            Assert.Equal(before, File.ReadAllBytes(file));
        }
        finally
        {
            // Must run even when an assertion fails: on Windows a read-only file stops its folder
            // from being deleted. The open that follows also needs a writable file.
            new FileInfo(file).IsReadOnly = false;
        }
        using var writable = SqliteKeyValueStore.Open(folder.path, _ => { });
        Assert.Equal(450, writable.GetInt("GOLD_AMOUNT"));
    }

    [Fact]
    public void The_lock_file_is_the_one_the_caller_names_and_must_be_a_plain_name()
    {
        using var folder = new TempFolder();
        // The lock file is looked for while the store is still open, because the using statement
        // covers the assertion.
        using (SqliteKeyValueStore.Open(folder.path, _ => { }, "mygame.lock"))
            Assert.True(File.Exists(Path.Combine(folder.path, "mygame.lock")));
        // A name with a path in it would put the lock outside the data folder, so it is rejected
        // as a bad argument.
        Assert.Throws<ArgumentException>(() => SqliteKeyValueStore.Open(folder.path, _ => { }, "../elsewhere.lock"));
    }

    private static long Pragma(SqliteKeyValueStore store, string name)
    {
        using var query = store.connection.CreateCommand();
        query.CommandText = $"PRAGMA {name}";
        return (long)query.ExecuteScalar()!;
    }

    // The store's own connection may not grow the file past this many pages: a disk that is full.
    private static void SetMaxPages(SqliteKeyValueStore store, long pages)
    {
        // SQLite keeps max_page_count per connection and not in the file, so a limit set through a
        // separate connection would not hold the store back.
        using var limit = store.connection.CreateCommand();
        limit.CommandText = $"PRAGMA max_page_count = {pages}";
        limit.ExecuteNonQuery();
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
        // The refused open must leave the first store working.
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

        // The parent of the requested folder is a regular file, so no directory can be created
        // beneath it.
        var error = Assert.Throws<StorageException>(() => SqliteKeyValueStore.Open(Path.Combine(aFile, "hideseek")));
        Assert.Contains("cannot be created", error.Message);
    }

    [Fact]
    public void A_file_another_program_keeps_open_is_named_at_open_instead_of_after_half_a_minute()
    {
        using var folder = new TempFolder();
        // Opening and closing once creates the kv table that the insert below needs.
        SqliteKeyValueStore.Open(folder.path, _ => { }).Dispose();
        using var other = new SqliteConnection($"Data Source={Path.Combine(folder.path, SqliteKeyValueStore.FileName)};Pooling=False");
        other.Open();
        using (var hold = other.CreateCommand())
        {
            // There is no COMMIT, so the exclusive lock lasts as long as the connection is open;
            // disposing the command does not release it.
            hold.CommandText = "BEGIN EXCLUSIVE; INSERT INTO kv (key, int_value) VALUES ('other', 1)";
            hold.ExecuteNonQuery();
        }

        // Microsoft.Data.Sqlite retries a busy database until the command timeout, 30 seconds by
        // default, which is the half minute in the test's name.
        var refused = Assert.Throws<StorageException>(() => SqliteKeyValueStore.Open(folder.path, _ => { }));

        Assert.StartsWith("Another program holds the saved progress file", refused.Message);
        Assert.DoesNotContain("SQLite Error", refused.Message);
    }

    [Fact]
    public void Only_a_lock_held_by_another_copy_reads_as_another_copy_not_a_read_only_file_system()
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.path, "held.lock");
        using var held = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        // FileShare.None refuses a second handle even within one process, so this gives the real
        // sharing error of the platform running the test.
        var second = Assert.ThrowsAny<IOException>(() => new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));

        Assert.True(SqliteKeyValueStore.IsLockHeld(second));
        // What opening an existing lock file on a read-only mount throws on Linux (errno 30).
        Assert.False(SqliteKeyValueStore.IsLockHeld(new IOException("Read-only file system : '" + path + "'", 30)));
    }

    [Fact]
    public void A_data_folder_the_store_makes_is_private_to_the_user()
    {
        // Windows has no Unix file modes, so there the test ends here and counts as passed.
        if (OperatingSystem.IsWindows()) return;
        using var folder = new TempFolder();
        // Neither share nor hideseek exists yet, so the store has to create both levels.
        string data = Path.Combine(folder.path, "share", "hideseek");

        SqliteKeyValueStore.Open(data, _ => { }).Dispose();

        // This is mode 700: the owner has full access, group and others have none.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(data));
    }
}
