/*
 * Tests the orange warning's glow by switching it with ActiveWarning, running whole frames and
 * reading the glow's alpha as a strength from 0 to 1. The pulse moves by 2 a second, so at 60
 * frames a second it takes 30 frames down and 30 back up. Other tests check where the overlay lies
 * among the screens and that it keeps to the camera.
 */
using HideSeek.Game.Vision;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.Vision;

/// <summary>The glow pulsing round the screen's edges while the orange boss is awake.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class WarningOrangeTests
{
    // The pulse's strength, 1 at the glow's full colour.
    private static float Alpha(WarningOrange w)
    {
        var c = w.glow!.color;
        // Every reading also checks that the colour channels are unchanged, so only alpha may
        // carry the pulse.
        Assert.Equal((WarningOrange.GlowColor.r, WarningOrange.GlowColor.g, WarningOrange.GlowColor.b), (c.r, c.g, c.b));
        return c.a / WarningOrange.GlowColor.a;
    }

    [Fact]
    public void The_pulse_runs_from_full_strength_to_clear_and_back_once_a_second()
    {
        using var game = new GameHost().Start(GameMode.Hide);
        var warning = Assert.IsType<WarningOrange>(game.gc.warningOrange);
        Assert.Equal(0f, Alpha(warning));

        warning.ActiveWarning(true);
        Assert.Equal(1f, Alpha(warning));
        // 15 frames are a quarter of a second: 1 - 2 * 0.25 = 0.5.
        game.host.RunFrames(15);
        Assert.Equal(0.5f, Alpha(warning), 3);
        game.host.RunFrames(15);
        // The turning points are checked with a margin, because summed frame times need not land
        // exactly on 0 or 1.
        Assert.True(Alpha(warning) < 0.02f);
        game.host.RunFrames(30);
        Assert.True(Alpha(warning) > 0.96f);
        game.host.RunFrames(3);
        Assert.True(Alpha(warning) < 0.96f); // and down again
    }

    [Fact]
    public void Switching_the_warning_off_and_on_restarts_the_pulse_at_full_strength_going_down()
    {
        using var game = new GameHost().Start(GameMode.Hide);
        var warning = Assert.IsType<WarningOrange>(game.gc.warningOrange);
        warning.ActiveWarning(true);
        game.host.RunFrames(40); // on its way back up
        // After 30 frames down and 10 up the strength is near 0.33, and a modify of 1 marks the
        // rising direction.
        Assert.Equal(1f, warning.modify);

        warning.ActiveWarning(false);
        Assert.Equal(0f, Alpha(warning));
        game.host.RunFrames(10);
        Assert.Equal(0f, Alpha(warning));

        warning.ActiveWarning(true);
        Assert.Equal(1f, Alpha(warning));
        // A single frame tells the direction: had the pulse kept rising from before, the strength
        // could not have dropped to 0.9667.
        game.host.Step();
        Assert.Equal(1f - 2f / 60f, Alpha(warning), 4);
    }

    [Fact]
    public void The_glow_lies_over_the_whole_screen_under_the_hud_and_never_hides_it()
    {
        using var game = new GameHost().Start(GameMode.Hide);
        var warning = Assert.IsType<WarningOrange>(game.gc.warningOrange);
        var rect = warning.glow!.GetComponent<HideSeek.Engine.UI.RectTransform>()!;
        Assert.Equal(HideSeek.Engine.UI.UiSprites.EdgeGlow, warning.glow.sprite);
        Assert.Equal((System.Numerics.Vector2.Zero, System.Numerics.Vector2.One), (rect.anchorMin, rect.anchorMax));
        // The lower sort order draws the glow beneath the main screens, and with raycastTarget off
        // it takes no presses meant for other elements.
        Assert.True(warning.GetComponent<HideSeek.Engine.UI.Canvas>()!.sortOrder < HideSeek.Game.UI.Screens.GameScreens.MainOrder);
        Assert.False(warning.glow.raycastTarget);
        Assert.True(WarningOrange.GlowColor.a <= 0.6f);
    }

    [Fact]
    public void The_overlay_follows_the_camera()
    {
        using var game = new GameHost().Start(GameMode.Hide);
        var camera = game.gc.theCamera!.transform;
        var overlay = ((WarningOrange)game.gc.warningOrange!).GetComponent<WarningUI>()!.transform;
        camera.position = new System.Numerics.Vector3(3f, 20f, -9f);
        game.host.Step();
        // The camera is read again after the step, so the overlay must match where the camera
        // ended that frame, even if the step moved it.
        Assert.Equal(camera.position, overlay.position);
        Assert.Equal(camera.rotation, overlay.rotation);
    }
}
