using System.Numerics;
using HideSeek.Game.Vision;

namespace HideSeek.Game.Tests.Vision;

public sealed class ConeDrawingTests
{
    [Theory]
    [InlineData(90.5f, 90)]
    [InlineData(91.5f, 92)]
    [InlineData(2.5f, 2)]
    [InlineData(-0.5f, 0)]
    public void Steps_round_halves_to_the_even_neighbour(float steps, int expected) => Assert.Equal(expected, ConeGeometry.StepCount(steps));

    // 90.5 itself is no product of a float with 360; 91.5 and 2.5 are.
    [Theory]
    [InlineData(91.5f, 93)]
    [InlineData(2.5f, 3)]
    [InlineData(360f, 361)]
    public void The_ray_count_rounds_halves_to_the_even_step_count_and_an_open_floor_gives_one_point_per_ray(float stepsPerTurn, int rays)
    {
        float resolution = ResolutionFor(stepsPerTurn);

        var cone = new ConeFixture(Vector3.Zero, meshResolution: resolution, edgeResolveIterations: 4);
        Assert.Equal(rays, cone.Draw());
        Assert.Equal(rays + 1, cone.mesh.vertexCount);
        Assert.Equal(3 * (rays - 1), cone.mesh.indexCount);
        // The first and the last ray both point straight behind.
        Assert.Equal(cone.fov.outline[0].X, cone.fov.outline[rays - 1].X, 3);
        Assert.Equal(-2f, cone.fov.outline[0].Z, 4);
        Assert.Equal(-2f, cone.fov.outline[rays - 1].Z, 4);
    }

    // The rays per degree whose float product with 360 is exactly the given step count.
    private static float ResolutionFor(float stepsPerTurn)
    {
        float r = stepsPerTurn / 360f;
        while (r * 360f < stepsPerTurn) r = MathF.BitIncrement(r);
        while (r * 360f > stepsPerTurn) r = MathF.BitDecrement(r);
        Assert.Equal(stepsPerTurn, r * 360f);
        return r;
    }

    private static float Degrees(Vector3 p) => MathF.Atan2(p.X, p.Z) * 180f / MathF.PI;

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(0.5f / 360f)]
    public void A_resolution_without_a_single_step_casts_no_ray_and_leaves_an_empty_fan(float resolution)
    {
        var cone = new ConeFixture(Vector3.Zero, meshResolution: resolution);
        Assert.Equal(0, cone.Draw());
        Assert.Equal(0, cone.mesh.indexCount);
    }

    [Fact]
    public void A_zero_degree_cone_is_the_circle_and_a_full_cone_keeps_the_circle_only_for_the_two_backward_rays()
    {
        var closed = new ConeFixture(Vector3.Zero);
        closed.fov.viewAngle = 0f;
        int n = closed.Draw();
        for (int k = 0; k < n; k++) Assert.Equal(2f, closed.Reach(k), 4);

        var open = new ConeFixture(Vector3.Zero);
        open.fov.viewAngle = 360f;
        n = open.Draw();
        Assert.Equal(361, n);
        Assert.Equal(2f, open.Reach(0), 4);
        Assert.Equal(2f, open.Reach(n - 1), 4);
        for (int k = 1; k < n - 1; k++) Assert.Equal(5f, open.Reach(k), 4);
    }

    [Fact]
    public void The_sector_follows_the_cone_objects_yaw()
    {
        var cone = new ConeFixture(new Vector3(3f, 1f, -2f), yaw: 90f);
        int n = cone.Draw();
        // Ray i points at yaw - 180 + i: ray 180 is straight ahead (+x), ray 0 straight behind (-x).
        Assert.Equal(5f, cone.Reach(180), 3);
        Assert.Equal(2f, cone.Reach(0), 3);
        Assert.Equal(8f, cone.fov.outline[180].X, 3);
        Assert.Equal(361, n);
    }

    [Fact]
    public void The_fan_lies_in_the_cone_objects_local_space_scale_included()
    {
        var cone = new ConeFixture(new Vector3(4f, 1.5f, 6f), yaw: 30f);
        cone.fov.transform.localScale = new Vector3(2f, 2f, 2f);
        int n = cone.Draw();
        var vertices = cone.mesh.GetVertices();
        Assert.Equal(Vector3.Zero, vertices[0]);
        for (int k = 0; k < n; k++)
        {
            var expected = cone.fov.transform.InverseTransformPoint(cone.fov.outline[k]);
            Assert.True(Vector3.Distance(expected, vertices[k + 1]) < 1e-4f, $"vertex {k + 1}");
        }
        // Straight ahead, 5 world units become 2.5 local units.
        Assert.Equal(2.5f, vertices[181].Z, 3);
        var triangles = cone.mesh.GetTriangles();
        Assert.Equal((0, 1, 2), (triangles[0], triangles[1], triangles[2]));
        Assert.Equal((0, n - 1, n), (triangles[^3], triangles[^2], triangles[^1]));
    }

    [Fact]
    public void A_wall_cuts_the_rays_that_reach_it()
    {
        var cone = new ConeFixture(Vector3.Zero, edgeResolveIterations: 4);
        cone.Wall(new Vector3(0f, 0f, 3.25f), new Vector3(1f, 2f, 0.5f));
        cone.Draw();
        var ahead = cone.fov.ViewCast(0f, 5f);
        Assert.True(ahead.hit);
        Assert.Equal(3f, ahead.dst, 4);
        Assert.Contains(cone.fov.outline, p => MathF.Abs(p.Z - 3f) < 1e-3f && MathF.Abs(p.X) < 0.5f);
        Assert.DoesNotContain(cone.fov.outline, p => p.Z > 3.001f && MathF.Abs(p.X) < 0.5f);
    }

    // A wall 2 ahead, 6 wide, whole or in two halves that meet straight ahead: the rays either side of
    // the seam hit at (nearly) the same distance, yet the change of collider is an edge of its own.
    [Theory]
    [InlineData(3, 1)]
    [InlineData(0, 0)]
    public void Neighbouring_rays_on_two_walls_are_refined_unless_there_are_no_bisection_steps(int iterations, int extra)
    {
        int Points(bool split)
        {
            var cone = new ConeFixture(Vector3.Zero, edgeResolveIterations: iterations);
            if (split)
            {
                cone.Wall(new Vector3(-1.5f, 0f, 2.25f), new Vector3(3f, 2f, 0.5f));
                cone.Wall(new Vector3(1.5f, 0f, 2.25f), new Vector3(3f, 2f, 0.5f));
            }
            else cone.Wall(new Vector3(0f, 0f, 2.25f), new Vector3(6f, 2f, 0.5f));
            int n = cone.Draw();
            if (split && extra > 0)
                Assert.Single(cone.fov.outline, p => MathF.Abs(p.Z - 2f) < 1e-3f && Degrees(p) > 0.01f && Degrees(p) < 0.99f);
            return n;
        }
        Assert.Equal(Points(split: false) + extra, Points(split: true));
    }

    // A wall starting just right of straight ahead; the ray at 0 misses it, the ray at 1 degree hits it.
    // The wall's left end sits at the given angle: near the missing ray every probe lands on the wall
    // (only pointB is found), further on at least one probe misses (pointA wins).
    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.6f, false)]
    [InlineData(0.9f, false)]
    public void An_edge_adds_pointB_only_when_every_probe_differs_from_the_first_ray(float edgeDegrees, bool onWall)
    {
        var cone = new ConeFixture(Vector3.Zero, edgeResolveIterations: 3);
        float left = 2f * MathF.Tan(edgeDegrees * MathF.PI / 180f);
        cone.Wall(new Vector3(left + 2.5f, 0f, 2.25f), new Vector3(5f, 2f, 0.5f));
        cone.Draw();

        var outline = cone.fov.outline.ToList();
        int straight = outline.FindIndex(p => MathF.Abs(p.X) < 1e-5f && p.Z > 4.9f);
        Assert.False(cone.fov.ViewCast(0f, 5f).hit);
        Assert.True(cone.fov.ViewCast(1f, 5f).hit);
        var refined = outline[straight + 1];
        Assert.InRange(Degrees(refined), 0.001f, 0.999f);
        if (onWall) Assert.True(refined.Length() < 2.6f, $"{refined} should be on the wall");
        else
        {
            Assert.Equal(5f, refined.Length(), 3);
            Assert.True(Degrees(refined) < edgeDegrees);
        }
        Assert.Equal(1f, Degrees(outline[straight + 2]), 3); // then the ray at 1 degree itself
    }

    [Fact]
    public void FindEdge_compares_every_probe_with_the_first_ray()
    {
        var cone = new ConeFixture(Vector3.Zero, edgeResolveIterations: 6);
        float left = 2f * MathF.Tan(0.5f * MathF.PI / 180f);
        cone.Wall(new Vector3(left + 2.5f, 0f, 2.25f), new Vector3(5f, 2f, 0.5f));
        var miss = cone.fov.ViewCast(0f, 5f);
        var hit = cone.fov.ViewCast(1f, 5f);
        var edge = cone.fov.FindEdge(miss, hit, 5f);
        Assert.Equal(5f, edge.pointA.Length(), 3);
        Assert.True(edge.pointB.Length() < 2.6f);
        // Six halvings of one degree leave the last probes on either side 1/64 degree apart, around 0.5.
        Assert.Equal(1f / 64f, Degrees(edge.pointB) - Degrees(edge.pointA), 3);
        Assert.InRange(Degrees(edge.pointA), 0.38f, 0.5f); // the wall's side face shows from 0.4 degrees on

        cone.fov.edgeResolveIterations = 0;
        Assert.Equal(default, cone.fov.FindEdge(miss, hit, 5f));
    }

    // Five steps: rays at -36 and +36 degrees straddle straight ahead, where the only probe goes. From
    // (0, 0, -5) that probe ends 5 ahead, exactly on the world origin, which stands for "no point".
    [Fact]
    public void A_refined_point_on_the_world_origin_is_dropped()
    {
        int Points(Vector3 at)
        {
            var cone = new ConeFixture(at, meshResolution: 5f / 360f, edgeResolveIterations: 1);
            cone.Wall(at + new Vector3(2.25f, 0f, 2f), new Vector3(1.5f, 2f, 4f));
            Assert.False(cone.fov.ViewCast(0f, 5f).hit);
            Assert.True(cone.fov.ViewCast(36f, 5f).hit);
            int n = cone.Draw();
            Assert.DoesNotContain(Vector3.Zero, cone.fov.outline);
            return n;
        }
        Assert.Equal(5f, 5f / 360f * 360f);
        Assert.Equal(Points(new Vector3(0.5f, 0f, -5f)) - 1, Points(new Vector3(0f, 0f, -5f)));
    }

    [Fact]
    public void DirFromAngle_adds_the_cone_yaw_unless_the_angle_is_global()
    {
        var cone = new ConeFixture(Vector3.Zero, yaw: 90f);
        var local = cone.fov.DirFromAngle(0f, angleIsGlobal: false);
        var global = cone.fov.DirFromAngle(0f, angleIsGlobal: true);
        Assert.Equal(1f, local.X, 4);
        Assert.Equal(1f, global.Z, 4);
        Assert.Equal(0f, global.Y);
    }

    [Fact]
    public void ClearFOV_empties_the_mesh()
    {
        var cone = new ConeFixture(Vector3.Zero);
        cone.Draw();
        Assert.True(cone.mesh.indexCount > 0);
        Assert.Equal(FieldOfView.MeshName, cone.mesh.name);
        Assert.Same(cone.mesh, cone.fov.viewMeshFilter!.mesh);
        cone.fov.ClearFOV();
        Assert.Equal(0, cone.mesh.vertexCount);
    }

    [Fact]
    public void A_cone_that_stands_still_keeps_its_shape_until_a_wall_it_casts_against_moves()
    {
        var cone = new ConeFixture(Vector3.Zero);
        cone.fov.viewAngle = 360f;
        var wall = cone.Wall(new Vector3(0f, 0f, 3f), new Vector3(4f, 2f, 0.5f));
        cone.Draw();
        Assert.Equal(2.75f, cone.Reach(180), 3);

        cone.Body(new Vector3(1f, 0f, 1f));
        cone.Draw();
        Assert.Equal(2.75f, cone.Reach(180), 3);

        wall.transform.position = new Vector3(0f, 0f, 4f);
        cone.Draw();
        Assert.Equal(3.75f, cone.Reach(180), 3);

        cone.fov.transform.position = new Vector3(0f, 0f, 1f);
        cone.Draw();
        Assert.Equal(2.75f, cone.Reach(180), 3);
    }
}
