namespace HideSeek.Game.Vocabulary.Records;

/// <summary>Skill icons.</summary>
public sealed class SkillDisplay
{
    /// <summary>Sprite names by <see cref="TypeSkill"/> value 0 to 9; a pick-up without a skill shows entry 9.</summary>
    public required IReadOnlyList<string> listSkillImgs { get; init; }
    /// <summary>How each sprite is drawn, one entry per sprite name.</summary>
    public required IReadOnlyList<SkillIcon> listSkillIcons { get; init; }

    /// <summary>The look of <paramref name="sprite"/>, or null for a name the list lacks.</summary>
    public SkillIcon? Icon(string sprite)
    {
        foreach (var icon in listSkillIcons)
            if (icon.sprite == sprite) return icon;
        return null;
    }
}
