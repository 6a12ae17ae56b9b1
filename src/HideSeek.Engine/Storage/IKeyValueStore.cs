namespace HideSeek.Engine.Storage;

/// <summary>
/// The persistent store of integers and strings by exact key (letter case included). A read names its
/// default and never fails; a key holds one value, an integer or a string, and reading it as the other
/// kind gives the default.
/// </summary>
public interface IKeyValueStore
{
    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    int GetInt(string key, int defaultValue = 0);
    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>, replacing what was there.</summary>
    void SetInt(string key, int value);
    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    string GetString(string key, string defaultValue = "");
    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>, replacing what was there.</summary>
    void SetString(string key, string value);
    /// <summary>Stores every entry, replacing what was there: all of them or, should the process die midway,
    /// none, where the store can promise it (the SQLite store writes them in one transaction). Any other store
    /// writes them one by one, in order.</summary>
    void SetAll(IReadOnlyList<StoreEntry> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        foreach (var entry in entries) StoredValue.Of(entry);
        foreach (var entry in entries)
        {
            if (entry.number is int n) SetInt(entry.key, n);
            else SetString(entry.key, entry.text!);
        }
    }
    /// <summary>True when anything is stored under <paramref name="key"/>.</summary>
    bool HasKey(string key);
    /// <summary>Removes <paramref name="key"/> and its value, if any.</summary>
    void DeleteKey(string key);
    /// <summary>Makes sure everything written is on disk (writes are already durable when they return).</summary>
    void Save();
    /// <summary>Why what was written lately is not on disk (a full disk, a vanished folder), or null while
    /// every write has reached it. Values stay readable either way; the game shows this to the player.</summary>
    string? saveProblem => null;
}
