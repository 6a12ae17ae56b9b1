/*
 * Checks how ViewConfiner places a tilted camera's eye over a floor area. Confine shifts an eye so
 * that the view keeps to the area as far as the reach allows, and Aim shifts it so that a target
 * appears at the middle of a frame; when both are used, Aim comes first and Confine works on its
 * result. Most checks give the new eye to a Camera and project known points onto a 540 by 960
 * screen, so they read in pixels.
 */
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;

namespace HideSeek.Engine.Tests.RenderingData;

public class ViewConfinerTests
{
    private static readonly BoundingBox Area = new(new Vector3(-15f, 0f, -20f), new Vector3(15f, 0f, 20f));
    /// <summary>
    /// At 45° the middle of the view goes forward as far as it drops. Above depends on this, as
    /// does the middle-row check below, so a different tilt needs different sums in both.
    /// </summary>
    private static readonly Quaternion Tilt = GameMath.Euler(45f, 0f, 0f);
    /// <summary>
    /// The same angle goes to ViewConfiner and to the camera; if the two differed, the projected
    /// pixels would say nothing about the confined eye.
    /// </summary>
    private const float Fov = 40f;

    // An eye 22 up and back from a floor point, so the middle of the view lands on it.
    private static Vector3 Above(float x, float z) => new(x, 22f, z - 22f);

    [Theory]
    [InlineData(0.5625f)]
    [InlineData(1.7778f)]
    [InlineData(1.3333f)]
    public void A_view_well_inside_a_big_area_is_left_alone(float aspect)
    {
        var eye = Above(3f, -4f);
        var big = new BoundingBox(new Vector3(-60f, 0f, -60f), new Vector3(60f, 0f, 60f));
        var kept = ViewConfiner.Confine(eye, Tilt, Fov, aspect, new ViewConfine(big, 1f));
        Assert.Equal(eye.X, kept.X, 3);
        Assert.Equal(eye.Z, kept.Z, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    public void From_a_far_corner_the_view_moves_in_but_the_corner_stays_within_reach_of_the_middle(float reach)
    {
        var scene = new Scene();
        var camera = scene.CreateGameObject("Camera").AddComponent<Camera>();
        camera.fieldOfView = Fov;
        var corner = new Vector3(13f, 0f, 18f);
        camera.transform.rotation = Tilt;
        // Above alone would put the corner at the middle of the screen, (270, 480). Confine then
        // moves the eye in, which pushes the corner toward the upper right.
        camera.transform.position = ViewConfiner.Confine(Above(corner.X, corner.Z), Tilt, Fov, 0.5625f, new ViewConfine(Area, reach));

        // In screen terms: 0 is the middle, 1 the edge, along each axis.
        var p = camera.WorldToScreenPoint(corner, 540f, 960f);
        // Screen Y grows downward, so it is subtracted from the middle. A corner at (351, 336)
        // gives 81 / 270 = 0.3 across and 144 / 480 = 0.3 up.
        float across = (p.X - 270f) / 270f, up = (480f - p.Y) / 480f;
        Assert.InRange(across, 0f, reach + 0.01f);
        Assert.InRange(up, 0f, reach + 0.01f);
        // With a reach of 0 the corner must stay at the middle, so movement is required only for
        // larger values.
        if (reach > 0f) Assert.True(across > 0.01f && up > 0.01f, $"the view did not move in: {across}, {up}");
    }

    [Fact]
    public void With_full_reach_the_screen_edges_show_the_area_up_to_its_walls()
    {
        var scene = new Scene();
        var camera = scene.CreateGameObject("Camera").AddComponent<Camera>();
        camera.fieldOfView = Fov;
        camera.transform.rotation = Tilt;
        camera.transform.position = ViewConfiner.Confine(Above(14f, 19f), Tilt, Fov, 0.5625f, new ViewConfine(Area, 1f));

        // The far wall's middle and the right wall at the middle row sit just on the screen's top and right edges.
        var eye = camera.transform.position;
        var far = camera.WorldToScreenPoint(new Vector3(eye.X, 0f, Area.max.Z), 540f, 960f);
        Assert.Equal(0f, far.Y, 0);
        // The middle row meets the floor as far ahead of the eye as the eye is high.
        var middleZ = eye.Z + eye.Y; // 45° down
        var side = camera.WorldToScreenPoint(new Vector3(Area.max.X, 0f, middleZ), 540f, 960f);
        Assert.Equal(540f, side.X, 0);
    }

    // The clear band a HUD leaves in portrait: below the top bars, above the controls.
    private static readonly ViewFrame Band = ViewFrame.FromPixels(0f, 230f, 540f, 630f, 540f, 960f);

    [Fact]
    public void An_aimed_eye_sees_its_target_at_the_middle_of_the_frame_from_the_same_height()
    {
        var scene = new Scene();
        var camera = scene.CreateGameObject("Camera").AddComponent<Camera>();
        camera.fieldOfView = Fov;
        camera.transform.rotation = Tilt;
        var target = new Vector3(4f, 1.5f, -3f);
        // The starting eye looks at the floor point under the target, while the target is 1.5 up
        // and the band's middle is not the screen's, so Aim has to correct for both.
        camera.transform.position = ViewConfiner.Aim(Above(4f, -3f), target, Tilt, Fov, 0.5625f, Band);

        var p = camera.WorldToScreenPoint(target, 540f, 960f);
        Assert.Equal(270f, p.X, 1);
        // The band runs from 230 to 630, so its middle row is (230 + 630) / 2 = 430, not the
        // screen's 480.
        Assert.Equal(430f, p.Y, 1);
        Assert.Equal(22f, camera.transform.position.Y, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.35f)]
    public void From_a_far_corner_the_target_stays_within_reach_of_the_frames_middle(float reach)
    {
        var scene = new Scene();
        var camera = scene.CreateGameObject("Camera").AddComponent<Camera>();
        camera.fieldOfView = Fov;
        camera.transform.rotation = Tilt;
        var corner = new Vector3(13f, 0f, 18f);
        var aimed = ViewConfiner.Aim(Above(corner.X, corner.Z), corner, Tilt, Fov, 0.5625f, Band);
        // Confine needs the same band as Aim; without it the reach would be counted from the
        // middle of the screen.
        camera.transform.position = ViewConfiner.Confine(aimed, Tilt, Fov, 0.5625f, new ViewConfine(Area, reach), Band);

        // In the frame's terms: 0 is its middle, 1 its edge, along each axis.
        var p = camera.WorldToScreenPoint(corner, 540f, 960f);
        // Up is measured from the band's middle at 430 over its half height of 200, so a corner at
        // Y 360 gives 70 / 200 = 0.35.
        float across = (p.X - 270f) / 270f, up = (430f - p.Y) / 200f;
        Assert.InRange(across, -0.01f, reach + 0.01f);
        Assert.InRange(up, -0.01f, reach + 0.01f);
        if (reach > 0f) Assert.True(across > 0.01f && up > 0.01f, $"the view did not move in: {across}, {up}");
    }
}
