using System.Numerics;
using HideSeek.Engine.Core;

namespace HideSeek.Engine.Rendering;

/// <summary>
/// A flat, unbroken floor: a world-axis rectangle of <see cref="size"/> centred on its object, at its height.
/// Nothing behind it is ever seen, so the renderer leaves the sky out where the floor covers it instead of
/// shading the sky under the floor's pixels.
/// </summary>
public sealed class OpaqueFloor : Component
{
    private Vector2 _size = Vector2.One;

    /// <summary>Width (X) and depth (Z), in world units, both more than 0.</summary>
    public Vector2 size
    {
        get => _size;
        set => _size = float.IsFinite(value.X) && float.IsFinite(value.Y) && value.X > 0f && value.Y > 0f
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "a floor's width and depth must be more than 0");
    }
}
