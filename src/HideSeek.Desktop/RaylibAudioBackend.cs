using HideSeek.Engine.Audio;
using Raylib_cs;

namespace HideSeek.Desktop;

/// <summary>
/// Plays the engine's mixer through one Raylib audio stream (stereo, 32-bit float). Each frame the main
/// thread refills whatever part of the stream's double buffer the device has consumed, so voices move on
/// exactly as fast as the device plays them.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    // Frames per half of the stream's double buffer: ~46 ms at 44.1 kHz, enough to ride out a slow frame.
    private const int BufferFrames = 2048;

    private readonly AudioStream _stream;
    private readonly float[] _buffer = new float[BufferFrames * 2];
    private readonly int _rate;
    private bool _disposed;

    private RaylibAudioBackend(AudioStream stream, int rate)
    {
        _stream = stream;
        _rate = rate;
    }

    /// <inheritdoc/>
    public string description => $"raylib {_rate} Hz stereo";

    /// <summary>Opens the default sound device and a stream at <paramref name="rate"/>; null and a reason when none opens.</summary>
    public static RaylibAudioBackend? TryOpen(int rate, out string reason)
    {
        if (!SoundOutputMayExist(out reason)) return null;
        try
        {
            // Raylib reports each step of opening the device; only the outcome matters here.
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            if (!Raylib.IsAudioDeviceReady())
            {
                reason = "the sound device did not open";
                return null;
            }
            Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
            var stream = Raylib.LoadAudioStream((uint)rate, 32, 2);
            if (!Raylib.IsAudioStreamValid(stream))
            {
                Raylib.CloseAudioDevice();
                reason = "the audio stream could not be created";
                return null;
            }
            Raylib.PlayAudioStream(stream);
            reason = "";
            return new RaylibAudioBackend(stream, rate);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            reason = "the raylib library could not be loaded: " + e.Message;
            return null;
        }
    }

    /// <summary>On Linux, false when there is neither a sound card nor a sound server: asking the sound
    /// library then only fills standard error with its complaints (CI machines, containers).</summary>
    private static bool SoundOutputMayExist(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux()) return true;
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd").Any()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime) && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
            return true;
        reason = "no sound card and no sound server";
        return false;
    }

    /// <inheritdoc/>
    public void Pump(AudioMixer mixer, float realSeconds)
    {
        if (_disposed) return;
        // At most the two halves of the double buffer can be waiting.
        for (int i = 0; i < 2 && Raylib.IsAudioStreamProcessed(_stream); i++)
        {
            mixer.Mix(_buffer);
            fixed (float* data = _buffer) Raylib.UpdateAudioStream(_stream, data, BufferFrames);
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
