namespace HideSeek.Game.Vocabulary;

/// <summary>Values of a purple drain pad's "drain" animation parameter.</summary>
public enum DrainAnimIndex
{
    DontHideIn = 0,
    HideIn = 1,
    Attack = 2,
}
