using HideSeek.Engine.Core;
using HideSeek.Game.Match;

namespace HideSeek.Game.Characters;

/// <summary>A purple drain pad on the map: empty, lurked in by a purple, or attacking.</summary>
public sealed class Purple : Behaviour
{
    /// <summary>A purple lurks in this pad.</summary>
    public bool isPurpleHideIn;
    /// <summary>The pad is biting.</summary>
    public bool isAttacking;
    /// <summary>The pad's position in the controller's pad list.</summary>
    public int index;

    /// <summary>The pad's "drain" animation parameter.</summary>
    public DrainAnimIndex drain { get; private set; }

    /// <summary>A purple lurks in the pad.</summary>
    public void PurpleHideIn()
    {
        drain = DrainAnimIndex.HideIn;
        isPurpleHideIn = true;
    }

    /// <summary>The pad is emptied at once, its pending re-arm cancelled.</summary>
    public void PurpleDontHideIn()
    {
        CancelInvoke();
        isPurpleHideIn = false;
        isAttacking = false;
        drain = DrainAnimIndex.DontHideIn;
    }
}
