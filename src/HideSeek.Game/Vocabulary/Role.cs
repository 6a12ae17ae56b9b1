namespace HideSeek.Game.Vocabulary;

/// <summary>A character's role in the level; UnKnown is never assigned during a level.</summary>
public enum Role
{
    Hide = 0,
    Seek = 1,
    UnKnown = 2,
}
