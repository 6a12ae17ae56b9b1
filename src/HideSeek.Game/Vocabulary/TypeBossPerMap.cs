namespace HideSeek.Game.Vocabulary;

/// <summary>The boss colour of a map; the value is the boss index (Orange before Green) into the boss skins.</summary>
public enum TypeBossPerMap
{
    Blue = 0,
    Orange = 1,
    Green = 2,
    Purple = 3,
    Pink = 4,
}
