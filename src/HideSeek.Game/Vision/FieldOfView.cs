using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Physics;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Vision;

/// <summary>
/// A character's view cone. While a level plays it finds the characters around its owner every frame,
/// sorts them into seen and caught, and acts on them (a seeker warns, chases and catches, a free hider
/// frees caged teammates, the human hider hides the seekers it cannot see); after the frame's updates a
/// seeker's cone redraws its floor shape: a circle of <see cref="dstCircleToTarget"/> with a sector of
/// <see cref="distanceToTarget"/> over <see cref="viewAngle"/> degrees ahead, every ray cut at the first
/// wall. The drawn shape and the catch zone come from the same reaches.
/// </summary>
public sealed class FieldOfView : ViewCaster
{
    /// <summary>Copy of the owner's role, written by the character.</summary>
    public Role isSeek = Role.UnKnown;
    /// <summary>Which targets the cone acts on.</summary>
    public TypeDetect typeDetect;
    /// <summary>Copy of the owner's free state, written by the character.</summary>
    public bool isFree;
    /// <summary>Radius of the sphere that finds candidates.</summary>
    public float viewRadius = 3f;
    /// <summary>Full opening of the sector in degrees, half on each side of the facing.</summary>
    public float viewAngle = 90f;
    /// <summary>Full opening of the human hider's own view that reveals seekers.</summary>
    public float viewBossAngle;
    /// <summary>Body colliders' transforms seen this frame; the match controller reads them.</summary>
    public List<Transform> _visibleTargets = new();
    /// <summary>Body colliders' transforms in catch (or rescue) range this frame.</summary>
    public List<Transform> _caughtTargets = new();
    /// <summary>Layers of character body colliders.</summary>
    public int _player;
    /// <summary>Kept from the template; nothing reads it.</summary>
    public int _max;
    /// <summary>Reach outside the sector (the surrounding circle).</summary>
    public float dstCircleToTarget = 1.2f;
    /// <summary>The owner's own body collider, never its own target.</summary>
    public Collider? characterCollider;
    /// <summary>The owning character.</summary>
    public IConeOwner? character;
    /// <summary>The seekers' cone shapes by colour, from content; a seeker takes its own as each level starts.</summary>
    public VisionContent? bossCones;

    private ConeDetection? _detection;
    private FogOfWar? _fog;

    /// <summary>Gives the cone the shape of a seeker of colour <paramref name="type"/>.</summary>
    public void FitBoss(TypePlayer type) =>
        (bossCones ?? throw new InvalidOperationException($"{name} has no seekers' cone shapes")).BossCone(type).Fit(this);

    private ConeDetection detection => _detection ??= new ConeDetection(this);
    private FogOfWar fog => _fog ??= new FogOfWar(this);

    /// <inheritdoc/>
    public override ConeRays rays => new(meshResolution, edgeResolveIterations, edgeDstThreshold, _wall, viewAngle, distanceToTarget, dstCircleToTarget);

    /// <summary>The level this cone looks into; the controller hands it over when it adopts the character.</summary>
    public IConeLevel? level;

    /// <summary>The level, while it is being played; null otherwise.</summary>
    internal IConeLevel? playingLevel => level is { isPlaying: true } ? level : null;

    /// <summary>True when no wall stands on the line; a target at the origin itself has no line to block.</summary>
    internal bool ClearLine(Vector3 origin, Vector3 direction, float distance) =>
        direction == Vector3.Zero || !Physics.Raycast(origin, direction, distance, _wall);

    protected override void Update()
    {
        if (playingLevel is null) return;
        BossMask();
        FindVisibleTarget();
        Caught();
    }

    protected override void LateUpdate()
    {
        if (playingLevel is null || character == null || character.GetRole != Role.Seek) return;
        DrawFieldOfView();
    }

    /// <summary>Empties the cone mesh.</summary>
    public void ClearFOV() => ClearMesh();

    /// <summary>Rebuilds the seen and caught lists from the characters around the owner.</summary>
    public void FindVisibleTarget() => detection.FindVisibleTarget();

    /// <summary>Warns, chases and catches (a seeker) or frees (a free hider) what the lists hold.</summary>
    public void Caught() => detection.Caught();

    /// <summary>Blue, Purple and Pink: warn what is seen and chase the nearest warned hider ahead.</summary>
    public void BlueDetect() => detection.BlueDetect();

    /// <summary>Green: warn what is seen.</summary>
    public void GreenDetect() => detection.GreenDetect();

    /// <summary>Orange, when awake: warn what is seen and chase the nearest warned hider ahead.</summary>
    public void OrangeDetect() => detection.OrangeDetect();

    /// <summary>For the human hider: shows the seekers it can see and hides the others.</summary>
    public void BossMask() => fog.BossMask();
}
