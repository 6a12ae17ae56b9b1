using System.Numerics;
using HideSeek.Engine.Animation;

namespace HideSeek.Game.Characters.Effects;

/// <summary>A skill pick-up's token and icon float up and down and turn, so the pick-up reads from afar.</summary>
public static class SkillPickUpAnimations
{
    /// <summary>The part under the pick-up's root that floats: the token and the icon.</summary>
    public const string Float = "Float";
    /// <summary>Seconds of one turn, and how high the pick-up floats.</summary>
    public const float TurnSeconds = 3f, Bob = 0.2f;

    /// <summary>The shared controller of every pick-up's animator.</summary>
    public static readonly AnimatorController controller = AnimatorController.Single("SkillPickUp", [],
        [new AnimatorState("Float", new AnimationClip("Float", TurnSeconds)
            .Add(AnimationTrack.Rotation(Float, t => new Vector3(0f, 360f * t / TurnSeconds, 0f)))
            .Add(AnimationTrack.Position(Float, t => new Vector3(0f, Bob * MathF.Sin(t / TurnSeconds * 2f * MathF.Tau), 0f))), loop: true)],
        [], "Float");
}
