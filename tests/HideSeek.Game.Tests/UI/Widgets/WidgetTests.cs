/*
 * Tests small UI pieces: the paired sound switches, the timed popup, the frame rate readout, the
 * centred button row and the relay from animation events to a trigger. Those that need the whole
 * game run in a GameHost and press buttons by name. The rest build a bare Scene, add one
 * component, wire its references by hand and advance it with explicit frame times.
 */
using HideSeek.Engine.Animation;
using HideSeek.Engine.Core;
using HideSeek.Engine.Storage;
using HideSeek.Engine.UI;
using HideSeek.Game.Save;
using HideSeek.Game.UI;
using HideSeek.Game.UI.FreeSkin;
using HideSeek.Game.UI.Widgets;

namespace HideSeek.Game.Tests.UI.Widgets;

[Collection(GameSceneCollection.Name)]
public sealed class WidgetTests
{
    [Theory]
    [InlineData(ButtonNames.Sound)]
    [InlineData(FreeSkinButtonNames.SoundTwin)]
    public void Either_sound_switch_mutes_the_game_saves_the_setting_and_shows_it_on_both(string button)
    {
        var store = new MemoryKeyValueStore();
        using var game = new GameHost(store);
        var main = game.screens.soundToggle;
        var twin = main.otherSoundToggle!;
        // The twin switch sits on the screen that the Maps button opens, so that screen has to be
        // up before the twin can be pressed.
        if (button == FreeSkinButtonNames.SoundTwin) game.uiSystem.Press(ButtonNames.Maps);

        game.uiSystem.Press(button);
        Assert.False(game.screens.IsSoundOn());
        Assert.True(game.soundManager.backgroundSound.mute);
        // The fallback is the opposite of the expected value, so the check fails if nothing was
        // saved.
        Assert.Equal(0, store.GetInt(DataController.SOUND_STATE, 1));
        Assert.Equal(main.soundOff, main.soundBtn!.sprite);
        Assert.Equal(twin.soundOff, twin.soundBtn!.sprite);

        game.uiSystem.Press(button);
        Assert.True(game.screens.IsSoundOn());
        Assert.False(game.soundManager.backgroundSound.mute);
        Assert.Equal(1, store.GetInt(DataController.SOUND_STATE, 0));
        Assert.Equal(main.soundOn, main.soundBtn.sprite);
        Assert.Equal(twin.soundOn, twin.soundBtn.sprite);

        // The next launch starts from the saved setting.
        game.uiSystem.Press(button);
        // A second host on the same store plays the part of a relaunch: the store is the only
        // thing handed over.
        using var again = new GameHost(store);
        Assert.False(again.screens.IsSoundOn());
        Assert.True(again.soundManager.backgroundSound.mute);
        Assert.Equal(again.screens.soundToggle.soundOff, again.screens.soundToggle.otherSoundToggle!.soundBtn!.sprite);
    }

    [Fact]
    public void A_second_popup_a_second_later_shows_its_text_and_closes_two_and_a_half_seconds_after_it()
    {
        using var game = new GameHost();
        var popup = game.screens.popup;
        game.screens.SetActive_CheckInternet(true, "first");
        game.host.RunSeconds(1f);
        game.screens.SetActive_CheckInternet(true, "second");
        Assert.Equal("second", popup.message);

        // Now at 3.4 seconds, well past 2.5, when the first popup would have closed; the second
        // call must have restarted the wait. The next 0.15 seconds pass the new end at 3.5.
        game.host.RunSeconds(2.4f);
        Assert.True(popup.gameObject.activeSelf);
        Assert.Equal("second", popup.message);
        game.host.RunSeconds(0.15f);
        Assert.False(popup.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(30, "30 FPS", true)]
    [InlineData(20, "20 FPS", false)]
    public void The_frame_readout_shows_the_rate_of_each_second_green_when_smooth_and_red_when_not(int rate, string shown, bool smooth)
    {
        using var scene = new Scene(1);
        var readout = scene.CreateGameObject("FPSCount").AddComponent<FPSCount>();
        readout.frameText = readout.gameObject.AddComponent<Text>();
        // Paused game time still reads the real rate.
        scene.time.timeScale = 0f;
        for (int second = 0; second < 3; second++)
        {
            // One frame more than the rate, because the float sum of the frame times can fall just
            // short of a full second and leave the old text standing.
            for (int frame = 0; frame < rate + 1; frame++) scene.Frame(1f / rate);
            Assert.Equal(shown, readout.frameText.text);
            Assert.Equal(smooth ? FPSCount.Smooth : FPSCount.Choppy, readout.frameText.color);
        }
    }

    [Fact]
    public void The_frame_readout_changes_every_second_without_making_garbage()
    {
        using var scene = new Scene(1);
        var readout = scene.CreateGameObject("FPSCount").AddComponent<FPSCount>();
        readout.frameText = readout.gameObject.AddComponent<Text>();
        // The last frame of each second runs a little past it, by a different amount each time, as a real one does.
        void Second(int n) { for (int frame = 0; frame < 60; frame++) scene.Frame(frame == 59 ? 0.017f + n * 0.0005f : 1f / 60f); }
        // Three seconds of warm-up keep one-time allocations out of the measurement.
        for (int second = 0; second < 3; second++) Second(second);

        var shown = new List<string>();
        long allocated = 0;
        for (int second = 3; second < 13; second++)
        {
            // The counter covers this thread alone, and only the frames lie between the two
            // readings, so growing the list of texts is not counted.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Second(second);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            shown.Add(readout.frameText.text);
        }
        Assert.Equal(0, allocated);
        // Each second lasts 0.5 ms longer than the one before, which moves a rate near 60 by about
        // 0.03, enough to show in two decimals. Ten different texts prove that the readout really
        // changed while nothing was allocated.
        Assert.Equal(shown.Count, shown.Distinct().Count());
        Assert.All(shown, s => Assert.Matches(@"^\d+\.\d{1,2} FPS$", s));
    }

    [Fact]
    public void A_centred_row_centres_whichever_of_its_buttons_show()
    {
        using var scene = new Scene(1);
        var row = scene.CreateGameObject("Row").AddComponent<CentredRow>();
        row.spacing = 200f;
        var left = scene.CreateGameObject("Left", row.transform).AddComponent<RectTransform>();
        var right = scene.CreateGameObject("Right", row.transform).AddComponent<RectTransform>();
        scene.Frame(0.016f);
        // Two buttons 200 apart stand at -100 and 100 around the centre; with one hidden, the
        // other moves to 0 on the next frame.
        Assert.Equal((-100f, 100f), (left.anchoredPosition.X, right.anchoredPosition.X));

        right.gameObject.SetActive(false);
        scene.Frame(0.016f);
        Assert.Equal(0f, left.anchoredPosition.X);
    }

    [Fact]
    public void The_end_of_a_text_clip_sets_the_plus_trigger()
    {
        using var scene = new Scene(1);
        var text = scene.CreateGameObject("Text");
        var anim = text.AddComponent<Animator>();
        // The smallest controller that will do: one state and the declared trigger. The events are
        // sent by hand below instead of coming from a clip.
        anim.controller = new AnimatorController("Text")
        {
            parameters = { AnimatorParameter.Trigger(TextAnim.PlusTrigger) },
            layers = { new AnimatorLayer { states = { new AnimatorState("Pop", null) }, defaultState = "Pop" } },
        };
        var relay = text.AddComponent<TextAnim>();
        relay.anim = anim;

        ((IAnimationEventReceiver)relay).OnAnimationEvent("SomethingElse");
        Assert.False(anim.GetTrigger(TextAnim.PlusTrigger));
        ((IAnimationEventReceiver)relay).OnAnimationEvent(TextAnim.EndAnimEvent);
        Assert.True(anim.GetTrigger(TextAnim.PlusTrigger));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_frame_readout_is_on_screen_only_in_a_stats_run(bool stats)
    {
        using var game = new GameHost(frameRate: stats);
        // Built in both runs, so their objects are the same and a replay of one matches the other.
        var readout = game.host.scene.FindObjectOfType<FPSCount>();
        Assert.NotNull(readout);
        // Slightly more than a second, so that the readout has finished its first measurement.
        game.host.RunSeconds(1.1f);
        Assert.Equal("60 FPS", readout.frameText!.text);
        var drawn = UiSystem.Of(game.host.scene).BuildDrawList(540, 960);
        // The readout counts in both runs; what differs is whether its text reaches the draw list.
        Assert.Equal(stats, drawn.Any(item => item.graphic == readout.frameText));
    }
}
