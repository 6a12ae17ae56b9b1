using HideSeek.Desktop.Run;
using HideSeek.Engine.Audio;
using HideSeek.Engine.Core;
using Raylib_cs;

namespace HideSeek.Desktop.Audio;

/// <summary>
/// A run's sound: the backend chosen at start-up, the player's two volumes, and the --audio-out file.
/// Disposing closes the device before the file, so the file ends with the last sound played.
/// </summary>
internal sealed class AudioSetup : IDisposable
{
    private readonly Scene _scene;
    private readonly AudioCapture? _capture;

    private AudioSetup(Scene scene, IAudioBackend backend, AudioCapture? capture)
    {
        _scene = scene;
        this.backend = backend;
        _capture = capture;
    }

    /// <summary>Where the sound goes.</summary>
    public IAudioBackend backend { get; }

    /// <summary>Opens the sound for <paramref name="scene"/> at the volumes given in percent; null, with the reason on
    /// <paramref name="errors"/>, when the --audio-out file cannot be written. A headless run names its backend only when it records.</summary>
    public static AudioSetup? Start(Scene scene, CommandLineOptions options, int musicPercent, int effectsPercent, TextWriter output, TextWriter errors,
        TraceLogLevel logLevel = TraceLogLevel.Warning)
    {
        AudioCapture? capture = null;
        if (options.audioOut is { } path && (capture = AudioCapture.Open(path, errors)) == null) return null;
        bool quiet = options.headless && capture == null;
        var backend = AudioBackends.Create(options.headless, capture?.wav, quiet ? _ => { } : output.WriteLine, logLevel);
        scene.audio.backend = backend;
        scene.audio.musicVolume = musicPercent / 100f;
        scene.audio.effectsVolume = effectsPercent / 100f;
        capture?.Follow(scene);
        return new AudioSetup(scene, backend, capture);
    }

    /// <summary>Silences the scene, closes the device and finishes the file.</summary>
    public void Dispose()
    {
        _scene.audio.backend = new SilentAudioBackend();
        backend.Dispose();
        _capture?.Dispose();
    }
}
