/*
 * Projects the same world points through GlMath's matrices and through the engine's camera and
 * expects the same screen position. Both sides use one camera's position, rotation, field of view
 * and clip planes, so a difference can only come from the maths.
 */
using System.Numerics;
using HideSeek.Desktop.Rendering;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;

namespace HideSeek.Desktop.Tests;

public class GlMathTests
{
    // What the GPU draws must land where the engine's camera says (labels, clicks and culling rely on it).
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(3f, 0f, 5f)]
    [InlineData(-4f, 1.5f, -2f)]
    [InlineData(6f, 2f, 9f)]
    public void The_gpu_matrices_project_like_the_engine_camera(float x, float y, float z)
    {
        using var scene = new Scene();
        var camera = scene.CreateGameObject("Camera").AddComponent<Camera>();
        camera.fieldOfView = 52f;
        camera.transform.position = new Vector3(1f, 17f, -11f);
        camera.transform.rotation = GameMath.Euler(56f, 10f, 0f);
        var view = GlMath.View(camera.transform.position, camera.transform.rotation);
        // The aspect ratio must match the 540 by 960 size passed to both projections below.
        var projection = GlMath.Perspective(camera.fieldOfView, 540f / 960f, camera.nearClipPlane, camera.farClipPlane);

        var world = new Vector3(x, y, z);
        Vector2 gpu = GlMath.Project(world, view, projection, 540f, 960f);
        Vector3 engine = camera.WorldToScreenPoint(world, 540f, 960f);

        // Compared to two decimals of a pixel, as the two ways round differently. Depth is not
        // compared.
        Assert.Equal(engine.X, gpu.X, 2);
        Assert.Equal(engine.Y, gpu.Y, 2);
    }
}
