using System.Numerics;
using HideSeek.Engine.Input;

namespace HideSeek.Engine.UI;

/// <summary>
/// Keyboard and gamepad focus over the buttons that can be clicked (above a shown modal): Tab and Shift+Tab
/// walk them in reading order, the d-pad (and the arrow keys once a focus is shown) move to the nearest
/// button that way, and Enter or the gamepad's A clicks the focused one. While a joystick is on screen the
/// d-pad and arrows steer it instead. Moving the mouse or pressing it hides the focus.
/// </summary>
internal sealed class UiFocus
{
    // How much a sideways step counts against a button straight ahead, when choosing the next one.
    private const float SidewaysPenalty = 2f;

    private readonly List<Button> _candidates = new();
    private Vector2 _lastPointer = new(float.NaN);

    /// <summary>The focused button, or null when none is.</summary>
    public Button? focused { get; set; }

    /// <summary>
    /// One frame: <paramref name="buttons"/> are the shown buttons in draw order, those from
    /// <paramref name="floor"/> on answer. An Enter or A that clicks the focused button is used, so buttons
    /// and screens bound to it stay quiet.
    /// </summary>
    public void Process(InputState input, IReadOnlyList<Button> buttons, int floor, bool joystickShown)
    {
        _candidates.Clear();
        for (int i = floor; i < buttons.Count; i++)
            if (buttons[i].isClickable && Rect(buttons[i]) is { width: > 0f, height: > 0f }) _candidates.Add(buttons[i]);
        if (focused != null && !_candidates.Contains(focused)) focused = null;
        if (_candidates.Count == 0) return;

        if (input.GetKeyDown(Key.Tab))
        {
            bool back = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
            focused = Cycle(back ? -1 : 1);
            return;
        }
        if (!joystickShown && Step(input) is { } direction)
        {
            focused = focused == null ? ReadingOrder().First() : Nearest(focused, direction) ?? focused;
            return;
        }
        bool enter = input.GetKeyDown(Key.Enter), a = input.gamepadConnected && input.GetGamepadButtonDown(GamepadButton.A);
        if (focused == null || !enter && !a) return;
        focused.Click();
        if (enter) input.UseKeyDown(Key.Enter);
        if (a) input.UseGamepadButtonDown(GamepadButton.A);
    }

    /// <summary>Every frame, keys or not: a mouse that moves or presses takes over from the focus.</summary>
    public void NotePointer(InputState input)
    {
        bool moved = !float.IsNaN(_lastPointer.X) && Vector2.DistanceSquared(input.mousePosition, _lastPointer) > 0.25f;
        _lastPointer = input.mousePosition;
        if (moved || input.GetMouseButtonDown(MouseButton.Left)) focused = null;
    }

    // Screen directions, y down: the d-pad always, the arrows once the keyboard holds a focus.
    private Vector2? Step(InputState input)
    {
        bool pad = input.gamepadConnected, keys = focused != null;
        if (pad && input.GetGamepadButtonDown(GamepadButton.DpadUp) || keys && input.GetKeyDown(Key.UpArrow)) return -Vector2.UnitY;
        if (pad && input.GetGamepadButtonDown(GamepadButton.DpadDown) || keys && input.GetKeyDown(Key.DownArrow)) return Vector2.UnitY;
        if (pad && input.GetGamepadButtonDown(GamepadButton.DpadLeft) || keys && input.GetKeyDown(Key.LeftArrow)) return -Vector2.UnitX;
        if (pad && input.GetGamepadButtonDown(GamepadButton.DpadRight) || keys && input.GetKeyDown(Key.RightArrow)) return Vector2.UnitX;
        return null;
    }

    private Button Cycle(int by)
    {
        var order = ReadingOrder().ToList();
        int at = focused == null ? (by > 0 ? -1 : 0) : order.IndexOf(focused);
        return order[((at + by) % order.Count + order.Count) % order.Count];
    }

    // Top to bottom, then left to right, by the buttons' centres.
    private IEnumerable<Button> ReadingOrder() =>
        _candidates.OrderBy(b => MathF.Round(Rect(b).center.Y)).ThenBy(b => Rect(b).center.X);

    private Button? Nearest(Button from, Vector2 direction)
    {
        Vector2 origin = Rect(from).center;
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (var b in ReadingOrder()) // a tie goes to the one read first
        {
            if (b == from) continue;
            Vector2 d = Rect(b).center - origin;
            float ahead = Vector2.Dot(d, direction);
            if (ahead <= 0.5f) continue;
            float sideways = MathF.Abs(direction.X * d.Y - direction.Y * d.X);
            float score = ahead + SidewaysPenalty * sideways;
            if (score < bestScore)
            {
                bestScore = score;
                best = b;
            }
        }
        return best;
    }

    private static UiRect Rect(Button b) => b.GetComponent<RectTransform>()?.screenRect ?? default;
}
