namespace HideSeek.Engine.Storage;

/// <summary>One stored value: an integer or a string.</summary>
internal readonly record struct StoredValue(int? number, string? text)
{
    public static StoredValue Of(int value) => new(value, null);
    public static StoredValue Of(string value) => new(null, value);

    /// <summary>The value of <paramref name="entry"/>, which must hold exactly one of a number and a text.</summary>
    public static StoredValue Of(StoreEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry.key);
        if ((entry.number == null) == (entry.text == null))
            throw new ArgumentException($"the entry for \"{entry.key}\" must hold exactly one of a number and a text", nameof(entry));
        return new(entry.number, entry.text);
    }
}
