using System.Numerics;
using HideSeek.Engine.Core;

namespace HideSeek.Engine.UI;

/// <summary>
/// Places a UI element inside its parent's rectangle. Anchors and pivot are fractions of the parent and of
/// the element (0,0 bottom left, 1,1 top right); positions and sizes are canvas units with y up. The
/// object's transform scale (x and y) scales the element and its children around the pivot.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f), _anchorMax = new(0.5f, 0.5f), _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition, _sizeDelta = new(100f, 100f);

    /// <summary>The parent fraction the element's bottom-left anchor sits at.</summary>
    public Vector2 anchorMin { get => _anchorMin; set => _anchorMin = Finite(value, nameof(anchorMin)); }
    /// <summary>The parent fraction the element's top-right anchor sits at.</summary>
    public Vector2 anchorMax { get => _anchorMax; set => _anchorMax = Finite(value, nameof(anchorMax)); }
    /// <summary>The point of the element (as a fraction of its size) that the position places.</summary>
    public Vector2 pivot { get => _pivot; set => _pivot = Finite(value, nameof(pivot)); }
    /// <summary>The pivot's offset from the anchors' reference point, in canvas units.</summary>
    public Vector2 anchoredPosition { get => _anchoredPosition; set => _anchoredPosition = Finite(value, nameof(anchoredPosition)); }
    /// <summary>How much larger than the anchor box the element is; its plain size when both anchors coincide.</summary>
    public Vector2 sizeDelta { get => _sizeDelta; set => _sizeDelta = Finite(value, nameof(sizeDelta)); }

    /// <summary>Anchors both corners at one point of the parent, with this pivot, size and position.</summary>
    public RectTransform Set(Vector2 anchor, Vector2 pivot, Vector2 size, Vector2 position = default)
    {
        anchorMin = anchor;
        anchorMax = anchor;
        this.pivot = pivot;
        sizeDelta = size;
        anchoredPosition = position;
        return this;
    }

    /// <summary>Anchors the element to this box of the parent, inset by <paramref name="inset"/> on every side.</summary>
    public RectTransform Stretch(Vector2 anchorMin, Vector2 anchorMax, float inset = 0f)
    {
        this.anchorMin = anchorMin;
        this.anchorMax = anchorMax;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-2f * inset, -2f * inset);
        anchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>Fills the whole parent, inset by <paramref name="inset"/> on every side.</summary>
    public RectTransform StretchFull(float inset = 0f) => Stretch(Vector2.Zero, Vector2.One, inset);

    /// <summary>Where the element sits on a screen of this size.</summary>
    public UiPlacement Resolve(float screenWidth, float screenHeight) => UiLayout.Resolve(this, screenWidth, screenHeight);

    /// <summary>The element's rectangle on the scene's current screen, in pixels.</summary>
    public UiRect screenRect => Resolve(scene.input.screenWidth, scene.input.screenHeight).screenRect;

    /// <summary>The element's size in canvas units on the scene's current screen.</summary>
    public Vector2 rectSize => Resolve(scene.input.screenWidth, scene.input.screenHeight).size;

    private static Vector2 Finite(Vector2 value, string name) =>
        float.IsFinite(value.X) && float.IsFinite(value.Y) ? value : throw new ArgumentOutOfRangeException(name, value, "must be finite");
}
