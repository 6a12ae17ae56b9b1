using HideSeek.Engine.Core;

namespace HideSeek.Engine.Rendering;

/// <summary>
/// A see-through shade laid over everything below its object's height within a square around it: the floor
/// and what lies flat on it darken, what stands up out of it does not. The renderer shades it into the world's
/// own pixels instead of drawing a layer over the whole screen.
/// </summary>
public sealed class FloorShade : Component
{
    private float _size = 100f;

    /// <summary>The shade's colour; its alpha is how much of it covers the floor.</summary>
    public Color color { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>The side of the square it covers, in world units (more than 0).</summary>
    public float size
    {
        get => _size;
        set => _size = float.IsFinite(value) && value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "a shade's size must be more than 0");
    }
}
