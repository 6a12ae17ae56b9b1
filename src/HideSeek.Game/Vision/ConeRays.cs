namespace HideSeek.Game.Vision;

/// <summary>
/// What one drawing of a view shape needs: ray density, edge bisection, the wall layers, and the shape
/// (a sector of <see cref="viewAngle"/> degrees reaching <see cref="distanceToTarget"/>, the rest of the
/// circle reaching <see cref="dstCircleToTarget"/>).
/// </summary>
public readonly record struct ConeRays(
    float meshResolution,
    int edgeResolveIterations,
    float edgeDstThreshold,
    int wallMask,
    float viewAngle,
    float distanceToTarget,
    float dstCircleToTarget)
{
    /// <summary>A wall-clipped disc of radius <paramref name="radius"/>: no sector, every ray the same length.</summary>
    public static ConeRays Disc(float meshResolution, int edgeResolveIterations, float edgeDstThreshold, int wallMask, float radius) =>
        new(meshResolution, edgeResolveIterations, edgeDstThreshold, wallMask, 0f, radius, radius);
}
