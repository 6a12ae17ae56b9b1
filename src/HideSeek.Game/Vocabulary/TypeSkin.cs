namespace HideSeek.Game.Vocabulary;

/// <summary>Which skin list a skin index refers to: the character skins or the boss skins.</summary>
public enum TypeSkin
{
    Player = 0,
    Boss = 1,
}
