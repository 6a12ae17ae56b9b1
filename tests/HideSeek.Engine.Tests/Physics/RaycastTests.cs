/*
 * Checks ray queries of the physics world against boxes, spheres and capsules whose hit distances
 * can be worked out by hand. Each test builds a fresh PhysicsFixture, adds colliders through it
 * and casts rays through f.physics, so no state passes from one test to the next. The shape tests
 * take a shape name as data and let Make turn it into a collider. Other tests cover layers,
 * triggers, changes to live colliders, long rays, hit buffers and invalid rays. CaptureLog
 * collects log lines by marker and also serves the rigidbody tests.
 */
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Physics;

namespace HideSeek.Engine.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// A NaN in either vector makes the distance comparison false, so a broken result fails here
    /// instead of slipping through.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Distances follow from the geometry. The turned box fills |x| + |z| &lt;= √2, so at z = 0.5
    /// its face is at x = -0.914 and the ray travels 4.086. The sphere met 0.6 above its centre has
    /// a half chord of √(1 - 0.36) = 0.8, giving 4.2. At y = 1.8 the capsule's upper cap, centred
    /// at y = 1.5 with radius 0.5, has a half chord of 0.4, giving 4.6. A zero normal marks the ray
    /// that meets an edge, where two faces join and no single normal is expected.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, Vector3> ShapeCases => new()
    {
        // shape, origin, direction, distance, normal
        { "box", new(-5, 0, 0), Vector3.UnitX, 4f, -Vector3.UnitX },
        { "box", new(0.5f, 5, 0.5f), -Vector3.UnitY, 4f, Vector3.UnitY },
        { "box45", new(-5, 0, 0.5f), Vector3.UnitX, 5f - (MathF.Sqrt(2f) - 0.5f), Vector3.Normalize(new(-1, 0, 1)) },
        { "box45", new(-5, 0, 0), Vector3.UnitX, 5f - MathF.Sqrt(2f), Vector3.Zero },
        { "scaledBox", new(-5, 0, 0), Vector3.UnitX, 4f, -Vector3.UnitX },
        { "sphere", new(0, 0, -5), Vector3.UnitZ, 4f, -Vector3.UnitZ },
        { "sphere", new(-5, 0.6f, 0), Vector3.UnitX, 5f - 0.8f, new(-0.8f, 0.6f, 0) },
        { "capsule", new(-5, 1, 0), Vector3.UnitX, 4.5f, -Vector3.UnitX },
        { "capsule", new(0, 5, 0), -Vector3.UnitY, 3f, Vector3.UnitY },
        { "capsule", new(-5, 1.8f, 0), Vector3.UnitX, 4.6f, new(-0.8f, 0.6f, 0) },
        { "capsule", new(3, 1, 3), Vector3.Normalize(new(-1, 0, -1)), MathF.Sqrt(18f) - 0.5f, Vector3.Normalize(new(1, 0, 1)) },
    };

    /// <summary>
    /// These names must match the ones in ShapeCases and the InlineData below; an unknown name
    /// throws, so a mistyped case fails at once.
    /// </summary>
    private static Collider Make(PhysicsFixture f, string shape) => shape switch
    {
        "box" => f.Box("box", Vector3.Zero, new(2, 2, 2)),
        "box45" => f.Box("box45", Vector3.Zero, new(2, 2, 2), yaw: 45f),
        "scaledBox" => ScaledBox(f),
        "sphere" => f.Sphere("sphere", Vector3.Zero, 1f),
        "capsule" => f.Capsule("capsule", new(0, 1, 0)),
        _ => throw new ArgumentException(shape),
    };

    private static Collider ScaledBox(PhysicsFixture f)
    {
        var parent = f.scene.CreateGameObject("parent");
        parent.transform.localScale = new Vector3(2, 2, 2);
        var box = f.Box("scaledBox", Vector3.Zero, Vector3.One);
        // Keeping the local values lets the parent's scale act on the box: a unit cube becomes 2
        // wide, its near face sits at x = -1, and a ray from x = -5 travels 4.
        box.transform.SetParent(parent.transform, worldPositionStays: false);
        return box;
    }

    [Theory]
    [MemberData(nameof(ShapeCases))]
    public void A_ray_reports_the_nearest_point_distance_and_normal_of_each_shape(string shape, Vector3 origin, Vector3 direction, float distance, Vector3 normal)
    {
        var f = new PhysicsFixture();
        var collider = Make(f, shape);

        // The direction is deliberately not of unit length. The hit distance must still come out
        // in world units, not in multiples of the vector passed in.
        Assert.True(f.physics.Raycast(origin, direction * 3f, out var hit, 100f));
        Assert.Same(collider, hit.collider);
        Assert.Equal(distance, hit.distance, 3);
        AssertNear(origin + direction * distance, hit.point);
        // ClosestPoint would shift a point lying off the collider, so getting the same point back
        // ties the hit to the shape independently of the expected distance.
        AssertNear(collider.ClosestPoint(hit.point), hit.point);
        if (normal != Vector3.Zero) AssertNear(normal, hit.normal);
        // Stopping 0.01 short of the surface must miss, which shows that the length limit is also
        // measured in world units.
        Assert.False(f.physics.Raycast(origin, direction, distance - 0.01f), "too short to reach");
    }

    [Fact]
    public void A_rotated_box_is_hit_on_its_own_faces_and_missed_past_its_corners()
    {
        var f = new PhysicsFixture();
        f.Box("wall", Vector3.Zero, new(4, 2, 0.5f), yaw: 90f); // now 4 long along z, 0.5 thick along x

        // The turned wall spans z from -2 to 2, so 1.9 hits and 2.1 misses. Its face is at x =
        // -0.25, hence 4.75. Unturned, it would reach only z = 0.25 and this ray would pass it.
        Assert.True(f.physics.Raycast(new(-5, 0, 1.9f), Vector3.UnitX, out var hit));
        Assert.Equal(5f - 0.25f, hit.distance, 3);
        AssertNear(-Vector3.UnitX, hit.normal);
        Assert.False(f.physics.Raycast(new(-5, 0, 2.1f), Vector3.UnitX), "past the end of the turned wall");
        Assert.False(f.physics.Raycast(new(0, 0, -5), Vector3.UnitX), "beside it");
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    public void A_ray_starting_inside_a_shape_sees_out_of_it_and_hits_what_lies_beyond(string shape)
    {
        var f = new PhysicsFixture();
        var inner = Make(f, shape);
        // The near face is at x = 9, and the height from y = -1 to 3 covers both starting heights:
        // 0 for the box and sphere, 1 for the capsule.
        var beyond = f.Box("beyond", new(10, 1, 0), new(2, 4, 2));

        Vector3 inside = inner.bounds.center;
        Assert.True(f.physics.Raycast(inside, Vector3.UnitX, out var hit));
        Assert.Same(beyond, hit.collider);
        Assert.Equal(9f - inside.X, hit.distance, 3);
        // Nothing else lies on this side, so a hit here could only be the far side of the shape
        // the ray starts in.
        Assert.False(f.physics.Raycast(inside, -Vector3.UnitX), "nothing but the shape it starts in");
    }

    [Fact]
    public void A_ray_from_a_surface_hits_what_it_goes_into_at_distance_zero_and_not_what_it_leaves()
    {
        var f = new PhysicsFixture();
        // Centred at -0.5 and 1 high, the floor has its top exactly at y = 0, where the three rays
        // below start. Only the one heading into it may hit, and at exactly 0, with no tolerance.
        var floor = f.Box("floor", new(0, -0.5f, 0), new(20, 1, 20));

        Assert.True(f.physics.Raycast(Vector3.Zero, -Vector3.UnitY, out var hit, 1.5f));
        Assert.Same(floor, hit.collider);
        Assert.Equal(0f, hit.distance);
        Assert.False(f.physics.Raycast(Vector3.Zero, Vector3.UnitY, 1.5f));
        Assert.False(f.physics.Raycast(Vector3.Zero, Vector3.UnitX, 1.5f), "grazing along the top");
    }

    [Fact]
    public void The_layer_mask_and_the_trigger_rule_choose_what_a_ray_can_hit()
    {
        var f = new PhysicsFixture();
        // Along the ray the near surfaces come at 0.75 for the trigger, 1.5 for the barrel and
        // 3.75 for the wall, so the collider returned shows which ones were filtered out.
        var trigger = f.Box("zone", new(1, 0, 0), new(0.5f, 2, 2), layer: PhysicsFixture.Trigger, trigger: true);
        var decor = f.Sphere("barrel", new(2, 0, 0), 0.5f, layer: PhysicsFixture.Decor);
        var wall = f.Box("wall", new(4, 0, 0), new(0.5f, 2, 2), layer: PhysicsFixture.Wall);
        int wallMask = 1 << PhysicsFixture.Wall;

        Assert.True(f.physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit));
        Assert.Same(decor, hit.collider);
        Assert.True(f.physics.Raycast(Vector3.Zero, Vector3.UnitX, out hit, 10f, wallMask));
        Assert.Same(wall, hit.collider);
        Assert.False(f.physics.Raycast(Vector3.Zero, Vector3.UnitX, 10f, 1 << PhysicsFixture.Character));

        Assert.True(f.physics.Raycast(Vector3.Zero, Vector3.UnitX, out hit, 10f, PhysicsWorld.AllLayers, QueryTriggerInteraction.Collide));
        Assert.Same(trigger, hit.collider);
        // The world setting decides for calls that name no trigger rule. It is changed only now
        // because the first casts rely on its initial value; the last cast shows that an explicit
        // Ignore still overrides it.
        f.physics.queriesHitTriggers = true;
        Assert.True(f.physics.Raycast(Vector3.Zero, Vector3.UnitX, out hit));
        Assert.Same(trigger, hit.collider);
        Assert.True(f.physics.Raycast(Vector3.Zero, Vector3.UnitX, out hit, 10f, PhysicsWorld.AllLayers, QueryTriggerInteraction.Ignore));
        Assert.Same(decor, hit.collider);
    }

    [Fact]
    public void A_ray_sees_colliders_as_they_are_now_moved_switched_off_or_destroyed()
    {
        var f = new PhysicsFixture();
        var wall = f.Box("wall", new(5, 0, 0), new(1, 2, 2));
        Assert.True(f.physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit));
        Assert.Equal(4.5f, hit.distance, 3);

        // No Step runs between a move and the next cast, so the query itself has to pick up the
        // new position.
        wall.transform.position = new Vector3(30, 0, 0);
        Assert.True(f.physics.Raycast(Vector3.Zero, Vector3.UnitX, out hit));
        Assert.Equal(29.5f, hit.distance, 3);
        wall.transform.position = new Vector3(30, 0, 10);
        Assert.False(f.physics.Raycast(Vector3.Zero, Vector3.UnitX), "moved out of the way");
        wall.transform.position = new Vector3(5000, 0, 0);
        Assert.True(f.physics.Raycast(Vector3.Zero, Vector3.UnitX, out hit));
        // One decimal is enough here, since floats near 5000 are about 0.0005 apart.
        Assert.Equal(4999.5f, hit.distance, 1);
        wall.transform.position = new Vector3(5, 0, 0);

        // Moving a parent moves the colliders below it.
        var holder = f.scene.CreateGameObject("holder");
        // The holder still has its initial pose when the crate is attached, so the crate stays at
        // (0, 0, 3) and its first hit is made there.
        var crate = f.Box("crate", new(0, 0, 3), Vector3.One);
        crate.transform.SetParent(holder.transform);
        Assert.True(f.physics.Raycast(new(0, 0, -10), Vector3.UnitZ, out hit));
        Assert.Same(crate, hit.collider);
        holder.transform.position = new Vector3(0, 0, 4);
        holder.transform.rotation = GameMath.Euler(0, 90, 0); // (0, 0, 3) turns to (3, 0, 0), then shifts
        // The crate ends at (3, 0, 4) with its near face at x = 2.5, which is 12.5 from the start
        // at x = -10.
        Assert.True(f.physics.Raycast(new(-10, 0, 4), Vector3.UnitX, out hit));
        Assert.Same(crate, hit.collider);
        Assert.Equal(12.5f, hit.distance, 3);
        // Destroying the holder takes the crate with it, and the step completes the removal. The
        // count of zero at the end depends on this.
        f.scene.Destroy(holder);
        f.Step();

        wall.enabled = false;
        Assert.False(f.physics.Raycast(Vector3.Zero, Vector3.UnitX));
        wall.enabled = true;
        wall.gameObject.SetActive(false);
        Assert.False(f.physics.Raycast(Vector3.Zero, Vector3.UnitX));
        wall.gameObject.SetActive(true);
        // Widening the box to 3 about its centre at x = 5 brings the near face to 3.5, so a size
        // change must reach the query as a move does.
        wall.size = new Vector3(3, 2, 2);
        Assert.True(f.physics.Raycast(Vector3.Zero, Vector3.UnitX, out hit));
        Assert.Equal(3.5f, hit.distance, 3);

        wall.gameObject.layer = PhysicsFixture.Decor;
        Assert.False(f.physics.Raycast(Vector3.Zero, Vector3.UnitX, 50f, 1 << PhysicsFixture.Wall), "moved to another layer");
        Assert.True(f.physics.Raycast(Vector3.Zero, Vector3.UnitX, 50f, 1 << PhysicsFixture.Decor));
        wall.isTrigger = true;
        Assert.False(f.physics.Raycast(Vector3.Zero, Vector3.UnitX), "made a trigger");
        wall.isTrigger = false;

        f.scene.Destroy(wall.gameObject);
        // The cast comes before the step on purpose: a destroyed collider must be invisible at
        // once, while the count is read only after the step.
        Assert.False(f.physics.Raycast(Vector3.Zero, Vector3.UnitX), "destroyed this frame");
        f.Step();
        Assert.Equal(0, f.physics.colliderCount);
    }

    [Fact]
    public void Long_rays_cross_many_cells_and_huge_colliders_are_always_seen()
    {
        var f = new PhysicsFixture();
        var floor = f.Box("floor", new(0, -0.5f, 0), new(1000, 1, 1000), layer: 3);
        var far = f.Sphere("far", new(-150, 1, 150), 1f);
        f.Sphere("near", new(3, 1, 3), 0.5f);

        Vector3 towardsFar = Vector3.Normalize(new(-150, 0, 150));
        // The target is 150√2 = 212.13 away, less its radius of 1. The near sphere stands about
        // 4.24 to the side of this line, so it must not be reported.
        Assert.True(f.physics.Raycast(new(0, 1, 0), towardsFar, out var hit, float.PositiveInfinity, ~(1 << 3)));
        Assert.Same(far, hit.collider);
        Assert.Equal(MathF.Sqrt(2f) * 150f - 1f, hit.distance, 2);

        // This point is far from the floor's centre but within its half width of 500, so a huge
        // collider has to be found near its edges too.
        Assert.True(f.physics.Raycast(new(400, 10, -400), -Vector3.UnitY, out hit));
        Assert.Same(floor, hit.collider);
        Assert.Equal(10f, hit.distance, 3);
        // With nothing in the way, a ray of infinite length still has to end and report a miss.
        Assert.False(f.physics.Raycast(new(0, 1, 0), -towardsFar, out hit, float.PositiveInfinity, ~(1 << 3)), hit.collider?.name);
    }

    [Fact]
    public void RaycastNonAlloc_lists_every_hit_nearest_first_as_far_as_the_buffer_goes()
    {
        var f = new PhysicsFixture();
        // Created out of order on purpose, so that sorting by distance, not creation order, must
        // produce a, b, c.
        var c = f.Box("c", new(9, 0, 0), new(1, 1, 1));
        var a = f.Sphere("a", new(3, 0, 0), 0.5f);
        var b = f.Capsule("b", new(6, 0, 0));

        var hits = new RaycastHit[8];
        int n = f.physics.RaycastNonAlloc(Vector3.Zero, Vector3.UnitX, hits);
        Assert.Equal(3, n);
        Assert.Equal(new Collider[] { a, b, c }, hits.Take(n).Select(h => h.collider));
        Assert.Equal(new[] { 2.5f, 5.5f, 8.5f }, hits.Take(n).Select(h => MathF.Round(h.distance, 3)));

        var two = new RaycastHit[2];
        Assert.Equal(2, f.physics.RaycastNonAlloc(Vector3.Zero, Vector3.UnitX, two));
        // A full buffer drops the farthest hit: a and b are kept, and c is left out.
        Assert.Same(b, two[1].collider);
        Assert.Equal(1, f.physics.RaycastNonAlloc(Vector3.Zero, Vector3.UnitX, hits, 4f));
    }

    [Theory]
    [InlineData(float.NaN, 0f, 1f, 10f, "NaN")]
    [InlineData(0f, float.PositiveInfinity, 1f, 10f, "∞")]
    [InlineData(0f, 0f, 0f, 10f, "no direction")]
    [InlineData(0f, 0f, 1f, -1f, "length -1")]
    [InlineData(0f, 0f, 1f, float.NaN, "length NaN")]
    public void A_bad_ray_hits_nothing_and_logs_one_line(float originX, float directionY, float directionZ, float maxDistance, string reason)
    {
        var f = new PhysicsFixture();
        // The wall's face at z = 4.5 lies in front of the origin and within a length of 10, so a
        // miss comes from the invalid value and not from an empty scene.
        f.Box("wall", new(0, 0, 5), new(10, 10, 1));
        // A marker in the origin picks out the ray's own lines.
        Vector3 origin = new(originX, 0.125f, 77.0625f - 77f);
        var lines = CaptureLog(() =>
        {
            Assert.False(f.physics.Raycast(origin, new(0, directionY, directionZ), out var hit, maxDistance), reason);
            Assert.Null(hit.collider);
            Assert.Equal(0, f.physics.RaycastNonAlloc(origin, new(0, directionY, directionZ), new RaycastHit[4], maxDistance));
        }, marker: "0.125");
        // One line comes from Raycast and one from RaycastNonAlloc, so each rejected call logs
        // once.
        Assert.Equal(2, lines.Count);
        Assert.All(lines, line => Assert.Contains("physics:", line));
    }

    /// <summary>The lines this test's own flow logs while <paramref name="action"/> runs that contain <paramref name="marker"/>.</summary>
    internal static List<string> CaptureLog(Action action, string marker)
    {
        var lines = new List<string>();
        // The using ends the capture even if the action throws, so later log lines do not reach
        // this list.
        using (Log.Capture(line => { if (line.Contains(marker)) lines.Add(line); }))
            action();
        return lines;
    }
}
