using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using HideSeek.Engine.Audio;
using Raylib_cs;

namespace HideSeek.Desktop.Audio;

/// <summary>
/// Plays the engine's mixer through one Raylib audio stream (stereo, 32-bit float). Each frame the main
/// thread refills whatever part of the stream's double buffer the device has consumed, so voices move on
/// exactly as fast as the device plays them. What is handed to the device can be written to a file as well.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    // Frames per half of the stream's double buffer: ~46 ms at 44.1 kHz, enough to ride out a slow frame.
    private const int BufferFrames = 2048;

    // Raylib's report of the device it opened, gathered while it opens (its log arrives through a native callback).
    private static readonly List<string> OpeningLog = new();

    private readonly AudioStream _stream;
    private readonly float[] _buffer = new float[BufferFrames * 2];
    private readonly WavWriter? _capture;
    private bool _disposed;

    private RaylibAudioBackend(AudioStream stream, string description, WavWriter? capture)
    {
        _stream = stream;
        this.description = description;
        _capture = capture;
    }

    /// <inheritdoc/>
    public string description { get; }

    /// <summary>Stereo frames the device has taken from the mixer.</summary>
    public long framesPlayed { get; private set; }

    /// <summary>Opens the default sound device and a stream at <paramref name="rate"/>; null and a reason when none opens.
    /// Raylib's log is left at <paramref name="logLevel"/> afterwards.</summary>
    public static RaylibAudioBackend? TryOpen(int rate, WavWriter? capture, TraceLogLevel logLevel, out string reason)
    {
        if (!SoundOutputMayExist(out reason)) return null;
        try
        {
            // Raylib reports each step of opening the device; the device line is made from that report.
            OpeningLog.Clear();
            Raylib.SetTraceLogCallback(&Gather);
            Raylib.SetTraceLogLevel(TraceLogLevel.Info);
            try
            {
                Raylib.InitAudioDevice();
            }
            finally
            {
                Raylib.SetTraceLogCallback(null);
                Raylib.SetTraceLogLevel(logLevel);
            }
            if (!Raylib.IsAudioDeviceReady())
            {
                reason = "the sound device did not open" + (OpeningLog.FirstOrDefault(l => l.Contains("Failed", StringComparison.OrdinalIgnoreCase)) is { } why ? $": {why.Trim()}" : "");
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
            return new RaylibAudioBackend(stream, Describe(rate), capture);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            reason = "the raylib library could not be loaded: " + e.Message;
            return null;
        }
    }

    // "raylib 44100 Hz stereo on miniaudio | ALSA (device 48000 Hz)" from raylib's "> Backend:" and "> Sample rate:" lines.
    private static string Describe(int rate)
    {
        string? Field(string name) => OpeningLog.Select(l => l.Trim()).FirstOrDefault(l => l.StartsWith("> " + name + ":", StringComparison.Ordinal)) is { } line
            ? line[(name.Length + 3)..].Trim() : null;
        string text = $"raylib {rate} Hz stereo";
        if (Field("Backend") is { } backend) text += " on " + backend;
        if (Field("Sample rate") is { } rates && rates.Split("->").LastOrDefault()?.Trim() is { Length: > 0 } device) text += $" (device {device} Hz)";
        return text;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Gather(int level, sbyte* text, sbyte* args)
    {
        string message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        lock (OpeningLog) OpeningLog.Add(message);
    }

    /// <summary>On Linux, false when there is neither a sound card nor a sound server nor an ALSA configuration of
    /// its own: asking the sound library then only fills standard error with its complaints (CI machines, containers).</summary>
    private static bool SoundOutputMayExist(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux()) return true;
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd").Any()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        if (Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH") is { Length: > 0 } alsa && File.Exists(alsa)) return true;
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
            _capture?.Write(_buffer);
            framesPlayed += BufferFrames;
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
