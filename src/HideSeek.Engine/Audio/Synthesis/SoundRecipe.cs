namespace HideSeek.Engine.Audio.Synthesis;

/// <summary>
/// How to make a clip: parts summed at <see cref="sampleRate"/>, scaled by <see cref="volume"/>. The clip lasts
/// <see cref="fixedLength"/> when given (music loops: padded to the bar, with the notes ringing past the end heard again from the start), else until the last note has faded.
/// </summary>
public sealed record SoundRecipe(string name, int sampleRate, float volume, float? fixedLength, int seed, IReadOnlyList<SoundPart> parts)
{
    /// <summary>The sample rate recipes use unless they say otherwise.</summary>
    public const int DefaultSampleRate = 22050;

    /// <summary>Seconds the clip will last.</summary>
    public float length => fixedLength ?? (parts.Count == 0 ? 0f : parts.Max(p => p.end));

    /// <summary>The synthesizer's work in seconds: every voice of every note, from its start until it has faded or the clip ends.</summary>
    public float voiceSeconds
    {
        get
        {
            float total = 0f, clip = length;
            foreach (var part in parts)
                foreach (var note in part.notes)
                    total += Math.Max(1, note.frequencies.Count) * Math.Max(0f, Math.Min(clip, note.start + note.duration + part.envelope.release) - note.start);
            return total;
        }
    }

    /// <summary>Sample frames the clip will have.</summary>
    public int sampleCount => (int)Math.Round(length * (double)sampleRate);
}
