namespace HideSeek.Game.Vocabulary;

/// <summary>Tags of the characters' body colliders, by which contacts and cones tell the human from a bot.</summary>
public static class CharacterTags
{
    /// <summary>Tag of the human character's body.</summary>
    public const string Human = "Player";
    /// <summary>Tag of a bot's body.</summary>
    public const string Bot = "Enemy";
}
