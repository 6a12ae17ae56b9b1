/*
 * Checks the placement of objects in a hierarchy and the GameMath helpers behind it. The hierarchy
 * tests set transforms in a scene and compare world positions through Near, which allows for float
 * error; the others call GameMath directly. Together they fix the conventions: angles in degrees,
 * +Z as forward and +Y as up.
 */
using System.Numerics;
using HideSeek.Engine.Core;

namespace HideSeek.Engine.Tests.Core;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void PointsRoundTripUnderARotatedScaledParent()
    {
        using var scene = new Scene();
        var parent = scene.CreateGameObject("parent").transform;
        parent.position = new Vector3(10, 0, -4);
        parent.eulerAngles = new Vector3(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);
        var child = scene.CreateGameObject("child", parent).transform;
        child.localPosition = new Vector3(0, 0, 1);

        // Yaw 90 turns local +Z to world +X; the scale of 2 doubles the offset.
        Near(new Vector3(12, 0, -4), child.position);
        Near(Vector3.UnitX, child.forward);
        var world = new Vector3(3.5f, -1f, 7f);
        // The two conversions must cancel out for any point, with rotation, scale and offset all
        // in play.
        Near(world, parent.TransformPoint(parent.InverseTransformPoint(world)));

        child.position = new Vector3(0, 4, 0);
        Near(new Vector3(0, 4, 0), child.position);
        // The world position set above is stored relative to the parent, so moving the parent by 1
        // carries the child along by 1.
        parent.position += new Vector3(1, 0, 0);
        Near(new Vector3(1, 4, 0), child.position);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlacementAndRefusesCycles()
    {
        using var scene = new Scene();
        var a = scene.CreateGameObject("a").transform;
        a.SetPositionAndRotation(new Vector3(5, 0, 5), GameMath.Euler(0, 45, 0));
        a.localScale = new Vector3(3, 3, 3);
        var b = scene.CreateGameObject("b").transform;
        b.SetPositionAndRotation(new Vector3(1, 2, 3), GameMath.Euler(0, -30, 0));

        // The new parent is moved, turned and scaled by 3, so b's local values have to change for
        // its world placement to stay the same.
        b.SetParent(a);
        Near(new Vector3(1, 2, 3), b.position);
        // DeltaAngle makes the check independent of whether the angle is read back as -30 or 330.
        Assert.Equal(-30f, GameMath.DeltaAngle(0, b.eulerAngles.Y), 3);
        Near(Vector3.One, b.lossyScale);

        var c = scene.CreateGameObject("c", b).transform;
        // c sits below b, which sits below a, so this would close a loop. The next line covers the
        // shortest loop, an object under itself.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(c));
        Assert.Throws<InvalidOperationException>(() => a.SetParent(a));
        // The refused calls must leave the chain as it was, with a still at the top.
        Assert.Same(a, c.root);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 90, 0)]
    [InlineData(30, 200, 10)]
    [InlineData(-45, 15, 170)]
    [InlineData(89, 30, 0)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var q = GameMath.Euler(x, y, z);
        var back = GameMath.Euler(GameMath.ToEuler(q));
        // Compares the rotations and not the angles, because different triples can describe the
        // same rotation: a yaw of 200 equals one of -160. The row with 89 tests close to straight
        // up or down, where yaw and roll become hard to tell apart.
        Assert.True(GameMath.Angle(q, back) < 0.05f, $"{GameMath.ToEuler(q)}");
    }

    [Fact]
    public void LookRotationAndLookAtFaceTheTarget()
    {
        // The direction need not have length 1.
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, GameMath.LookRotation(new Vector3(3, 0, 0))));
        Assert.Equal(90f, GameMath.ToEuler(GameMath.LookRotation(Vector3.UnitX)).Y, 3);
        // A zero direction points nowhere and gives the identity, not NaN values.
        Assert.Equal(Quaternion.Identity, GameMath.LookRotation(Vector3.Zero));

        using var scene = new Scene();
        var t = scene.CreateGameObject("t").transform;
        t.position = new Vector3(1, 0, 1);
        t.LookAt(new Vector3(1, 0, -9));
        // The target lies 10 units along -Z, a half turn from the start, and the object must turn
        // without tipping over.
        Near(-Vector3.UnitZ, t.forward);
        Near(Vector3.UnitY, t.up);
    }

    [Fact]
    public void AngleAndNormalizeFollowTheZeroLengthRules()
    {
        // An angle to a zero vector has no meaning and is defined as 0.
        Assert.Equal(0f, GameMath.Angle(Vector3.Zero, Vector3.UnitX));
        Assert.Equal(90f, GameMath.Angle(Vector3.UnitZ, new Vector3(2, 0, 0)), 3);
        Assert.Equal(180f, GameMath.Angle(Vector3.UnitZ, -Vector3.UnitZ), 3);
        // Vectors this short count as zero, so noise is not blown up to full length.
        Assert.Equal(Vector3.Zero, GameMath.Normalized(new Vector3(0.000005f, 0, 0)));
        // Halves round to the even neighbour, so 2.5 goes down and 3.5 goes up.
        Assert.Equal(2, GameMath.RoundToInt(2.5f));
        Assert.Equal(4, GameMath.RoundToInt(3.5f));
        Assert.Equal(new Vector3(0, 0, 1), GameMath.MoveTowards(Vector3.Zero, new Vector3(0, 0, 5), 1f));
        // A step longer than the distance stops at the target instead of passing it.
        Assert.Equal(new Vector3(0, 0, 5), GameMath.MoveTowards(Vector3.Zero, new Vector3(0, 0, 5), 9f));
    }
}
