using HideSeek.Engine.Audio;
using HideSeek.Engine.Core;

namespace HideSeek.Game.Tests.Audio;

/// <summary>The game's ears in a test: a scene's mix recorded frame by frame into memory, read back as levels.</summary>
internal sealed class HeardSound
{
    public const int Rate = 44100, FrameSamples = Rate / 60;

    private readonly MemoryStream _bytes = new();
    private readonly WavWriter _writer;

    public HeardSound(Scene scene)
    {
        _writer = new WavWriter(_bytes, Rate, leaveOpen: true);
        scene.audio.backend = new RecordingAudioBackend(_writer);
    }

    /// <summary>Stereo frames heard so far.</summary>
    public long frames => _writer.frames;

    /// <summary>The left channel of everything heard so far.</summary>
    public float[] Left()
    {
        _writer.Flush();
        var clip = WavReader.Read(_bytes.ToArray(), "heard");
        var left = new float[clip.samples];
        for (int i = 0; i < left.Length; i++) left[i] = clip.data[i * 2];
        return left;
    }

    /// <summary>Root mean square of <paramref name="samples"/> from <paramref name="from"/> for <paramref name="count"/>, in dB of full scale.</summary>
    public static double Db(float[] samples, long from, long count)
    {
        double sum = 0;
        long end = Math.Min(samples.Length, from + count);
        for (long i = Math.Max(0, from); i < end; i++) sum += samples[i] * (double)samples[i];
        return end <= from ? double.NegativeInfinity : 10 * Math.Log10(sum / (end - from) + 1e-20);
    }
}
