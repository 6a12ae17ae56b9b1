using System.Numerics;
using HideSeek.Engine.Core;

namespace HideSeek.Engine.Rendering;

/// <summary>A text label that floats at a point of the world (name tags); drawn on top of the scene, facing the screen.</summary>
public sealed class WorldLabel : Component
{
    private float _size = 18f;

    /// <summary>Whether it is drawn (with its object active).</summary>
    public bool enabled { get; set; } = true;
    /// <summary>The text; may hold &lt;color=…&gt; tags.</summary>
    public string text { get; set; } = "";
    /// <summary>The text's colour.</summary>
    public Color color { get; set; } = Color.white;
    /// <summary>Where the label floats relative to its object's position, in world units.</summary>
    public Vector3 offset { get; set; } = new(0f, 2.2f, 0f);

    /// <summary>The font size in pixels at the reference screen height.</summary>
    public float size
    {
        get => _size;
        set => _size = float.IsFinite(value) && value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "a label size must be more than 0");
    }

    /// <summary>The world point the label is centred on.</summary>
    public Vector3 worldPosition => transform.position + offset;

    /// <summary>True when it would be drawn this frame.</summary>
    public bool isVisible => enabled && text.Length > 0 && gameObject.activeInHierarchy && !gameObject.isDestroyed;
}
