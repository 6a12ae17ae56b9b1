/*
 * Places bodies around a bare cone, runs one search and compares which of them land in the two
 * lists that search fills. Look is the shared step, so bodies, walls and the view angle must be in
 * place before it is called. Seen and caught are separate answers: a body 5.01 ahead is seen but
 * not caught, and one 1.5 behind is caught but not seen.
 */
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Physics;
using HideSeek.Game.Vision;

namespace HideSeek.Game.Tests.Vision;

/// <summary>What a cone sees and may catch, from where the bodies stand (reach 5 in the sector, 2 around).</summary>
public sealed class ConeSightTests
{
    private static (bool seen, bool caught) Look(ConeFixture cone, Transform target)
    {
        cone.fov.FindVisibleTarget();
        return (cone.fov._visibleTargets.Contains(target), cone.fov._caughtTargets.Contains(target));
    }

    [Theory]
    [InlineData(4.99f, true)]
    [InlineData(5f, true)]
    [InlineData(5.01f, false)]
    public void A_target_straight_ahead_is_caught_up_to_exactly_the_sectors_reach(float distance, bool caught)
    {
        // Cone and body share the height 1.5, so the z offset alone is the distance.
        var cone = new ConeFixture(new Vector3(0f, 1.5f, 0f));
        var target = cone.Body(new Vector3(0f, 1.5f, distance));
        Assert.Equal((true, caught), Look(cone, target));
    }

    // At 3 away a target inside the sector is caught; on its very edge the circle's reach of 2 counts.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_target_exactly_on_the_sectors_edge_is_measured_against_the_circle(bool justInside)
    {
        var cone = new ConeFixture(Vector3.Zero);
        // The point lies 0.6 radians off forward, about (1.69, 0, 2.48). Its distance of 3 falls
        // between the two reaches, so the catch shows which one was applied.
        var at = new Vector3(3f * MathF.Sin(0.6f), 0f, 3f * MathF.Cos(0.6f));
        var target = cone.Body(at);
        // Measured from the real transforms, so the edge can be set to the exact float; doubling
        // it loses nothing.
        float angle = ConeGeometry.Angle(ConeGeometry.Direction(Vector3.Zero, at), cone.fov.transform.forward);
        // The edge lies exactly on the target, or one step of float beyond it.
        cone.fov.viewAngle = justInside ? MathF.BitIncrement(angle) * 2f : angle * 2f;
        Assert.Equal((true, justInside), Look(cone, target));
    }

    [Fact]
    public void A_target_exactly_behind_is_not_seen_but_is_caught_within_the_circle()
    {
        var cone = new ConeFixture(Vector3.Zero);
        var near = cone.Body(new Vector3(0f, 0f, -1.5f));
        Assert.Equal((false, true), Look(cone, near));
        near.position = new Vector3(0f, 0f, -2.5f);
        Assert.Equal((false, false), Look(cone, near));
    }

    [Fact]
    public void A_wall_stops_the_catch_but_a_plain_cone_still_sees_through_it()
    {
        var cone = new ConeFixture(Vector3.Zero);
        var target = cone.Body(new Vector3(0f, 0f, 3f));
        // The target at 3 is within the sector's reach, so only the wall can prevent the catch.
        cone.Wall(new Vector3(0f, 0f, 1.5f), new Vector3(2f, 2f, 0.2f));
        Assert.Equal((true, false), Look(cone, target));
    }

    [Fact]
    public void The_owners_own_body_and_bodies_beyond_the_view_radius_are_never_targets()
    {
        var cone = new ConeFixture(Vector3.Zero);
        var own = cone.Body(new Vector3(0f, 0f, 0.2f));
        cone.fov.characterCollider = own.gameObject.GetComponent<Collider>();
        var far = cone.Body(new Vector3(0f, 0f, 10.5f));
        var near = cone.Body(new Vector3(0f, 0f, 1f));
        cone.fov.FindVisibleTarget();
        // Comparing the whole list rules out both the owner's body and the far one.
        Assert.Equal([near], cone.fov._visibleTargets);
        Assert.DoesNotContain(far, cone.fov._caughtTargets);
    }

    [Fact]
    public void Every_search_starts_from_empty_lists()
    {
        var cone = new ConeFixture(Vector3.Zero);
        var target = cone.Body(new Vector3(0f, 0f, 1f));
        Assert.Equal((true, true), Look(cone, target));
        target.position = new Vector3(0f, 0f, 30f);
        Assert.Equal((false, false), Look(cone, target));
    }
}
