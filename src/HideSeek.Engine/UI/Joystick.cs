using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Input;

namespace HideSeek.Engine.UI;

/// <summary>
/// The on-screen stick. A pointer pressed in its drag area (this object's rectangle) moves the base under
/// the pointer (when <see cref="floating"/>) and dragging moves the handle; the offset from the base's
/// centre over its radius gives <see cref="Horizontal"/> and <see cref="Vertical"/> in [−1, 1], right and
/// up positive. While nothing drags it, the keyboard and gamepad axes feed the same values, so the game
/// reads one stick. Hidden or reset, it reads zero until pressed again.
/// </summary>
public sealed class Joystick : Behaviour
{
    private Vector2 _value;
    private bool _dragging;
    private bool _simulated;
    private Vector2 _restPosition;
    private bool _hasRest;
    private float _handleRange = 1f;
    private float _deadZone = 0.1f;

    /// <summary>The base ring; this object's rectangle when not set.</summary>
    public RectTransform? background { get; set; }
    /// <summary>The knob that follows the drag, a child of the base anchored at its centre.</summary>
    public RectTransform? handle { get; set; }
    /// <summary>Whether the base jumps to where the press began (and goes back on release).</summary>
    public bool floating { get; set; } = true;
    /// <summary>Whether the keyboard and gamepad axes feed the stick while it is not dragged.</summary>
    public bool useKeyboard { get; set; } = true;

    /// <summary>How far the handle travels, as a fraction of the base's radius.</summary>
    public float handleRange
    {
        get => _handleRange;
        set => _handleRange = float.IsFinite(value) && value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "the handle range must be more than 0");
    }

    /// <summary>Drags shorter than this fraction of the radius read as centred.</summary>
    public float deadZone
    {
        get => _deadZone;
        set => _deadZone = value is >= 0f and < 1f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "a dead zone is at least 0 and below 1");
    }

    /// <summary>Right is positive, in [−1, 1].</summary>
    public float Horizontal => Direction.X;
    /// <summary>Up is positive, in [−1, 1].</summary>
    public float Vertical => Direction.Y;

    /// <summary>Both axes: the drag (or a set input) when there is one, else the keyboard and gamepad.</summary>
    public Vector2 Direction
    {
        get
        {
            if (_dragging || _simulated) return _value;
            if (!useKeyboard || !isActiveAndEnabled) return Vector2.Zero;
            return ClampToCircle(new Vector2(Input.GetAxis(InputState.Horizontal), Input.GetAxis(InputState.Vertical)));
        }
    }

    /// <summary>True while a pointer drags it.</summary>
    public bool isDragging => _dragging;

    /// <summary>Holds the stick at <paramref name="direction"/> (clamped into the unit circle) as a drag
    /// would, until reset; for bots and tests.</summary>
    public void SetInput(Vector2 direction)
    {
        if (!float.IsFinite(direction.X) || !float.IsFinite(direction.Y)) throw new ArgumentOutOfRangeException(nameof(direction), direction, "must be finite");
        _simulated = true;
        _value = ClampToCircle(direction);
        MoveHandle(_value);
    }

    /// <summary>Lets go: the axes read zero (keys still held feed it again next frame), the handle and base go back.</summary>
    public void ResetJoystick()
    {
        _dragging = false;
        _simulated = false;
        _value = Vector2.Zero;
        MoveHandle(Vector2.Zero);
        if (_hasRest && floating && baseRect is { } b) b.anchoredPosition = _restPosition;
    }

    /// <summary>A press at a screen point inside the drag area starts a drag.</summary>
    internal void BeginDrag(Vector2 screenPoint, int screenWidth, int screenHeight)
    {
        var b = baseRect;
        // A coordinate the pointer lost reads as the base's centre: the stick stays centred along it.
        screenPoint = InputState.CleanPointer(screenPoint, b.Resolve(screenWidth, screenHeight).screenRect.center);
        if (!_hasRest) { _restPosition = b.anchoredPosition; _hasRest = true; }
        if (floating)
        {
            // Move the base so that its centre lies under the press, in its parent's frame.
            var parentRect = b.transform.parent?.gameObject.GetComponent<RectTransform>();
            var frame = parentRect != null ? parentRect.Resolve(screenWidth, screenHeight) : b.Resolve(screenWidth, screenHeight);
            var placed = b.Resolve(screenWidth, screenHeight);
            Vector2 centre = (placed.min + placed.max) * 0.5f;
            b.anchoredPosition += frame.ToLocal(screenPoint) - centre;
        }
        _dragging = true;
        _simulated = false;
        Drag(screenPoint, screenWidth, screenHeight);
    }

    /// <summary>The pointer moved while dragging.</summary>
    internal void Drag(Vector2 screenPoint, int screenWidth, int screenHeight)
    {
        if (!_dragging) return;
        var placed = baseRect.Resolve(screenWidth, screenHeight);
        var rect = placed.screenRect;
        float radius = MathF.Min(rect.width, rect.height) * 0.5f * _handleRange;
        Vector2 offset = InputState.CleanPointer(screenPoint, rect.center) - rect.center;
        Vector2 v = radius > 0f ? new Vector2(offset.X, -offset.Y) / radius : Vector2.Zero;
        v = ClampToCircle(v);
        _value = v.Length() < _deadZone ? Vector2.Zero : v;
        MoveHandle(v);
    }

    /// <summary>The drag ended.</summary>
    internal void EndDrag() => ResetJoystick();

    /// <inheritdoc/>
    protected internal override void Update()
    {
        // Keys move the knob too, so the player sees what the stick reads.
        if (!_dragging && !_simulated) MoveHandle(Direction);
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => ResetJoystick();

    private RectTransform baseRect => background ?? gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    private void MoveHandle(Vector2 v)
    {
        if (handle == null) return;
        var size = baseRect.rectSize;
        float radius = MathF.Min(size.X, size.Y) * 0.5f * _handleRange;
        handle.anchoredPosition = v * radius;
    }

    private static Vector2 ClampToCircle(Vector2 v)
    {
        // Scaled down first, so that a far drag cannot overflow the length.
        float largest = MathF.Max(MathF.Abs(v.X), MathF.Abs(v.Y));
        if (largest > 1f) v /= largest;
        float length = v.Length();
        return length > 1f ? v / length : v;
    }
}
