using HideSeek.Engine.Core;

namespace HideSeek.Engine.Physics;

/// <summary>A solid contact, as given to OnCollisionEnter and OnCollisionExit.</summary>
public sealed class Collision
{
    /// <summary>A contact with <paramref name="collider"/>.</summary>
    public Collision(Collider collider) => this.collider = collider;

    /// <summary>The other collider.</summary>
    public Collider collider { get; }
    /// <summary>The other collider's object.</summary>
    public GameObject gameObject => collider.gameObject;
    /// <summary>The other collider's transform.</summary>
    public Transform transform => collider.transform;
    /// <summary>The other collider's body, or null.</summary>
    public Rigidbody? rigidbody => collider.attachedRigidbody;
}
