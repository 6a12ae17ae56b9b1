using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Game.App.Autoplay;

namespace HideSeek.Game.Tests.App;

public sealed class ScreenSightTests
{
    // A follow camera high above and behind the seeker, tilted down, as in a level.
    private static Camera FollowView()
    {
        var camera = new Scene().CreateGameObject("Camera").AddComponent<Camera>();
        camera.fieldOfView = 38f;
        camera.transform.position = new Vector3(0f, 23.5f, -22f);
        camera.transform.rotation = GameMath.Euler(45f, 0f, 0f);
        return camera;
    }

    [Theory]
    [InlineData(0f, 0f, true)]      // the seeker's own spot, mid-screen
    [InlineData(0f, 6f, true)]      // ahead, up the screen
    [InlineData(4f, 0f, true)]      // a little aside
    [InlineData(9f, 0f, false)]     // beside the seeker but off a portrait screen's edge
    [InlineData(0f, -30f, false)]   // behind the camera
    public void A_point_counts_as_seen_only_inside_a_portrait_screen(float x, float z, bool seen)
    {
        Assert.Equal(seen, ScreenSight.Shows(FollowView(), new Vector3(x, 1f, z), 540f, 960f));
    }

    [Fact]
    public void A_wide_screen_shows_what_a_narrow_one_cuts_off()
    {
        var camera = FollowView();
        var aside = new Vector3(9f, 1f, 0f);

        Assert.False(ScreenSight.Shows(camera, aside, 540f, 960f));
        Assert.True(ScreenSight.Shows(camera, aside, 1280f, 720f));
        Assert.True(ScreenSight.Shows(null, aside, 540f, 960f));
    }
}
