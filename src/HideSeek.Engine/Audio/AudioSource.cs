using HideSeek.Engine.Core;

namespace HideSeek.Engine.Audio;

/// <summary>
/// Plays a clip from its object: one main voice (Play, Stop, Pause, loop, time) and any number of
/// overlapping one-shots (PlayOneShot). Mute silences without stopping; disabling stops everything.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<(int voice, float scale)> _oneShots = new();
    private AudioClip? _clip;
    private int _voice;
    private bool _paused;
    private float _volume = 1f, _pitch = 1f, _spatialBlend;

    /// <summary>The clip Play uses; changing it while playing stops the main voice.</summary>
    public AudioClip? clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            StopMain();
            _clip = value;
        }
    }
    /// <summary>Whether the main voice repeats.</summary>
    public bool loop { get; set; }
    /// <summary>Volume, 0 to 1.</summary>
    public float volume { get => _volume; set => _volume = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f); }
    /// <summary>Playback rate multiplier (0.1 to 4).</summary>
    public float pitch { get => _pitch; set => _pitch = Math.Clamp(float.IsFinite(value) ? value : 1f, 0.1f, 4f); }
    /// <summary>Which of the player's volumes the source follows.</summary>
    public AudioGroup group { get; set; }
    /// <summary>Silences the source while it keeps playing.</summary>
    public bool mute { get; set; }
    /// <summary>Plays the clip when the source starts (and whenever it is enabled again).</summary>
    public bool playOnAwake { get; set; }
    /// <summary>0: heard the same everywhere; 1: fades and pans with its position relative to the listener.</summary>
    public float spatialBlend { get => _spatialBlend; set => _spatialBlend = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f); }
    /// <summary>Within this distance the source is at full volume.</summary>
    public float minDistance { get; set; } = 1f;
    /// <summary>Beyond this distance the source gets no quieter (logarithmic) or is silent (linear).</summary>
    public float maxDistance { get; set; } = 500f;
    /// <summary>How the source fades with distance.</summary>
    public AudioRolloff rolloff { get; set; } = AudioRolloff.Logarithmic;

    /// <summary>True while the main clip or a one-shot is sounding (a paused source is not playing).</summary>
    public bool isPlaying
    {
        get
        {
            if (audio.mixer.IsPlaying(_voice)) return true;
            foreach (var (voice, _) in _oneShots)
                if (audio.mixer.IsPlaying(voice)) return true;
            return false;
        }
    }

    /// <summary>Seconds into the main clip.</summary>
    public float time
    {
        get => audio.mixer.GetTime(_voice);
        set => audio.mixer.SetTime(_voice, value);
    }

    private AudioSystem audio => scene.audio;

    /// <summary>Plays the clip from its start (restarting it when already playing); nothing without a clip or on a disabled source.</summary>
    public void Play()
    {
        if (_clip == null || !isActiveAndEnabled) return;
        StopMain();
        _voice = audio.mixer.Start(_clip, loop, 0f, _pitch);
        _paused = false;
        ApplyGains();
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var (voice, _) in _oneShots) audio.mixer.Stop(voice);
        _oneShots.Clear();
    }

    /// <summary>Pauses the main clip where it is.</summary>
    public void Pause()
    {
        _paused = true;
        audio.mixer.SetPaused(_voice, true);
    }

    /// <summary>Resumes a paused main clip.</summary>
    public void UnPause()
    {
        _paused = false;
        audio.mixer.SetPaused(_voice, false);
    }

    /// <summary>Plays <paramref name="oneShot"/> once over whatever plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(oneShot);
        if (!isActiveAndEnabled) return;
        _oneShots.RemoveAll(s => !audio.mixer.IsActive(s.voice));
        _oneShots.Add((audio.mixer.Start(oneShot, loop: false, 0f, _pitch), Math.Clamp(volumeScale, 0f, 1f)));
        ApplyGains();
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        audio.Register(this, true);
        if (isStarted && playOnAwake) Play();
    }

    // Content usually sets the clip right after AddComponent, so the first play-on-awake waits for Start.
    /// <inheritdoc/>
    protected internal override void Start()
    {
        if (playOnAwake) Play();
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        Stop();
        audio.Register(this, false);
    }

    /// <summary>Sets the gains of every voice of this source from its volume, mute and place.</summary>
    internal void ApplyGains()
    {
        var mixer = audio.mixer;
        float gain = mute ? 0f : _volume;
        var (l, r) = audio.Spatialize(gain, transform.position, _spatialBlend, minDistance, maxDistance, rolloff, group);
        mixer.SetGains(_voice, l, r);
        mixer.SetPitch(_voice, _pitch);
        mixer.SetPaused(_voice, _paused);
        for (int i = 0; i < _oneShots.Count; i++) mixer.SetGains(_oneShots[i].voice, l * _oneShots[i].scale, r * _oneShots[i].scale);
    }

    private void StopMain()
    {
        if (_voice == 0) return;
        if (gameObject.scene is { } s) s.audio.mixer.Stop(_voice);
        _voice = 0;
    }
}
