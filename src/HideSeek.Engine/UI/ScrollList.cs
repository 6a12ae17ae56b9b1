using System.Numerics;
using HideSeek.Engine.Core;

namespace HideSeek.Engine.UI;

/// <summary>
/// A scrolling viewport: this object's rectangle shows (and clips) a larger <see cref="content"/> child that
/// the wheel and pointer drags move along the list's axis, never past either end.
/// </summary>
public sealed class ScrollList : Behaviour
{
    private float _sensitivity = 60f;

    /// <summary>The moving child that holds the items; the first child with a rect transform when not set.</summary>
    public RectTransform? content { get; set; }
    /// <summary>True for a list that scrolls up and down, false for left and right.</summary>
    public bool vertical { get; set; } = true;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float scrollSensitivity
    {
        get => _sensitivity;
        set => _sensitivity = float.IsFinite(value) && value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "sensitivity must be more than 0");
    }

    /// <summary>The moving child in use, or null when there is none.</summary>
    public RectTransform? activeContent
    {
        get
        {
            if (content != null) return content;
            var children = transform.children;
            for (int i = 0; i < children.Count; i++)
            {
                var rect = children[i].gameObject.GetComponent<RectTransform>();
                if (rect != null) return rect;
            }
            return null;
        }
    }

    /// <summary>How far the list is scrolled, in canvas units from the start (top or left).</summary>
    public float scrollOffset => Measure(out _, out _).offset;

    /// <summary>How far it can scroll at most, in canvas units (0 when the content fits).</summary>
    public float scrollRange => Measure(out _, out _).range;

    /// <summary>The position as a fraction: 0 at the start, 1 at the end (0 when the content fits).</summary>
    public float normalizedPosition
    {
        get
        {
            var (offset, range) = Measure(out _, out _);
            return range > 0f ? offset / range : 0f;
        }
        set
        {
            var (_, range) = Measure(out _, out _);
            ScrollTo(Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f) * range);
        }
    }

    /// <summary>Moves <paramref name="units"/> further through the list (towards the end when positive), stopping at the ends.</summary>
    public void ScrollBy(float units)
    {
        if (!float.IsFinite(units)) return;
        ScrollTo(scrollOffset + units);
    }

    /// <summary>Scrolls to <paramref name="offset"/> canvas units from the start, clamped to the range.</summary>
    public void ScrollTo(float offset)
    {
        var rect = activeContent;
        if (rect == null) return;
        var (current, range) = Measure(out _, out _);
        float target = Math.Clamp(offset, 0f, range);
        float move = target - current;
        // Scrolling down moves the content up; scrolling right moves it left.
        rect.anchoredPosition += vertical ? new Vector2(0f, move) : new Vector2(-move, 0f);
    }

    /// <summary>A wheel turn of <paramref name="notches"/> (positive up, towards the start).</summary>
    public void Wheel(float notches) => ScrollBy(-notches * _sensitivity);

    /// <inheritdoc/>
    protected internal override void LateUpdate()
    {
        // Items added or removed change the range; keep the content inside it.
        var (offset, range) = Measure(out _, out _);
        if (offset < 0f || offset > range) ScrollTo(offset);
    }

    private (float offset, float range) Measure(out UiPlacement viewport, out UiPlacement placedContent)
    {
        var rect = activeContent;
        var own = gameObject.GetComponent<RectTransform>();
        float w = scene.input.screenWidth, h = scene.input.screenHeight;
        viewport = own != null ? own.Resolve(w, h) : default;
        if (rect == null || own == null)
        {
            placedContent = default;
            return (0f, 0f);
        }
        // The content is placed in the viewport's frame, so the two compare directly.
        placedContent = UiLayout.Child(viewport, rect, UiLayout.Flat(rect.transform.localScale));
        if (vertical)
            return (placedContent.max.Y - viewport.max.Y, MathF.Max(0f, placedContent.size.Y - viewport.size.Y));
        return (viewport.min.X - placedContent.min.X, MathF.Max(0f, placedContent.size.X - viewport.size.X));
    }
}
