namespace HideSeek.Engine.Animation;

/// <summary>Where one layer is in one state: clip seconds played since entering it (not wrapped).</summary>
internal struct AnimatorPlayhead
{
    /// <summary>The state's index in its layer; −1 when nothing plays.</summary>
    public int state;
    /// <summary>Clip seconds since the state was entered, speed applied.</summary>
    public double time;
    /// <summary>True until the first advance, so that events at the start time fire too.</summary>
    public bool atEntry;
    /// <summary>Changes at every entry, so event delivery can tell that a receiver switched states.</summary>
    public int serial;

    public static AnimatorPlayhead None => new() { state = -1 };

    public readonly bool isPlaying => state >= 0;

    /// <summary>Normalized time: passes completed plus the fraction of the current one.</summary>
    public readonly float NormalizedTime(AnimatorState s)
    {
        float length = s.clip?.length ?? 0f;
        if (length > 0f) return (float)(time / length);
        return time > 0 || !atEntry ? 1f : 0f;
    }

    /// <summary>The clip second to sample: wrapped for loops, held at the end otherwise.</summary>
    public readonly float ClipTime(AnimatorState s)
    {
        float length = s.clip?.length ?? 0f;
        if (length <= 0f) return 0f;
        if (s.loop) return (float)(time % length);
        return (float)Math.Min(time, length);
    }
}
