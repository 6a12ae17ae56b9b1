namespace HideSeek.Engine.Audio.Synthesis;

/// <summary>One voice of a recipe: an oscillator, its loudness and envelope, and the notes it plays.</summary>
public sealed record SoundPart(Waveform wave, float volume, float duty, SoundEnvelope envelope, SweepCurve sweep, IReadOnlyList<SoundNote> notes)
{
    /// <summary>Seconds from the clip's start until this part's last note has faded out.</summary>
    public float end => notes.Count == 0 ? 0f : notes.Max(n => n.start + n.duration + envelope.release);
}
