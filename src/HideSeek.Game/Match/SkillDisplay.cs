namespace HideSeek.Game.Match;

/// <summary>Skill icons.</summary>
public sealed class SkillDisplay
{
    /// <summary>Sprite names by <see cref="TypeSkill"/> value 0 to 9; a pick-up without a skill shows entry 9.</summary>
    public required IReadOnlyList<string> listSkillImgs { get; init; }
}
