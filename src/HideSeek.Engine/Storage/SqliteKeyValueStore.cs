using System.Globalization;
using Microsoft.Data.Sqlite;

namespace HideSeek.Engine.Storage;

/// <summary>
/// The key-value store in a SQLite file in the data folder. Every write is its own transaction, committed
/// with a full sync, so it is on disk when the call returns. Reads come from a copy in memory loaded at open.
/// The folder is held with an exclusive lock file for the store's lifetime, so a second copy of the game on
/// the same folder is refused instead of interleaving writes.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    /// <summary>The store's file name in the data folder.</summary>
    public const string FileName = "progress.db";
    /// <summary>The lock file held while a store is open.</summary>
    public const string LockFileName = "hideseek.lock";

    // SQLite result codes that mean the file is fine but the machine refuses (permissions, disk, locks).
    private static readonly int[] EnvironmentErrors = [3, 5, 6, 8, 10, 13, 14, 23];

    private readonly FileStream _lock;
    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _delete;
    private readonly Dictionary<string, StoredValue> _values;
    private readonly Action<string> _notice;
    private bool _disposed;

    private SqliteKeyValueStore(string dataDir, FileStream lockFile, SqliteConnection connection,
        Dictionary<string, StoredValue> values, Action<string> notice)
    {
        this.dataDir = dataDir;
        _lock = lockFile;
        _connection = connection;
        _values = values;
        _notice = notice;

        _upsert = connection.CreateCommand();
        _upsert.CommandText = "INSERT INTO kv (key, int_value, text_value) VALUES ($key, $int, $text) "
            + "ON CONFLICT (key) DO UPDATE SET int_value = excluded.int_value, text_value = excluded.text_value";
        _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsert.Parameters.Add("$int", SqliteType.Integer);
        _upsert.Parameters.Add("$text", SqliteType.Text);

        _delete = connection.CreateCommand();
        _delete.CommandText = "DELETE FROM kv WHERE key = $key";
        _delete.Parameters.Add("$key", SqliteType.Text);
    }

    /// <summary>The data folder this store lives in.</summary>
    public string dataDir { get; }

    /// <summary>The store's file.</summary>
    public string path => Path.Combine(dataDir, FileName);

    /// <summary>
    /// Opens (or creates) the store in <paramref name="dataDir"/>. A file that is not a readable store is
    /// renamed aside with a timestamp, <paramref name="notice"/> (standard error when null) is told, and the
    /// store starts empty. Throws <see cref="StorageException"/> when the folder cannot be written or another
    /// copy of the game holds it.
    /// </summary>
    public static SqliteKeyValueStore Open(string dataDir, Action<string>? notice = null)
    {
        notice ??= message => Console.Error.WriteLine(message);
        dataDir = Path.GetFullPath(dataDir);
        try
        {
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StorageException($"The data folder {dataDir} cannot be created: {e.Message}", e);
        }

        var lockFile = TakeLock(dataDir);
        try
        {
            string file = Path.Combine(dataDir, FileName);
            var (connection, values) = OpenOrMoveAside(file, notice);
            return new SqliteKeyValueStore(dataDir, lockFile, connection, values, notice);
        }
        catch
        {
            lockFile.Dispose();
            throw;
        }
    }

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0) =>
        Live()._values.TryGetValue(Checked(key), out var v) && v.number is int n ? n : defaultValue;

    /// <inheritdoc/>
    public void SetInt(string key, int value) => Write(Checked(key), StoredValue.Of(value));

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "") =>
        Live()._values.TryGetValue(Checked(key), out var v) && v.text is string s ? s : defaultValue;

    /// <inheritdoc/>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(Checked(key), StoredValue.Of(value));
    }

    /// <inheritdoc/>
    public bool HasKey(string key) => Live()._values.ContainsKey(Checked(key));

    /// <inheritdoc/>
    public void DeleteKey(string key)
    {
        Live();
        if (!_values.Remove(Checked(key))) return;
        _delete.Parameters["$key"].Value = key;
        Run(_delete, key);
    }

    /// <inheritdoc/>
    public void Save()
    {
        Live();
        using var checkpoint = _connection.CreateCommand();
        checkpoint.CommandText = "PRAGMA wal_checkpoint(FULL)";
        Run(checkpoint, null);
    }

    /// <summary>Every stored key in ordinal key order (a replay file starts from a copy of them).</summary>
    public IReadOnlyList<StoreEntry> Entries() =>
        Live()._values.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => new StoreEntry(p.Key, p.Value.number, p.Value.text)).ToList();

    /// <summary>Closes the file and releases the data folder.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _upsert.Dispose();
        _delete.Dispose();
        _connection.Dispose();
        _lock.Dispose();
    }

    private void Write(string key, StoredValue value)
    {
        Live();
        // The copy in memory changes even when the disk refuses, so the running game stays consistent;
        // the notice makes the failure visible.
        _values[key] = value;
        _upsert.Parameters["$key"].Value = key;
        _upsert.Parameters["$int"].Value = value.number is int n ? n : DBNull.Value;
        _upsert.Parameters["$text"].Value = (object?)value.text ?? DBNull.Value;
        Run(_upsert, key);
    }

    private void Run(SqliteCommand command, string? key)
    {
        try
        {
            // One statement outside an explicit transaction is a transaction of its own.
            command.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            string what = key is null ? "The saved progress" : $"The value of \"{key}\"";
            _notice($"{what} could not be written to {path}: {e.Message}. Progress from now on may not be kept.");
        }
    }

    private SqliteKeyValueStore Live()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return this;
    }

    private static string Checked(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }

    private static FileStream TakeLock(string dataDir)
    {
        string lockPath = Path.Combine(dataDir, LockFileName);
        try
        {
            return new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new StorageException($"The data folder {dataDir} cannot be written: {e.Message}", e);
        }
        catch (IOException e) when (File.Exists(lockPath))
        {
            throw new StorageException(
                $"Another copy of the game is already using the data folder {dataDir}. Close it first, or start this one with another data folder.", e);
        }
        catch (IOException e)
        {
            throw new StorageException($"The data folder {dataDir} cannot be written: {e.Message}", e);
        }
    }

    private static (SqliteConnection, Dictionary<string, StoredValue>) OpenOrMoveAside(string file, Action<string> notice)
    {
        try
        {
            return Load(file);
        }
        catch (UnreadableStoreException e)
        {
            string aside = MoveAside(file);
            notice($"The saved progress in {file} could not be read ({e.Message}). It was kept as {aside} and the game starts fresh.");
            try
            {
                return Load(file);
            }
            catch (UnreadableStoreException again)
            {
                throw new StorageException($"A fresh store cannot be made at {file}: {again.Message}", again);
            }
        }
    }

    private static (SqliteConnection, Dictionary<string, StoredValue>) Load(string file)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = file,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = FULL");
            string check = Scalar(connection, "PRAGMA quick_check");
            if (check != "ok") throw new UnreadableStoreException("integrity check: " + check);
            Execute(connection, "CREATE TABLE IF NOT EXISTS kv (key TEXT PRIMARY KEY NOT NULL, int_value INTEGER, text_value TEXT)");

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
            return (connection, values);
        }
        catch (SqliteException e) when (EnvironmentErrors.Contains(e.SqliteErrorCode & 0xFF))
        {
            connection.Dispose();
            throw new StorageException($"The saved progress at {file} cannot be opened: {e.Message}", e);
        }
        catch (SqliteException e)
        {
            connection.Dispose();
            throw new UnreadableStoreException(e.Message);
        }
        catch (UnreadableStoreException)
        {
            connection.Dispose();
            throw;
        }
    }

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
