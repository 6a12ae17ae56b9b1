using System.Numerics;
using HideSeek.Engine.Animation;

namespace HideSeek.Game.Match.Maps;

/// <summary>A coin's state machine: it turns and bobs over the floor so it catches the eye.</summary>
public static class CoinAnimations
{
    /// <summary>The turning part under the coin's root.</summary>
    public const string Coin = "Coin";
    /// <summary>Seconds of one turn, and how high the coin bobs.</summary>
    public const float TurnSeconds = 2f, Bob = 0.15f;

    /// <summary>The shared controller every coin's animator plays.</summary>
    public static readonly AnimatorController controller = AnimatorController.Single("Coin", [],
        [new AnimatorState("Spin", new AnimationClip("Spin", TurnSeconds)
            .Add(AnimationTrack.Rotation(Coin, t => new Vector3(0f, 360f * t / TurnSeconds, 0f)))
            .Add(AnimationTrack.Position(Coin, t => new Vector3(0f, Bob * MathF.Sin(t / TurnSeconds * MathF.Tau), 0f))), loop: true)],
        [], "Spin");
}
