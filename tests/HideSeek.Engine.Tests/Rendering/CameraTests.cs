/*
 * Checks the camera's projection, its culling and the choice of main camera, then the rig that
 * follows a target. Each test builds its own scene and disposes it at the end. Projection and
 * culling use a 90 degree field of view, where the view's half height equals the depth and
 * positions are easy to work out by hand.
 */
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;

namespace HideSeek.Engine.Tests.RenderingData;

public class CameraTests
{
    [Fact]
    public void Points_project_like_a_camera_looking_down_its_forward()
    {
        using var scene = new Scene();
        var camera = scene.CreateGameObject("Camera").AddComponent<Camera>();
        camera.fieldOfView = 90f;

        // Straight ahead lands mid-screen; right is right; up is up (y grows downwards on screen).
        Assert.Equal(new Vector3(400, 300, 10), camera.WorldToScreenPoint(new Vector3(0, 0, 10), 800, 600));
        var right = camera.WorldToScreenPoint(new Vector3(10, 0, 10), 800, 600);
        // At depth 10 the half width is 10 × 800 / 600 = 13.33, so x = 10 lands at three quarters
        // of the right half, pixel 700.
        Assert.Equal(400 + 400 / (800f / 600f), right.X, 3);
        Assert.Equal(0f, camera.WorldToScreenPoint(new Vector3(0, 10, 10), 800, 600).Y, 3);

        // Looking down from above, +Z is the top of the screen and +X stays on the right.
        camera.transform.position = new Vector3(0, 10, 0);
        camera.transform.rotation = GameMath.Euler(90f, 0f, 0f);
        var ahead = camera.WorldToScreenPoint(new Vector3(0, 0, 2), 800, 600);
        var side = camera.WorldToScreenPoint(new Vector3(2, 0, 0), 800, 600);
        Assert.True(ahead.Y < 300f && Math.Abs(ahead.X - 400f) < 1e-3f);
        Assert.True(side.X > 400f);
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, 0f, -10f, 0.5f, false)]   // behind
    [InlineData(30f, 0f, 10f, 0.5f, false)]   // far off to the side
    [InlineData(11f, 0f, 10f, 1.5f, true)]    // just outside, but its radius reaches in
    [InlineData(0f, 0f, 900f, 1f, false)]     // beyond the far plane
    public void Culling_keeps_what_may_be_seen(float x, float y, float z, float radius, bool seen)
    {
        using var scene = new Scene();
        var camera = scene.CreateGameObject("Camera").AddComponent<Camera>();
        camera.fieldOfView = 90f;
        // At depth 10 the edge is at x = 10. The point at 11 is 1 / √2 = 0.71 outside the slanted
        // side plane, so a radius of 1.5 reaches in.
        Assert.Equal(seen, camera.IsInView(new Vector3(x, y, z), radius, 1f));
    }

    [Fact]
    public void The_main_camera_is_the_tagged_enabled_one()
    {
        using var scene = new Scene();
        var first = scene.CreateGameObject("A").AddComponent<Camera>();
        var tagged = scene.CreateGameObject("B").AddComponent<Camera>();
        tagged.gameObject.tag = Camera.MainCameraTag;
        Assert.Same(tagged, Camera.FindMain(scene));
        // With the tagged camera off, the search falls back to an enabled untagged one; once that
        // object is inactive too, the result is null.
        tagged.enabled = false;
        Assert.Same(first, Camera.FindMain(scene));
        first.gameObject.SetActive(false);
        Assert.Null(Camera.FindMain(scene));
    }

    [Fact]
    public void The_follow_rig_eases_towards_its_target_and_holds_without_one()
    {
        using var scene = new Scene();
        var target = scene.CreateGameObject("Player");
        var rig = scene.CreateGameObject("Rig").AddComponent<FollowCamera>();
        rig.offset = new Vector3(0, 10, -5);
        rig.damping = 0.1f;
        rig.follow = target.transform;
        rig.fieldOfView = 40f;
        target.transform.position = new Vector3(4, 0, 0);

        scene.Frame(1f / 60f);
        // One frame must cover part of the way from 0 to 4, neither staying nor jumping there. The
        // next 120 frames last 2 seconds, twenty times the damping value, which is long enough to
        // settle.
        float partWay = rig.transform.position.X;
        for (int i = 0; i < 120; i++) scene.Frame(1f / 60f);

        Assert.InRange(partWay, 0.1f, 3.9f);
        Assert.True(Vector3.Distance(new Vector3(4, 10, -5), rig.transform.position) < 1e-3f);
        // The field of view was set on the rig, so this shows that it is passed on to the camera.
        Assert.Equal(40f, rig.camera.fieldOfView);

        // Without a target the rig keeps its last place, x = 4, even though the old target moves
        // to -20.
        rig.follow = null;
        target.transform.position = new Vector3(-20, 0, 0);
        scene.Frame(1f / 60f);
        Assert.Equal(4f, rig.transform.position.X, 3);
    }
}
