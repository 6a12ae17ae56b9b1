using System.Numerics;
using HideSeek.Engine.Core;

namespace HideSeek.Engine.Physics;

/// <summary>Where a ray first met a collider.</summary>
public struct RaycastHit
{
    /// <summary>The collider that was hit.</summary>
    public Collider collider { get; internal set; }
    /// <summary>The world point of the hit.</summary>
    public Vector3 point { get; internal set; }
    /// <summary>The surface's outward unit normal at the hit.</summary>
    public Vector3 normal { get; internal set; }
    /// <summary>How far along the ray the hit lies.</summary>
    public float distance { get; internal set; }

    /// <summary>The hit collider's transform.</summary>
    public readonly Transform transform => collider.transform;
    /// <summary>The hit collider's body, or null.</summary>
    public readonly Rigidbody? rigidbody => collider.attachedRigidbody;
}
