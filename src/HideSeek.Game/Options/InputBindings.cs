using HideSeek.Engine.Input;

namespace HideSeek.Game.Options;

/// <summary>
/// Which key and which gamepad button does each action. Two actions may share a key only when they are
/// never asked for on the same screen (hiding in a level and confirming on a menu, say); a binding that
/// would make a clash, or take a key the focus ring keeps, is refused with the reason.
/// </summary>
public sealed class InputBindings
{
    private static readonly InputAction[] Actions = Enum.GetValues<InputAction>();

    // Enter, Tab and the arrows drive the focus ring and the arrows walk too, on every screen; the d-pad likewise.
    private static readonly Key[] KeptKeys = [Key.Enter, Key.Tab, Key.UpArrow, Key.DownArrow, Key.LeftArrow, Key.RightArrow, Key.LeftShift, Key.RightShift];
    private static readonly GamepadButton[] KeptButtons = [GamepadButton.DpadUp, GamepadButton.DpadDown, GamepadButton.DpadLeft, GamepadButton.DpadRight];

    private readonly Dictionary<InputAction, Key> _keys = new();
    private readonly Dictionary<InputAction, GamepadButton> _buttons = new();

    public InputBindings() => Reset();

    /// <summary>Counts every change, so what shows a binding knows when to look again.</summary>
    public int version { get; private set; }

    /// <summary>The default keys and buttons.</summary>
    public void Reset()
    {
        foreach (var action in Actions)
        {
            _keys[action] = DefaultKey(action);
            if (DefaultButton(action) is { } button) _buttons[action] = button;
            else _buttons.Remove(action);
        }
        version++;
    }

    /// <summary>The key bound to <paramref name="action"/>.</summary>
    public Key KeyFor(InputAction action) => _keys[action];

    /// <summary>The gamepad button bound to <paramref name="action"/>, or null (moving is the stick's).</summary>
    public GamepadButton? ButtonFor(InputAction action) => _buttons.TryGetValue(action, out var b) ? b : null;

    /// <summary>True for the actions a gamepad button can do; the stick and d-pad move.</summary>
    public static bool HasButton(InputAction action) => DefaultButton(action) != null;

    /// <summary>Binds <paramref name="key"/> to <paramref name="action"/>; null when done, else why not (nothing changes).</summary>
    public string? Bind(InputAction action, Key key)
    {
        if (key == Key.None) return "that is no key";
        if (Array.IndexOf(KeptKeys, key) >= 0) return $"{KeyName(key)} is kept for moving the focus and pressing buttons";
        foreach (var other in Actions)
            if (other != action && _keys[other] == key && Clash(action, other)) return $"{KeyName(key)} already does {ActionName(other)}";
        _keys[action] = key;
        version++;
        return null;
    }

    /// <summary>Binds <paramref name="button"/> to <paramref name="action"/>; null when done, else why not.</summary>
    public string? Bind(InputAction action, GamepadButton button)
    {
        if (!HasButton(action)) return $"{ActionName(action)} is the stick's";
        if (Array.IndexOf(KeptButtons, button) >= 0) return $"{ButtonName(button)} is kept for moving the focus";
        foreach (var other in Actions)
            if (other != action && ButtonFor(other) == button && Clash(action, other)) return $"{ButtonName(button)} already does {ActionName(other)}";
        _buttons[action] = button;
        version++;
        return null;
    }

    /// <summary>Takes a whole saved set at once (what is left out keeps its default), so a set that is fine as a
    /// whole is not refused for clashing with a default on the way; null when taken, else the first problem
    /// (and the defaults stay).</summary>
    public string? TakeAll(IReadOnlyDictionary<InputAction, Key> keys, IReadOnlyDictionary<InputAction, GamepadButton> buttons)
    {
        var saved = new InputBindings();
        foreach (var action in Actions)
        {
            saved._keys[action] = keys.TryGetValue(action, out var k) ? k : saved._keys[action];
            if (buttons.TryGetValue(action, out var b))
            {
                if (!HasButton(action)) return $"{ActionName(action)} is the stick's";
                saved._buttons[action] = b;
            }
        }
        foreach (var action in Actions)
        {
            // Each binding must pass against the others as a fresh Bind would.
            var key = saved._keys[action];
            saved._keys[action] = Key.None;
            if (saved.Bind(action, key) is { } keyProblem) return keyProblem;
            if (saved.ButtonFor(action) is { } button)
            {
                saved._buttons.Remove(action);
                if (saved.Bind(action, button) is { } buttonProblem) return buttonProblem;
            }
        }
        foreach (var action in Actions)
        {
            _keys[action] = saved._keys[action];
            if (saved.ButtonFor(action) is { } b) _buttons[action] = b;
        }
        version++;
        return null;
    }

    /// <summary>True in the frame the action's key or button went down (and was not used).</summary>
    public bool Pressed(InputState input, InputAction action) =>
        input.GetKeyDown(_keys[action]) || input.gamepadConnected && ButtonFor(action) is { } b && input.GetGamepadButtonDown(b);

    /// <summary>Marks this frame's press of the action as answered.</summary>
    public void Use(InputState input, InputAction action)
    {
        input.UseKeyDown(_keys[action]);
        if (ButtonFor(action) is { } b) input.UseGamepadButtonDown(b);
    }

    /// <summary>The four walking keys, for the input's axes.</summary>
    public AxisKeys axisKeys => new(_keys[InputAction.MoveRight], _keys[InputAction.MoveLeft], _keys[InputAction.MoveUp], _keys[InputAction.MoveDown]);

    /// <summary>Every binding, for saving.</summary>
    public IEnumerable<(InputAction action, Key key, GamepadButton? button)> All() => Actions.Select(a => (a, _keys[a], ButtonFor(a)));

    /// <summary>Where an action is asked for: in a level, on the menus, or everywhere.</summary>
    private static int Screens(InputAction action) => action switch
    {
        InputAction.MoveUp or InputAction.MoveDown or InputAction.MoveLeft or InputAction.MoveRight or InputAction.Hide or InputAction.Pause => Level,
        InputAction.Confirm or InputAction.Back => Menus,
        _ => Level | Menus,
    };

    private const int Level = 1, Menus = 2;

    private static bool Clash(InputAction a, InputAction b) => (Screens(a) & Screens(b)) != 0;

    private static Key DefaultKey(InputAction action) => action switch
    {
        InputAction.MoveUp => Key.W,
        InputAction.MoveDown => Key.S,
        InputAction.MoveLeft => Key.A,
        InputAction.MoveRight => Key.D,
        InputAction.Hide => Key.Space,
        InputAction.Pause => Key.Escape,
        InputAction.Confirm => Key.Space,
        InputAction.Back => Key.Escape,
        InputAction.Sound => Key.M,
        InputAction.Fullscreen => Key.F11,
        _ => Key.None,
    };

    private static GamepadButton? DefaultButton(InputAction action) => action switch
    {
        InputAction.Hide => GamepadButton.X,
        InputAction.Pause => GamepadButton.Start,
        InputAction.Confirm => GamepadButton.A,
        InputAction.Back => GamepadButton.B,
        InputAction.Sound => GamepadButton.Y,
        InputAction.Fullscreen => GamepadButton.Back,
        _ => null,
    };

    /// <summary>How the screens name an action.</summary>
    public static string ActionName(InputAction action) => action switch
    {
        InputAction.MoveUp => "Move up",
        InputAction.MoveDown => "Move down",
        InputAction.MoveLeft => "Move left",
        InputAction.MoveRight => "Move right",
        InputAction.Hide => "Hide",
        InputAction.Pause => "Pause",
        InputAction.Confirm => "Confirm",
        InputAction.Back => "Back",
        InputAction.Sound => "Sound on/off",
        InputAction.Fullscreen => "Fullscreen",
        _ => action.ToString(),
    };

    /// <summary>How the screens name a key ("Space", "F11", "W").</summary>
    public static string KeyName(Key key) => key switch
    {
        >= Key.Alpha0 and <= Key.Alpha9 => ((char)('0' + (key - Key.Alpha0))).ToString(),
        Key.Escape => "Esc",
        Key.UpArrow => "Up",
        Key.DownArrow => "Down",
        Key.LeftArrow => "Left",
        Key.RightArrow => "Right",
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        _ => key.ToString(),
    };

    /// <summary>How the screens name a gamepad button.</summary>
    public static string ButtonName(GamepadButton button) => button switch
    {
        GamepadButton.LeftShoulder => "LB",
        GamepadButton.RightShoulder => "RB",
        GamepadButton.DpadUp => "D-pad up",
        GamepadButton.DpadDown => "D-pad down",
        GamepadButton.DpadLeft => "D-pad left",
        GamepadButton.DpadRight => "D-pad right",
        _ => button.ToString(),
    };
}
