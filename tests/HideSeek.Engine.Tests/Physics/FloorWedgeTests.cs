/*
 * Checks that a FloorWedge, built around a box footprint as seen from an origin, never turns away
 * a direction that could reach the box. The first test samples the footprint of each listed box
 * and demands that both flat and tilted directions are admitted. The second makes sure that the
 * wedge still rejects directions that clearly miss.
 */
using System.Numerics;
using HideSeek.Engine.Physics;

namespace HideSeek.Engine.Tests.Physics;

public class FloorWedgeTests
{
    public static TheoryData<string, Vector3, Vector3, Vector3> Boxes => new()
    {
        // case, footprint min, max, origin
        { "ahead", new(-1, 0, 3), new(1, 2, 4), Vector3.Zero },
        { "across the wrap-around behind", new(-4, 0, -1), new(-3, 2, 1), Vector3.Zero },
        { "a long wall beside the origin", new(-4, 0, 0.01f), new(4, 2, 0.5f), new(3.9f, 1, 0) },
        { "a far pillar", new(40, 0, 40), new(40.2f, 2, 40.2f), new(0.3f, 1, -0.7f) },
        { "touching a corner", new(0, 0, 0), new(1, 2, 1), new(-1e-5f, 1, -1e-5f) },
        { "over the origin", new(-1, 0, -1), new(1, 2, 1), new(0.5f, 5, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void Every_direction_towards_a_point_of_the_footprint_is_admitted(string name, Vector3 min, Vector3 max, Vector3 origin)
    {
        var wedge = FloorWedge.Around(min, max, origin);
        for (int i = 0; i <= 40; i++)
            for (int j = 0; j <= 40; j++)
            {
                // A grid of 41 × 41 points, borders included, taken at the origin's own height so
                // that d is flat.
                var p = new Vector3(min.X + (max.X - min.X) * i / 40f, origin.Y, min.Z + (max.Z - min.Z) * j / 40f);
                var d = p - origin;
                // A zero vector cannot be normalised. This happens in "over the origin", where i =
                // j = 30 gives -1 + 2 × 30 / 40 = 0.5, the origin itself.
                if (d.LengthSquared() == 0f) continue;
                Assert.True(wedge.Admits(Vector3.Normalize(d)), $"{name}: the direction to {p} is turned away");
                Assert.True(wedge.Admits(Vector3.Normalize(d + new Vector3(0, 3, 0))), $"{name}: a tilted ray to {p} is turned away");
            }
    }

    [Fact]
    public void Directions_well_away_from_a_footprint_are_turned_away()
    {
        var wedge = FloorWedge.Around(new(-1, 0, 3), new(1, 2, 4), Vector3.Zero);
        Assert.False(wedge.Admits(Vector3.UnitX));
        Assert.False(wedge.Admits(-Vector3.UnitZ));
        // This direction is 45° off the z axis, while the footprint's widest corner, (1, 3), is
        // only about 18° off.
        Assert.False(wedge.Admits(Vector3.Normalize(new Vector3(1, 0, 1))));
        Assert.True(wedge.Admits(Vector3.UnitZ));
        Assert.True(wedge.Admits(Vector3.UnitY), "straight up has no floor direction to judge");
    }
}
