namespace HideSeek.Desktop.Tests;

/// <summary>
/// The window's sound device, on a machine with no sound card: an ALSA configuration whose default device is
/// the null device lets raylib open a real device, which then pulls the mixer's frames (recorded with --audio-out).
/// </summary>
public sealed class WindowSoundTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hideseek-window-sound-" + Guid.NewGuid().ToString("N"));

    public WindowSoundTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private (int exit, string output, string errors, SoundCapture sound) Run(string? alsaConfig)
    {
        string wav = Path.Combine(_folder, "window.wav");
        string[] args = ["--frames", "240", "--window", "540x960", "--autoplay", "hide", "--data-dir", Path.Combine(_folder, "data"), "--audio-out", wav];
        var (exit, output, errors) = DesktopProcess.Run(args, underXvfb: true, start =>
        {
            if (alsaConfig != null) start.Environment["ALSA_CONFIG_PATH"] = alsaConfig;
            else start.Environment.Remove("ALSA_CONFIG_PATH");
        });
        Assert.True(exit == 0, $"exit {exit}\n{output}\n{errors}");
        return (exit, output, errors, SoundCapture.Read(wav));
    }

    [XvfbFact]
    public void The_window_opens_the_sound_device_says_which_and_the_device_pulls_the_mixed_game()
    {
        string config = Path.Combine(_folder, "null-alsa.conf");
        File.WriteAllText(config, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        var (_, output, _, sound) = Run(config);

        var line = Assert.Single(output.Split('\n'), l => l.StartsWith("audio: ", StringComparison.Ordinal));
        Assert.StartsWith("audio: raylib 44100 Hz stereo on miniaudio | ALSA", line);
        // The device took frames from the mixer (the null device takes them as fast as they come), and they hold the menu's music.
        Assert.True(sound.left.Length >= SoundCapture.Rate, $"the device pulled only {sound.left.Length} frames");
        Assert.InRange(sound.Db(0, sound.left.Length), -40, 0);
        Assert.InRange(20 * Math.Log10(sound.Peak()), double.NegativeInfinity, -0.99);
    }

    [XvfbFact]
    public void Without_any_sound_device_the_window_says_why_and_still_records_each_frame()
    {
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd").Any()) return; // this machine has a card
        var (_, output, _, sound) = Run(null);

        Assert.Contains("audio: recorded to a file, 44100 Hz stereo (no sound card and no sound server)", output);
        Assert.InRange(sound.left.Length, SoundCapture.Rate, SoundCapture.Rate * 60);
        Assert.InRange(sound.Db(0, sound.left.Length), -40, 0);
    }
}
