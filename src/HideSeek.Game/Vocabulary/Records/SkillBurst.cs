namespace HideSeek.Game.Vocabulary.Records;

/// <summary>The look of one skill's burst of sparks.</summary>
public sealed class SkillBurst
{
    /// <summary>The effect name, as <see cref="SkillEffectData.listSkillEffect"/> lists it.</summary>
    public required string effect { get; init; }
    /// <summary>The sparks' colour, "#RRGGBB" or "#RRGGBBAA".</summary>
    public required string color { get; init; }
}
