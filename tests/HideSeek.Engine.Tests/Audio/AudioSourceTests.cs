/*
 * Checks how audio sources start, hold, end and share voices, using a headless host that steps the
 * scene one frame at a time. Most tests get their host and speaker from Source, start a sound, run
 * a counted number of frames and then read the state of the source or the mixer. A frame lasts
 * 1/60 s, so frame counts translate directly into positions in a clip. The later tests go below
 * the component: they call the audio system's Spatialize, drive an AudioMixer by hand and build
 * clips from bad data.
 */
using System.Numerics;
using HideSeek.Engine.Audio;
using HideSeek.Engine.Core;

namespace HideSeek.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// The samples are all zero, which is enough where only time and voice counts are read. The
    /// count is cut to a whole number: 0.5 s at 22050 gives 11025 mono samples.
    /// </summary>
    private static AudioClip Tone(float seconds, int rate = 22050) => new("tone", new float[(int)(seconds * rate)], 1, rate);

    /// <summary>
    /// The caller owns the returned host and must dispose it. Without a clip argument the source
    /// gets 0.5 s of sound, which is 30 frames.
    /// </summary>
    private static HeadlessHost Source(out AudioSource source, AudioClip? clip = null)
    {
        var host = new HeadlessHost(seed: 1);
        source = host.scene.CreateGameObject("speaker").AddComponent<AudioSource>();
        source.clip = clip ?? Tone(0.5f);
        return host;
    }

    [Fact]
    public void A_clip_plays_for_its_length_in_real_time_even_when_the_game_is_paused()
    {
        using var host = Source(out var source);
        // Game time stands still from here, so the source can only advance if it follows real
        // frame time.
        host.scene.time.timeScale = 0f;
        source.Play();
        Assert.True(source.isPlaying);
        // The clip lasts 30 frames: after 29 it still plays, at 29/60 s, and the next one ends it.
        host.RunFrames(29);
        Assert.True(source.isPlaying);
        Assert.Equal(29f / 60f, source.time, 3);
        host.RunFrames(1);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_looping_clip_keeps_playing_until_stopped()
    {
        using var host = Source(out var source);
        source.loop = true;
        source.Play();
        // 100 frames are about 1.67 s, more than three passes of the 0.5 s clip, so the reported
        // time must wrap instead of growing.
        host.RunFrames(100);
        Assert.True(source.isPlaying);
        Assert.InRange(source.time, 0f, 0.5f);
        source.Stop();
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Pause_holds_the_place_mute_keeps_playing_and_play_restarts()
    {
        using var host = Source(out var source);
        source.Play();
        host.RunFrames(6);
        source.Pause();
        // Compared without tolerance after the pause, because a paused source must not move at all
        // in those 60 frames.
        float at = source.time;
        host.RunFrames(60);
        Assert.False(source.isPlaying);
        Assert.Equal(at, source.time);
        source.UnPause();
        Assert.True(source.isPlaying);

        source.mute = true;
        // Six frames are 0.1 s. A muted source goes on through its clip from the place where it
        // was paused.
        host.RunFrames(6);
        Assert.True(source.isPlaying);
        Assert.Equal(at + 0.1f, source.time, 3);
        // Play on a source that is already playing goes back to the start, unlike UnPause.
        source.Play();
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void One_shots_overlap_count_as_playing_and_stop_with_the_source()
    {
        using var host = Source(out var source);
        // Each one-shot takes a voice of its own, and the source counts as playing while one of
        // them sounds, though its own clip was never started.
        source.PlayOneShot(Tone(1f));
        source.PlayOneShot(Tone(0.25f), 0.5f);
        Assert.True(source.isPlaying);
        Assert.Equal(2, host.scene.audio.mixer.activeVoices);
        // After 0.5 s the 0.25 s shot has ended and the 1 s shot is halfway through, which leaves
        // one voice.
        host.RunFrames(30);
        Assert.Equal(1, host.scene.audio.mixer.activeVoices);
        Assert.True(source.isPlaying);
        source.Stop();
        Assert.False(source.isPlaying);
        Assert.Equal(0, host.scene.audio.mixer.activeVoices);
    }

    [Fact]
    public void Changing_the_clip_or_disabling_the_source_stops_it_and_play_on_awake_starts_it()
    {
        using var host = Source(out var source);
        source.Play();
        // Assigning another clip stops the playback; the new one needs its own Play.
        source.clip = Tone(2f);
        Assert.False(source.isPlaying);
        source.Play();
        source.gameObject.SetActive(false);
        Assert.False(source.isPlaying);
        source.Play(); // inactive: nothing
        Assert.False(source.isPlaying);

        // Set while the object is inactive, so it is the activation below that starts the sound,
        // without a call to Play.
        source.playOnAwake = true;
        source.loop = true;
        source.gameObject.SetActive(true);
        host.RunFrames(1);
        Assert.True(source.isPlaying);

        // With no clip assigned, Play does nothing and does not throw.
        var silent = host.scene.CreateGameObject("empty").AddComponent<AudioSource>();
        silent.Play();
        Assert.False(silent.isPlaying);
    }

    [Fact]
    public void A_one_shot_at_a_point_fades_with_distance_pans_to_its_side_and_is_discarded_at_its_end()
    {
        using var host = new HeadlessHost(seed: 1);
        var audio = host.scene.audio;
        host.scene.CreateGameObject("camera").AddComponent<AudioListener>();
        // Straight ahead and close by, both ears get the full gain. At 60 units a quarter is left,
        // and a sound on the +X side is louder in the right ear.
        var near = audio.Spatialize(1f, new Vector3(0, 0, 5), 1f, AudioSystem.PointMinDistance, AudioSystem.PointMaxDistance, AudioRolloff.Logarithmic);
        var far = audio.Spatialize(1f, new Vector3(0, 0, 60), 1f, AudioSystem.PointMinDistance, AudioSystem.PointMaxDistance, AudioRolloff.Logarithmic);
        var right = audio.Spatialize(1f, new Vector3(10, 0, 0), 1f, AudioSystem.PointMinDistance, AudioSystem.PointMaxDistance, AudioRolloff.Logarithmic);
        Assert.Equal(1f, near.left, 4);
        Assert.Equal(1f, near.right, 4);
        Assert.Equal(0.25f, far.left, 3);
        Assert.True(right.right > right.left);
        // 100 units lie beyond the far distance of 50, where linear rolloff has reached exactly
        // zero on both sides.
        var linearEdge = audio.Spatialize(1f, new Vector3(0, 0, 100), 1f, 10f, 50f, AudioRolloff.Linear);
        Assert.Equal((0f, 0f), linearEdge);

        audio.PlayClipAtPoint(Tone(0.2f), new Vector3(3, 0, 3), 0.8f);
        Assert.Equal(1, audio.pointShotCount);
        // The clip lasts 12 frames, so its voice is gone after 13. One more frame is allowed
        // before the audio system must have dropped its own record of the shot.
        host.RunFrames(13);
        Assert.Equal(0, audio.mixer.activeVoices);
        host.RunFrames(1);
        Assert.Equal(0, audio.pointShotCount);
    }

    [Fact]
    public void The_mixer_resamples_applies_gains_and_keeps_time_as_the_silent_advance_does()
    {
        // Sample i holds i / 100, so an output value tells which place in the clip it was read
        // from.
        var data = new float[100];
        for (int i = 0; i < data.Length; i++) data[i] = i / 100f;
        var clip = new AudioClip("ramp", data, 1, 22050);
        var mixer = new AudioMixer(44100);
        int voice = mixer.Start(clip, loop: false);
        mixer.SetGains(voice, 1f, 0.5f);
        // Two floats per frame, left then right. At 44100 each output frame moves the 22050 clip
        // by half a sample, so 150 frames use up 75 samples.
        var output = new float[2 * 150];
        mixer.Mix(output);
        int late = 2 * PeakLimiter.LookAheadFrames; // the output runs behind the voices by the limiter's look-ahead
        Assert.Equal(0.005f, output[late + 2], 4); // halfway between the first two samples
        Assert.Equal(0.0025f, output[late + 3], 4);
        // The voice's time counts the samples consumed and is not held back by the limiter's
        // look-ahead.
        Assert.Equal(75f / 22050f, mixer.GetTime(voice), 5);

        var quiet = new AudioMixer(44100);
        int silent = quiet.Start(clip, loop: false);
        // Advance moves voices without producing output and must land on the same time as mixing
        // 150 frames.
        quiet.Advance(150.0 / 44100);
        Assert.Equal(mixer.GetTime(voice), quiet.GetTime(silent), 5);
        // 60 more frames take 30 samples: 75 + 30 is past the clip's 100, so the voice ends.
        mixer.Mix(new float[2 * 60]);
        Assert.False(mixer.IsActive(voice));
        Assert.False(mixer.IsActive(voice + 0x10000)); // a stale id never reaches a new voice
    }

    [Fact]
    public void Bad_clip_data_is_refused()
    {
        // The three refusals are, in order: a channel count of 3, 11 samples that do not divide
        // into two channels, and a sample rate of 10.
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("x", new float[10], 3, 22050));
        Assert.Throws<ArgumentException>(() => new AudioClip("x", new float[11], 2, 22050));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("x", new float[10], 1, 10));
        // 16-bit samples are divided by 32768, so 16384 becomes 0.5 and the lowest value exactly
        // -1.
        var pcm = AudioClip.FromPcm16("x", new short[] { 0, 16384, -32768 }, 1, 8000);
        Assert.Equal(new[] { 0f, 0.5f, -1f }, pcm.data.ToArray());
    }
}
