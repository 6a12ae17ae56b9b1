namespace HideSeek.Engine.Audio;

/// <summary>PCM samples in memory: mono or stereo, interleaved floats between −1 and 1.</summary>
public sealed class AudioClip
{
    private readonly float[] _data;

    /// <summary>A clip over interleaved float samples (the array is kept, not copied).</summary>
    public AudioClip(string name, float[] data, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(data);
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, $"clip '{name}': 1 or 2 channels");
        if (frequency is < 1000 or > 192_000) throw new ArgumentOutOfRangeException(nameof(frequency), frequency, $"clip '{name}': a sample rate between 1000 and 192000 Hz");
        if (data.Length % channels != 0) throw new ArgumentException($"clip '{name}': {data.Length} samples do not divide into {channels} channels", nameof(data));
        this.name = name;
        _data = data;
        this.channels = channels;
        this.frequency = frequency;
    }

    /// <summary>A clip from 16-bit PCM samples.</summary>
    public static AudioClip FromPcm16(string name, ReadOnlySpan<short> pcm, int channels, int frequency)
    {
        var data = new float[pcm.Length];
        for (int i = 0; i < pcm.Length; i++) data[i] = pcm[i] / 32768f;
        return new AudioClip(name, data, channels, frequency);
    }

    /// <summary>The clip's name.</summary>
    public string name { get; }
    /// <summary>1 (mono) or 2 (stereo).</summary>
    public int channels { get; }
    /// <summary>Sample frames per second.</summary>
    public int frequency { get; }
    /// <summary>Sample frames (one sample per channel each).</summary>
    public int samples => _data.Length / channels;
    /// <summary>Seconds the clip lasts.</summary>
    public float length => (float)samples / frequency;
    /// <summary>The interleaved samples.</summary>
    public ReadOnlySpan<float> data => _data;

    internal float[] raw => _data;

    /// <summary>The samples as 16-bit PCM, clamped.</summary>
    public short[] ToPcm16()
    {
        var pcm = new short[_data.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)Math.Clamp(MathF.Round(_data[i] * 32767f), -32768f, 32767f);
        return pcm;
    }

    /// <inheritdoc/>
    public override string ToString() => $"{name} ({length:0.###} s, {frequency} Hz, {channels} ch)";
}
