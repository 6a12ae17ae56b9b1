using HideSeek.Engine.Core;
using HideSeek.Game.Match;

namespace HideSeek.Game.Vision;

/// <summary>
/// A character's view cone: its shape, whose side it is on, and the targets it sees this frame.
/// The character sets the shape for each role; the cone's own casting fills <see cref="_visibleTargets"/>.
/// </summary>
public sealed class FieldOfView : Behaviour
{
    /// <summary>The cone's side: a seeker's cone catches, a hider's small circle rescues.</summary>
    public Role isSeek = Role.UnKnown;
    /// <summary>The owner is free (a caught hider's circle rescues nobody).</summary>
    public bool isFree;
    /// <summary>Reach of the cone.</summary>
    public float viewRadius = 3f;
    /// <summary>Opening of the cone in degrees.</summary>
    public float viewAngle = 90f;
    /// <summary>Distance within which a seen target is caught.</summary>
    public float distanceToTarget = 3f;
    /// <summary>Radius of the small circle around the owner.</summary>
    public float dstCircleToTarget = 1.2f;
    /// <summary>Which caught targets are handed on.</summary>
    public TypeDetect typeDetect;
    /// <summary>Body colliders' transforms seen this frame.</summary>
    public List<Transform> _visibleTargets = new();
}
