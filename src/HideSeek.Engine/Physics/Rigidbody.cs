using System.Numerics;
using HideSeek.Engine.Core;

namespace HideSeek.Engine.Physics;

/// <summary>
/// Makes its object (and the colliders on it and below it) a moving body. Each fixed step a non-kinematic
/// body moves by its <see cref="velocity"/> and slides along the solid colliders of layers its own layer
/// collides with, swept so that it cannot pass through a wall at any speed; its sphere and capsule
/// colliders are the shapes that slide. There is no gravity: a character keeps the height it is given.
/// A kinematic body is moved only by whoever sets its transform (navigation agents, scripts); physics never
/// moves it, but it still takes part in contacts. Trigger and collision callbacks are computed only for
/// pairs in which at least one collider belongs to a body, so every character carries one: the human's is
/// dynamic, the bots' (moved by their agents) kinematic.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    /// <summary>Registration order in its world; orders the bodies' moves.</summary>
    internal int physicsId;
    internal bool loggedBadVelocity;

    /// <summary>World units per second; applied each fixed step unless kinematic.</summary>
    public Vector3 velocity { get; set; }
    /// <summary>Radians per second about each world axis; applied each fixed step unless kinematic.</summary>
    public Vector3 angularVelocity { get; set; }
    /// <summary>When true, physics does not move the body; its transform is set by others.</summary>
    public bool isKinematic { get; set; }
    /// <summary>Axes the body may not move along or turn about.</summary>
    public RigidbodyConstraints constraints { get; set; }

    /// <summary>The body's world position (its transform's).</summary>
    public Vector3 position
    {
        get => transform.position;
        set => transform.position = value;
    }

    /// <summary>The body's world rotation (its transform's).</summary>
    public Quaternion rotation
    {
        get => transform.rotation;
        set => transform.rotation = value;
    }

    /// <summary>Places the body at once (a teleport; nothing is swept on the way).</summary>
    public void MovePosition(Vector3 target) => transform.position = target;

    /// <inheritdoc/>
    protected internal override void OnEnable() => scene.physics.Register(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => scene.physics.Unregister(this);
}
