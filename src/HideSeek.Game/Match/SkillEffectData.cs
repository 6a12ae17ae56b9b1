namespace HideSeek.Game.Match;

/// <summary>Skill particle effects.</summary>
public sealed class SkillEffectData
{
    /// <summary>Particle-effect template names by <see cref="TypeSkill"/> value.</summary>
    public required IReadOnlyList<string> listSkillEffect { get; init; }
}
