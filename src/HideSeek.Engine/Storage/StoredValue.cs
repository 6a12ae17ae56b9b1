namespace HideSeek.Engine.Storage;

/// <summary>One stored value: an integer or a string.</summary>
internal readonly record struct StoredValue(int? number, string? text)
{
    public static StoredValue Of(int value) => new(value, null);
    public static StoredValue Of(string value) => new(null, value);
}
