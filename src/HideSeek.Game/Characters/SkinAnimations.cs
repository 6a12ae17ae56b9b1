using System.Numerics;
using HideSeek.Engine.Animation;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Characters;

/// <summary>
/// The state machine every skin plays: the base layer follows "state" (idle, run, dance, attack, hide)
/// and the arms layer follows "carry". The hide clip raises BoxAppear and, at its end, HideComplete.
/// </summary>
public static class SkinAnimations
{
    /// <summary>Seconds of the hide clip, and when in it the box appears.</summary>
    public const float HideLength = 0.8f, BoxAppearTime = 0.3f;
    /// <summary>Seconds of a cross-fade between states.</summary>
    public const float FadeSeconds = 0.12f;

    /// <summary>Paths of the animated parts under a skin's root.</summary>
    public const string Model = "Model", Head = "Model/Head", ArmL = "Model/ArmL", ArmR = "Model/ArmR", LegL = "Model/LegL", LegR = "Model/LegR";

    /// <summary>A fresh controller (one per skin catalogue; animators share it).</summary>
    public static AnimatorController Create()
    {
        var states = new List<AnimatorState>
        {
            new(nameof(AnimationIndex.Idle), Idle(), loop: true),
            new(nameof(AnimationIndex.Run), Run(), loop: true),
            new(nameof(AnimationIndex.DanceWin), Dance(), loop: true),
            new(nameof(AnimationIndex.Attack), Attack(), loop: true),
            new(nameof(AnimationIndex.Hide), Hide()),
            new(nameof(AnimationIndex.Show), Show(), loop: true),
        };
        var transitions = new List<AnimatorTransition>();
        foreach (var index in new[] { AnimationIndex.Idle, AnimationIndex.Run, AnimationIndex.DanceWin, AnimationIndex.Attack, AnimationIndex.Hide, AnimationIndex.Show })
        {
            transitions.Add(new AnimatorTransition(null, index.ToString()) { duration = FadeSeconds }
                .When(Player.StateParameter, AnimatorConditionMode.Equals, (int)index));
        }

        var arms = new AnimatorLayer("Arms")
        {
            states = { new AnimatorState("ArmsDown", ArmsDown(), loop: true), new AnimatorState("ArmsUp", ArmsUp(), loop: true) },
            transitions =
            {
                new AnimatorTransition("ArmsDown", "ArmsUp") { duration = FadeSeconds }.When(Player.CarryParameter, AnimatorConditionMode.If),
                new AnimatorTransition("ArmsUp", "ArmsDown") { duration = FadeSeconds }.When(Player.CarryParameter, AnimatorConditionMode.IfNot),
            },
            defaultState = "ArmsDown",
        };

        return new AnimatorController("Skin")
        {
            parameters = { AnimatorParameter.Int(Player.StateParameter), AnimatorParameter.Bool(Player.CarryParameter) },
            layers =
            {
                new AnimatorLayer { states = states, transitions = transitions, defaultState = nameof(AnimationIndex.Idle) },
                arms,
            },
        };
    }

    private static readonly Func<float, Vector3> Still = _ => Vector3.Zero;
    private static readonly Func<float, Vector3> Unscaled = _ => Vector3.One;

    // Every base clip drives the same parts, so nothing a clip moved is left behind by the next one.
    private static AnimationClip Base(string name, float length, Func<float, Vector3>? position = null, Func<float, Vector3>? rotation = null,
        Func<float, Vector3>? scale = null, Func<float, Vector3>? legL = null, Func<float, Vector3>? legR = null, Func<float, Vector3>? head = null) =>
        new AnimationClip(name, length)
            .Add(AnimationTrack.Position(Model, position ?? Still))
            .Add(AnimationTrack.Rotation(Model, rotation ?? Still))
            .Add(AnimationTrack.Scale(Model, scale ?? Unscaled))
            .Add(AnimationTrack.Rotation(LegL, legL ?? Still))
            .Add(AnimationTrack.Rotation(LegR, legR ?? Still))
            .Add(AnimationTrack.Rotation(Head, head ?? Still));

    private static float Wave(float t, float period) => MathF.Sin(t * MathF.Tau / period);

    private static AnimationClip Idle() => Base("Idle", 1.6f,
        position: t => new Vector3(0f, 0.03f * Wave(t, 1.6f), 0f));

    private static AnimationClip Run() => Base("Run", 0.5f,
        position: t => new Vector3(0f, 0.06f * MathF.Abs(Wave(t, 0.5f)), 0f),
        legL: t => new Vector3(35f * Wave(t, 0.5f), 0f, 0f),
        legR: t => new Vector3(-35f * Wave(t, 0.5f), 0f, 0f));

    private static AnimationClip Dance() => Base("DanceWin", 1f,
        position: t => new Vector3(0f, 0.35f * MathF.Abs(Wave(t, 1f)), 0f),
        rotation: t => new Vector3(0f, 360f * t, 0f),
        head: t => new Vector3(0f, 0f, 15f * Wave(t, 0.5f)));

    /// <summary>Degrees the show dance sways either way: enough to look alive, never enough to turn away.</summary>
    public const float ShowSway = 20f;

    private static AnimationClip Show() => Base("Show", 1.2f,
        position: t => new Vector3(0f, 0.25f * MathF.Abs(Wave(t, 0.6f)), 0f),
        rotation: t => new Vector3(0f, ShowSway * Wave(t, 1.2f), 0f),
        head: t => new Vector3(0f, 0f, 12f * Wave(t, 0.6f)));

    private static AnimationClip Attack() => Base("Attack", 0.6f,
        rotation: t => new Vector3(18f * Wave(t, 0.6f), 0f, 0f),
        head: t => new Vector3(-10f * Wave(t, 0.6f), 0f, 0f));

    // Ducks down into the box; the box shows part-way, the hide is complete at the end.
    private static AnimationClip Hide() => Base("Hide", HideLength,
            scale: t => new Vector3(1f, 1f - 0.5f * MathF.Min(1f, t / HideLength), 1f))
        .AddEvent(BoxAppearTime, AnimController.BoxAppearEvent)
        .AddEvent(HideLength, AnimController.HideCompleteEvent);

    private static AnimationClip ArmsDown() => new AnimationClip("ArmsDown", 1f)
        .Add(AnimationTrack.Rotation(ArmL, _ => new Vector3(0f, 0f, -8f)))
        .Add(AnimationTrack.Rotation(ArmR, _ => new Vector3(0f, 0f, 8f)));

    private static AnimationClip ArmsUp() => new AnimationClip("ArmsUp", 1f)
        .Add(AnimationTrack.Rotation(ArmL, _ => new Vector3(-170f, 0f, 0f)))
        .Add(AnimationTrack.Rotation(ArmR, _ => new Vector3(-170f, 0f, 0f)));
}
