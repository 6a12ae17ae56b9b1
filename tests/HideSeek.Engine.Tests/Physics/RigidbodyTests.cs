/*
 * Checks how bodies move, slide and stop when the physics world steps. Most tests place walls and
 * a body in a new PhysicsFixture, then call Drive, which sets the velocity, steps once and runs an
 * optional check, over and over. Resting places follow from the wall's near face less the body's
 * radius, 0.5 for the fixture's bodies. A step lasts 0.02 seconds, so speed times 0.02 gives the
 * distance a free body covers in one step.
 */
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Physics;

namespace HideSeek.Engine.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// Velocity is set before each step because a wall removes the part heading into it; set only
    /// once, the body would stop pushing. The check runs after each step, so a brief pass through a
    /// wall fails even if the body is back in place at the end.
    /// </summary>
    private static void Drive(PhysicsFixture f, Rigidbody body, Vector3 velocity, int steps, Action? check = null)
    {
        for (int i = 0; i < steps; i++)
        {
            body.velocity = velocity; // as the player's controller does every fixed step
            f.Step();
            check?.Invoke();
        }
    }

    [Fact]
    public void A_body_moves_by_its_velocity_each_fixed_step_and_a_kinematic_one_does_not()
    {
        var f = new PhysicsFixture();
        var free = f.Body("free", new(0, 1, 0));
        var held = f.Body("held", new(0, 1, 10), kinematic: true);
        free.velocity = new Vector3(5, 3, -2);
        held.velocity = new Vector3(5, 0, 0);

        // Ten steps are 0.2 seconds: x gains 1 and z loses 0.4. The height stays at 1 despite an
        // upward velocity of 3, because the body starts with its height held.
        f.Step(10);
        Assert.Equal(new Vector3(1f, 1f, -0.4f), free.position, new Vector3Comparer(1e-4f));
        Assert.Equal(new Vector3(0, 1, 10), held.position);

        // Lifting the constraints lets the upward velocity, still 3, act: half a second raises the
        // body by 1.5.
        free.constraints = RigidbodyConstraints.None;
        free.angularVelocity = new Vector3(0, MathF.PI, 0);
        f.Step(25); // half a second at half a turn per second: a quarter turn
        Assert.Equal(new Vector3(1f + 2.5f, 1f + 1.5f, -0.4f - 1f), free.position, new Vector3Comparer(1e-3f));
        Assert.Equal(90f, free.transform.eulerAngles.Y, 1);
        // The angular velocity is not cleared, so without this constraint five more steps would
        // add 18 degrees.
        free.constraints = RigidbodyConstraints.FreezeRotationY;
        f.Step(5);
        Assert.Equal(90f, free.transform.eulerAngles.Y, 1);
    }

    [Fact]
    public void A_body_slides_along_a_wall_and_loses_only_the_part_of_its_velocity_into_it()
    {
        var f = new PhysicsFixture();
        f.Box("wall", new(2, 1, 0), new(0.5f, 2, 40));
        var body = f.Body("player", new(0, 1, 0));

        Drive(f, body, new Vector3(4, 0, 4), 50);
        // The near face is at 1.75, so the centre rests at 1.25. Along the wall the body covers
        // the full 4 units, as if the wall were not there.
        Assert.Equal(2f - 0.25f - 0.5f, body.position.X, 3);
        Assert.Equal(4f * 0.02f * 50f, body.position.Z, 2);
        Assert.Equal(0f, body.velocity.X, 3);
        Assert.Equal(4f, body.velocity.Z, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(-60f)]
    public void A_body_driven_into_a_corner_stays_out_of_both_walls(float yaw)
    {
        var f = new PhysicsFixture();
        var corner = f.scene.CreateGameObject("corner");
        var a = f.Box("a", new(3, 1, 0), new(0.5f, 2, 6));
        var b = f.Box("b", new(0, 1, 3), new(6, 2, 0.5f));
        // Both walls are attached before the corner turns, so they swing round the origin
        // together, where the body stands. In the corner's local space the limits are then the
        // same for each yaw.
        a.transform.SetParent(corner.transform);
        b.transform.SetParent(corner.transform);
        corner.transform.rotation = GameMath.Euler(0, yaw, 0);
        var body = f.Body("player", new(0, 1, 0));
        // Pushing diagonally at 8 for 1.2 seconds covers 9.6, well over the 3.2 needed to reach
        // the corner, so the body spends most of the run pressed against both walls.
        Vector3 intoCorner = Vector3.Transform(Vector3.Normalize(new(1, 0, 1)), corner.transform.rotation) * 8f;

        Drive(f, body, intoCorner, 60, () =>
        {
            Vector3 local = corner.transform.InverseTransformPoint(body.position);
            Assert.True(local.X <= 3f - 0.25f - 0.5f + 1e-3f, $"inside wall a at {local}");
            Assert.True(local.Z <= 3f - 0.25f - 0.5f + 1e-3f, $"inside wall b at {local}");
        });
        // Each inner face is at 2.75, which puts the resting centre at 2.25 on both axes. The
        // unchanged height shows that being squeezed does not push the body upward.
        Vector3 rest = corner.transform.InverseTransformPoint(body.position);
        Assert.Equal(2.25f, rest.X, 2);
        Assert.Equal(2.25f, rest.Z, 2);
        Assert.Equal(1f, body.position.Y, 4);
    }

    [Theory]
    [InlineData(6f)]
    [InlineData(30f)]
    [InlineData(200f)]
    public void A_fast_body_does_not_tunnel_through_a_thin_wall(float speed)
    {
        var f = new PhysicsFixture();
        f.Box("wall", new(3, 1, 0), new(0.05f, 2, 10));
        var body = f.Body("player", new(0, 1, 0));

        // At 200 a step covers 4 units, so a check of the end position alone would find the body
        // already past the wall at 3. At 6 the forty steps still cover 4.8, enough to arrive.
        Drive(f, body, new Vector3(speed, 0, 0), 40);
        Assert.Equal(3f - 0.025f - 0.5f, body.position.X, 3);
    }

    [Theory]
    [InlineData(1f, "character", 0f)]
    [InlineData(50f, "character", 0f)]
    [InlineData(500f, "character", 0f)]
    [InlineData(5000f, "character", 0f)]
    [InlineData(5000f, "character", 35f)]
    [InlineData(1e9f, "character", 0f)]
    [InlineData(1f, "ball", 0f)]
    [InlineData(50f, "ball", 0f)]
    [InlineData(500f, "ball", 0f)]
    [InlineData(5000f, "ball", 0f)]
    [InlineData(5000f, "ball", -20f)]
    public void No_speed_carries_a_body_beyond_a_thin_wall(float speed, string kind, float yaw)
    {
        var f = new PhysicsFixture();
        var wall = f.Box("wall", new(3, 1, 0), new(0.1f, 2, 40), yaw);
        // The start positions leave 0.95 to go for the character and 0.4 for the ball, so even at
        // speed 1 the hundred steps, 2 units in all, reach the wall.
        var body = kind == "character" ? f.Body("player", new(1.5f, 1, 0)) : Ball(f, new(2.5f, 1, 0), radius: 0.05f);
        float radius = kind == "character" ? 0.5f : 0.05f;
        Vector3 towards = Vector3.Transform(Vector3.UnitX, wall.transform.rotation) * speed;

        Drive(f, body, towards, 100, () =>
        {
            // In the wall's local space x runs through its thickness whatever the yaw, with the
            // near face at -0.05. The centre may come no closer than that less its radius: -0.55
            // for the character, -0.1 for the ball.
            float beyond = wall.transform.InverseTransformPoint(body.position).X;
            Assert.True(beyond <= -0.05f - radius + 1e-3f, $"through the wall at {body.position}");
        });
        Assert.Equal(-0.05f - radius, wall.transform.InverseTransformPoint(body.position).X, 3);
    }

    [Theory]
    [InlineData("wall")]
    [InlineData("post")]
    public void A_very_fast_body_stops_at_a_post_or_a_body_in_its_way(string obstacle)
    {
        var f = new PhysicsFixture();
        // The "wall" case is a box only 0.1 wide in both x and z; the other case is a kinematic
        // body. One step covers 100 units, so either has to be found in the middle of a step.
        if (obstacle == "wall") f.Box("wall", new(60, 1, 0), new(0.1f, 2, 0.1f));
        else f.Body("bot", new(60, 1, 0), kinematic: true);
        var body = f.Body("player", new(0, 1, 0));

        Drive(f, body, new Vector3(5000, 0, 0), 3);
        // Against the body the two radii add up to 1, giving 59; against the box the stop is at
        // 59.45.
        float stop = obstacle == "wall" ? 60f - 0.05f - 0.5f : 60f - 1f;
        Assert.Equal(stop, body.position.X, 3);
    }

    [Theory]
    [InlineData(500f)]
    [InlineData(5000f)]
    public void A_very_fast_body_slides_along_a_wall_and_keeps_its_speed_along_it(float speed)
    {
        var f = new PhysicsFixture();
        // At the higher speed two steps carry the body 200 along z, still well within the wall's
        // half length of 2000.
        f.Box("wall", new(2, 1, 0), new(0.1f, 2, 4000));
        var body = f.Body("player", new(0, 1, 0));

        Drive(f, body, new Vector3(speed, 0, speed), 2);
        Assert.Equal(2f - 0.05f - 0.5f, body.position.X, 3);
        // The full distance along z shows that the part of a step left after touching the wall is
        // still travelled, not lost.
        Assert.Equal(2f * speed * 0.02f, body.position.Z, 1);
        Assert.Equal(0f, body.velocity.X, 3);
        Assert.Equal(speed, body.velocity.Z, 1);
    }

    [Fact]
    public void A_very_fast_body_held_at_its_height_crosses_a_floor_it_stands_in_and_stops_at_the_wall()
    {
        var f = new PhysicsFixture();
        // The floor's top is at y = 0.05 while the capsule reaches down to 0, so they overlap from
        // the start. That overlap must not cut the first step short of its 40 units.
        f.Box("floor", new(0, -0.45f, 0), new(400, 1, 400), layer: 3);
        f.Box("wall", new(150, 1, 0), new(0.1f, 2, 40));
        var body = f.Body("player", new(0, 1, 0));

        Drive(f, body, new Vector3(2000, 0, 0), 1);
        Assert.Equal(new Vector3(40, 1, 0), body.position, new Vector3Comparer(1e-3f));
        // Three more steps could reach 160, so the body has to stop within the last one, at
        // 149.45.
        Drive(f, body, new Vector3(2000, 0, 0), 3);
        Assert.Equal(150f - 0.05f - 0.5f, body.position.X, 3);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(-40f)] // leaning further, it is a ramp that a body keeping its height rests on
    public void A_very_fast_body_stays_on_its_side_of_a_leaning_wall(float lean)
    {
        var f = new PhysicsFixture();
        var wall = f.Box("wall", new(3, 1, 0), new(0.1f, 3, 40));
        wall.transform.rotation = GameMath.Euler(0f, 0f, lean);
        var body = f.Body("player", new(0, 1, 0));

        Drive(f, body, new Vector3(5000, 0, 0), 50, () =>
            Assert.True(body.position.X < 3f - 0.5f, $"through the leaning wall at {body.position}"));
        // A radius just under 0.5 lets the body touch the wall without counting as an overlap.
        Assert.False(f.physics.CheckSphere(body.position, 0.49f, 1 << PhysicsFixture.Wall));
    }

    /// <summary>A free ball: a sphere on a body with no constraints.</summary>
    private static Rigidbody Ball(PhysicsFixture f, Vector3 position, float radius)
    {
        var sphere = f.Sphere("ball", position, radius);
        return sphere.gameObject.AddComponent<Rigidbody>();
    }

    [Fact]
    public void Ignoring_the_wall_layer_lets_a_body_walk_through_and_switching_back_blocks_it_again()
    {
        var f = new PhysicsFixture();
        var wall = f.Box("wall", new(2, 1, 0), new(0.5f, 2, 10), layer: PhysicsFixture.Wall);
        var wallLog = wall.gameObject.AddComponent<ContactLog>();
        var body = f.Body("player", new(0, 1, 0));

        f.physics.IgnoreLayerCollision(PhysicsFixture.Character, PhysicsFixture.Wall);
        Drive(f, body, new Vector3(5, 0, 0), 40);
        // Forty steps at 5 carry the body the full 4 units, past the wall between 1.75 and 2.25,
        // and the empty log shows that no contact was reported either.
        Assert.Equal(4f, body.position.X, 3);
        Assert.Empty(wallLog.lines);

        f.physics.IgnoreLayerCollision(PhysicsFixture.Character, PhysicsFixture.Wall, ignore: false);
        Drive(f, body, new Vector3(-5, 0, 0), 40);
        // Unblocked, the way back would end at 0; the body must stop at 2.75, on the wall's far
        // side.
        Assert.Equal(2f + 0.25f + 0.5f, body.position.X, 3);
    }

    [Fact]
    public void A_body_with_held_height_crosses_the_floor_and_low_steps_without_being_lifted_or_stopped_by_them()
    {
        var f = new PhysicsFixture();
        f.Box("floor", new(0, -0.45f, 0), new(40, 1, 40), layer: 3); // its top reaches 0.05 into the capsule
        var body = f.Body("player", new(0, 1, 0));

        Drive(f, body, new Vector3(0, 0, 5), 20);
        Assert.Equal(new Vector3(0, 1, 2), body.position, new Vector3Comparer(1e-3f));

        f.physics.IgnoreLayerCollision(PhysicsFixture.Character, 3); // and it still slides on walls
        f.Box("wall", new(0, 1, 4), new(4, 2, 0.5f));
        Drive(f, body, new Vector3(0, 0, 5), 20);
        Assert.Equal(4f - 0.25f - 0.5f, body.position.Z, 3);
    }

    [Fact]
    public void Bodies_block_each_other_and_a_body_started_inside_a_wall_is_pushed_out()
    {
        var f = new PhysicsFixture();
        var bot = f.Body("bot", new(2, 1, 0), kinematic: true);
        var player = f.Body("player", new(0, 1, 0));
        Drive(f, player, new Vector3(5, 0, 0), 30);
        // The radii add up to 1, so the player stops 1 short of the bot, which must not move at
        // all.
        Assert.Equal(1f, player.position.X, 3);
        Assert.Equal(new Vector3(2, 1, 0), bot.position);

        f.Box("wall", new(5, 1, 0), new(2, 2, 2));
        // The box starts at x = 4, so the centre is 0.6 inside, and that face is the closest way
        // out. One step at zero velocity must bring it to 3.5.
        player.transform.position = new Vector3(4.6f, 1, 0);
        Drive(f, player, Vector3.Zero, 1);
        Assert.Equal(4f - 0.5f, player.position.X, 3);
    }

    [Fact]
    public void A_non_finite_velocity_stops_the_body_with_one_log_line()
    {
        var f = new PhysicsFixture();
        var body = f.Body("runaway0.625", new(0, 1, 0));
        body.velocity = new Vector3(float.NaN, 0, 1);
        var lines = RaycastTests.CaptureLog(() => f.Step(3), marker: "runaway0.625");
        // Three steps log once because the first sets the velocity to zero, leaving nothing to
        // report after it. The finite z part is dropped as well, so the body does not drift.
        Assert.Single(lines);
        Assert.Equal(Vector3.Zero, body.velocity);
        Assert.Equal(new Vector3(0, 1, 0), body.position);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that compare equal within the tolerance must share a hash code, and a constant
        /// is a simple way to guarantee that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
