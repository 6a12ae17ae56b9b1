using HideSeek.Engine.Animation;
using HideSeek.Engine.Core;

namespace HideSeek.Game.UI.Tutorials;

/// <summary>Sits on the page holder: when the page's opening animation reaches its end it cues the buttons'
/// animation, so the buttons pop in after the page.</summary>
public sealed class PageHolderController : Behaviour, IAnimationEventReceiver
{
    /// <summary>The trigger the buttons' animation waits for.</summary>
    public const string ButtonTrigger = "Button";

    /// <summary>The buttons' animation.</summary>
    public Animator? anim;

    /// <summary>The page animation's event: sets the buttons' trigger.</summary>
    public void EventAnimation_Button() => anim?.SetTrigger(ButtonTrigger);

    void IAnimationEventReceiver.OnAnimationEvent(string name)
    {
        if (name == nameof(EventAnimation_Button)) EventAnimation_Button();
    }
}
