/*
 * Drives a NavAgent through whole scene frames and checks where it ends up, how it moves and how
 * often it plans. SceneWithAgent builds the navigation world, adds the agent to an object and runs
 * one frame, so a test receives an agent that has already started. The test then sets properties,
 * gives a destination and steps time with Run or RunUntil at 60 frames a second. Flat measures
 * distances on the floor plane and ignores height, so height is checked separately through
 * position.Y.
 */
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Navigation;
using static HideSeek.Engine.Tests.Navigation.NavTestMaps;

namespace HideSeek.Engine.Tests.Navigation;

public class NavAgentTests
{
    /// <summary>
    /// The walk is about 16.4 m, some 4 seconds at speed 4, so 8 seconds leave room for speeding up
    /// and slowing down. With a stopping distance of 0 the agent must reach the goal itself, with
    /// 1.5 it must halt that far short, within 5 cm either way.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void Agent_arrives_and_stops_within_its_stopping_distance(float stoppingDistance)
    {
        var (scene, agent) = SceneWithAgent(OpenRoom(), new Vector3(2f, 0f, 2f));
        agent.speed = 4f;
        agent.stoppingDistance = stoppingDistance;
        var goal = new Vector3(15f, 0f, 12f);

        Assert.True(agent.SetDestination(goal));
        Run(scene, 8f);
        Vector3 stopped = agent.transform.position;
        // The position after this extra second must equal the recorded one exactly, so a slow
        // creep or a jitter around the goal would fail.
        Run(scene, 1f);

        float left = Flat(goal - agent.transform.position);
        Assert.InRange(left, stoppingDistance - 0.05f, stoppingDistance + 0.05f);
        Assert.Equal(stopped, agent.transform.position);
        Assert.Equal(Vector3.Zero, agent.velocity);
        // hasPath stays true after arrival, so it does not tell whether the agent is still
        // walking.
        Assert.True(agent.hasPath);
        Assert.True(agent.remainingDistance <= stoppingDistance + 0.01f);
    }

    [Fact]
    public void An_agent_with_a_base_offset_keeps_its_origin_that_high_above_the_floor_while_walking_and_after_a_move_by_hand()
    {
        var (scene, agent) = SceneWithAgent(OpenRoom(), new Vector3(2f, 0f, 2f));
        agent.baseOffset = 1.5f;
        agent.SetDestination(new Vector3(15f, 0f, 12f));
        Run(scene, 1f);
        Assert.Equal(1.5f, agent.transform.position.Y, 4);
        // The position set by hand already includes the offset. The agent must take it as it is,
        // not add 1.5 again and end at 3, and then walk on to the old destination without a new
        // SetDestination.
        agent.transform.position = new Vector3(5f, 1.5f, 5f);
        Run(scene, 1f);
        Assert.Equal(1.5f, agent.transform.position.Y, 4);
        Run(scene, 10f);
        Assert.True(Flat(new Vector3(15f, 0f, 12f) - agent.transform.position) < 0.05f);
        Assert.Equal(1.5f, agent.transform.position.Y, 4);
    }

    [Fact]
    public void Agent_walks_at_its_speed_and_faces_where_it_goes()
    {
        var (scene, agent) = SceneWithAgent(OpenRoom(), new Vector3(2f, 0f, 10f));
        agent.speed = 3f;
        // At this acceleration 3 m/s is reached in about 0.03 s, so after one second X is just
        // short of 2 + 3 = 5, which the range below allows for.
        agent.acceleration = 100f;
        agent.angularSpeed = 720f;
        agent.SetDestination(new Vector3(18f, 0f, 10f));

        Run(scene, 1f);

        Assert.InRange(agent.transform.position.X, 4.8f, 5.05f);
        Assert.Equal(10f, agent.transform.position.Z, 3);
        Assert.Equal(3f, agent.velocity.Length(), 3);
        Assert.True(Vector3.Dot(agent.transform.forward, Vector3.UnitX) > 0.999f);

        agent.speed = 0f;   // a bot hiding under its box
        Run(scene, 0.5f);
        // The position is recorded only after half a second at speed 0, so the test does not
        // demand an instant halt, only that the agent then stays put.
        Vector3 held = agent.transform.position;
        Run(scene, 0.5f);
        Assert.Equal(held, agent.transform.position);
    }

    [Fact]
    public void Agent_walks_around_the_L_wall_to_its_inside()
    {
        var (scene, agent) = SceneWithAgent(LWall(), new Vector3(10f, 0f, 2f));
        agent.speed = 5f;
        var goal = new Vector3(12f, 0f, 10f);
        agent.SetDestination(goal);

        RunUntil(scene, "the agent at the goal", () => Flat(goal - agent.transform.position) < 0.01f, 10f);

        Assert.True(Flat(goal - agent.transform.position) < 0.01f);
        // The plan made by SetDestination serves for the whole detour; passing its corners must
        // not start another search.
        Assert.Equal(1, agent.planCount);
    }

    [Fact]
    public void Disabled_agent_leaves_its_object_where_it_is_and_reenabled_walks_from_there()
    {
        var (scene, agent) = SceneWithAgent(OpenRoom(), new Vector3(2f, 0f, 2f));
        agent.SetDestination(new Vector3(18f, 0f, 18f));
        Run(scene, 0.5f);

        // A teleport: agent off, move, agent on.
        agent.enabled = false;
        agent.transform.position = new Vector3(15f, 0.5f, 3f);
        // While the agent is off, frames must neither pull the object down from 0.5 to the floor
        // nor carry it on toward (18, 18).
        Run(scene, 1f);
        Assert.Equal(new Vector3(15f, 0.5f, 3f), agent.transform.position);
        Assert.False(agent.hasPath);

        agent.enabled = true;
        // No frame runs between enabling and this check, so setting enabled must itself put the
        // object back on the floor.
        Assert.Equal(new Vector3(15f, 0f, 3f), agent.transform.position);   // back on the floor
        Run(scene, 1f);
        Assert.Equal(new Vector3(15f, 0f, 3f), agent.transform.position);   // no destination any more
        agent.SetDestination(new Vector3(15f, 0f, 10f));
        Run(scene, 1f);
        Assert.True(agent.transform.position.Z > 4f);
        Assert.Equal(15f, agent.transform.position.X, 3);
    }

    [Fact]
    public void Agent_replans_only_when_the_destination_changes_cell_or_the_path_is_blocked()
    {
        var (scene, agent) = SceneWithAgent(OpenRoom(cellSize: 0.5f), new Vector3(2f, 0f, 10f));
        agent.speed = 2f;

        // A chased target creeping inside one cell, re-aimed every frame.
        for (int i = 0; i < 20; i++)
        {
            // X runs from 16.05 to 16.43 and so stays inside one 0.5 m cell. The first call plans,
            // the other 19 only move the end of the path.
            agent.SetDestination(new Vector3(16.05f + i * 0.02f, 0f, 10.25f));
            scene.Frame(1f / 60f);
        }
        Assert.Equal(1, agent.planCount);
        Assert.Equal(agent.destination, agent.path[^1]);   // the path's end followed it
        Assert.True(agent.destination.X > 16.4f);

        // 16.6 is past the cell border at 16.5, so this call plans again at once, before a frame
        // runs.
        agent.SetDestination(new Vector3(16.6f, 0f, 10.25f));
        Assert.Equal(2, agent.planCount);

        // A door shuts across the way: the agent notices on its next update and goes round.
        scene.navigation.AddObstacle(NavObstacle.Box(9.8f, 0f, 10.2f, 15f));
        scene.Frame(1f / 60f);
        Assert.Equal(3, agent.planCount);
        // The door spans z 0 to 15, so a way past it needs a corner beyond z 15.
        Assert.Contains(agent.path, c => c.Z > 15f);
        // A change elsewhere that leaves the path clear costs nothing.
        scene.navigation.AddObstacle(NavObstacle.Circle(new Vector2(3f, 2f), 0.5f));
        Run(scene, 0.5f);
        Assert.Equal(3, agent.planCount);
    }

    [Fact]
    public void Non_finite_input_keeps_the_old_destination_and_logs_one_line()
    {
        var (scene, agent) = SceneWithAgent(OpenRoom(), new Vector3(2f, 0f, 2f));
        var goal = new Vector3(10f, 0f, 2f);
        agent.SetDestination(goal);
        var lines = new List<string>();
        // Four calls are refused inside this block, three to SetDestination and one to Warp, and
        // together they may log a single line, the one about NaN.
        using (Log.Capture(lines.Add))
        {
            // Re-aimed every frame at a broken position: one line, not one per frame.
            for (int i = 0; i < 3; i++) Assert.False(agent.SetDestination(new Vector3(float.NaN, 0f, 3f)));
            Assert.False(agent.Warp(new Vector3(1f, float.PositiveInfinity, 3f)));
        }

        Assert.Single(lines);
        Assert.Contains("NaN", lines[0]);
        Assert.Equal(new Vector3(2f, 0f, 2f), agent.transform.position);
        Assert.Equal(goal, agent.destination);
        Run(scene, 4f);
        Assert.True(Flat(goal - agent.transform.position) < 0.01f);
    }

    [Fact]
    public void Destination_off_the_floor_is_walked_to_its_nearest_point()
    {
        var (scene, agent) = SceneWithAgent(OpenRoom(), new Vector3(2f, 0f, 2f));

        // The target is 10 m outside the room and 2 m up. It is still accepted, and the agent
        // walks to (20, 0, 10), the nearest point of the floor.
        Assert.True(agent.SetDestination(new Vector3(30f, 2f, 10f)));
        Run(scene, 10f);

        Assert.True(agent.hasPath);
        Assert.Equal(20f, agent.transform.position.X, 1);
        Assert.Equal(10f, agent.transform.position.Z, 1);
        Assert.Equal(0f, agent.transform.position.Y);
    }

    [Fact]
    public void Unreachable_destination_stops_at_the_closest_point_and_hasPath_says_so()
    {
        var (scene, agent) = SceneWithAgent(TwoIslands(), new Vector3(2f, 0f, 10f));

        Assert.True(agent.SetDestination(new Vector3(16f, 0f, 14f)));
        Run(scene, 10f);

        // SetDestination returned true although the goal is on the other island, so a caller has
        // to read pathStatus or hasPath to learn that it is out of reach.
        Assert.Equal(NavPathStatus.Partial, agent.pathStatus);
        Assert.False(agent.hasPath);
        Assert.True(Flat(new Vector3(8f, 0f, 14f) - agent.transform.position) < 0.3f);
        Assert.Equal(Vector3.Zero, agent.velocity);
    }

    [Fact]
    public void Boss_agent_stops_at_the_edge_of_hider_ground_and_a_hider_walks_in()
    {
        var (scene, agent) = SceneWithAgent(HiderBand(gap: false), new Vector3(4f, 0f, 10f));
        agent.areaMask = NavTestMaps.FirstThreeAreas;
        var goal = new Vector3(10f, 0f, 10f);
        agent.SetDestination(goal);
        Run(scene, 5f);
        Assert.InRange(agent.transform.position.X, 7.5f, 8f);

        agent.areaMask = NavAreas.AllMask;   // the mask a reset gives every bot
        // Only the mask has changed since the agent stopped at the band, so it must plan again by
        // itself, without a new SetDestination.
        Run(scene, 5f);
        Assert.True(Flat(goal - agent.transform.position) < 0.01f);
    }

    [Fact]
    public void Warp_snaps_to_the_nearest_walkable_cell_and_replans()
    {
        var input = OpenRoom();
        input.obstacles.Add(NavObstacle.Box(9f, 9f, 11f, 11f));
        var (scene, agent) = SceneWithAgent(input, new Vector3(2f, 0f, 2f));
        agent.SetDestination(new Vector3(18f, 0f, 18f));

        // The point is inside the box, 0.5 m from its face at z 11. With the agent radius of 0.4
        // the nearest free spot is at z 11.4, 0.9 m away; the other sides are at least 1.4 m away.
        Assert.True(agent.Warp(new Vector3(10f, 1f, 10.5f)));

        Assert.Equal(-1, scene.navigation.AreaAt(new Vector3(10f, 0f, 10.5f)));
        Assert.True(Flat(agent.transform.position - new Vector3(10f, 0f, 11.4f)) < 0.3f, $"at {agent.transform.position}");
        Assert.Equal(0f, agent.transform.position.Y);
        // No frame has run since the warp, so Warp itself must have planned from the new position
        // to the destination it kept.
        Assert.Equal(agent.transform.position, agent.path[0]);
        Run(scene, 10f);
        Assert.True(Flat(new Vector3(18f, 0f, 18f) - agent.transform.position) < 0.01f);
    }

    [Fact]
    public void Agent_on_a_scene_without_a_grid_does_nothing_until_one_is_built()
    {
        using var scene = new Scene();
        var body = scene.CreateGameObject("bot");
        body.transform.position = new Vector3(3f, 1f, 3f);
        var agent = body.AddComponent<NavAgent>();
        Run(scene, 0.1f);

        Assert.False(agent.SetDestination(new Vector3(5f, 0f, 5f)));
        Assert.False(agent.isOnNavMesh);
        Assert.Equal(new Vector3(3f, 1f, 3f), body.transform.position);

        scene.navigation.Build(OpenRoom());
        // Nothing tells the agent about the build here; its own updates must find the grid and
        // bring the object down from Y 1.
        Run(scene, 0.1f);
        Assert.True(agent.isOnNavMesh);
        Assert.Equal(new Vector3(3f, 0f, 3f), body.transform.position);
        Assert.True(agent.SetDestination(new Vector3(5f, 0f, 5f)));
    }

    [Fact]
    public void Bad_settings_are_refused()
    {
        var (_, agent) = SceneWithAgent(OpenRoom(), new Vector3(2f, 0f, 2f));
        Assert.Throws<ArgumentOutOfRangeException>(() => agent.speed = -1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => agent.acceleration = float.NaN);
        Assert.Throws<ArgumentOutOfRangeException>(() => agent.stoppingDistance = float.PositiveInfinity);
        // The refused -1 must not have been stored: speed is still 3.5, the value it has when
        // nothing sets it.
        Assert.Equal(3.5f, agent.speed);
    }
}
