namespace HideSeek.Game.Vocabulary;

/// <summary>The UI's phase; the level timer counts down only in PlayGame.</summary>
public enum UIGameState
{
    PlayGame = 0,
    MainMenu = 1,
    EndGame = 2,
}
