using System.Numerics;

namespace HideSeek.Engine.UI;

/// <summary>
/// The layout maths, free of any window: how a canvas maps its reference resolution onto the screen and how
/// a rect transform's anchors, pivot, position and size place it inside its parent.
/// </summary>
public static class UiLayout
{
    /// <summary>
    /// Screen pixels per canvas unit: the width ratio and the height ratio blended in log space by
    /// <paramref name="match"/> (0 follows the width, 1 the height), so halfway is a geometric mean.
    /// </summary>
    public static float CanvasScale(float screenWidth, float screenHeight, Vector2 referenceResolution, float match,
        ScreenMatchMode mode = ScreenMatchMode.MatchWidthOrHeight)
    {
        float widthRatio = MathF.Max(screenWidth, 1f) / referenceResolution.X;
        float heightRatio = MathF.Max(screenHeight, 1f) / referenceResolution.Y;
        switch (mode)
        {
            case ScreenMatchMode.Expand: return MathF.Min(widthRatio, heightRatio);
            case ScreenMatchMode.Shrink: return MathF.Max(widthRatio, heightRatio);
        }
        float t = Math.Clamp(match, 0f, 1f);
        return MathF.Exp(MathF.Log(widthRatio) * (1f - t) + MathF.Log(heightRatio) * t);
    }

    /// <summary>A root canvas: the whole screen, measured in canvas units with the origin at the bottom left.</summary>
    public static UiPlacement Root(float screenWidth, float screenHeight, Vector2 referenceResolution, float match,
        ScreenMatchMode mode = ScreenMatchMode.MatchWidthOrHeight)
    {
        float w = MathF.Max(screenWidth, 1f), h = MathF.Max(screenHeight, 1f);
        float s = CanvasScale(w, h, referenceResolution, match, mode);
        // Canvas y points up; the screen's points down from the top.
        return new UiPlacement(Vector2.Zero, new Vector2(w / s, h / s), new Vector2(0f, h), new Vector2(s, -s));
    }

    /// <summary>The root placement of <paramref name="canvas"/> on a screen of this size.</summary>
    public static UiPlacement Root(float screenWidth, float screenHeight, Canvas canvas)
    {
        var root = Root(screenWidth, screenHeight, canvas.referenceResolution, canvas.matchWidthOrHeight, canvas.screenMatchMode);
        float factor = canvas.followsUiScale ? canvas.scene.GetSystem<UiSystem>()?.scaleFactor ?? 1f : 1f;
        if (factor == 1f) return root;
        // A larger UI shows less of the reference layout: the canvas shrinks by the factor as its units grow.
        float w = MathF.Max(screenWidth, 1f), h = MathF.Max(screenHeight, 1f), s = root.scale.X * factor;
        return new UiPlacement(Vector2.Zero, new Vector2(w / s, h / s), new Vector2(0f, h), new Vector2(s, -s));
    }

    /// <summary>
    /// A child inside <paramref name="parent"/>: the anchors pick a box of the parent (a point when min equals
    /// max), the size delta grows that box, the pivot is the point of the child placed at the anchor box's
    /// pivot-weighted point plus the anchored position, and the local scale shrinks or grows the child (and
    /// everything under it) around its pivot.
    /// </summary>
    public static UiPlacement Child(in UiPlacement parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 anchoredPosition, Vector2 sizeDelta, Vector2 localScale)
    {
        Vector2 parentSize = parent.size;
        Vector2 boxMin = parent.min + anchorMin * parentSize;
        Vector2 boxMax = parent.min + anchorMax * parentSize;
        Vector2 size = boxMax - boxMin + sizeDelta;
        Vector2 pivotPoint = boxMin + (boxMax - boxMin) * pivot + anchoredPosition;
        Vector2 min = pivotPoint - size * pivot;

        // Scaling about the pivot composed onto the parent's mapping: p -> pivot + (p - pivot) * s.
        Vector2 origin = parent.origin + parent.scale * pivotPoint * (Vector2.One - localScale);
        return new UiPlacement(min, min + size, origin, parent.scale * localScale);
    }

    /// <summary>A child placed by <paramref name="rect"/>.</summary>
    public static UiPlacement Child(in UiPlacement parent, RectTransform rect, Vector2 localScale) =>
        Child(parent, rect.anchorMin, rect.anchorMax, rect.pivot, rect.anchoredPosition, rect.sizeDelta, localScale);

    /// <summary>
    /// Where <paramref name="rect"/> sits on a screen of the given size, found by walking its parents up to
    /// the root canvas. An element outside any canvas fills the screen at scale 1.
    /// </summary>
    public static UiPlacement Resolve(RectTransform rect, float screenWidth, float screenHeight)
    {
        var canvas = rect.GetComponent<Canvas>();
        var parent = rect.transform.parent;
        if ((canvas != null && canvas.isRootCanvas) || parent == null)
        {
            return canvas != null
                ? Root(screenWidth, screenHeight, canvas)
                : new UiPlacement(Vector2.Zero, new Vector2(screenWidth, screenHeight), new Vector2(0f, screenHeight), new Vector2(1f, -1f));
        }
        var parentRect = parent.gameObject.GetComponent<RectTransform>();
        UiPlacement parentPlacement = parentRect != null
            ? Resolve(parentRect, screenWidth, screenHeight)
            : ResolvePlain(parent, screenWidth, screenHeight);
        return Child(parentPlacement, rect, Flat(rect.transform.localScale));
    }

    /// <summary>An object without a rect transform passes its parent's placement through unchanged.</summary>
    private static UiPlacement ResolvePlain(Core.Transform transform, float screenWidth, float screenHeight)
    {
        var rect = transform.gameObject.GetComponent<RectTransform>();
        if (rect != null) return Resolve(rect, screenWidth, screenHeight);
        return transform.parent == null
            ? new UiPlacement(Vector2.Zero, new Vector2(screenWidth, screenHeight), new Vector2(0f, screenHeight), new Vector2(1f, -1f))
            : ResolvePlain(transform.parent, screenWidth, screenHeight);
    }

    /// <summary>The x and y of a transform scale.</summary>
    public static Vector2 Flat(Vector3 scale) => new(scale.X, scale.Y);
}
