using HideSeek.Engine.Animation;
using HideSeek.Engine.Core;

namespace HideSeek.Game.Characters;

/// <summary>On a skin: passes the hide animation's events to the character in slot <see cref="index"/>.</summary>
public sealed class AnimController : Behaviour, IAnimationEventReceiver
{
    /// <summary>The hide clip's event that shows the box.</summary>
    public const string BoxAppearEvent = "BoxAppear";
    /// <summary>The hide clip's event at its end.</summary>
    public const string HideCompleteEvent = "HideComplete";

    /// <summary>The wearer's slot in the level roster.</summary>
    public int index;
    /// <summary>The level whose roster <see cref="index"/> points into; none for a model nobody wears.</summary>
    public ICharacterLevel? level;

    /// <summary>The hide animation ended.</summary>
    public void HideComplete() => Wearer()?.HideComplete();

    /// <summary>The hide animation shows the box.</summary>
    public void BoxAppear() => Wearer()?.BoxAppear();

    void IAnimationEventReceiver.OnAnimationEvent(string name)
    {
        if (name == BoxAppearEvent) BoxAppear();
        else if (name == HideCompleteEvent) HideComplete();
    }

    private Player? Wearer()
    {
        if (level == null) return null;
        var players = level._listPlayers;
        return index >= 0 && index < players.Count ? players[index] : null;
    }
}
