using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;

namespace HideSeek.Engine.UI;

/// <summary>
/// Builds a UI's draw list from its canvases, and notes on the way what input needs from the same walk:
/// the shown buttons in drawing order, where the last modal panel starts among them, and whether a
/// joystick is shown above it.
/// </summary>
internal sealed class UiDrawList
{
    private readonly List<Canvas> _sorted = new();
    private readonly List<UiDrawItem> _items = new();
    private readonly List<Button> _buttons = new();
    private readonly List<(Graphic graphic, Color tint)> _tints = new();
    private UiPlacement _root;

    /// <summary>The shown, enabled buttons of the last build, back to front.</summary>
    public IReadOnlyList<Button> buttons => _buttons;
    /// <summary>The first of <see cref="buttons"/> drawn after the last modal panel; those before it take no input.</summary>
    public int modalButtonFloor { get; private set; }
    /// <summary>True when the last build showed a joystick that no modal panel covers.</summary>
    public bool joystickShown { get; private set; }

    /// <summary>
    /// Everything to draw on a screen of this size, back to front: root canvases by sort order, each tree
    /// depth first with parents before children. The list is reused by the next call.
    /// </summary>
    public IReadOnlyList<UiDrawItem> Build(IReadOnlyList<Canvas> canvases, int screenWidth, int screenHeight)
    {
        _items.Clear();
        _buttons.Clear();
        modalButtonFloor = 0;
        joystickShown = false;
        SortCanvases(canvases);
        foreach (var canvas in _sorted)
        {
            if (!canvas.isShown || !canvas.isRootCanvas) continue;
            var root = UiLayout.Root(screenWidth, screenHeight, canvas);
            if (canvas.modal) AddModal(root, canvas.modalDim, canvas);
            _root = root;
            _tints.Clear();
            Walk(canvas.gameObject, root, default, false, canvas);
        }
        return _items;
    }

    private void AddModal(in UiPlacement screen, Color dim, Canvas canvas)
    {
        joystickShown = false; // a joystick under a modal panel steers nothing
        _items.Add(new UiDrawItem(null, screen, dim, default, false, canvas));
        modalButtonFloor = _buttons.Count;
    }

    private void SortCanvases(IReadOnlyList<Canvas> canvases)
    {
        _sorted.Clear();
        for (int c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            // Insertion keeps it allocation-free and stable for the handful of canvases a scene has.
            int i = _sorted.Count;
            while (i > 0 && Compare(_sorted[i - 1], canvas) > 0) i--;
            _sorted.Insert(i, canvas);
        }
    }

    private static int Compare(Canvas a, Canvas b) =>
        a.sortOrder != b.sortOrder ? a.sortOrder.CompareTo(b.sortOrder) : a.registrationIndex.CompareTo(b.registrationIndex);

    private void Walk(GameObject go, UiPlacement placement, UiRect clip, bool clipped, Canvas canvas)
    {
        if (go.GetComponent<ModalOverlay>() is { } modal) AddModal(_root, modal.dim, canvas);
        if (go.GetComponent<Joystick>() is { isActiveAndEnabled: true }) joystickShown = true;

        // Buttons first: their tint must be known when their own object's graphic is listed.
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Button { isActiveAndEnabled: true } button) continue;
            _buttons.Add(button);
            if (button.graphic is { } target) _tints.Add((target, button.currentTint));
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { enabled: true } graphic)
                _items.Add(new UiDrawItem(graphic, placement, graphic.color * TintOf(graphic), clip, clipped, canvas));
        }
        var scroll = go.GetComponent<ScrollList>();
        if (scroll is { isActiveAndEnabled: true })
        {
            var viewport = placement.screenRect;
            clip = clipped ? clip.Intersect(viewport) : viewport;
            clipped = true;
        }

        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            if (!child.activeInHierarchy || child.isDestroyed) continue;
            var rect = child.GetComponent<RectTransform>();
            UiPlacement childPlacement = placement;
            if (rect != null)
            {
                Vector2 scale = UiLayout.Flat(child.transform.localScale);
                if (child.GetComponent<Button>() is { isPressed: true }) scale *= Button.PressedScale;
                childPlacement = UiLayout.Child(placement, rect, scale);
            }
            Walk(child, childPlacement, clip, clipped, canvas);
        }
    }

    private Color TintOf(Graphic graphic)
    {
        for (int i = _tints.Count - 1; i >= 0; i--)
            if (ReferenceEquals(_tints[i].graphic, graphic)) return _tints[i].tint;
        return Color.white;
    }
}
