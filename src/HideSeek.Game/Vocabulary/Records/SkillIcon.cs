namespace HideSeek.Game.Vocabulary.Records;

/// <summary>How a skill sprite is drawn over its pick-up: a game icon on a coloured disc.</summary>
public sealed class SkillIcon
{
    /// <summary>The sprite name, as <see cref="SkillDisplay.listSkillImgs"/> lists it.</summary>
    public required string sprite { get; init; }
    /// <summary>The game icon drawn on the disc.</summary>
    public required string glyph { get; init; }
    /// <summary>The disc's colour, "#RRGGBB" or "#RRGGBBAA".</summary>
    public required string disc { get; init; }
}
