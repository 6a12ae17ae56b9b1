namespace HideSeek.Engine.Animation;

/// <summary>
/// A procedural clip: a length in seconds, tracks that pose named parts as functions of time, and named
/// events at set times. Built in code from content; no animation files.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();

    /// <summary>A clip of <paramref name="length"/> seconds (0 for a static pose).</summary>
    public AnimationClip(string name, float length)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!float.IsFinite(length) || length < 0f)
            throw new ArgumentOutOfRangeException(nameof(length), length, $"clip '{name}': the length must be a finite number of at least 0");
        this.name = name;
        this.length = length;
    }

    /// <summary>The clip's name.</summary>
    public string name { get; }
    /// <summary>Seconds one pass takes.</summary>
    public float length { get; }
    /// <summary>The clip's tracks.</summary>
    public IReadOnlyList<AnimationTrack> tracks => _tracks;
    /// <summary>The clip's events, in time order.</summary>
    public IReadOnlyList<AnimationEvent> events => _events;

    /// <summary>Adds a track; returns the clip for chaining.</summary>
    public AnimationClip Add(AnimationTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        _tracks.Add(track);
        return this;
    }

    /// <summary>Adds an event at <paramref name="time"/> seconds (0 to the clip's length); returns the clip.</summary>
    public AnimationClip AddEvent(float time, string eventName)
    {
        if (string.IsNullOrEmpty(eventName)) throw new ArgumentException($"clip '{name}': an event needs a name", nameof(eventName));
        if (!float.IsFinite(time) || time < 0f || time > length)
            throw new ArgumentOutOfRangeException(nameof(time), time, $"clip '{name}': event '{eventName}' must lie between 0 and the length {length}");
        // Stable insertion keeps events of equal time in the order they were added.
        int at = _events.Count;
        while (at > 0 && _events[at - 1].time > time) at--;
        _events.Insert(at, new AnimationEvent(time, eventName));
        return this;
    }
}
