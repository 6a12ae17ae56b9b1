namespace HideSeek.Game.Vocabulary;

/// <summary>The kind of a character: hiders are Player, seekers carry their boss colour (Green before Orange).</summary>
public enum TypePlayer
{
    Default = 0,
    Player = 1,
    Blue = 2,
    Green = 3,
    Orange = 4,
    Purple = 5,
    Pink = 6,
}
