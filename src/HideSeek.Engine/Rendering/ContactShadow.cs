using System.Numerics;
using HideSeek.Engine.Core;

namespace HideSeek.Engine.Rendering;

/// <summary>
/// A soft dark disc on the floor under its object, so that what stands or floats there is seen to touch
/// the ground. Drawn while the main light has shadows; it fades out as its object rises above its floor.
/// </summary>
public sealed class ContactShadow : Component
{
    /// <summary>Whether it is drawn (with its object active).</summary>
    public bool enabled { get; set; } = true;
    /// <summary>Half the disc's width and depth along the object's own x and z, before the object's scale.</summary>
    public Vector2 radius { get; set; } = new(0.5f, 0.5f);
    /// <summary>The world height of the floor it falls on, or null for the object's own origin (things that stand on it).</summary>
    public float? floor { get; set; }
    /// <summary>The height above its floor at which the shadow has faded out.</summary>
    public float fadeHeight { get; set; } = 3f;

    /// <summary>True when it would be drawn this frame.</summary>
    public bool isShown => enabled && gameObject.activeInHierarchy && !gameObject.isDestroyed;

    /// <summary>How dark it is now, from 1 on its floor to 0 at <see cref="fadeHeight"/> above it.</summary>
    public float strength
    {
        get
        {
            if (floor is not { } ground) return 1f;
            float height = transform.position.Y - ground;
            return fadeHeight <= 0f ? 0f : Math.Clamp(1f - height / fadeHeight, 0f, 1f);
        }
    }
}
