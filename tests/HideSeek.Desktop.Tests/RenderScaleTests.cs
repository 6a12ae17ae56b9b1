using HideSeek.Desktop.Rendering;
using HideSeek.Desktop.Run;

namespace HideSeek.Desktop.Tests;

/// <summary>The size the 3D world is drawn at before it is scaled up to the window.</summary>
public class RenderScaleTests
{
    [Theory]
    [InlineData(540, 960, RenderScale.Auto, 540, 960)]     // fewer pixels than the automatic cap: drawn as the window
    [InlineData(1280, 720, RenderScale.Auto, 1280, 720)]
    [InlineData(1920, 1080, RenderScale.Auto, 1280, 720)]  // the cap's pixel count, in the window's shape
    [InlineData(2560, 1440, RenderScale.Auto, 1280, 720)]
    [InlineData(1080, 1920, RenderScale.Auto, 720, 1280)]
    [InlineData(1920, 1080, 50, 960, 540)]
    [InlineData(1920, 1080, 100, 1920, 1080)]
    [InlineData(540, 960, 25, 135, 240)]
    public void The_world_is_drawn_at_the_cap_or_the_share_asked_for(int width, int height, int percent, int worldWidth, int worldHeight) =>
        Assert.Equal((worldWidth, worldHeight), RenderScale.Size(width, height, percent));

    [Theory]
    [InlineData(RenderScale.Auto, "--render-scale", "auto")]
    [InlineData(70, "--render-scale", "70")]
    [InlineData(100)]
    public void The_flag_picks_a_share_or_the_automatic_cap(int percent, params string[] args) =>
        Assert.Equal(percent, CommandLine.Parse(args).renderScale);
}
