using System.Globalization;
using Microsoft.Data.Sqlite;

namespace HideSeek.Engine.Storage;

/// <summary>
/// Opens the store's SQLite file and reads it into memory. A file that is not a readable database is moved
/// aside and replaced by a fresh one; a sound database this version cannot read (a newer version's, or
/// someone else's), a read-only file and a machine that refuses are errors that leave the file untouched.
/// </summary>
internal static class SqliteStoreFile
{
    /// <summary>The layout this version writes and reads, kept in the file's user_version.</summary>
    public const int SchemaVersion = 1;

    // SQLite result codes that mean the file is fine but the machine refuses (permissions, disk, locks).
    private static readonly int[] EnvironmentErrors = [3, 5, 6, 8, 10, 13, 14, 23];
    private const int Busy = 5, Locked = 6, ReadOnly = 8, Corrupt = 11, NotADatabase = 26;
    // How long a statement waits for another program's write to end (SQLite's own default waits 30 s in silence),
    // and how long the open waits before it names a program that keeps the file.
    private const int BusyWaitSeconds = 1, OpenBusyWaitMilliseconds = 500;
    private static readonly string[] Columns = ["key", "int_value", "text_value"];

    /// <summary>The open connection and the stored values of <paramref name="file"/>, made fresh when it
    /// cannot be read (with one line on <paramref name="notice"/>).</summary>
    public static (SqliteConnection, Dictionary<string, StoredValue>) Open(string file, Action<string> notice)
    {
        try
        {
            return Load(file);
        }
        catch (UnreadableStoreException e)
        {
            string aside = MoveAside(file);
            notice($"The saved progress in {file} {e.Message}; it was kept as {aside} and the game starts fresh.");
            try
            {
                return Load(file);
            }
            catch (UnreadableStoreException again)
            {
                throw new StorageException($"A fresh store cannot be made at {file}: it {again.Message}.", again);
            }
        }
    }

    private static (SqliteConnection, Dictionary<string, StoredValue>) Load(string file)
    {
        if (IsMarkedReadOnly(file)) throw ReadOnlyFile(file, null);
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = file,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = BusyWaitSeconds,
        }.ToString());
        try
        {
            connection.Open();
            if (HeldElsewhere(connection)) throw HeldFile(file, null);
            Execute(connection, "PRAGMA synchronous = FULL");
            // The first row of the check can hold dozens of lines; whether it says "ok" is all that matters.
            if (Scalar(connection, "PRAGMA quick_check") != "ok") throw new UnreadableStoreException("is damaged");
            // Before anything is written: a file this version cannot read stays exactly as it was.
            CheckSchema(connection, file);
            Execute(connection, "PRAGMA journal_mode = WAL");
            // Proves the file takes writes now, instead of at the first thing the player earns.
            Execute(connection, "BEGIN IMMEDIATE; COMMIT");
            return (connection, ReadValues(connection));
        }
        catch (SqliteException e) when ((e.SqliteErrorCode & 0xFF) == ReadOnly)
        {
            connection.Dispose();
            throw ReadOnlyFile(file, e);
        }
        catch (SqliteException e) when (IsHeldElsewhere(e))
        {
            connection.Dispose();
            throw HeldFile(file, e);
        }
        catch (SqliteException e) when (EnvironmentErrors.Contains(e.SqliteErrorCode & 0xFF))
        {
            connection.Dispose();
            throw new StorageException($"The saved progress at {file} cannot be opened: {OneLine(e)}.", e);
        }
        catch (SqliteException e)
        {
            connection.Dispose();
            throw new UnreadableStoreException((e.SqliteErrorCode & 0xFF) switch
            {
                NotADatabase => "is not a saved-progress file",
                Corrupt => "is damaged",
                _ => $"could not be read ({OneLine(e)})",
            });
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Accepts this version's layout, makes it in an empty file, and refuses anything else
    /// without touching it: a newer version's progress must survive a run of an older one.</summary>
    private static void CheckSchema(SqliteConnection connection, string file)
    {
        long version = Convert.ToInt64(Scalar(connection, "PRAGMA user_version"), CultureInfo.InvariantCulture);
        if (version > SchemaVersion)
            throw new StorageException(
                $"The saved progress at {file} was written by a newer version of the game (store version {version}, this one reads {SchemaVersion}). Update the game, or start it with another data folder; the file was left as it is.");

        var tables = new List<string>();
        using (var list = connection.CreateCommand())
        {
            list.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite_%'";
            using var rows = list.ExecuteReader();
            while (rows.Read()) tables.Add(rows.GetString(0));
        }

        if (tables.Count == 0)
        {
            Execute(connection, "BEGIN IMMEDIATE; "
                + "CREATE TABLE kv (key TEXT PRIMARY KEY NOT NULL, int_value INTEGER, text_value TEXT); "
                + $"PRAGMA user_version = {SchemaVersion}; COMMIT");
            return;
        }
        if (!tables.Contains("kv") || !HasColumns(connection))
            throw new StorageException(
                $"The file {file} is a database this version of the game does not know (tables: {string.Join(", ", tables)}). Move it away or start the game with another data folder; the file was left as it is.");
        // Files from before the version was recorded have this layout.
        if (version == 0) Execute(connection, $"PRAGMA user_version = {SchemaVersion}");
    }

    private static bool HasColumns(SqliteConnection connection)
    {
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        using var info = connection.CreateCommand();
        info.CommandText = "SELECT name FROM pragma_table_info('kv')";
        using var rows = info.ExecuteReader();
        while (rows.Read()) names.Add(rows.GetString(0));
        return Columns.All(names.Contains);
    }

    private static Dictionary<string, StoredValue> ReadValues(SqliteConnection connection)
    {
        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT key, int_value, text_value FROM kv";
        using var rows = read.ExecuteReader();
        while (rows.Read())
        {
            if (rows.IsDBNull(0)) continue;
            string key = rows.GetString(0);
            if (!rows.IsDBNull(1) && rows.GetFieldValue<long>(1) is long n && n >= int.MinValue && n <= int.MaxValue)
                values[key] = StoredValue.Of((int)n);
            else if (!rows.IsDBNull(2))
                values[key] = StoredValue.Of(rows.GetString(2));
        }
        return values;
    }

    /// <summary>A file nobody may write to. Checked by its mode as well as by a write, because a
    /// privileged user's writes succeed on it where the player's would not.</summary>
    private static bool IsMarkedReadOnly(string file)
    {
        if (!File.Exists(file)) return false;
        if (OperatingSystem.IsWindows()) return new FileInfo(file).IsReadOnly;
        const UnixFileMode anyWrite = UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;
        return (File.GetUnixFileMode(file) & anyWrite) == 0;
    }

    private static StorageException ReadOnlyFile(string file, Exception? inner) => new(
        $"The saved progress file {file} is read-only, so nothing the player earns could be kept. Make it writable, or start the game with another data folder.",
        inner);

    private static string MoveAside(string file)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = $"{file}.unreadable-{stamp}";
        for (int n = 2; File.Exists(aside); n++) aside = $"{file}.unreadable-{stamp}-{n}";
        try
        {
            File.Move(file, aside);
            // The journal files belong to the old file; a fresh store must not replay them.
            foreach (string suffix in new[] { "-wal", "-shm", "-journal" })
            {
                if (File.Exists(file + suffix)) File.Move(file + suffix, aside + suffix);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StorageException($"The saved progress at {file} cannot be read, and it cannot be moved aside: {e.Message}", e);
        }
        return aside;
    }

    // A write lock taken and given back at once: SQLite's busy wait, not the library's, so the answer comes in half a second.
    private static bool HeldElsewhere(SqliteConnection connection)
    {
        SQLitePCL.raw.sqlite3_busy_timeout(connection.Handle, OpenBusyWaitMilliseconds);
        int result = SQLitePCL.raw.sqlite3_exec(connection.Handle, "BEGIN IMMEDIATE; COMMIT");
        if (result != SQLitePCL.raw.SQLITE_OK) SQLitePCL.raw.sqlite3_exec(connection.Handle, "ROLLBACK");
        SQLitePCL.raw.sqlite3_busy_timeout(connection.Handle, 0);
        // Anything else (a damaged file, say) is for the checks that follow to name.
        return (result & 0xFF) is Busy or Locked;
    }

    private static StorageException HeldFile(string file, Exception? inner) => new(
        $"Another program holds the saved progress file {file} open. Close that program, or start the game with another data folder.", inner);

    /// <summary>True when another connection holds the file (a transaction it keeps open), not when the file is bad.</summary>
    internal static bool IsHeldElsewhere(SqliteException e) => (e.SqliteErrorCode & 0xFF) is Busy or Locked;

    /// <summary>SQLite's message on one line, without its closing period (callers end the sentence); a file
    /// held by another program is said so in words.</summary>
    internal static string OneLine(SqliteException e)
    {
        if (IsHeldElsewhere(e)) return "another program holds the file open";
        string text = e.Message.ReplaceLineEndings(" ").Trim();
        return text.TrimEnd('.');
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static string Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture) ?? "";
    }

    private sealed class UnreadableStoreException(string message) : Exception(message);
}
