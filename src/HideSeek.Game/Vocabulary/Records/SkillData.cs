namespace HideSeek.Game.Vocabulary.Records;

/// <summary>Skill durations, indexed by <see cref="TypeSkill"/> value 0 to 9.</summary>
public sealed class SkillData
{
    /// <summary>One record per skill type, in type order.</summary>
    public required IReadOnlyList<SkillInfor> listSkillData { get; init; }
}
