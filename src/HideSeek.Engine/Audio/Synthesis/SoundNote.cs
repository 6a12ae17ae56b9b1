namespace HideSeek.Engine.Audio.Synthesis;

/// <summary>One note of a part: when it starts (seconds into the clip), how long it is held, the frequencies
/// sounding together (several: a chord; none: unpitched noise) and, for a sweep, where the first one ends.</summary>
public sealed record SoundNote(float start, float duration, IReadOnlyList<float> frequencies, float? frequencyEnd = null);
