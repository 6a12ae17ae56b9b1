using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;

namespace HideSeek.Engine.UI;

/// <summary>
/// The root of a screen-space UI tree. Its reference resolution is mapped onto the window with a blend of
/// the width and height ratios; root canvases draw in ascending <see cref="sortOrder"/> (then creation
/// order) and the last one drawn gets the pointer first. A canvas inside another canvas is just part of
/// that canvas's tree. A modal canvas dims everything drawn before it and takes every pointer press and
/// hotkey while it is shown.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The portrait phone resolution the screens are laid out for.</summary>
    public static readonly Vector2 DefaultReferenceResolution = new(540f, 960f);

    private Vector2 _reference = DefaultReferenceResolution;
    private float _match = 0.5f;

    /// <summary>The resolution the layout was made for, in canvas units.</summary>
    public Vector2 referenceResolution
    {
        get => _reference;
        set => _reference = float.IsFinite(value.X) && float.IsFinite(value.Y) && value.X > 0f && value.Y > 0f
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "a reference resolution must be positive");
    }

    /// <summary>0 keeps the reference width on screen, 1 the reference height; between them a log blend.</summary>
    public float matchWidthOrHeight
    {
        get => _match;
        set => _match = value is >= 0f and <= 1f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "match is 0 to 1");
    }

    /// <summary>How the window size becomes the canvas scale; the match value counts only in the blend mode.</summary>
    public ScreenMatchMode screenMatchMode { get; set; }

    /// <summary>False keeps the canvas at its laid-out size whatever the player's UI scale (<see cref="UiSystem.scaleFactor"/>).</summary>
    public bool followsUiScale { get; set; } = true;

    /// <summary>Root canvases draw from low to high sort order.</summary>
    public int sortOrder { get; set; }
    /// <summary>Dims what lies below and takes all pointer and hotkey input while shown.</summary>
    public bool modal { get; set; }
    /// <summary>The colour a modal canvas lays over everything below it.</summary>
    public Color modalDim { get; set; } = new(0f, 0f, 0f, 0.55f);

    /// <summary>The canvas's own rect transform (added with the canvas when missing).</summary>
    public RectTransform rectTransform => gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>True when no ancestor carries a canvas.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t != null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    /// <summary>True when the canvas's object is active and it is not being destroyed.</summary>
    public bool isShown => gameObject.activeInHierarchy && !gameObject.isDestroyed;

    /// <summary>Creation order among the scene's canvases, the tie-breaker of equal sort orders.</summary>
    internal int registrationIndex { get; set; }

    /// <inheritdoc/>
    protected internal override void Awake()
    {
        if (gameObject.GetComponent<RectTransform>() == null) gameObject.AddComponent<RectTransform>();
        UiSystem.Of(scene).Register(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDestroy() => UiSystem.Of(scene).Unregister(this);
}
