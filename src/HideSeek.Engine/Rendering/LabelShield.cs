using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.UI;

namespace HideSeek.Engine.Rendering;

/// <summary>
/// A part of the screen no world label may cover: on a UI element, its laid-out rectangle (a text only
/// while it shows letters); on a scene
/// object, the screen box around <see cref="size"/> centred <see cref="center"/> from the object. A label
/// that would cover a shield is not drawn, unless the shield is on its own object or one above it (a
/// character's own name tag floats over its own body).
/// </summary>
public sealed class LabelShield : Component
{
    /// <summary>Whether it shields (with its object active).</summary>
    public bool enabled { get; set; } = true;
    /// <summary>The shielded box's middle relative to the object, in world units (scene objects only).</summary>
    public Vector3 center { get; set; }
    /// <summary>The shielded box's size in world units (scene objects only).</summary>
    public Vector3 size { get; set; } = Vector3.One;

    /// <summary>True when it shields this frame.</summary>
    public bool isActive => enabled && gameObject.activeInHierarchy && !gameObject.isDestroyed && GetComponent<Text>() is not { isEmpty: true };

    /// <summary>The shielded rectangle on a screen of this size seen through <paramref name="camera"/>; false
    /// when a scene object's box is not in front of the camera.</summary>
    public bool TryGetScreenRect(Camera camera, float width, float height, out UiRect rect)
    {
        if (GetComponent<RectTransform>() is { } ui)
        {
            rect = ui.Resolve(width, height).screenRect;
            return true;
        }
        return ScreenBox.TryProject(camera, transform.position + center, size, width, height, out rect);
    }
}
