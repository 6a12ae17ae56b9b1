using HideSeek.Game.Vision;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.Vision;

/// <summary>The red pulse at the screen's edges while the orange boss is awake.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class WarningOrangeTests
{
    private static float Alpha(WarningOrange w)
    {
        Assert.Equal(w.warning_1!.color, w.warning_2!.color);
        Assert.Equal((1f, 0f, 0f), (w.warning_1.color.r, w.warning_1.color.g, w.warning_1.color.b));
        return w.warning_1.color.a;
    }

    [Fact]
    public void The_pulse_runs_from_full_red_to_clear_and_back_once_a_second()
    {
        using var game = new GameHost().Start(GameMode.Hide);
        var warning = Assert.IsType<WarningOrange>(game.gc.warningOrange);
        Assert.Equal(0f, Alpha(warning));

        warning.ActiveWarning(true);
        Assert.Equal(1f, Alpha(warning));
        game.host.RunFrames(15);
        Assert.Equal(0.5f, Alpha(warning), 3);
        game.host.RunFrames(15);
        Assert.True(Alpha(warning) < 0.02f);
        game.host.RunFrames(30);
        Assert.True(Alpha(warning) > 0.96f);
        game.host.RunFrames(3);
        Assert.True(Alpha(warning) < 0.96f); // and down again
    }

    [Fact]
    public void Switching_the_warning_off_and_on_restarts_the_pulse_at_full_red_going_down()
    {
        using var game = new GameHost().Start(GameMode.Hide);
        var warning = Assert.IsType<WarningOrange>(game.gc.warningOrange);
        warning.ActiveWarning(true);
        game.host.RunFrames(40); // on its way back up
        Assert.Equal(1f, warning.modify);

        warning.ActiveWarning(false);
        Assert.Equal(0f, Alpha(warning));
        game.host.RunFrames(10);
        Assert.Equal(0f, Alpha(warning));

        warning.ActiveWarning(true);
        Assert.Equal(1f, Alpha(warning));
        game.host.Step();
        Assert.Equal(1f - 2f / 60f, Alpha(warning), 4);
    }

    [Fact]
    public void The_overlay_follows_the_camera()
    {
        using var game = new GameHost().Start(GameMode.Hide);
        var camera = game.gc.theCamera!.transform;
        var overlay = ((WarningOrange)game.gc.warningOrange!).GetComponent<WarningUI>()!.transform;
        camera.position = new System.Numerics.Vector3(3f, 20f, -9f);
        game.host.Step();
        Assert.Equal(camera.position, overlay.position);
        Assert.Equal(camera.rotation, overlay.rotation);
    }
}
