namespace HideSeek.Engine.Storage;

/// <summary>One stored key with its whole number or its text (exactly one of them is set).</summary>
public readonly record struct StoreEntry(string key, int? number, string? text);
