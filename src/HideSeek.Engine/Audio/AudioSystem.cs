using System.Numerics;
using HideSeek.Engine.Core;

namespace HideSeek.Engine.Audio;

/// <summary>
/// A scene's sound: the mixer of every voice, the backend it plays through, the listener, the live audio
/// sources and the one-shots played at a point. The scene updates it at the end of every frame's tick
/// with the real frame time (sound does not slow down with the time scale).
/// </summary>
public sealed class AudioSystem
{
    /// <summary>Minimum distance of one-shots at a point: full volume within it (the camera looks from about this far).</summary>
    public const float PointMinDistance = 15f;
    /// <summary>Maximum distance of one-shots at a point: no quieter beyond it.</summary>
    public const float PointMaxDistance = 80f;
    /// <summary>A one-shot at a point of the same clip as one started less than this long ago is not added.</summary>
    public const float RepeatSeconds = 0.05f;
    // How far a fully positional sound pans towards one ear.
    private const float PanWidth = 0.6f;
    private const float Sqrt2 = 1.41421356f;

    private struct PointShot
    {
        public int voice;
        public Vector3 position;
        public float volume;
    }

    private readonly List<AudioSource> _sources = new();
    private readonly List<PointShot> _pointShots = new();
    private readonly List<AudioListener> _listeners = new();
    private IAudioBackend _backend;
    private float _volume = 1f, _musicVolume = 1f, _effectsVolume = 1f;

    /// <summary>A system playing through <paramref name="backend"/> (silent when null).</summary>
    public AudioSystem(IAudioBackend? backend = null, int outputRate = 44100)
    {
        _backend = backend ?? new SilentAudioBackend();
        mixer = new AudioMixer(outputRate);
    }

    /// <summary>The voices.</summary>
    public AudioMixer mixer { get; }
    /// <summary>Where sound goes; replacing it keeps every voice where it is. The old backend is not disposed.</summary>
    public IAudioBackend backend
    {
        get => _backend;
        set => _backend = value ?? throw new ArgumentNullException(nameof(value));
    }
    /// <summary>Master volume, 0 to 1.</summary>
    public float volume
    {
        get => _volume;
        set => _volume = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
    }
    /// <summary>Volume of the music, 0 to 1, under the master volume.</summary>
    public float musicVolume
    {
        get => _musicVolume;
        set => _musicVolume = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
    }
    /// <summary>Volume of every other sound, 0 to 1, under the master volume.</summary>
    public float effectsVolume
    {
        get => _effectsVolume;
        set => _effectsVolume = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
    }
    /// <summary>Holds every voice where it is and sends silence (the application in the background).</summary>
    public bool paused
    {
        get => mixer.paused;
        set => mixer.paused = value;
    }
    /// <summary>The listener positional sounds are heard from; null means everything is heard as if close by.</summary>
    public AudioListener? listener => _listeners.Count == 0 ? null : _listeners[^1];
    /// <summary>One-shots at a point that are still sounding.</summary>
    public int pointShotCount => _pointShots.Count;

    /// <summary>Plays <paramref name="clip"/> once at a world position, fading with distance from the listener;
    /// the voice is discarded when the clip ends. A copy of one that began less than <see cref="RepeatSeconds"/> ago is not added.</summary>
    public void PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        // The same clip asked for again within a few frames (three deliveries at once) sounds once: copies
        // nearly in step only add up to a harsh, clipping copy of it.
        foreach (var other in _pointShots)
            if (mixer.IsStarting(other.voice, clip, RepeatSeconds)) return;
        var shot = new PointShot { voice = mixer.Start(clip, loop: false), position = position, volume = Math.Clamp(volume, 0f, 1f) };
        if (!mixer.IsActive(shot.voice)) return;
        _pointShots.Add(shot);
        ApplyPointShot(shot);
    }

    /// <summary>Moves sound on by one frame of <paramref name="realSeconds"/>: gains follow sources and the listener,
    /// then the backend plays (or advances) the voices; while paused it is fed silence.</summary>
    public void Update(float realSeconds)
    {
        for (int i = 0; i < _sources.Count; i++) _sources[i].ApplyGains();
        for (int i = _pointShots.Count - 1; i >= 0; i--)
        {
            if (!mixer.IsActive(_pointShots[i].voice)) _pointShots.RemoveAt(i);
            else ApplyPointShot(_pointShots[i]);
        }
        _backend.Pump(mixer, float.IsFinite(realSeconds) && realSeconds > 0f ? realSeconds : 0f);
    }

    /// <summary>The volume the player set for <paramref name="group"/>, times the master volume.</summary>
    public float GroupVolume(AudioGroup group) => _volume * (group == AudioGroup.Music ? _musicVolume : _effectsVolume);

    /// <summary>Left and right gains for a sound of <paramref name="gain"/> in <paramref name="group"/> at <paramref name="position"/>.</summary>
    public (float left, float right) Spatialize(float gain, Vector3 position, float spatialBlend, float minDistance, float maxDistance, AudioRolloff rolloff, AudioGroup group = AudioGroup.Effects)
    {
        gain *= GroupVolume(group);
        var ears = listener;
        if (ears == null || spatialBlend <= 0f) return (gain, gain);
        var offset = position - ears.transform.position;
        float distance = offset.Length();
        float min = MathF.Max(minDistance, 1e-3f), max = MathF.Max(maxDistance, min);
        float fade = rolloff == AudioRolloff.Linear
            ? 1f - GameMath.InverseLerp(min, max, distance)
            : min / Math.Clamp(distance, min, max);
        gain *= 1f + (fade - 1f) * spatialBlend;
        float pan = distance > 1e-4f ? Vector3.Dot(offset / distance, ears.transform.right) * PanWidth * spatialBlend : 0f;
        // Equal power, normalised so that a centred sound keeps its gain in both ears.
        float angle = (pan + 1f) * MathF.PI / 4f;
        return (gain * MathF.Min(1f, MathF.Cos(angle) * Sqrt2), gain * MathF.Min(1f, MathF.Sin(angle) * Sqrt2));
    }

    internal void Register(AudioSource source, bool live)
    {
        if (live) { if (!_sources.Contains(source)) _sources.Add(source); }
        else _sources.Remove(source);
    }

    internal void SetListener(AudioListener ears, bool live)
    {
        _listeners.Remove(ears);
        if (live) _listeners.Add(ears);
    }

    private void ApplyPointShot(in PointShot shot)
    {
        var (l, r) = Spatialize(shot.volume, shot.position, 1f, PointMinDistance, PointMaxDistance, AudioRolloff.Logarithmic);
        mixer.SetGains(shot.voice, l, r);
    }
}
