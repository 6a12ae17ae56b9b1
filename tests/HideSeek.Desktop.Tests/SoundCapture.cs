using System.Globalization;
using HideSeek.Engine.Audio;

namespace HideSeek.Desktop.Tests;

/// <summary>An --audio-out capture read back: the left channel (the game's sounds are centred or gently panned) and its cue table.</summary>
internal sealed class SoundCapture
{
    public const int Rate = 44100, FrameSamples = Rate / 60;

    /// <summary>One row of the cue table: the sample it starts at, the game frame that asked for it, the clip.</summary>
    public readonly record struct Cue(long sample, int frame, string clip);

    private SoundCapture(AudioClip sound, IReadOnlyList<Cue> cues)
    {
        this.sound = sound;
        left = new float[sound.samples];
        for (int i = 0; i < left.Length; i++) left[i] = sound.data[i * sound.channels];
        this.cues = cues;
    }

    public AudioClip sound { get; }
    public float[] left { get; }
    public IReadOnlyList<Cue> cues { get; }

    public static SoundCapture Read(string wavPath)
    {
        var sound = WavReader.Read(wavPath);
        var cues = File.ReadAllLines(Path.ChangeExtension(wavPath, ".cues.tsv")).Skip(1).Select(line =>
        {
            var f = line.Split('\t');
            return new Cue((long)Math.Round(double.Parse(f[0], CultureInfo.InvariantCulture) * Rate), int.Parse(f[1], CultureInfo.InvariantCulture), f[2]);
        }).ToList();
        return new SoundCapture(sound, cues);
    }

    /// <summary>The largest sample of either channel.</summary>
    public float Peak()
    {
        float peak = 0f;
        foreach (float s in sound.data) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Root mean square of the left channel over <paramref name="count"/> samples from <paramref name="from"/>, in dB of full scale.</summary>
    public double Db(long from, long count)
    {
        long start = Math.Max(0, from), end = Math.Min(left.Length, from + count);
        if (end <= start) return double.NegativeInfinity;
        double sum = 0;
        for (long i = start; i < end; i++) sum += left[i] * (double)left[i];
        return 10 * Math.Log10(sum / (end - start) + 1e-20);
    }

    /// <summary>The loudest <paramref name="window"/>-sample stretch starting within <paramref name="span"/> samples of <paramref name="from"/>.</summary>
    public double LoudestDb(long from, long span, int window)
    {
        double best = double.NegativeInfinity;
        for (long at = from; at <= from + span; at += window / 4) best = Math.Max(best, Db(at, window));
        return best;
    }
}
