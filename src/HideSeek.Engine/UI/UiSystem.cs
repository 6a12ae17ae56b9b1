using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Input;
using HideSeek.Engine.Rendering;

namespace HideSeek.Engine.UI;

/// <summary>
/// The scene's UI: its canvases, the draw list made from them, and the pointer. A pointer press goes to the
/// topmost raycast-target graphic and from there to the nearest button or joystick above it; a button
/// clicks when the press is released over it; a press that drags inside a scroll list scrolls it instead.
/// Hotkeys and gamepad buttons click the topmost button bound to them. A shown modal canvas takes all of
/// it, and so does a shown <see cref="ModalOverlay"/> panel for everything drawn before it. The desktop calls <see cref="Process"/> once per frame after sampling input; tests call the pointer
/// methods, <see cref="Press"/> or <see cref="Tap(string)"/> directly. One per scene, reached with <see cref="Of"/>.
/// </summary>
public sealed class UiSystem : ISceneSystem
{
    /// <summary>How far (pixels) a press inside a scroll list moves before it becomes a scroll.</summary>
    public const float DragThreshold = 10f;

    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();

    private readonly Scene _scene;
    private readonly List<Canvas> _canvases = new();
    private readonly UiDrawList _drawList = new();
    private int _nextCanvasIndex;

    private bool _pointerHeld;
    private Vector2 _pressPoint, _lastPoint;
    private Button? _pressedButton, _hoveredButton;
    private Joystick? _draggedJoystick;
    private readonly UiFocus _focus = new();
    private ScrollList? _scrollCandidate, _draggedScroll;

    private UiSystem(Scene scene) => _scene = scene;

    /// <summary>The scene's UI, created on first use.</summary>
    public static UiSystem Of(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return scene.GetSystem<UiSystem>() ?? scene.AddSystem(new UiSystem(scene));
    }

    /// <summary>The sprite names this scene's images may use.</summary>
    public UiSpriteSet sprites { get; } = new();

    /// <summary>Every canvas that has woken, in creation order.</summary>
    public IReadOnlyList<Canvas> canvases => _canvases;
    /// <summary>The button under the pointer, if any.</summary>
    public Button? hoveredButton => _hoveredButton;
    /// <summary>The button the keyboard or gamepad focus is on (drawn with a ring), or null.</summary>
    public Button? focusedButton => _focus.focused;

    /// <summary>Puts the keyboard and gamepad focus on <paramref name="button"/> (a screen opened from the keys), or hides it.</summary>
    public void Focus(Button? button) => _focus.focused = button;

    /// <summary>A screen reads the next key or button press itself (one being bound to an action): the focus
    /// and the hotkeys leave the keys and the gamepad alone while this is set.</summary>
    public bool keysTaken { get; set; }

    /// <summary>Every root canvas's scale is multiplied by this (the player's UI size, 1 as laid out).</summary>
    public float scaleFactor
    {
        get => _scaleFactor;
        set => _scaleFactor = float.IsFinite(value) && value > 0f ? Math.Clamp(value, MinScaleFactor, MaxScaleFactor)
            : throw new ArgumentOutOfRangeException(nameof(value), value, "a UI scale is above 0");
    }

    /// <summary>The smallest and largest <see cref="scaleFactor"/>.</summary>
    public const float MinScaleFactor = 0.5f, MaxScaleFactor = 2f;

    private float _scaleFactor = 1f;
    /// <summary>True while a pointer press is held.</summary>
    public bool isPointerHeld => _pointerHeld;

    void ISceneSystem.FixedStep(float deltaTime) { }

    internal void Register(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        canvas.registrationIndex = _nextCanvasIndex++;
        _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    // Draw list -------------------------------------------------------------------------------------

    /// <summary>
    /// Everything to draw on a screen of this size, back to front: root canvases by sort order, each tree
    /// depth first with parents before children. The list is reused by the next call.
    /// </summary>
    public IReadOnlyList<UiDrawItem> BuildDrawList(int screenWidth, int screenHeight) => _drawList.Build(_canvases, screenWidth, screenHeight);

    // Hit testing -----------------------------------------------------------------------------------

    /// <summary>What a pointer at <paramref name="screenPoint"/> reaches on the scene's current screen.</summary>
    public UiHit Raycast(Vector2 screenPoint)
    {
        var items = BuildDrawList(_scene.input.screenWidth, _scene.input.screenHeight);
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.isDim) return UiHit.None with { blocked = true };
            if (!item.graphic!.raycastTarget || !item.Contains(screenPoint)) continue;
            return Describe(item.graphic);
        }
        return UiHit.None;
    }

    private static UiHit Describe(Graphic graphic)
    {
        Button? button = null;
        Joystick? joystick = null;
        ScrollList? scroll = null;
        bool handlerFound = false;
        for (Transform? t = graphic.transform; t != null; t = t.parent)
        {
            var go = t.gameObject;
            if (!handlerFound)
            {
                if (go.GetComponent<Joystick>() is { isActiveAndEnabled: true } j) { joystick = j; handlerFound = true; }
                else if (go.GetComponent<Button>() is { isActiveAndEnabled: true } b) { button = b; handlerFound = true; }
            }
            if (go.GetComponent<ScrollList>() is { isActiveAndEnabled: true } s) { scroll = s; break; }
            if (go.GetComponent<Canvas>() is { } c && c.isRootCanvas) break;
        }
        return new UiHit(graphic, button, joystick, scroll, false);
    }

    // Pointer ---------------------------------------------------------------------------------------

    /// <summary>A press began at a screen point (pixels, y down).</summary>
    public void PointerDown(Vector2 screenPoint)
    {
        screenPoint = InputState.CleanPointer(screenPoint, _lastPoint);
        if (_pointerHeld) PointerUp(_lastPoint);
        _pointerHeld = true;
        _pressPoint = _lastPoint = screenPoint;
        var hit = Raycast(screenPoint);
        SetHovered(hit.button);
        _scrollCandidate = hit.scrollList;
        if (hit.joystick != null)
        {
            _draggedJoystick = hit.joystick;
            hit.joystick.BeginDrag(screenPoint, _scene.input.screenWidth, _scene.input.screenHeight);
        }
        else if (hit.button is { isClickable: true } button)
        {
            _pressedButton = button;
            button.isPressed = true;
        }
    }

    /// <summary>The pointer is at a screen point (held or not).</summary>
    public void PointerMove(Vector2 screenPoint)
    {
        screenPoint = InputState.CleanPointer(screenPoint, _lastPoint);
        if (!_pointerHeld)
        {
            SetHovered(Raycast(screenPoint).button);
            _lastPoint = screenPoint;
            return;
        }

        if (_draggedJoystick != null)
        {
            _draggedJoystick.Drag(screenPoint, _scene.input.screenWidth, _scene.input.screenHeight);
        }
        else if (_draggedScroll != null)
        {
            DragScroll(_draggedScroll, screenPoint - _lastPoint);
        }
        else if (_scrollCandidate != null && Vector2.Distance(screenPoint, _pressPoint) > DragThreshold)
        {
            // The press turned into a drag: the list takes it and the button lets go.
            ReleasePressedButton();
            _draggedScroll = _scrollCandidate;
            DragScroll(_draggedScroll, screenPoint - _pressPoint);
        }
        else if (_pressedButton != null)
        {
            // A held button looks pressed only while the pointer stays on it.
            bool over = Raycast(screenPoint).button == _pressedButton;
            _pressedButton.isPressed = over;
            SetHovered(over ? _pressedButton : null);
        }
        _lastPoint = screenPoint;
    }

    /// <summary>The press ended at a screen point: a button pressed and released over clicks.</summary>
    public void PointerUp(Vector2 screenPoint)
    {
        if (!_pointerHeld) return;
        _pointerHeld = false;
        _lastPoint = screenPoint = InputState.CleanPointer(screenPoint, _lastPoint);
        if (_draggedJoystick != null)
        {
            _draggedJoystick.EndDrag();
            _draggedJoystick = null;
        }
        _draggedScroll = null;
        _scrollCandidate = null;

        var pressed = _pressedButton;
        ReleasePressedButton();
        var hit = Raycast(screenPoint);
        SetHovered(hit.button);
        if (pressed != null && hit.button == pressed) pressed.Click();
    }

    /// <summary>A wheel turn at a screen point scrolls the list under it (positive notches scroll up).</summary>
    public void Scroll(Vector2 screenPoint, float notches)
    {
        if (notches == 0f || !float.IsFinite(notches)) return;
        Raycast(screenPoint).scrollList?.Wheel(notches);
    }

    /// <summary>Press and release at one screen point.</summary>
    public void Tap(Vector2 screenPoint)
    {
        PointerDown(screenPoint);
        PointerUp(screenPoint);
    }

    /// <summary>Press and release at the centre of the named button, through hit testing like a real tap;
    /// throws when no shown button has that name.</summary>
    public void Tap(string buttonName) => Tap(RequireButton(buttonName).GetComponent<RectTransform>()!.screenRect.center);

    /// <summary>Feeds one frame of sampled input: the left mouse button and position drive the pointer, the
    /// wheel scrolls, Tab, the arrows, the d-pad, Enter and A move and use the focus (<see cref="UiFocus"/>),
    /// and keys and gamepad buttons pressed this frame click the buttons bound to them.</summary>
    public void Process(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        Vector2 point = input.mousePosition;
        bool held = input.GetMouseButton(MouseButton.Left);
        if (held && !_pointerHeld) PointerDown(point);
        else PointerMove(point);
        if (!held && _pointerHeld) PointerUp(point);
        if (input.mouseScrollDelta != 0f) Scroll(point, input.mouseScrollDelta);
        _focus.NotePointer(input);
        if (keysTaken) return;
        if (!input.anyKeyDown && !AnyPadButtonDown(input) && _focus.focused == null) return;
        BuildDrawList(input.screenWidth, input.screenHeight);
        _focus.Process(input, _drawList.buttons, _drawList.modalButtonFloor, _drawList.joystickShown);
        ProcessHotkeys(input);
    }

    private void ProcessHotkeys(InputState input)
    {
        if (!input.anyKeyDown && !AnyPadButtonDown(input)) return;
        // Topmost first; below a shown modal canvas nothing answers.
        Button? keyTarget = null, padTarget = null;
        var buttons = _drawList.buttons;
        for (int i = buttons.Count - 1; i >= _drawList.modalButtonFloor; i--)
        {
            var b = buttons[i];
            if (!b.isClickable) continue;
            // An Enter or A that clicked the focused button was used there and reads as up here.
            if (keyTarget == null && b.hotkey != Key.None && input.GetKeyDown(b.hotkey)) keyTarget = b;
            if (padTarget == null && b.gamepadButton is { } pad && input.gamepadConnected && input.GetGamepadButtonDown(pad)) padTarget = b;
        }
        // A press answers once: what a hotkey clicked is not answered again by the screens' own key handling.
        if (keyTarget != null)
        {
            keyTarget.Click();
            input.UseKeyDown(keyTarget.hotkey);
        }
        if (padTarget != null)
        {
            if (padTarget != keyTarget) padTarget.Click();
            input.UseGamepadButtonDown(padTarget.gamepadButton!.Value);
        }
    }

    private static bool AnyPadButtonDown(InputState input)
    {
        if (!input.gamepadConnected) return false;
        foreach (var b in PadButtons)
            if (input.GetGamepadButtonDown(b)) return true;
        return false;
    }

    /// <summary>Lets go of any press and drag without clicking (a screen changed under the pointer).</summary>
    public void CancelPointer()
    {
        _pointerHeld = false;
        _draggedJoystick?.EndDrag();
        _draggedJoystick = null;
        _draggedScroll = _scrollCandidate = null;
        ReleasePressedButton();
        SetHovered(null);
    }

    private void DragScroll(ScrollList list, Vector2 delta)
    {
        var own = list.gameObject.GetComponent<RectTransform>();
        float ppu = own?.Resolve(_scene.input.screenWidth, _scene.input.screenHeight).pixelsPerUnit ?? 1f;
        if (ppu <= 0f) return;
        // The content follows the pointer: dragging up shows what lies further down.
        list.ScrollBy(list.vertical ? -delta.Y / ppu : -delta.X / ppu);
    }

    private void ReleasePressedButton()
    {
        if (_pressedButton != null) _pressedButton.isPressed = false;
        _pressedButton = null;
    }

    private void SetHovered(Button? button)
    {
        if (_hoveredButton == button) return;
        if (_hoveredButton != null) _hoveredButton.isHovered = false;
        _hoveredButton = button;
        if (button != null) button.isHovered = true;
    }

    // Buttons by name -------------------------------------------------------------------------------

    /// <summary>The first shown button on an object named <paramref name="name"/>, or null.</summary>
    public Button? FindButton(string name)
    {
        var objects = _scene.allObjects;
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go.name != name || !go.activeInHierarchy || go.isDestroyed) continue;
            if (go.GetComponent<Button>() is { isActiveAndEnabled: true } button) return button;
        }
        return null;
    }

    /// <summary>True when <paramref name="button"/> is shown, clickable and not covered by a shown modal panel:
    /// keys meant for the screen under a modal advert or page must leave that screen alone.</summary>
    public bool Answers(Button button)
    {
        BuildDrawList(_scene.input.screenWidth, _scene.input.screenHeight);
        var buttons = _drawList.buttons;
        for (int i = buttons.Count - 1; i >= _drawList.modalButtonFloor; i--)
            if (buttons[i] == button) return button.isClickable;
        return false;
    }

    /// <summary>Clicks the named button as a tap would; false when it is not interactable. Throws when no
    /// shown button has that name, which in a test means a wrong name or a hidden screen.</summary>
    public bool Press(string buttonName) => RequireButton(buttonName).Click();

    private Button RequireButton(string name) =>
        FindButton(name) ?? throw new InvalidOperationException($"no shown button named '{name}'");
}
