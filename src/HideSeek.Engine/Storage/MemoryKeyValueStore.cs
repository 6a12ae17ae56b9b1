namespace HideSeek.Engine.Storage;

/// <summary>A store that lives in memory only: for tests and for runs that must not touch the disk.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);

    /// <summary>How many keys are stored.</summary>
    public int count => _values.Count;

    /// <summary>Every stored key in ordinal key order.</summary>
    public IReadOnlyList<StoreEntry> Entries() =>
        _values.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => new StoreEntry(p.Key, p.Value.number, p.Value.text)).ToList();

    /// <summary>A store holding <paramref name="entries"/>.</summary>
    public static MemoryKeyValueStore From(IEnumerable<StoreEntry> entries)
    {
        var store = new MemoryKeyValueStore();
        foreach (var e in entries)
        {
            if (e.number is int n) store.SetInt(e.key, n);
            else store.SetString(e.key, e.text ?? "");
        }
        return store;
    }

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(Checked(key), out var v) && v.number is int n ? n : defaultValue;

    /// <inheritdoc/>
    public void SetInt(string key, int value) => _values[Checked(key)] = StoredValue.Of(value);

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(Checked(key), out var v) && v.text is string s ? s : defaultValue;

    /// <inheritdoc/>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        _values[Checked(key)] = StoredValue.Of(value);
    }

    /// <inheritdoc/>
    public bool HasKey(string key) => _values.ContainsKey(Checked(key));

    /// <inheritdoc/>
    public void DeleteKey(string key) => _values.Remove(Checked(key));

    /// <inheritdoc/>
    public void Save() { }

    private static string Checked(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }
}
