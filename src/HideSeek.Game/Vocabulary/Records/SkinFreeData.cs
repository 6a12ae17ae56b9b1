namespace HideSeek.Game.Vocabulary.Records;

/// <summary>The free-skin sequence.</summary>
public sealed class SkinFreeData
{
    /// <summary>The skins the free-skin progress bar unlocks, in order.</summary>
    public required IReadOnlyList<SkinFree> listSkinFree { get; init; }
}
