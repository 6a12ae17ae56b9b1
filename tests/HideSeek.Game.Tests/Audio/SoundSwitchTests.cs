/*
 * Checks the sound switch by its stored value, by the button faces and by the mixed output. Menu
 * builds a host over a chosen stored setting and attaches a HeardSound to its scene. The longer
 * tests note ears.frames at each event while the game runs, then take the whole recording once at
 * the end and measure the stretches between those marks in decibels.
 */
using HideSeek.Engine.Input;
using HideSeek.Engine.Storage;
using HideSeek.Game.Save;
using HideSeek.Game.UI;

namespace HideSeek.Game.Tests.Audio;

/// <summary>The one sound switch, heard: the speaker button and M flip the same stored setting, and the mix follows at once.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class SoundSwitchTests
{
    /// <summary>
    /// At or below -90 dB counts as silent, and from -45 up to 0 dB as heard. A level between the
    /// two passes neither check.
    /// </summary>
    private const double Silence = -90, Heard = -45;

    private static (GameHost game, HeardSound ears) Menu(int? stored = null)
    {
        // A null leaves the key unset, so the game falls back on its own default; any number is
        // stored as it is.
        var store = new MemoryKeyValueStore();
        if (stored is int value) store.SetInt(DataController.SOUND_STATE, value);
        var game = new GameHost(store);
        return (game, new HeardSound(game.host.scene));
    }

    private static void PressM(GameHost game)
    {
        // The key is down for exactly one step, so one call is one press and itself uses up a
        // frame.
        game.host.scene.input.SetKey(Key.M, true);
        game.host.Step();
        game.host.scene.input.SetKey(Key.M, false);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Only_a_stored_one_reads_as_sound_on(int? stored, bool on)
    {
        var (game, _) = Menu(stored);
        using (game)
        {
            // The setting and the mute must agree: a source is muted exactly when the switch reads
            // off.
            Assert.Equal(on, game.screens.IsSoundOn());
            Assert.Equal(!on, game.soundManager.backgroundSound.mute);
        }
    }

    [Fact]
    public void The_button_and_the_m_key_are_one_switch_and_the_mix_goes_silent_and_comes_back_within_a_frame()
    {
        var (game, ears) = Menu();
        using (game)
        {
            var data = DataController.instance!;
            game.host.RunFrames(30);

            // The speaker button: off from this very frame, the click with it.
            long pressed = ears.frames;
            game.uiSystem.Press(ButtonNames.Sound);
            game.host.RunFrames(30);
            Assert.Equal(0, data.Load_State_Sound());
            Assert.False(game.screens.IsSoundOn());

            // M: the same setting, back on; the music is heard from the next frame.
            long on = ears.frames;
            PressM(game);
            // With the frame stepped inside PressM this makes 30 frames.
            game.host.RunFrames(29);
            Assert.Equal(1, data.Load_State_Sound());
            Assert.True(game.screens.IsSoundOn());
            // Both toggles must show the new face, though the key was pressed and neither button
            // was.
            Assert.Equal(game.screens.soundToggle.soundOn, game.screens.soundToggle.soundBtn!.sprite);
            Assert.Equal(game.screens.soundToggle.soundOn, game.screens.soundToggle.otherSoundToggle!.soundBtn!.sprite);

            // And M off again: the stored setting and both faces follow.
            long off = ears.frames;
            PressM(game);
            game.host.RunFrames(10);
            Assert.Equal(0, data.Load_State_Sound());
            Assert.Equal(game.screens.soundToggle.soundOff, game.screens.soundToggle.otherSoundToggle!.soundBtn!.sprite);

            // The marks taken above are offsets into this one recording.
            var heard = ears.Left();
            Assert.InRange(HeardSound.Db(heard, 0, pressed), Heard, 0);
            // The frame of the press is skipped and the length cut by the same amount, so the
            // window still ends where M was pressed: 29 of the 30 frames.
            Assert.InRange(HeardSound.Db(heard, pressed + HeardSound.FrameSamples, on - pressed - HeardSound.FrameSamples), double.NegativeInfinity, Silence);
            Assert.InRange(HeardSound.Db(heard, on + HeardSound.FrameSamples, HeardSound.FrameSamples), Heard, 0);
            // Eleven frames follow the mark, one in PressM and ten after it. The first is skipped
            // and the next nine must be silent.
            Assert.InRange(HeardSound.Db(heard, off + HeardSound.FrameSamples, 9 * HeardSound.FrameSamples), double.NegativeInfinity, Silence);
        }
    }

    [Fact]
    public void Losing_the_focus_silences_the_game_and_its_return_goes_on_from_where_the_music_held()
    {
        var (game, ears) = Menu();
        using (game)
        {
            var music = game.soundManager.backgroundSound;
            game.host.RunFrames(30);
            float at = music.time;
            long left = ears.frames;
            game.host.scene.SetApplicationPaused(true);
            game.host.RunFrames(60);
            // Exact equality: the music's position must not move at all in 60 paused frames.
            Assert.Equal(at, music.time);
            long back = ears.frames;
            game.host.scene.SetApplicationPaused(false);
            game.host.RunFrames(30);
            // Thirty frames are half a second of play, compared to two decimals.
            Assert.Equal(at + 0.5f, music.time, 2);

            var heard = ears.Left();
            // No frame is skipped here, so the silence must begin with the first frame after the
            // pause.
            Assert.InRange(HeardSound.Db(heard, left, back - left), double.NegativeInfinity, Silence);
            Assert.InRange(HeardSound.Db(heard, back, HeardSound.FrameSamples), Heard, 0);
        }
    }
}
