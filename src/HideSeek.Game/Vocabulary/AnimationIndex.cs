namespace HideSeek.Game.Vocabulary;

/// <summary>Values of a skin's "state" animation parameter; there is deliberately no 4.</summary>
public enum AnimationIndex
{
    Idle = 0,
    Run = 1,
    DanceWin = 2,
    Attack = 3,
    Hide = 5,
}
