namespace HideSeek.Game.Vocabulary;

/// <summary>Outcome of a level, seen from the human player's side.</summary>
public enum Result
{
    Unknown = 0,
    Win = 1,
    Lose = 2,
}
