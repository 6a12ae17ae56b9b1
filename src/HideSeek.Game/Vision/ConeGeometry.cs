using System.Numerics;

namespace HideSeek.Game.Vision;

/// <summary>The small pieces of geometry the cones share: ray count, ray direction, aim and angle.</summary>
public static class ConeGeometry
{
    /// <summary>Degrees to radians, as the cones have always converted.</summary>
    public const float Deg2Rad = 0.017453292f;
    /// <summary>Radians to degrees.</summary>
    public const float Rad2Deg = 57.29578f;
    /// <summary>A vector whose squared length is below this counts as the zero vector (no point found).</summary>
    public const float ZeroSqrLength = 9.9999994e-11f;
    /// <summary>A difference this short or shorter has no direction.</summary>
    public const float NormalizeEpsilon = 0.00001f;
    /// <summary>Below this product of lengths the angle between two vectors is 0.</summary>
    public const float AngleEpsilon = 1e-15f;

    /// <summary>The step count of a full turn at <paramref name="meshResolution"/> rays per degree, halves to even.</summary>
    public static int RayCount(float meshResolution) => StepCount(meshResolution * 360f);

    /// <summary>A step count to the nearest integer, halves to the even one; none (−1) when not a number.</summary>
    public static int StepCount(float steps) => float.IsFinite(steps) ? (int)MathF.Round(steps, MidpointRounding.ToEven) : -1;

    /// <summary>The horizontal unit vector of a global yaw in degrees.</summary>
    public static Vector3 DirFromAngle(float angleInDegrees)
    {
        float a = angleInDegrees * Deg2Rad;
        return new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
    }

    /// <summary>True when <paramref name="v"/> stands for "no point".</summary>
    public static bool IsZero(Vector3 v) => v.LengthSquared() < ZeroSqrLength;

    /// <summary>The unit direction from <paramref name="from"/> to <paramref name="to"/>; zero when they (nearly) meet.</summary>
    public static Vector3 Direction(Vector3 from, Vector3 to)
    {
        var d = to - from;
        float length = d.Length();
        return length > NormalizeEpsilon ? d / length : Vector3.Zero;
    }

    /// <summary>The angle in degrees between two vectors, 0 when either has no length.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        float denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < AngleEpsilon) return 0f;
        float cos = Math.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(cos) * Rad2Deg;
    }
}
