using HideSeek.Engine.Audio;
using Raylib_cs;

namespace HideSeek.Desktop.Audio;

/// <summary>Chooses where the game's sound goes at start-up.</summary>
internal static class AudioBackends
{
    /// <summary>The mixer's output rate, on a sound device and in a recording.</summary>
    public const int OutputRate = 44100;

    /// <summary>Raylib audio when a sound device opens, else the silent backend; <paramref name="headless"/>
    /// never tries a device. With <paramref name="capture"/> the mixed sound also goes to that file: what the
    /// device plays, or without one, each frame's seconds of it. Writes one line saying which was chosen to
    /// <paramref name="info"/> (standard output when null); raylib's own log goes back to <paramref name="logLevel"/>.
    /// Give the result to <c>scene.audio.backend</c> and dispose it at exit.</summary>
    public static IAudioBackend Create(bool headless, WavWriter? capture = null, Action<string>? info = null, TraceLogLevel logLevel = TraceLogLevel.Warning)
    {
        info ??= Console.WriteLine;
        string reason = "headless";
        if (!headless)
        {
            var device = RaylibAudioBackend.TryOpen(OutputRate, capture, logLevel, out reason);
            if (device != null)
            {
                info("audio: " + device.description + (capture != null ? ", recorded too" : ""));
                return device;
            }
        }
        if (capture != null)
        {
            var recording = new RecordingAudioBackend(capture);
            info($"audio: {recording.description} ({reason})");
            return recording;
        }
        info($"audio: silent ({reason})");
        return new SilentAudioBackend();
    }
}
