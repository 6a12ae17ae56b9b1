/*
 * Checks that start-up picks one audio backend, reports it in a single line, and that the backend
 * can pump a mixer. The same calls run headless, with a possible device, and with a WAV writer
 * that takes the output.
 */
using HideSeek.Desktop.Audio;
using HideSeek.Engine.Audio;

namespace HideSeek.Desktop.Tests;

public class AudioBackendsTests
{
    [Fact]
    public void Start_up_chooses_a_backend_with_one_line_and_sound_keeps_working_with_or_without_a_device()
    {
        foreach (bool headless in new[] { true, false })
        {
            var lines = new List<string>();
            using var backend = AudioBackends.Create(headless, null, lines.Add);
            Assert.Single(lines);
            Assert.StartsWith("audio: ", lines[0]);
            if (headless) Assert.Equal(("audio: silent (headless)", typeof(SilentAudioBackend)), (lines[0], backend.GetType()));

            var mixer = new AudioMixer(AudioBackends.OutputRate);
            int voice = mixer.Start(new AudioClip("beep", new float[2205], 1, 22050), loop: false);
            mixer.SetGains(voice, 0.2f, 0.2f);
            for (int i = 0; i < 3; i++) backend.Pump(mixer, 1f / 60f);
            // The clip lasts 2205 / 22050 = 0.1 s and three pumps cover 0.05 s, so the silent
            // backend must still have the voice active. Other backends pass whatever the voice's
            // state.
            Assert.True(mixer.IsActive(voice) || backend is not SilentAudioBackend);
        }
    }

    [Fact]
    public void A_headless_run_asked_to_record_mixes_into_the_file_instead_of_nowhere()
    {
        using var bytes = new MemoryStream();
        using var wav = new WavWriter(bytes, AudioBackends.OutputRate, leaveOpen: true);
        var lines = new List<string>();
        using var backend = AudioBackends.Create(headless: true, wav, lines.Add);
        Assert.Equal(["audio: recorded to a file, 44100 Hz stereo (headless)"], lines);
        backend.Pump(new AudioMixer(AudioBackends.OutputRate), 0.5f);
        // Half a second at 44100 Hz is 22050 frames, written even though the mixer has no voices.
        Assert.Equal(AudioBackends.OutputRate / 2, wav.frames);
    }
}
