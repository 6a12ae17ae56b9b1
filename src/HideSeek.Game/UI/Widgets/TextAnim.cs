using HideSeek.Engine.Animation;
using HideSeek.Engine.Core;

namespace HideSeek.Game.UI.Widgets;

/// <summary>Relays the end of a text's pop-in clip to its state machine, which then plays the "Plus" part.</summary>
public sealed class TextAnim : Component, IAnimationEventReceiver
{
    /// <summary>The trigger set when the clip ends, and the clip event that calls <see cref="EndAnim"/>.</summary>
    public const string PlusTrigger = "Plus", EndAnimEvent = "EndAnim";

    /// <summary>The text's state machine.</summary>
    public Animator? anim;

    /// <summary>The clip ended: on to the "Plus" part.</summary>
    public void EndAnim() => anim?.SetTrigger(PlusTrigger);

    void IAnimationEventReceiver.OnAnimationEvent(string name)
    {
        if (name == EndAnimEvent) EndAnim();
    }
}
