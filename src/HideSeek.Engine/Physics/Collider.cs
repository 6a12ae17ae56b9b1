using System.Numerics;
using HideSeek.Engine.Core;

namespace HideSeek.Engine.Physics;

/// <summary>
/// A shape on its object's layer that physics queries and contacts see. It takes part while it is enabled
/// on an active object (it joins the scene's <see cref="PhysicsWorld"/> in OnEnable and leaves in OnDisable)
/// and follows its transform: position, rotation and scale. A trigger reports overlaps and never blocks.
/// </summary>
public abstract class Collider : Behaviour
{
    /// <summary>Index in the world's collider table while registered, else −1.</summary>
    internal int slot = -1;
    /// <summary>Registration order in its world (0 before the first registration); orders query results.</summary>
    internal int physicsId;
    /// <summary>Bumped on every registration and removal, so a contact pair that broke and re-formed between
    /// two steps is seen as new.</summary>
    internal int generation;
    private Collision? _asContact;

    /// <summary>This collider as the other side of a solid contact. A contact only names the collider, so one
    /// object serves every contact with it and a contact starting makes no garbage.</summary>
    internal Collision asContact => _asContact ??= new Collision(this);

    private bool _isTrigger;

    /// <summary>A trigger reports overlaps and never blocks movement.</summary>
    public bool isTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            if (slot >= 0) scene.physics.colliders.RefreshFlags(slot);
        }
    }

    /// <summary>The nearest enabled <see cref="Rigidbody"/> on this object or a parent, or null: the body whose
    /// movement carries this collider and whose object also receives its contact callbacks.</summary>
    public Rigidbody? attachedRigidbody
    {
        get
        {
            for (Transform? t = transform; t != null; t = t.parent)
            {
                var body = t.gameObject.GetComponent<Rigidbody>();
                if (body != null && body.isActiveAndEnabled) return body;
            }
            return null;
        }
    }

    /// <summary>The world-space box around the shape as it is now.</summary>
    public Bounds bounds
    {
        get
        {
            if (!BuildShape(out var shape)) return default;
            return Bounds.FromMinMax(shape.min, shape.max);
        }
    }

    /// <summary>The point of the shape nearest to <paramref name="position"/> (the position itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 position) =>
        BuildShape(out var shape) ? ShapeMath.ClosestPoint(shape, position) : position;

    /// <inheritdoc/>
    protected internal sealed override void OnEnable() => scene.physics.Register(this);

    /// <inheritdoc/>
    protected internal sealed override void OnDisable() => scene.physics.Unregister(this);

    /// <summary>The shape in world space from the transform as it is now; false when it is not finite.</summary>
    internal abstract bool BuildShape(out WorldShape shape);

    /// <summary>Called by size setters: a registered collider is re-placed at once.</summary>
    private protected void ShapeChanged()
    {
        if (slot >= 0) scene.physics.colliders.Refresh(slot);
    }

    /// <summary>The world images of the local axes (scaled) and their lengths.</summary>
    private protected void WorldAxes(out Matrix4x4 m, out Vector3 ax, out Vector3 ay, out Vector3 az, out Vector3 scale)
    {
        m = transform.localToWorldMatrix;
        Vector3 rx = new(m.M11, m.M12, m.M13), ry = new(m.M21, m.M22, m.M23), rz = new(m.M31, m.M32, m.M33);
        scale = new Vector3(rx.Length(), ry.Length(), rz.Length());
        Quaternion rotation = transform.rotation;
        ax = scale.X > 1e-12f ? rx / scale.X : Vector3.Transform(Vector3.UnitX, rotation);
        ay = scale.Y > 1e-12f ? ry / scale.Y : Vector3.Transform(Vector3.UnitY, rotation);
        az = scale.Z > 1e-12f ? rz / scale.Z : Vector3.Transform(Vector3.UnitZ, rotation);
    }

    private protected static float CheckSize(float value, string name)
    {
        if (!float.IsFinite(value) || value < 0f) throw new ArgumentOutOfRangeException(name, value, $"{name} must be finite and not negative");
        return value;
    }

    private protected static Vector3 CheckCenter(Vector3 value)
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
            throw new ArgumentOutOfRangeException("center", value, "center must be finite");
        return value;
    }
}
