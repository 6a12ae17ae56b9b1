namespace HideSeek.Engine.Storage;

/// <summary>One stored key with its whole number or its text (exactly one of them is set).</summary>
public readonly record struct StoreEntry(string key, int? number, string? text)
{
    /// <summary>An entry holding a whole number.</summary>
    public static StoreEntry Of(string key, int number) => new(key, number, null);
    /// <summary>An entry holding a text.</summary>
    public static StoreEntry Of(string key, string text) => new(key, null, text);
}
