namespace HideSeek.Engine.Audio;

/// <summary>
/// The voices that are sounding and where each is in its clip. A backend either mixes them into its output
/// (<see cref="Mix"/>) or, with no device, only moves them on in time (<see cref="Advance"/>), so that
/// "is it still playing" has one answer either way.
/// </summary>
public sealed class AudioMixer
{
    private struct Voice
    {
        public AudioClip? clip;
        public double position; // in clip frames
        public float pitch, left, right;
        public bool loop, paused;
        public int generation;
    }

    /// <summary>The loudest sample the output reaches: 1 dB under full scale.</summary>
    public const float Ceiling = 0.891f;

    private Voice[] _voices = new Voice[32];
    private int _active;
    // Many sounds at once may add up past full scale: the limiter turns them down a little instead of crackling.
    private readonly PeakLimiter _limiter;

    /// <summary>A mixer producing stereo frames at <paramref name="outputRate"/> Hz.</summary>
    public AudioMixer(int outputRate = 44100)
    {
        if (outputRate is < 8000 or > 192_000) throw new ArgumentOutOfRangeException(nameof(outputRate), outputRate, "output rate between 8000 and 192000 Hz");
        this.outputRate = outputRate;
        _limiter = new PeakLimiter(Ceiling, outputRate);
    }

    /// <summary>Stereo frames per second of <see cref="Mix"/>'s output.</summary>
    public int outputRate { get; }
    /// <summary>How many voices are sounding (or paused).</summary>
    public int activeVoices => _active;
    /// <summary>Holds every voice where it is: the output is silence until it is cleared (the application in the background).</summary>
    public bool paused { get; set; }
    /// <summary>Raised as a voice starts, with its clip: the moment a sound was asked for.</summary>
    public event Action<AudioClip>? voiceStarted;

    /// <summary>Starts a voice at <paramref name="startSeconds"/> into the clip, silent until gains are set; returns its id.</summary>
    public int Start(AudioClip clip, bool loop, float startSeconds = 0f, float pitch = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        int slot = Array.FindIndex(_voices, v => v.clip == null);
        if (slot < 0)
        {
            slot = _voices.Length;
            Array.Resize(ref _voices, _voices.Length * 2);
        }
        ref var v = ref _voices[slot];
        v.clip = clip;
        v.position = Math.Clamp(startSeconds, 0f, clip.length) * (double)clip.frequency;
        v.pitch = pitch;
        v.loop = loop;
        v.paused = false;
        v.left = v.right = 0f;
        v.generation = (v.generation + 1) & 0x7FFF;
        _active++;
        voiceStarted?.Invoke(clip);
        if (v.position >= clip.samples && !loop) Finish(ref v);
        return (v.generation << 16) | slot;
    }

    /// <summary>True while the voice exists (playing or paused).</summary>
    public bool IsActive(int id) => TryGet(id, out _);
    /// <summary>True while the voice is sounding (not paused).</summary>
    public bool IsPlaying(int id) => TryGet(id, out int slot) && !_voices[slot].paused;
    /// <summary>Ends a voice; an unknown or finished id does nothing.</summary>
    public void Stop(int id)
    {
        if (TryGet(id, out int slot)) Finish(ref _voices[slot]);
    }
    /// <summary>Pauses or resumes a voice.</summary>
    public void SetPaused(int id, bool paused)
    {
        if (TryGet(id, out int slot)) _voices[slot].paused = paused;
    }
    /// <summary>Sets the left and right gains of a voice.</summary>
    public void SetGains(int id, float left, float right)
    {
        if (!TryGet(id, out int slot)) return;
        _voices[slot].left = left;
        _voices[slot].right = right;
    }
    /// <summary>Sets the playback rate multiplier of a voice.</summary>
    public void SetPitch(int id, float pitch)
    {
        if (TryGet(id, out int slot)) _voices[slot].pitch = pitch;
    }
    /// <summary>True while voice <paramref name="id"/> plays <paramref name="clip"/> less than <paramref name="seconds"/> into it.</summary>
    public bool IsStarting(int id, AudioClip clip, float seconds) =>
        TryGet(id, out int slot) && ReferenceEquals(_voices[slot].clip, clip) && _voices[slot].position < seconds * (double)clip.frequency;
    /// <summary>Seconds into its clip a voice is; 0 for a finished one.</summary>
    public float GetTime(int id) => TryGet(id, out int slot) ? (float)(_voices[slot].position / _voices[slot].clip!.frequency) : 0f;
    /// <summary>Moves a voice to <paramref name="seconds"/> into its clip.</summary>
    public void SetTime(int id, float seconds)
    {
        if (!TryGet(id, out int slot)) return;
        ref var v = ref _voices[slot];
        v.position = Math.Clamp(seconds, 0f, v.clip!.length) * (double)v.clip.frequency;
    }

    /// <summary>Moves every unpaused voice on by <paramref name="seconds"/> without producing sound.</summary>
    public void Advance(double seconds)
    {
        if (!(seconds > 0) || paused) return;
        for (int i = 0; i < _voices.Length; i++)
        {
            ref var v = ref _voices[i];
            if (v.clip == null || v.paused) continue;
            v.position += seconds * v.clip.frequency * v.pitch;
            Wrap(ref v);
        }
    }

    /// <summary>Adds every unpaused voice into <paramref name="stereo"/> (interleaved left/right frames, cleared first),
    /// moving the voices on by the frames written, and keeps the result under <see cref="Ceiling"/>; the output runs
    /// <see cref="PeakLimiter.LookAheadFrames"/> frames behind.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        if (paused) return;
        int frames = stereo.Length / 2;
        for (int i = 0; i < _voices.Length; i++)
        {
            ref var v = ref _voices[i];
            if (v.clip == null || v.paused) continue;
            var data = v.clip.raw;
            int count = v.clip.samples, channels = v.clip.channels;
            double step = (double)v.clip.frequency / outputRate * v.pitch;
            double pos = v.position;
            for (int f = 0; f < frames; f++)
            {
                if (pos >= count)
                {
                    if (!v.loop) break;
                    pos %= count;
                }
                int a = (int)pos;
                int b = a + 1 < count ? a + 1 : (v.loop ? 0 : a);
                float t = (float)(pos - a);
                float l = data[a * channels] + (data[b * channels] - data[a * channels]) * t;
                float r = channels == 1 ? l : data[a * 2 + 1] + (data[b * 2 + 1] - data[a * 2 + 1]) * t;
                stereo[f * 2] += l * v.left;
                stereo[f * 2 + 1] += r * v.right;
                pos += step;
            }
            v.position = pos;
            Wrap(ref v);
        }
        _limiter.Process(stereo);
    }

    private void Wrap(ref Voice v)
    {
        int count = v.clip!.samples;
        if (v.position < count) return;
        if (v.loop && count > 0) v.position %= count;
        else Finish(ref v);
    }

    private void Finish(ref Voice v)
    {
        if (v.clip == null) return;
        v.clip = null;
        _active--;
    }

    private bool TryGet(int id, out int slot)
    {
        slot = id & 0xFFFF;
        return id > 0 && slot < _voices.Length && _voices[slot].clip != null && _voices[slot].generation == id >> 16;
    }
}
