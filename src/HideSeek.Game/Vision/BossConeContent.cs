namespace HideSeek.Game.Vision;

/// <summary>The shape a seeker's cone takes for a level: how far it finds characters, its opening, and the reaches
/// of its sector and circle that catch (and are drawn).</summary>
public sealed class BossConeContent
{
    /// <summary>Radius of the sphere that finds candidates.</summary>
    public required float viewRadius { get; init; }
    /// <summary>Full opening of the sector in degrees.</summary>
    public required float viewAngle { get; init; }
    /// <summary>Reach of the sector ahead.</summary>
    public required float catchDistance { get; init; }
    /// <summary>Reach of the circle around the seeker.</summary>
    public required float circle { get; init; }

    /// <summary>Gives <paramref name="fov"/> this shape.</summary>
    public void Fit(FieldOfView fov)
    {
        fov.viewRadius = viewRadius;
        fov.viewAngle = viewAngle;
        fov.distanceToTarget = catchDistance;
        fov.dstCircleToTarget = circle;
    }
}
