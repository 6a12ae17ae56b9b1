/*
 * Exercises the sphere queries of the physics world: CheckSphere for a yes or no, OverlapSphere
 * for an array and OverlapSphereNonAlloc for a caller's buffer. The tests place shapes with a
 * PhysicsFixture and query at once, without running a step, also after colliders have moved or
 * been toggled. They fix the exact touching distances, the order of results, the filtering by mask
 * and trigger, and the answers to malformed spheres.
 */
using System.Numerics;
using HideSeek.Engine.Physics;

namespace HideSeek.Engine.Tests.Physics;

public class OverlapTests
{
    /// <summary>
    /// The limit is the shape's reach along x plus the query radius of 1: box 1 + 1 = 2, turned box
    /// 1.414 + 1 = 2.414, sphere 1 + 1 = 2, capsule 0.5 + 1 = 1.5. The first row sits exactly on
    /// the limit and counts as touching.
    /// </summary>
    [Theory]
    [InlineData("box", 2.0f, true)]
    [InlineData("box", 2.01f, false)]
    [InlineData("box45", 2.41f, true)] // corner at √2, plus the radius
    [InlineData("box45", 2.42f, false)]
    [InlineData("sphere", 1.99f, true)]
    [InlineData("sphere", 2.01f, false)]
    [InlineData("capsule", 1.49f, true)]
    [InlineData("capsule", 1.51f, false)]
    public void A_sphere_overlaps_a_shape_exactly_when_it_touches_it(string shape, float x, bool touches)
    {
        var f = new PhysicsFixture();
        Collider target = shape switch
        {
            "box" => f.Box("box", Vector3.Zero, new(2, 2, 2)),
            "box45" => f.Box("box45", Vector3.Zero, new(2, 2, 2), yaw: 45f),
            "sphere" => f.Sphere("sphere", Vector3.Zero, 1f),
            _ => f.Capsule("capsule", new(0, 1, 0)),
        };

        Vector3 center = new(x, shape == "capsule" ? 1f : 0f, 0); // beside a capsule's upright part
        Assert.Equal(touches, f.physics.CheckSphere(center, 1f));
        Assert.Equal(touches ? new[] { target } : Array.Empty<Collider>(), f.physics.OverlapSphere(center, 1f));
    }

    [Fact]
    public void A_capsule_is_upright_whatever_its_rotation_and_reaches_as_high_as_its_height()
    {
        var f = new PhysicsFixture();
        var capsule = f.Capsule("body", new(0, 1, 0));
        capsule.transform.rotation = HideSeek.Engine.Core.GameMath.Euler(90f, 30f, 0f);

        // The query sphere's lowest point is at 2.4 - 0.5 = 1.9, under the capsule's top at 2;
        // from 2.6 it is at 2.1 and misses.
        Assert.True(f.physics.CheckSphere(new(0, 2.4f, 0), 0.5f), "the top cap ends at 2");
        Assert.False(f.physics.CheckSphere(new(0, 2.6f, 0), 0.5f));
        // A capsule lying along z would reach z = 1, and this sphere begins at z = 0.6, so it
        // would be hit if the rotation counted.
        Assert.False(f.physics.CheckSphere(new(0, 1, 1.1f), 0.5f), "not lying along z");
    }

    [Fact]
    public void Overlap_results_come_in_registration_order_however_the_colliders_moved()
    {
        var f = new PhysicsFixture();
        var a = f.Sphere("a", new(9, 0, 9), 0.5f);
        var b = f.Box("b", new(-7, 0, 3), Vector3.One);
        var c = f.Capsule("c", new(2, 0, -8));
        var d = f.Sphere("d", new(0, 0, 0), 0.5f);
        Assert.Equal(new Collider[] { a, b, c, d }, f.physics.OverlapSphere(Vector3.Zero, 20f));

        // Shuffle their cells, and take one out and back in.
        d.transform.position = new Vector3(15, 0, -15);
        a.transform.position = new Vector3(-3, 0, -3);
        c.transform.position = new Vector3(-14, 0, 14);
        // Going off and on again must not send b to the end of the order; the next assertion still
        // expects it second.
        b.gameObject.SetActive(false);
        b.gameObject.SetActive(true);
        Assert.Equal(new Collider[] { a, b, c, d }, f.physics.OverlapSphere(Vector3.Zero, 25f));

        // Four colliders match but the buffer holds three: the return value is the number written,
        // not the number found, and the first three in order are kept.
        var buffer = new Collider[3];
        Assert.Equal(3, f.physics.OverlapSphereNonAlloc(Vector3.Zero, 25f, buffer));
        Assert.Equal(new Collider[] { a, b, c }, buffer);
        Assert.Equal(1, f.physics.OverlapSphereNonAlloc(new(-3, 0, -3), 1f, buffer));
        Assert.Same(a, buffer[0]);
    }

    [Fact]
    public void Sphere_queries_keep_to_their_mask_and_see_triggers_only_when_asked()
    {
        var f = new PhysicsFixture();
        var wall = f.Box("wall", new(1, 0, 0), Vector3.One, layer: PhysicsFixture.Wall);
        var decor = f.Sphere("plant", new(-1, 0, 0), 0.5f, layer: PhysicsFixture.Decor);
        var zone = f.Box("zone", Vector3.Zero, new(4, 1, 4), layer: PhysicsFixture.Trigger, trigger: true);
        int wallOrDecor = (1 << PhysicsFixture.Wall) | (1 << PhysicsFixture.Decor);

        // The zone also overlaps this sphere, but it is a trigger and is left out by default.
        Assert.Equal(new Collider[] { wall, decor }, f.physics.OverlapSphere(Vector3.Zero, 1f));
        Assert.Equal(new Collider[] { decor }, f.physics.OverlapSphere(Vector3.Zero, 1f, 1 << PhysicsFixture.Decor));
        // The sphere covers z from 1.1 to 1.9. The wall and the plant end at z = 0.5 while the
        // zone reaches 2, so the trigger is the only thing it could touch.
        Assert.False(f.physics.CheckSphere(new(0, 0, 1.5f), 0.4f, wallOrDecor));
        Assert.False(f.physics.CheckSphere(new(0, 0, 1.5f), 0.4f), "only the trigger is there");
        Assert.True(f.physics.CheckSphere(new(0, 0, 1.5f), 0.4f, PhysicsWorld.AllLayers, QueryTriggerInteraction.Collide));
        // This world-wide switch changes the default for queries that name no trigger option, so
        // the earlier call now returns the zone as well.
        f.physics.queriesHitTriggers = true;
        Assert.Equal(new Collider[] { wall, decor, zone }, f.physics.OverlapSphere(Vector3.Zero, 1f));
    }

    [Fact]
    public void A_bad_sphere_touches_nothing_and_a_missing_buffer_is_refused()
    {
        var f = new PhysicsFixture();
        f.Box("floor", Vector3.Zero, new(10, 1, 10));

        // The three bad spheres have a NaN centre, a negative radius and an infinite radius. All
        // share the height 0.375, which is also the marker given to CaptureLog, so three lines
        // mean one message for each.
        var lines = RaycastTests.CaptureLog(() =>
        {
            Assert.Empty(f.physics.OverlapSphere(new(float.NaN, 0.375f, 0), 1f));
            Assert.False(f.physics.CheckSphere(new(0, 0.375f, 0), -1f));
            Assert.Equal(0, f.physics.OverlapSphereNonAlloc(new(0, 0.375f, 0), float.PositiveInfinity, new Collider[2]));
        }, marker: "0.375");
        Assert.Equal(3, lines.Count);
        Assert.Throws<ArgumentNullException>(() => f.physics.OverlapSphereNonAlloc(Vector3.Zero, 1f, null!));
        // A zero radius is valid, unlike a negative one: the floor is 1 high around y = 0, so its
        // top is at 0.5.
        Assert.True(f.physics.CheckSphere(new(0, 0.5f, 0), 0f), "a point on the surface touches it");
    }
}
