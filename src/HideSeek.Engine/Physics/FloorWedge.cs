using System.Numerics;

namespace HideSeek.Engine.Physics;

/// <summary>
/// The directions on the floor plane (x, z) in which a ray from a point can reach a box's footprint: the
/// narrowest angle around its four corners, a little wider for rounding. A point on or inside the
/// footprint, or a box that spans nearly half a turn, admits every direction. A ray straight up or down
/// is always admitted.
/// </summary>
internal readonly struct FloorWedge
{
    // Far more than the rounding of the angles and of the test, far less than a view cone's ray step.
    private const float Widening = 1e-3f;

    private readonly float _fromX, _fromZ, _toX, _toZ;
    private readonly bool _all;

    private FloorWedge(float from, float to)
    {
        _fromX = MathF.Cos(from);
        _fromZ = MathF.Sin(from);
        _toX = MathF.Cos(to);
        _toZ = MathF.Sin(to);
    }

    private FloorWedge(bool all) => _all = all;

    /// <summary>The wedge from <paramref name="origin"/> around the footprint of the box (min, max).</summary>
    public static FloorWedge Around(Vector3 min, Vector3 max, Vector3 origin)
    {
        float x0 = min.X - origin.X, x1 = max.X - origin.X, z0 = min.Z - origin.Z, z1 = max.Z - origin.Z;
        if (x0 <= 0f && x1 >= 0f && z0 <= 0f && z1 >= 0f) return new FloorWedge(all: true);
        Span<float> angles = [MathF.Atan2(z0, x0), MathF.Atan2(z0, x1), MathF.Atan2(z1, x0), MathF.Atan2(z1, x1)];
        angles.Sort();
        // The footprint lies outside the widest gap between neighbouring corners, counting the wrap-around.
        int after = 0;
        float widest = angles[0] + 2f * MathF.PI - angles[3];
        for (int i = 1; i < 4; i++)
        {
            float gap = angles[i] - angles[i - 1];
            if (gap > widest) (widest, after) = (gap, i);
        }
        float from = angles[after] - Widening;
        float span = 2f * MathF.PI - widest + 2f * Widening;
        // Two half-planes make a wedge only below half a turn.
        if (!(span < MathF.PI - Widening)) return new FloorWedge(all: true);
        return new FloorWedge(from, from + span);
    }

    /// <summary>True when a ray along <paramref name="d"/> may reach the footprint.</summary>
    public bool Admits(Vector3 d) => _all || (_fromX * d.Z - _fromZ * d.X >= 0f && d.X * _toZ - d.Z * _toX >= 0f);
}
