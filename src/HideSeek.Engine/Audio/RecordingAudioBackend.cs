namespace HideSeek.Engine.Audio;

/// <summary>
/// No sound device, but the sound goes to a WAV file: each frame mixes exactly the frame's seconds of
/// output (the fractions carried over), so a run of fixed frames gives the same file every time.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly WavWriter _writer;
    private readonly float[] _buffer = new float[2 * 2048];
    private double _owed;

    /// <summary>Mixes into <paramref name="writer"/>, at its rate; whoever made the writer closes it.</summary>
    public RecordingAudioBackend(WavWriter writer) => _writer = writer ?? throw new ArgumentNullException(nameof(writer));

    /// <summary>The file being written.</summary>
    public WavWriter writer => _writer;

    /// <inheritdoc/>
    public string description => $"recorded to a file, {_writer.rate} Hz stereo";

    /// <inheritdoc/>
    public void Pump(AudioMixer mixer, float realSeconds)
    {
        if (mixer.outputRate != _writer.rate) throw new InvalidOperationException($"the mixer runs at {mixer.outputRate} Hz, the file at {_writer.rate} Hz");
        _owed += realSeconds * (double)_writer.rate;
        int frames = (int)Math.Floor(_owed + 1e-6);
        _owed -= frames;
        while (frames > 0)
        {
            int count = Math.Min(frames, _buffer.Length / 2);
            var span = _buffer.AsSpan(0, count * 2);
            mixer.Mix(span);
            _writer.Write(span);
            frames -= count;
        }
    }

    /// <inheritdoc/>
    public void Dispose() { }
}
