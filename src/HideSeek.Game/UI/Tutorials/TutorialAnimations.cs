using System.Numerics;
using HideSeek.Engine.Animation;

namespace HideSeek.Game.UI.Tutorials;

/// <summary>The page's opening animation and the buttons' pop that follows it. Both run on real time, since an
/// open page holds the game's time at 0.</summary>
public static class TutorialAnimations
{
    /// <summary>The page animation's state, in the base layer.</summary>
    public const string PageOpenAnim = "PageOpenAnim";
    /// <summary>Its full path, as the pager plays it.</summary>
    public const string PageOpenPath = AnimatorLayer.BaseLayerName + "." + PageOpenAnim;
    /// <summary>The resting state of the page and of the buttons.</summary>
    public const string Rest = "Rest";

    private const float PageSeconds = 0.32f, PageStartScale = 0.8f, ButtonEventTime = 0.26f;
    private const float ButtonSeconds = 0.28f, ButtonStartScale = 0.6f;

    /// <summary>The page holder's controller: a pop from smaller with a slight overshoot, then rest; the event
    /// near its end cues the buttons.</summary>
    public static AnimatorController Page()
    {
        var open = new AnimationClip(PageOpenAnim, PageSeconds)
            .Add(AnimationTrack.Scale("", t => Pop(t / PageSeconds, PageStartScale)))
            .AddEvent(ButtonEventTime, nameof(PageHolderController.EventAnimation_Button));
        return AnimatorController.Single("TutorialPage", [],
            [new AnimatorState(Rest, Still()), new AnimatorState(PageOpenAnim, open)],
            [new AnimatorTransition(PageOpenAnim, Rest) { hasExitTime = true }],
            Rest);
    }

    /// <summary>The buttons' controller: at rest until the "Button" trigger, then a quick pop.</summary>
    public static AnimatorController Buttons()
    {
        var pop = new AnimationClip(PageHolderController.ButtonTrigger, ButtonSeconds)
            .Add(AnimationTrack.Scale("", t => Pop(t / ButtonSeconds, ButtonStartScale)));
        return AnimatorController.Single("TutorialButtons", [AnimatorParameter.Trigger(PageHolderController.ButtonTrigger)],
            [new AnimatorState(Rest, Still()), new AnimatorState(PageHolderController.ButtonTrigger, pop)],
            [
                new AnimatorTransition(null, PageHolderController.ButtonTrigger) { canTransitionToSelf = true }
                    .When(PageHolderController.ButtonTrigger, AnimatorConditionMode.If),
                new AnimatorTransition(PageHolderController.ButtonTrigger, Rest) { hasExitTime = true },
            ],
            Rest);
    }

    private static AnimationClip Still() => new AnimationClip(Rest, 0f).Add(AnimationTrack.Scale("", _ => Vector3.One));

    // Ease-out with a small overshoot past 1 before settling.
    private static Vector3 Pop(float t, float from)
    {
        const float c1 = 1.70158f, c3 = c1 + 1f;
        float u = Math.Clamp(t, 0f, 1f) - 1f;
        float eased = 1f + c3 * u * u * u + c1 * u * u;
        float s = from + (1f - from) * eased;
        return new Vector3(s, s, 1f);
    }
}
