namespace HideSeek.Engine.Animation;

/// <summary>
/// A move from one state (or from any state when <see cref="from"/> is null) to another, taken when every
/// condition holds and, with <see cref="hasExitTime"/>, once the source state reached <see cref="exitTime"/>.
/// </summary>
public sealed class AnimatorTransition
{
    /// <summary>A transition between two named states.</summary>
    public AnimatorTransition(string? from, string to)
    {
        this.from = from;
        this.to = to;
    }

    /// <summary>The source state's name; null for "any state".</summary>
    public string? from { get; }
    /// <summary>The destination state's name.</summary>
    public string to { get; }
    /// <summary>Every condition must hold; triggers among them are consumed when the transition is taken.</summary>
    public List<AnimatorCondition> conditions { get; init; } = new();
    /// <summary>When true the transition waits until the source's normalized time reaches <see cref="exitTime"/>.</summary>
    public bool hasExitTime { get; init; }
    /// <summary>Normalized time of the source state at which the transition may be taken.</summary>
    public float exitTime { get; init; } = 1f;
    /// <summary>Seconds over which the old pose blends into the new one (0: a cut).</summary>
    public float duration { get; init; }
    /// <summary>Normalized time the destination starts at.</summary>
    public float offset { get; init; }
    /// <summary>For "any state" transitions: whether the destination may restart itself.</summary>
    public bool canTransitionToSelf { get; init; }

    /// <summary>A transition from any state.</summary>
    public static AnimatorTransition FromAny(string to) => new(null, to);

    /// <summary>Adds a condition and returns this transition, for short controller definitions.</summary>
    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }
}
