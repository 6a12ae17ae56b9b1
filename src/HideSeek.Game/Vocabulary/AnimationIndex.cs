namespace HideSeek.Game.Vocabulary;

/// <summary>Values of a skin's "state" animation parameter; there is deliberately no 4.</summary>
public enum AnimationIndex
{
    Idle = 0,
    Run = 1,
    DanceWin = 2,
    Attack = 3,
    Hide = 5,
    /// <summary>The dance of a skin on show (the shop, the free-skin claim): it sways and hops but keeps its
    /// face to the viewer, where the win dance spins round and shows its back half the time.</summary>
    Show = 6,
}
