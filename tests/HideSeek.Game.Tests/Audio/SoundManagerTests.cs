/*
 * Drives the sound manager inside a whole game host built over an in-memory settings store.
 * WithSound stores the sound switch first, so each test begins with the setting already on or off.
 * The tests then call the manager directly or press UI buttons, and judge the outcome by the mute,
 * isPlaying and clip of its sources. Peak measures the clips themselves.
 */
using HideSeek.Engine.Storage;
using HideSeek.Game.Save;
using HideSeek.Game.UI;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.Audio;

[Collection(GameSceneCollection.Name)]
public sealed class SoundManagerTests
{
    private static GameHost WithSound(bool on)
    {
        // The setting is written before the host is constructed, so the game finds it there when
        // it first reads the switch.
        var store = new MemoryKeyValueStore();
        store.SetInt(DataController.SOUND_STATE, on ? 1 : 0);
        return new GameHost(store);
    }

    [Fact]
    public void With_the_switch_off_nothing_plays_but_the_clicks()
    {
        using var game = WithSound(false);
        var sound = game.soundManager;
        Assert.False(game.screens.IsSoundOn());
        Assert.False(sound.backgroundSound.isPlaying);
        // Three ways to start a sound are tried while muted: the level music, a clip on a chosen
        // source and the end jingle.
        sound.PlayBGSound(GameMode.Seek);
        sound.PlaySoundWithSource(sound.mainPlayerSound, sound.capturedMainClip, false, 1f);
        sound.PlayEndGameSound(TypeSoundFor.Hider, true);
        Assert.False(sound.backgroundSound.isPlaying);
        Assert.False(sound.mainPlayerSound.isPlaying);
        Assert.True(sound.mainPlayerSound.mute);

        // The click source is exempt from the switch: it stays unmuted and plays while the
        // player's source is muted.
        game.uiSystem.Press(ButtonNames.SeekerToggle);
        Assert.True(sound.clickBtnSound.isPlaying);
        Assert.False(sound.clickBtnSound.mute);
    }

    [Fact]
    public void Turning_the_switch_on_unmutes_without_starting_the_music_and_a_mode_choice_starts_it()
    {
        using var game = WithSound(false);
        var sound = game.soundManager;
        game.uiSystem.Press(ButtonNames.Sound);
        Assert.True(game.screens.IsSoundOn());
        // Unmuted but idle: nothing was started while the switch was off, so the music waits for
        // the next request.
        Assert.False(sound.backgroundSound.mute);
        Assert.False(sound.backgroundSound.isPlaying);

        game.uiSystem.Press(ButtonNames.Seek);
        Assert.True(sound.backgroundSound.isPlaying);
        Assert.Same(sound.backgroundSeekClip, sound.backgroundSound.clip);
        Assert.True(sound.backgroundSound.loop);
    }

    [Fact]
    public void A_found_sound_waiting_for_a_busy_source_is_dropped_not_queued()
    {
        using var game = WithSound(true);
        var sound = game.soundManager;
        // This call makes the source busy, so the waiting call after it has something to wait for.
        sound.PlaySoundWithSource(sound.mainPlayerSound, sound.capturedMainClip, false, 1f);
        sound.PlaySoundWaitingOther(sound.mainPlayerSound, sound.capturedClip, false, 1f);
        Assert.Same(sound.capturedMainClip, sound.mainPlayerSound.clip);

        // Runs a tenth of a second past the end of the clip. A queued sound would have replaced
        // the clip by then.
        game.host.RunSeconds(sound.capturedMainClip!.length + 0.1f);
        Assert.False(sound.mainPlayerSound.isPlaying);
        Assert.Same(sound.capturedMainClip, sound.mainPlayerSound.clip);
        // The same call on the now idle source takes effect at once.
        sound.PlaySoundWaitingOther(sound.mainPlayerSound, sound.capturedClip, false, 1f);
        Assert.Same(sound.capturedClip, sound.mainPlayerSound.clip);
    }

    [Fact]
    public void The_menu_plays_the_hide_music_and_every_clip_is_distinct()
    {
        using var game = WithSound(true);
        var sound = game.soundManager;
        Assert.Same(sound.backgroundHideClip, sound.backgroundSound.clip);
        Assert.True(sound.backgroundSound.isPlaying);
        var clips = new[]
        {
            sound.boxClip, sound.baseClip, sound.pickUpClip, sound.goldClip, sound.purpleClip, sound.capturedClip, sound.capturedMainClip,
            sound.balloonClip, sound.clickClip, sound.teleportClip, sound.backgroundHideClip, sound.backgroundSeekClip, sound.fifteenSecLeftClip,
            sound.orangeWarningClip, sound.skillClip, sound.doorClip, sound.winningClip, sound.loseClip, sound.seekerWinClip, sound.seekerLoseClip,
            sound.hiderWinClip, sound.hiderLoseClip, sound.halfTimeCountClip, sound.rengrengrengClip, sound.countdownTickClip, sound.blueFootClip, sound.greenFootClip, sound.orangeFootClip,
        };
        // Checked first, because the peak and name checks below dereference each clip.
        Assert.All(clips, c => Assert.NotNull(c));
        // Never harsh: no clip clips, and each is heard.
        Assert.All(clips, c => Assert.InRange(Peak(c!), 0.05f, 0.95f));
        // Clips are told apart by name, so two fields loaded from one clip fail here.
        Assert.Equal(clips.Length, clips.Select(c => c!.name).Distinct().Count());
    }

    private static float Peak(Engine.Audio.AudioClip clip)
    {
        // The largest absolute sample: -0.8 and 0.3 give 0.8. An empty clip gives 0, which fails
        // the 0.05 lower bound.
        float peak = 0f;
        foreach (float s in clip.data) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }
}
