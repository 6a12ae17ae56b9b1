namespace HideSeek.Game.Vocabulary;

/// <summary>The human player's role in the current level.</summary>
public enum GameMode
{
    Hide = 0,
    Seek = 1,
}
