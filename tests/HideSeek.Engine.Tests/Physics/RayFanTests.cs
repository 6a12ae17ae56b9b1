/*
 * Holds RayFan to the answers of PhysicsWorld.Raycast, which serves as the reference. Begin fixes
 * an origin, a reach and a layer mask for many rays, and each Raycast on the fan then gives only a
 * direction and a length. The sweep test casts the same rays both ways in a crowded room and
 * compares the hits exactly. The other tests change the scene after Begin, and ask for rays that
 * are malformed or go beyond the reach.
 */
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Physics;

namespace HideSeek.Engine.Tests.Physics;

public class RayFanTests
{
    // A small room: turned and overlapping walls, a wall the origins stand in, round props, a trigger, a
    // wall on another layer, shapes on cell borders and one beyond every reach.
    private static PhysicsFixture Room()
    {
        var f = new PhysicsFixture();
        f.Box("north", new(0, 1, 4), new(8, 2, 0.5f));
        // The twin has the same pose as "north", so rays hit both at equal distance. The fan must
        // break the tie as the world does, or the collider check in AssertSame fails.
        f.Box("northTwin", new(0, 1, 4), new(8, 2, 0.5f));
        f.Box("east", new(4, 1, 0), new(0.5f, 2, 8));
        f.Box("turned", new(-2.5f, 1, -2.5f), new(3, 2, 0.4f), yaw: 37f);
        f.Box("pillar", new(1.5f, 1, -1.5f), new(0.6f, 2, 0.6f), yaw: 45f);
        // This box spans 0.5 to each side and y from 0 to 1, so the "inWall" origin at (0.1, 0.5,
        // 0.2) starts inside it.
        f.Box("underfoot", new(0, 0.5f, 0), new(1, 1, 1));
        f.Box("onBorder", new(-4, 1, 2), new(0.5f, 2, 0.5f));
        f.Box("decorWall", new(-1, 1, 2.5f), new(1, 2, 0.3f), layer: PhysicsFixture.Decor);
        f.Box("triggerWall", new(2, 1, 2), new(1, 2, 1), trigger: true);
        f.Sphere("ball", new(-2, 1, 1), 0.4f, layer: PhysicsFixture.Wall);
        f.Capsule("post", new(2.5f, 1, -3), 0.3f, 2f, layer: PhysicsFixture.Wall);
        f.Box("far", new(30, 1, 30), new(2, 2, 2));
        return f;
    }

    private static void AssertSame(bool expectedHit, RaycastHit expected, bool hit, RaycastHit actual, string ray)
    {
        Assert.True(expectedHit == hit, $"{ray}: the world says hit={expectedHit}, the fan hit={hit}");
        // On a miss there is no collider or point to compare, so agreeing on the miss is enough.
        if (!hit) return;
        Assert.True(ReferenceEquals(expected.collider, actual.collider), $"{ray}: {expected.collider.name} against {actual.collider.name}");
        // Bit for bit: the fan must not move a cone's outline by a rounding.
        Assert.Equal(expected.distance, actual.distance);
        Assert.Equal(expected.point, actual.point);
        Assert.Equal(expected.normal, actual.normal);
    }

    /// <summary>
    /// The rows vary the origin, the reach and the mask, with the second adding the decor wall to
    /// the first. In the last row the origin is at 2.5, above the walls' tops at 2, and rays are
    /// level or tilted upwards, so it checks that misses agree as well.
    /// </summary>
    public static TheoryData<string, float, float, int> Sweeps => new()
    {
        // origin name, height, reach, layer mask
        { "middle", 1f, 5f, 1 << PhysicsFixture.Wall },
        { "middle", 1f, 5f, (1 << PhysicsFixture.Wall) | (1 << PhysicsFixture.Decor) },
        { "corner", 1f, 7f, PhysicsWorld.AllLayers },
        { "inWall", 0.5f, 3f, 1 << PhysicsFixture.Wall },
        { "onCellBorder", 1f, 4f, 1 << PhysicsFixture.Wall },
        { "middle", 2.5f, 6f, 1 << PhysicsFixture.Wall },
    };

    /// <summary>
    /// The border origin takes its z from PhysicsWorld.CellSize, so it stays on a cell edge if that
    /// constant changes.
    /// </summary>
    private static Vector3 Origin(string name, float height) => name switch
    {
        "middle" => new(0.3f, height, 1.1f),
        "corner" => new(-3.2f, height, -3.3f),
        "inWall" => new(0.1f, height, 0.2f),
        "onCellBorder" => new(0f, height, PhysicsWorld.CellSize),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Sweeps))]
    public void A_fan_finds_what_the_world_finds_for_every_ray_of_a_sweep(string originName, float height, float reach, int mask)
    {
        var f = Room();
        var origin = Origin(originName, height);
        var fan = new RayFan(f.physics);
        // Begun once for the whole sweep: all the rays below share this origin, reach and mask.
        fan.Begin(origin, reach, mask);
        // A sweep as a cone casts it, every third of a degree, with rays of two lengths and a few tilted ones.
        for (int i = 0; i <= 1080; i++)
        {
            // The 1081 rays run from -180° to 180°, so i = 540 looks along +z and both ends point
            // the same way, across the jump in the angle's sign.
            float yaw = -180f + i / 3f;
            float a = yaw * MathF.PI / 180f;
            // Every seventh direction gets an upward part and is then longer than one, about 1.04,
            // so the fan also has to match the world for directions that are not normalised.
            var direction = new Vector3(MathF.Sin(a), i % 7 == 0 ? 0.3f : 0f, MathF.Cos(a));
            // Odd rays stop at 0.4 of the reach, 2 instead of 5 for example, so the fan must
            // respect a ray's own length and not just the reach it was begun with.
            float length = i % 2 == 0 ? reach : reach * 0.4f;
            bool expected = f.physics.Raycast(origin, direction, out var want, length, mask);
            bool actual = fan.Raycast(direction, out var got, length);
            AssertSame(expected, want, actual, got, $"ray {i} at {yaw}°");
        }
    }

    [Fact]
    public void A_fan_sees_colliders_that_moved_appeared_or_went_after_it_began()
    {
        var f = Room();
        var origin = new Vector3(0.3f, 1f, 1.1f);
        var fan = new RayFan(f.physics);
        // Begin is called only here. All later answers must follow the changed scene without a new
        // Begin.
        fan.Begin(origin, 5f, 1 << PhysicsFixture.Wall);
        var north = Vector3.UnitZ;

        Assert.True(fan.Raycast(north, out var hit, 5f));
        Assert.Equal("north", hit.collider.name);

        // Its near face is at z = 1.9, 0.8 from the origin, while the north wall's face at 3.75 is
        // 2.65 away, so the new box must win.
        var near = f.Box("near", new(0.3f, 1, 2), new(1, 2, 0.2f));
        Assert.True(fan.Raycast(north, out hit, 5f));
        Assert.Same(near, hit.collider);

        near.transform.position = new Vector3(10, 1, 10);
        Assert.True(fan.Raycast(north, out hit, 5f));
        Assert.Equal("north", hit.collider.name);

        // Both walls have to go, since the twin stands in the same place and would still be hit.
        foreach (var name in new[] { "north", "northTwin" }) f.scene.Find(name)!.SetActive(false);
        Assert.False(fan.Raycast(north, out _, 5f));
    }

    [Fact]
    public void Rays_longer_than_the_reach_or_malformed_are_answered_by_the_world()
    {
        var f = Room();
        var origin = new Vector3(10f, 1f, 10f);
        var fan = new RayFan(f.physics);
        // The reach is only 1, while the nearest corner of the far box is about 27 away. The ray
        // of length 100 therefore cannot be answered from what lies within reach.
        fan.Begin(origin, 1f, 1 << PhysicsFixture.Wall);

        // Outside the room, the far box lies well beyond the gathered reach.
        var toFar = new Vector3(30, 1, 30) - origin;
        Assert.True(fan.Raycast(toFar, out var hit, 100f));
        Assert.Equal("far", hit.collider.name);

        // A zero direction, a NaN direction and a negative length each give a plain miss, not an
        // exception.
        Assert.False(fan.Raycast(Vector3.Zero, out _, 1f));
        Assert.False(fan.Raycast(new Vector3(float.NaN, 0, 1), out _, 1f));
        Assert.False(fan.Raycast(Vector3.UnitZ, out _, -1f));

        // The same fan is begun again with an infinite origin. It must drop to zero candidates and
        // miss, keeping nothing from the earlier Begin.
        fan.Begin(new Vector3(float.PositiveInfinity, 1, 0), 5f, 1 << PhysicsFixture.Wall);
        Assert.False(fan.Raycast(Vector3.UnitZ, out _, 5f));
        Assert.Equal(0, fan.candidateCount);
    }
}
