using System.Numerics;

namespace HideSeek.Engine.Physics;

/// <summary>A box around <see cref="center"/> of <see cref="size"/> in local space, turned and scaled by its transform.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    /// <summary>The box's centre in local space.</summary>
    public Vector3 center
    {
        get => _center;
        set { _center = CheckCenter(value); ShapeChanged(); }
    }

    /// <summary>The box's full size along the local axes; each part finite and not negative.</summary>
    public Vector3 size
    {
        get => _size;
        set
        {
            CheckSize(value.X, nameof(size));
            CheckSize(value.Y, nameof(size));
            CheckSize(value.Z, nameof(size));
            _size = value;
            ShapeChanged();
        }
    }

    internal override bool BuildShape(out WorldShape shape)
    {
        WorldAxes(out var m, out var ax, out var ay, out var az, out var scale);
        shape = new WorldShape
        {
            kind = ShapeKind.Box,
            center = Vector3.Transform(_center, m),
            axisX = ax,
            axisY = ay,
            axisZ = az,
            half = _size * scale * 0.5f,
        };
        shape.ComputeBounds();
        return shape.isFinite;
    }
}
