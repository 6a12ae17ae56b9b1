namespace HideSeek.Engine.Animation;

/// <summary>A state of a layer: the clip it plays, how fast, and whether it loops.</summary>
public sealed class AnimatorState
{
    /// <summary>A state playing <paramref name="clip"/> (null: an empty state that poses nothing).</summary>
    public AnimatorState(string name, AnimationClip? clip, bool loop = false)
    {
        this.name = name;
        this.clip = clip;
        this.loop = loop;
    }

    /// <summary>The state's name, unique in its layer.</summary>
    public string name { get; }
    /// <summary>The clip played; null for an empty state.</summary>
    public AnimationClip? clip { get; }
    /// <summary>Whether the clip repeats (events then fire once per pass).</summary>
    public bool loop { get; init; }
    /// <summary>Playback speed multiplier (at least 0).</summary>
    public float speed { get; init; } = 1f;
}
