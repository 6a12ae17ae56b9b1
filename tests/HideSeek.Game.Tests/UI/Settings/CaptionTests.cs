/*
 * Drives a started game and reads back the lines that `Captions` holds in `shown`, where the
 * newest comes last. Each test starts a `GameHost`, sets the captions option or leaves it alone,
 * and then causes events directly through a character, the sound service or the clock.
 * `CaptionsOf` finds the one component in the scene that the checks read. The xUnit collection
 * keeps these tests from running in parallel with others of the same collection.
 */
using HideSeek.Game.Options;
using HideSeek.Game.Tests.Support;
using HideSeek.Game.UI.Settings;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.UI.Settings;

[Collection(GameSceneCollection.Name)]
public sealed class CaptionTests
{
    private static Captions CaptionsOf(GameHost game) => game.host.scene.FindObjectOfType<Captions>()!;

    [Fact]
    public void With_captions_on_a_capture_a_rescue_and_a_waking_seeker_are_written_for_a_few_seconds()
    {
        using var game = new GameHost().Start(GameMode.Hide);
        PlayerOptions.Of(game.host.scene).captions = true;
        var captions = CaptionsOf(game);
        var hider = game.Slot(3);

        hider.Caughted(TypePlayer.Green, game.Slot(1));
        Assert.Equal([$"◉ {hider.NamePlayer} was caught"], captions.shown);
        game.host.RunUntil("the cage to open to a rescue", () => ((HideSeek.Game.Characters.Enemy)hider).canSave, 60 * 3);
        hider.Saved(game.Slot(2));
        Assert.Equal($"★ {hider.NamePlayer} was freed", captions.shown.Last());
        Assert.True(captions.strip.activeInHierarchy);

        game.gc.services.sound.PlayOrangeWarningSound();
        Assert.Equal("⚠ The orange seeker wakes up!", captions.shown.Last());
        Assert.Equal(Captions.Lines, captions.shown.Count()); // the oldest made way

        game.host.RunSeconds(Captions.ShowSeconds + 0.1f);
        Assert.DoesNotContain("⚠ The orange seeker wakes up!", captions.shown);
    }

    [Fact]
    public void With_captions_on_the_last_ten_seconds_are_written_once()
    {
        // As the seeker the human cannot be caught, so nothing stops the clock.
        using var game = new GameHost().Start(GameMode.Seek);
        PlayerOptions.Of(game.host.scene).captions = true;
        var captions = CaptionsOf(game);
        // The clock a second before its last ten.
        game.screens.timer.minute = 0;
        // Starts at 11 seconds when `LastSeconds` is the 10 of the caption, so the clock has to
        // cross the mark by itself.
        game.screens.timer.second = Captions.LastSeconds + 1;
        game.host.RunUntil("the last ten seconds", () => captions.shown.Contains("◷ 10 seconds left!"), 90);
        Assert.Equal(Captions.LastSeconds, game.screens._minute * 60 + game.screens._second);
        // A single caption has run out by now. One renewed on every second of the countdown would
        // still be on show.
        game.host.RunSeconds(Captions.ShowSeconds + 2f);
        Assert.Empty(captions.shown);
    }

    [Fact]
    public void With_captions_off_nothing_is_written()
    {
        // The option is left untouched, so this also holds captions to being off in a new game.
        using var game = new GameHost().Start(GameMode.Hide);
        game.Slot(3).Caughted(TypePlayer.Green, game.Slot(1));
        game.gc.services.sound.PlayOrangeWarningSound();
        Assert.Empty(CaptionsOf(game).shown);
        Assert.False(CaptionsOf(game).strip.activeInHierarchy);
    }
}
