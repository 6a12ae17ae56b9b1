using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;

namespace HideSeek.Engine.UI;

/// <summary>Something a canvas draws in its rect transform's rectangle: an <see cref="Image"/> or a <see cref="Text"/>.</summary>
public abstract class Graphic : Component
{
    /// <summary>Whether it is drawn (with its object active).</summary>
    public bool enabled { get; set; } = true;
    /// <summary>The colour, multiplied into sprites and text; alpha fades it.</summary>
    public Color color { get; set; } = Color.white;
    /// <summary>Whether pointer presses stop at it (and reach the button or joystick above it).</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>The element's rect transform (added when missing).</summary>
    public RectTransform rectTransform => gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <inheritdoc/>
    protected internal override void Awake()
    {
        if (gameObject.GetComponent<RectTransform>() == null) gameObject.AddComponent<RectTransform>();
    }
}
