namespace HideSeek.Game.Vocabulary.Records;

/// <summary>Skill particle effects.</summary>
public sealed class SkillEffectData
{
    /// <summary>Particle-effect template names by <see cref="TypeSkill"/> value.</summary>
    public required IReadOnlyList<string> listSkillEffect { get; init; }
    /// <summary>The look of each effect's burst, one entry per effect name.</summary>
    public required IReadOnlyList<SkillBurst> listSkillBursts { get; init; }

    /// <summary>The burst of <paramref name="effect"/>, or null for a name the list lacks.</summary>
    public SkillBurst? Burst(string effect)
    {
        foreach (var burst in listSkillBursts)
            if (burst.effect == effect) return burst;
        return null;
    }
}
