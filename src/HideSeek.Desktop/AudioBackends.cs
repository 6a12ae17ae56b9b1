using HideSeek.Engine.Audio;

namespace HideSeek.Desktop;

/// <summary>Chooses where the game's sound goes at start-up.</summary>
internal static class AudioBackends
{
    /// <summary>The mixer's output rate on a sound device.</summary>
    public const int OutputRate = 44100;

    /// <summary>Raylib audio when a sound device opens, else the silent backend; <paramref name="headless"/>
    /// never tries a device. Writes one line saying which was chosen to <paramref name="info"/> (standard output when null).
    /// Give the result to <c>scene.audio.backend</c> and dispose it at exit.</summary>
    public static IAudioBackend Create(bool headless, Action<string>? info = null)
    {
        info ??= Console.WriteLine;
        if (headless)
        {
            info("audio: silent (headless)");
            return new SilentAudioBackend();
        }
        var device = RaylibAudioBackend.TryOpen(OutputRate, out string reason);
        if (device != null)
        {
            info("audio: " + device.description);
            return device;
        }
        info($"audio: silent ({reason})");
        return new SilentAudioBackend();
    }
}
