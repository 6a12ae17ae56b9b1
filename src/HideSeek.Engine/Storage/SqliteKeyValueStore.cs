using Microsoft.Data.Sqlite;

namespace HideSeek.Engine.Storage;

/// <summary>
/// The key-value store in a SQLite file in the data folder. Every write is its own transaction, committed
/// with a full sync, so it is on disk when the call returns. Reads come from a copy in memory loaded at open.
/// The folder is held with an exclusive lock file for the store's lifetime, so a second copy of the game on
/// the same folder is refused instead of interleaving writes. When the disk refuses a write (full, gone),
/// the value still changes in memory, <see cref="saveProblem"/> says so, and every later write retries the
/// keys not yet on disk.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    /// <summary>The store's file name in the data folder.</summary>
    public const string FileName = "progress.db";
    /// <summary>The lock file held while a store is open, unless the caller names its own.</summary>
    public const string DefaultLockFileName = "progress.lock";

    private static readonly string[] WarmUpStatements =
    [
        "PRAGMA quick_check",
        "CREATE TABLE kv (key TEXT PRIMARY KEY NOT NULL, int_value INTEGER, text_value TEXT)",
        "INSERT INTO kv (key, int_value, text_value) VALUES ('warm', 1, NULL)",
        "SELECT key, int_value, text_value FROM kv",
    ];

    private readonly FileStream _lock;
    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _delete;
    private readonly Dictionary<string, StoredValue> _values;
    private readonly HashSet<string> _unsaved = new(StringComparer.Ordinal);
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

    /// <inheritdoc/>
    public string? saveProblem { get; private set; }

    /// <summary>The open connection, for tests that make the disk refuse.</summary>
    internal SqliteConnection connection => _connection;

    /// <summary>
    /// Opens (or creates) the store in <paramref name="dataDir"/>, holding <paramref name="lockFileName"/>
    /// there. A file that is not a readable store is renamed aside with a timestamp, <paramref name="notice"/>
    /// (standard error when null) is told in one line, and the store starts empty. Throws
    /// <see cref="StorageException"/> when the folder or the file cannot be written, another copy of the game
    /// holds the folder, or the file is a database this version does not know (a newer version's); such a
    /// file is left as it is.
    /// </summary>
    public static SqliteKeyValueStore Open(string dataDir, Action<string>? notice = null, string lockFileName = DefaultLockFileName)
    {
        ArgumentException.ThrowIfNullOrEmpty(lockFileName);
        if (Path.GetFileName(lockFileName) != lockFileName || lockFileName is "." or "..")
            throw new ArgumentException($"the lock file name \"{lockFileName}\" must be a plain file name", nameof(lockFileName));
        notice ??= message => Console.Error.WriteLine(message);
        dataDir = Path.GetFullPath(dataDir);
        DataFolder.Create(dataDir);

        var lockFile = TakeLock(dataDir, lockFileName);
        try
        {
            string file = Path.Combine(dataDir, FileName);
            var (connection, values) = SqliteStoreFile.Open(file, notice);
            return new SqliteKeyValueStore(dataDir, lockFile, connection, values, notice);
        }
        catch
        {
            lockFile.Dispose();
            throw;
        }
    }

    /// <summary>Loads the SQLite library and runs its open, check and write paths once on a database in
    /// memory, so that the first <see cref="Open"/> does not pay for them. Any thread may call it, at any time.</summary>
    public static void WarmUp()
    {
        try
        {
            using var connection = new SqliteConnection("Data Source=:memory:;Pooling=False");
            connection.Open();
            foreach (string sql in WarmUpStatements)
            {
                using var command = connection.CreateCommand();
                command.CommandText = sql;
                command.ExecuteScalar();
            }
        }
        catch (SqliteException)
        {
            // Only a head start: the real open reports what is wrong.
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
    public void SetAll(IReadOnlyList<StoreEntry> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        Live();
        // Checked first, so a bad entry leaves every key as it was.
        var values = entries.Select(e => (key: Checked(e.key), value: StoredValue.Of(e))).ToList();
        foreach (var (key, value) in values)
        {
            _values[key] = value;
            _unsaved.Add(key);
        }
        Flush();
    }

    /// <inheritdoc/>
    public bool HasKey(string key) => Live()._values.ContainsKey(Checked(key));

    /// <inheritdoc/>
    public void DeleteKey(string key)
    {
        Live();
        if (!_values.Remove(Checked(key))) return;
        _unsaved.Add(key);
        Flush();
    }

    /// <inheritdoc/>
    public void Save()
    {
        Live();
        if (_unsaved.Count > 0) Flush();
        try
        {
            using var checkpoint = _connection.CreateCommand();
            checkpoint.CommandText = "PRAGMA wal_checkpoint(FULL)";
            checkpoint.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            // What is in the journal is committed already; folding it into the file can wait.
            _notice($"The saved progress in {path} could not be folded into one file: {SqliteStoreFile.OneLine(e)}.");
        }
    }

    /// <summary>Every stored key in ordinal key order (a replay file starts from a copy of them).</summary>
    public IReadOnlyList<StoreEntry> Entries() =>
        Live()._values.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => new StoreEntry(p.Key, p.Value.number, p.Value.text)).ToList();

    /// <summary>Closes the file and releases the data folder, after a last try at what is not saved yet.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        if (_unsaved.Count > 0) Flush();
        if (_unsaved.Count > 0)
            _notice($"{_unsaved.Count} changed value(s) could not be saved to {path} before closing and are lost.");
        _disposed = true;
        _upsert.Dispose();
        _delete.Dispose();
        _connection.Dispose();
        _lock.Dispose();
    }

    private void Write(string key, StoredValue value)
    {
        Live();
        // The copy in memory changes even when the disk refuses, so the running game stays consistent.
        _values[key] = value;
        _unsaved.Add(key);
        Flush();
    }

    /// <summary>Writes every key not yet on disk, in one transaction; on failure they wait for the next write.</summary>
    private void Flush()
    {
        try
        {
            if (_unsaved.Count == 1)
            {
                // One statement outside an explicit transaction is a transaction of its own.
                foreach (string key in _unsaved) WriteKey(key, null);
            }
            else
            {
                using var transaction = _connection.BeginTransaction();
                foreach (string key in _unsaved) WriteKey(key, transaction);
                transaction.Commit();
            }
            _unsaved.Clear();
            if (saveProblem != null)
            {
                saveProblem = null;
                _notice($"Progress is saved to {path} again, with everything earned while it could not be.");
            }
        }
        catch (SqliteException e)
        {
            if (saveProblem == null)
                _notice($"Progress cannot be saved to {path} ({SqliteStoreFile.OneLine(e)}); the game plays on and keeps trying, but what is earned is lost if it closes before a save succeeds.");
            saveProblem = $"Progress cannot be saved: {SqliteStoreFile.OneLine(e)}";
        }
    }

    private void WriteKey(string key, SqliteTransaction? transaction)
    {
        if (_values.TryGetValue(key, out var value))
        {
            _upsert.Transaction = transaction;
            _upsert.Parameters["$key"].Value = key;
            _upsert.Parameters["$int"].Value = value.number is int n ? n : DBNull.Value;
            _upsert.Parameters["$text"].Value = (object?)value.text ?? DBNull.Value;
            _upsert.ExecuteNonQuery();
        }
        else
        {
            _delete.Transaction = transaction;
            _delete.Parameters["$key"].Value = key;
            _delete.ExecuteNonQuery();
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

    private static FileStream TakeLock(string dataDir, string lockFileName)
    {
        string lockPath = Path.Combine(dataDir, lockFileName);
        try
        {
            return new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new StorageException($"The data folder {dataDir} cannot be written: {e.Message}", e);
        }
        catch (IOException e) when (IsLockHeld(e))
        {
            throw new StorageException(
                $"Another copy of the game is already using the data folder {dataDir}. Close it first, or start this one with another data folder.", e);
        }
        catch (IOException e)
        {
            throw new StorageException(DataFolder.CannotWrite(dataDir, e), e);
        }
    }

    // The lock is held when the system says "would block" (Linux, macOS) or "sharing violation" (Windows);
    // any other refusal (a read-only file system, a vanished disk) is no second copy.
    internal static bool IsLockHeld(IOException e) =>
        e.HResult is EWouldBlockLinux or EWouldBlockMac or WindowsSharingViolation or WindowsLockViolation;

    private const int EWouldBlockLinux = 11, EWouldBlockMac = 35;
    private const int WindowsSharingViolation = unchecked((int)0x80070020), WindowsLockViolation = unchecked((int)0x80070021);
}
