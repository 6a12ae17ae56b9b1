namespace HideSeek.Game.Vocabulary;

/// <summary>Which pair of end-of-level clips is played.</summary>
public enum TypeSoundFor
{
    Hider = 0,
    Seeker = 1,
}
