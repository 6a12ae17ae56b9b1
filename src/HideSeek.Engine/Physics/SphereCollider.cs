using System.Numerics;

namespace HideSeek.Engine.Physics;

/// <summary>A sphere around <see cref="center"/> in local space; the largest axis of the transform's scale scales its radius.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    /// <summary>The sphere's centre in local space.</summary>
    public Vector3 center
    {
        get => _center;
        set { _center = CheckCenter(value); ShapeChanged(); }
    }

    /// <summary>The radius in local units; finite and not negative.</summary>
    public float radius
    {
        get => _radius;
        set { _radius = CheckSize(value, nameof(radius)); ShapeChanged(); }
    }

    internal override bool BuildShape(out WorldShape shape)
    {
        WorldAxes(out var m, out _, out _, out _, out var scale);
        shape = new WorldShape
        {
            kind = ShapeKind.Sphere,
            center = Vector3.Transform(_center, m),
            radius = _radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)),
        };
        shape.ComputeBounds();
        return shape.isFinite;
    }
}
