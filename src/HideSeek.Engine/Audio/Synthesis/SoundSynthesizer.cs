/*
 * Turns a recipe's parts and notes into one buffer of samples. Render allocates the buffer and
 * gives each part its own noise state, then RenderNote adds every voice of every note to what is
 * already there. Volume and clamping come only after all parts are mixed, so overlapping notes sum
 * unclipped until then.
 */
namespace HideSeek.Engine.Audio.Synthesis;

/// <summary>Renders recipes into mono clips. The same recipe always gives the same samples. A recipe of a
/// fixed length is a loop: what rings on past its end sounds again from its start, so the join is seamless.</summary>
public static class SoundSynthesizer
{
    /// <summary>The clip a recipe makes.</summary>
    public static AudioClip Render(SoundRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        int rate = recipe.sampleRate;
        var buffer = new float[recipe.sampleCount];
        for (int p = 0; p < recipe.parts.Count; p++)
        {
            var part = recipe.parts[p];
            // Setting the low bit keeps the state from being zero, which the xorshift steps would
            // never leave. The state passes by ref through the part's notes, so their order
            // affects the noise.
            uint noise = (uint)(recipe.seed * 747796405 + p * 2891336453u) | 1u;
            foreach (var note in part.notes) RenderNote(buffer, rate, part, note, recipe.fixedLength != null, ref noise);
        }
        for (int i = 0; i < buffer.Length; i++) buffer[i] = Math.Clamp(buffer[i] * recipe.volume, -1f, 1f);
        return new AudioClip(recipe.name, buffer, 1, rate);
    }

    private static void RenderNote(float[] buffer, int rate, SoundPart part, SoundNote note, bool loop, ref uint noise)
    {
        int first = (int)Math.Round(note.start * (double)rate);
        int last = (int)Math.Round((note.start + note.duration + part.envelope.release) * (double)rate);
        // A one-shot is cut at the buffer's end, while a loop keeps its full tail for the wrapped
        // write below.
        if (!loop || buffer.Length == 0) last = Math.Min(buffer.Length, last);
        if (first >= last) return;
        int voices = Math.Max(1, note.frequencies.Count);
        // Dividing by the square root keeps chords near the loudness of one note: four voices each
        // get half the volume.
        float gain = part.volume / MathF.Sqrt(voices);
        // The first frequency sets the ratio for all voices, so a chord keeps its intervals: with
        // 200 sliding to 400, a 300 voice ends at 600.
        float ratio = note.frequencyEnd is { } end && note.frequencies.Count > 0 ? end / note.frequencies[0] : 1f;
        float invRate = 1f / rate;

        for (int v = 0; v < voices; v++)
        {
            float f0 = note.frequencies.Count > 0 ? note.frequencies[v] : rate; // unpitched noise changes every sample
            double phase = 0;
            float held = 0f;
            for (int s = first; s < last; s++)
            {
                float t = (s - first) * invRate;
                float level = part.envelope.Level(t, note.duration);
                float u = Math.Clamp(t / note.duration, 0f, 1f);
                // Halfway from 200 to 400, linear gives 300 and exponential about 283.
                float f = ratio == 1f ? f0
                    : part.sweep == SweepCurve.Linear ? f0 + (f0 * ratio - f0) * u
                    : f0 * MathF.Pow(ratio, u);
                double next = phase + f * invRate;
                float sample;
                switch (part.wave)
                {
                    case Waveform.Sine: sample = MathF.Sin((float)(phase * 2 * Math.PI)); break;
                    case Waveform.Square: sample = phase < part.duty ? 1f : -1f; break;
                    case Waveform.Triangle: sample = 4f * MathF.Abs((float)phase - 0.5f) - 1f; break;
                    case Waveform.Saw: sample = 2f * (float)phase - 1f; break;
                    default:
                        // Sample and hold: a new random value each time the phase wraps.
                        if (s == first || next >= 1.0)
                        {
                            noise ^= noise << 13;
                            noise ^= noise >> 17;
                            noise ^= noise << 5;
                            // The top 24 bits fit a float exactly and scale to -1 up to just below
                            // 1.
                            held = (noise >> 8) * (2f / 16777216f) - 1f;
                        }
                        sample = held;
                        break;
                }
                // Keeping only the fraction holds phase in the 0 to 1 cycle the wave formulas
                // expect.
                phase = next >= 1.0 ? next - Math.Floor(next) : next;
                // In a 1000-sample loop, sample 1010 is added at 10.
                buffer[s < buffer.Length ? s : s % buffer.Length] += sample * level * gain;
            }
        }
    }
}
