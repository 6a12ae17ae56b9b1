namespace HideSeek.Game.Vocabulary;

/// <summary>The look a skin's shader takes.</summary>
public enum TypeEffect
{
    Default = 0,
    Invisible = 1,
}
