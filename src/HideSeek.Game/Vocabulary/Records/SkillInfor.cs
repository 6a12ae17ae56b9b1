namespace HideSeek.Game.Vocabulary.Records;

/// <summary>One skill's data.</summary>
public sealed class SkillInfor
{
    /// <summary>Label for authors; content checks it names the skill type at its index.</summary>
    public required string name { get; init; }
    /// <summary>How long the skill lasts, in seconds.</summary>
    public required int timeActive { get; init; }
}
