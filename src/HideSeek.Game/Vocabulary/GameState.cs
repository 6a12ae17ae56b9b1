namespace HideSeek.Game.Vocabulary;

/// <summary>The level's state; triggers, pick-ups and detection act only in Playing.</summary>
public enum GameState
{
    RestartGame = 0,
    BeginGame = 1,
    Playing = 2,
    Endgame = 3,
}
