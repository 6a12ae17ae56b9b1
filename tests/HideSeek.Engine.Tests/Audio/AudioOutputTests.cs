/*
 * Tests the audio output as numbers: tones of known level and pitch go in, and the samples that
 * come out are compared with computed sines or peaks. Tests of a whole scene use Recording, whose
 * backend writes to memory: RunFrames makes the sound, then Sound reads it back. The ceiling test
 * drives AudioMixer directly, and the last test counts point shots without recording. Stereo
 * samples are interleaved, so frame f starts at index f * 2.
 */
using System.Numerics;
using HideSeek.Engine.Audio;
using HideSeek.Engine.Core;

namespace HideSeek.Engine.Tests.Audio;

/// <summary>What comes out of the mixer: recorded to a file frame by frame, under the ceiling, silent while paused, by volume group.</summary>
public class AudioOutputTests
{
    private const int Rate = 44100;

    /// <summary>
    /// Makes a mono tone. The default rate is half the mixer's, so the mixer has to resample it;
    /// pass Rate where the comparison must be free of that.
    /// </summary>
    private static AudioClip Sine(float seconds, float hertz = 440f, float level = 0.5f, int rate = 22050)
    {
        var data = new float[(int)(seconds * rate)];
        for (int i = 0; i < data.Length; i++) data[i] = level * MathF.Sin(2f * MathF.PI * hertz * i / rate);
        return new AudioClip("sine", data, 1, rate);
    }

    // A scene recording to memory, with a looping tone on one source.
    private sealed class Recording : IDisposable
    {
        public readonly HeadlessHost host = new(seed: 1);
        public readonly MemoryStream bytes = new();
        public readonly WavWriter writer;
        public readonly AudioSource source;

        public Recording(AudioClip clip)
        {
            writer = new WavWriter(bytes, Rate, leaveOpen: true);
            host.scene.audio.backend = new RecordingAudioBackend(writer);
            source = host.scene.CreateGameObject("speaker").AddComponent<AudioSource>();
            source.clip = clip;
            source.loop = true;
        }

        public AudioClip Sound()
        {
            // Flushed first, so that what has been recorded so far is in the stream before it is
            // copied.
            writer.Flush();
            return WavReader.Read(bytes.ToArray(), "recording");
        }

        public void Dispose() => host.Dispose();
    }

    /// <summary>
    /// The bounds are array indexes, not frames, so stereo callers double them; an end past the
    /// data is cut to its length.
    /// </summary>
    private static float Peak(ReadOnlySpan<float> samples, int from = 0, int to = int.MaxValue)
    {
        float peak = 0f;
        for (int i = from; i < Math.Min(to, samples.Length); i++) peak = MathF.Max(peak, MathF.Abs(samples[i]));
        return peak;
    }

    [Fact]
    public void A_recording_holds_exactly_each_frame_s_seconds_of_the_mix_and_the_same_run_gives_the_same_bytes()
    {
        byte[] Run()
        {
            using var rec = new Recording(Sine(0.25f));
            rec.source.Play();
            rec.host.RunFrames(90);
            var sound = rec.Sound();
            Assert.Equal((2, Rate), (sound.channels, sound.frequency));
            // 90 frames at 60 a second are 1.5 seconds: 44100 * 90 / 60 = 66,150 samples per
            // channel.
            Assert.Equal(Rate * 90 / 60, sound.samples);
            Assert.Equal(rec.writer.frames, sound.samples);
            // The tone itself, left and right, to within a 16-bit step and the resampling.
            var data = sound.data;
            for (int f = 1000; f < 1100; f++)
            {
                // The limiter delays the sound by its look-ahead, so output frame f carries the
                // tone of that many frames earlier.
                float expected = 0.5f * MathF.Sin(2f * MathF.PI * 440f * (f - PeakLimiter.LookAheadFrames) / Rate);
                Assert.Equal(expected, data[f * 2], 0.003f);
                Assert.Equal(data[f * 2], data[f * 2 + 1]);
            }
            return rec.bytes.ToArray();
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Many_sounds_at_once_stay_under_one_decibel_below_full_scale_and_a_quiet_one_passes_untouched()
    {
        var mixer = new AudioMixer(Rate);
        var tone = Sine(0.5f, level: 0.9f, rate: Rate);
        // The eight tones start together and in phase, so their peaks add up to 8 * 0.9 = 7.2, far
        // over the ceiling.
        for (int i = 0; i < 8; i++) mixer.SetGains(mixer.Start(tone, loop: false), 1f, 1f);
        var loud = new float[2 * Rate / 4];
        mixer.Mix(loud);
        Assert.InRange(Peak(loud), 0.85f, AudioMixer.Ceiling);
        // Turned down, not flattened: once the gain has settled the tone keeps its shape, crests and all.
        var gains = new List<float>();
        // Skips the first tenth of a second, while the gain is still settling.
        for (int f = Rate / 10; f < loud.Length / 2; f++)
        {
            float input = 7.2f * MathF.Sin(2f * MathF.PI * 440f * (f - PeakLimiter.LookAheadFrames) / Rate);
            // Near a zero crossing the division would magnify tiny errors, so just samples above
            // half the 7.2 peak are used.
            if (MathF.Abs(input) > 3.6f) gains.Add(loud[f * 2] / input);
        }
        Assert.InRange(gains.Max() - gains.Min(), 0f, 0.01f * gains.Max());

        var alone = new AudioMixer(Rate);
        // 0.9 * 0.5 gives a peak of 0.45, low enough that the limiter should do nothing but delay
        // it.
        alone.SetGains(alone.Start(tone, loop: false), 0.5f, 0.5f);
        var quiet = new float[2 * 1000];
        alone.Mix(quiet);
        for (int f = PeakLimiter.LookAheadFrames; f < 1000; f++)
            Assert.Equal(0.45f * MathF.Sin(2f * MathF.PI * 440f * (f - PeakLimiter.LookAheadFrames) / Rate), quiet[f * 2], 0.0001f);
    }

    [Fact]
    public void While_the_application_is_paused_the_output_is_silence_and_the_sound_goes_on_from_where_it_held()
    {
        using var rec = new Recording(Sine(2f));
        rec.source.Play();
        rec.host.RunFrames(30);
        float at = rec.source.time;
        rec.host.scene.SetApplicationPaused(true);
        rec.host.RunFrames(30);
        Assert.Equal(at, rec.source.time);
        rec.host.scene.SetApplicationPaused(false);
        rec.host.RunFrames(30);

        var data = rec.Sound().data;
        // 30 frames are half a second, or 22,050 stereo frames, which makes 44,100 array entries
        // for each of the three stretches.
        int second = Rate / 2 * 2; // samples in half a second, stereo
        Assert.True(Peak(data, 0, second) > 0.4f);
        Assert.Equal(0f, Peak(data, second, 2 * second));
        Assert.True(Peak(data, 2 * second, 3 * second) > 0.4f);
        Assert.Equal(at + 0.5f, rec.source.time, 3);
    }

    [Fact]
    public void Music_and_effects_each_follow_their_own_volume()
    {
        using var rec = new Recording(Sine(1f));
        var music = rec.host.scene.CreateGameObject("music").AddComponent<AudioSource>();
        music.group = AudioGroup.Music;
        music.clip = Sine(1f, hertz: 110f);
        rec.host.scene.audio.musicVolume = 0.25f;
        rec.host.scene.audio.effectsVolume = 0.5f;
        music.Play();
        rec.host.RunFrames(6);
        // The effect starts as the music stops, so each half of the recording holds one group's
        // level.
        rec.source.Play();
        music.Stop();
        rec.host.RunFrames(6);

        var data = rec.Sound().data;
        // 735 is 44100 / 60, the samples in one frame. The tone's 0.5 peak gives 0.5 * 0.25 =
        // 0.125 for music, then 0.5 * 0.5 = 0.25 for effects.
        Assert.Equal(0.125f, Peak(data, 0, 2 * 735 * 6), 0.003f);
        Assert.Equal(0.25f, Peak(data, 2 * 735 * 6), 0.003f);
    }

    [Fact]
    public void The_same_clip_asked_for_twice_at_a_point_within_a_few_frames_plays_once()
    {
        using var host = new HeadlessHost(seed: 1);
        var audio = host.scene.audio;
        var chime = Sine(0.5f);
        audio.PlayClipAtPoint(chime, Vector3.Zero);
        audio.PlayClipAtPoint(chime, new Vector3(1, 0, 0));
        audio.PlayClipAtPoint(Sine(0.5f, hertz: 660f), Vector3.Zero);
        // The second chime is dropped despite its different position, while the 660 Hz clip counts
        // as another sound.
        Assert.Equal(2, audio.pointShotCount);
        host.RunFrames(2);
        audio.PlayClipAtPoint(chime, Vector3.Zero);
        // Still refused after two frames but accepted after three, so the wait runs from the chime
        // that played; a refused request does not restart it.
        Assert.Equal(2, audio.pointShotCount);
        host.RunFrames(1);
        audio.PlayClipAtPoint(chime, Vector3.Zero);
        Assert.Equal(3, audio.pointShotCount);
    }
}
