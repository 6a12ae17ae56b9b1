using HideSeek.Engine.Core;
using HideSeek.Engine.Input;
using HideSeek.Engine.Rendering;

namespace HideSeek.Engine.UI;

/// <summary>
/// A pressable element: a pointer press and release over it, its hotkey or its gamepad button calls
/// <see cref="onClick"/>. Its target graphic (by default the image on the same object) is tinted by state
/// and shrinks a little while pressed.
/// </summary>
public sealed class Button : Behaviour
{
    /// <summary>How much a pressed button shrinks.</summary>
    public const float PressedScale = 0.94f;

    /// <summary>The handlers called on a click.</summary>
    public UiEvent onClick { get; } = new();
    /// <summary>Whether it reacts at all; a non-interactable button draws with the disabled tint.</summary>
    public bool interactable { get; set; } = true;
    /// <summary>The graphic that shows the button's state; the image on this object when not set.</summary>
    public Graphic? targetGraphic { get; set; }

    /// <summary>The tint at rest.</summary>
    public Color normalColor { get; set; } = Color.white;
    /// <summary>The tint while the pointer is over it.</summary>
    public Color highlightedColor { get; set; } = new(1.08f, 1.08f, 1.08f);
    /// <summary>The tint while pressed.</summary>
    public Color pressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    /// <summary>The tint while not interactable.</summary>
    public Color disabledColor { get; set; } = new(0.6f, 0.6f, 0.6f, 0.6f);

    /// <summary>A key that clicks it (Space for the hide button, Escape for a back button).</summary>
    public Key hotkey { get; set; } = Key.None;
    /// <summary>A gamepad button that clicks it.</summary>
    public GamepadButton? gamepadButton { get; set; }

    /// <summary>True while the pointer is over it.</summary>
    public bool isHovered { get; internal set; }
    /// <summary>True while a pointer press that began on it is held.</summary>
    public bool isPressed { get; internal set; }

    /// <summary>The graphic tinted by state.</summary>
    public Graphic? graphic => targetGraphic ?? gameObject.GetComponent<Graphic>();

    /// <summary>True when a click would reach the handlers now.</summary>
    public bool isClickable => interactable && isActiveAndEnabled;

    /// <summary>The tint for the current state.</summary>
    public Color currentTint =>
        !interactable || !isActiveAndEnabled ? disabledColor
        : isPressed ? pressedColor
        : isHovered ? highlightedColor
        : normalColor;

    /// <summary>Clicks it as a pointer would; false (and nothing happens) when it is not clickable.</summary>
    public bool Click()
    {
        if (!isClickable) return false;
        onClick.Invoke();
        return true;
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        isHovered = false;
        isPressed = false;
    }
}
