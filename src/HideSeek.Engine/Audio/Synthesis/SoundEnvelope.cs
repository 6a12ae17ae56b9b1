namespace HideSeek.Engine.Audio.Synthesis;

/// <summary>Loudness over a note: rise in <see cref="attack"/> s, fall to <see cref="sustain"/> (0 to 1) in
/// <see cref="decay"/> s, hold until the note's duration ends, then fade out over <see cref="release"/> s.</summary>
public sealed record SoundEnvelope(float attack, float decay, float sustain, float release)
{
    /// <summary>A short attack and release that keep notes free of clicks.</summary>
    public static SoundEnvelope Default { get; } = new(0.005f, 0f, 1f, 0.01f);

    /// <summary>The level at <paramref name="t"/> seconds into a note held for <paramref name="gate"/> seconds.</summary>
    public float Level(float t, float gate)
    {
        if (t < 0f) return 0f;
        if (t <= gate) return Held(t);
        if (release <= 0f) return 0f;
        float r = 1f - (t - gate) / release;
        return r <= 0f ? 0f : Held(gate) * r;
    }

    private float Held(float t)
    {
        if (t < attack) return t / attack;
        t -= attack;
        if (t < decay) return 1f - (1f - sustain) * (t / decay);
        return sustain;
    }
}
