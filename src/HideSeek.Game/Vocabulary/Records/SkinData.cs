using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Vocabulary.Records;

/// <summary>The shop catalogue: display models and button data of every skin and box.</summary>
public sealed class SkinData
{
    /// <summary>Shop display-model templates of the character skins, by skin index.</summary>
    public required IReadOnlyList<string> listSkins { get; init; }
    /// <summary>Shop display-model templates of the boxes, by box index.</summary>
    public required IReadOnlyList<string> listBoxSkins { get; init; }
    /// <summary>Button data of each skin, by skin index.</summary>
    public required IReadOnlyList<SkinPlayerButton> listSkinUIs { get; init; }
    /// <summary>Button data of each box, by box index.</summary>
    public required IReadOnlyList<SkinBoxButton> listBoxUIs { get; init; }
    /// <summary>Template of a skin button.</summary>
    public required string skinBtnTemplate { get; init; }
    /// <summary>Template of a box button.</summary>
    public required string boxBtnTemplate { get; init; }

    /// <summary>The default unlock state of skin <paramref name="index"/>; callers pass valid indexes.</summary>
    public UISkinState ConvertSkin(int index) => listSkinUIs[index].stateDefault;

    /// <summary>The default unlock state of box <paramref name="index"/>; callers pass valid indexes.</summary>
    public UISkinState ConvertBox(int index) => listBoxUIs[index].stateDefault;
}
