/*
 * Checks that the change count for a layer mask differs after a collider on that layer moves,
 * appears or is switched off, and stays put when only another layer changes.
 */
using System.Numerics;
using HideSeek.Engine.Physics;

namespace HideSeek.Engine.Tests.Physics;

public class ShapeChangesTests
{
    [Fact]
    public void The_shape_count_of_a_layer_moves_when_its_colliders_move_come_or_go_and_not_for_other_layers()
    {
        var f = new PhysicsFixture();
        int walls = 1 << PhysicsFixture.Wall;
        var wall = f.Box("wall", Vector3.Zero, new(1, 2, 4));
        var walker = f.Capsule("walker", new(3, 1, 0));
        int before = f.physics.ShapeChanges(walls);

        walker.transform.position = new(4, 1, 0);
        Assert.Equal(before, f.physics.ShapeChanges(walls));

        wall.transform.position = new(0.5f, 0, 0);
        // Each new value becomes the baseline for the next change; only inequality is tested, so
        // the size of the change is left open.
        int moved = f.physics.ShapeChanges(walls);
        Assert.NotEqual(before, moved);

        var door = f.Box("door", new(2, 0, 2), new(1, 2, 1));
        int added = f.physics.ShapeChanges(walls);
        Assert.NotEqual(moved, added);

        door.enabled = false;
        Assert.NotEqual(added, f.physics.ShapeChanges(walls));
    }
}
