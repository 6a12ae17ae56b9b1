namespace HideSeek.Game.Vocabulary;

/// <summary>Who drives a character.</summary>
public enum TypeController
{
    MainPlayer = 0,
    Bot = 1,
}
