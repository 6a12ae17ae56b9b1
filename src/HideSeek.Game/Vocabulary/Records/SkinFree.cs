namespace HideSeek.Game.Vocabulary.Records;

/// <summary>One free skin of the sequence.</summary>
public sealed class SkinFree
{
    /// <summary>Sprite name shown on the progress bar.</summary>
    public required string avatar { get; init; }
    /// <summary>The shop skin index it unlocks.</summary>
    public required int indexReal { get; init; }
    /// <summary>Shop display-model template shown on the claim panel.</summary>
    public required string skinInShop { get; init; }
}
