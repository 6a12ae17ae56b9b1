using System.Numerics;

namespace HideSeek.Engine.Physics;

/// <summary>An upright capsule (a character's body) around <see cref="center"/> in local space. It stays
/// vertical whatever its transform's rotation; the horizontal scale scales its radius, the vertical scale its height.</summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;

    /// <summary>The capsule's centre in local space.</summary>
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

    /// <summary>The full height, end caps included; below twice the radius the capsule is a sphere.</summary>
    public float height
    {
        get => _height;
        set { _height = CheckSize(value, nameof(height)); ShapeChanged(); }
    }

    internal override bool BuildShape(out WorldShape shape)
    {
        WorldAxes(out var m, out _, out _, out _, out var scale);
        float radius = _radius * MathF.Max(scale.X, scale.Z);
        float height = _height * scale.Y;
        shape = new WorldShape
        {
            kind = ShapeKind.Capsule,
            center = Vector3.Transform(_center, m),
            radius = radius,
            halfSegment = MathF.Max(0f, height * 0.5f - radius),
        };
        shape.ComputeBounds();
        return shape.isFinite;
    }
}
