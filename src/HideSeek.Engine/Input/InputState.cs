using System.Numerics;

namespace HideSeek.Engine.Input;

/// <summary>
/// One scene's input for the current frame: keys, mouse, one gamepad and the screen size. The desktop
/// writes it before each frame's tick; tests write it directly. "Down" and "Up" compare with the previous
/// frame, which the scene rolls over at the end of every frame (<see cref="EndFrame"/>). A press released
/// within the frame it came in reads as held for that frame and as let go in the next, so it counts once;
/// a press that a reader answered can be marked used so that nothing else answers it too.
/// </summary>
public sealed class InputState
{
    /// <summary>The axis fed by A/D (or the keys chosen instead), the left and right arrows and the gamepad's left stick.</summary>
    public const string Horizontal = "Horizontal";
    /// <summary>The axis fed by W/S (or the keys chosen instead), the up and down arrows and the gamepad's left stick.</summary>
    public const string Vertical = "Vertical";
    /// <summary>Stick deflection below this reads as zero (worn sticks rest a little off centre).</summary>
    public const float DefaultDeadZone = 0.2f;
    /// <summary>How far outside any window a pointer coordinate may lie; further reads as this far.</summary>
    public const float MaxPointerCoordinate = 1e6f;
    /// <summary>The most wheel notches one frame can carry.</summary>
    public const float MaxScrollNotches = 100f;

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int PadButtonCount = Enum.GetValues<GamepadButton>().Length;
    private const int MouseButtonCount = 3;

    private readonly ButtonEdges _keys = new(KeyCount), _mouse = new(MouseButtonCount), _pad = new(PadButtonCount);
    private Vector2 _leftStick, _mousePosition;
    private float _scroll;
    private float _deadZone = DefaultDeadZone;
    private int _screenWidth = 540, _screenHeight = 960;

    /// <summary>Mouse position in screen pixels, origin at the top left, y down. Cleaned as it is set: a NaN
    /// coordinate keeps the last one, an infinite or huge one stops at ±<see cref="MaxPointerCoordinate"/>.</summary>
    public Vector2 mousePosition
    {
        get => _mousePosition;
        set => _mousePosition = CleanPointer(value, _mousePosition);
    }

    /// <summary>Wheel movement this frame in notches; positive scrolls up (away from the user). NaN reads 0,
    /// anything beyond ±<see cref="MaxScrollNotches"/> that many.</summary>
    public float mouseScrollDelta
    {
        get => _scroll;
        set => _scroll = float.IsNaN(value) ? 0f : Math.Clamp(value, -MaxScrollNotches, MaxScrollNotches);
    }
    /// <summary>The keys besides the arrows that feed the two axes (the player may choose them).</summary>
    public AxisKeys axisKeys { get; set; } = AxisKeys.Default;

    /// <summary>True when a gamepad is plugged in.</summary>
    public bool gamepadConnected { get; set; }
    /// <summary>Stick deflection below which the stick reads as centred.</summary>
    public float deadZone
    {
        get => _deadZone;
        set
        {
            if (!(value >= 0f && value < 1f)) throw new ArgumentOutOfRangeException(nameof(value), value, "a dead zone is at least 0 and below 1");
            _deadZone = value;
        }
    }

    /// <summary>The gamepad's left stick, x right and y up, each clamped to [−1, 1].</summary>
    public Vector2 gamepadLeftStick
    {
        get => _leftStick;
        set => _leftStick = new Vector2(Clamp1(value.X), Clamp1(value.Y));
    }

    /// <summary>Window width in pixels (at least 1).</summary>
    public int screenWidth
    {
        get => _screenWidth;
        set => _screenWidth = Math.Max(1, value);
    }

    /// <summary>Window height in pixels (at least 1).</summary>
    public int screenHeight
    {
        get => _screenHeight;
        set => _screenHeight = Math.Max(1, value);
    }

    // Keys ------------------------------------------------------------------------------------------

    /// <summary>Records whether <paramref name="key"/> is held this frame.</summary>
    public void SetKey(Key key, bool held) => _keys.Set(KeyIndex(key), held);

    /// <summary>True while <paramref name="key"/> is held.</summary>
    public bool GetKey(Key key) => _keys.Held(KeyIndex(key));

    /// <summary>True in the frame <paramref name="key"/> went down, unless that press was used.</summary>
    public bool GetKeyDown(Key key) => _keys.Down(KeyIndex(key));

    /// <summary>True in the frame <paramref name="key"/> was let go.</summary>
    public bool GetKeyUp(Key key) => _keys.Up(KeyIndex(key));

    /// <summary>This frame's press of <paramref name="key"/> was answered: it no longer reads as down.</summary>
    public void UseKeyDown(Key key) => _keys.Use(KeyIndex(key));

    /// <summary>True in a frame any key went down (and was not used).</summary>
    public bool anyKeyDown => _keys.AnyDown(1);

    // Mouse -----------------------------------------------------------------------------------------

    /// <summary>Records whether a mouse button is held this frame.</summary>
    public void SetMouseButton(MouseButton button, bool held) => _mouse.Set(MouseIndex(button), held);

    /// <summary>True while the mouse button is held.</summary>
    public bool GetMouseButton(MouseButton button) => _mouse.Held(MouseIndex(button));

    /// <summary>True in the frame the mouse button went down.</summary>
    public bool GetMouseButtonDown(MouseButton button) => _mouse.Down(MouseIndex(button));

    /// <summary>True in the frame the mouse button was let go.</summary>
    public bool GetMouseButtonUp(MouseButton button) => _mouse.Up(MouseIndex(button));

    // Gamepad ---------------------------------------------------------------------------------------

    /// <summary>Records whether a gamepad button is held this frame.</summary>
    public void SetGamepadButton(GamepadButton button, bool held) => _pad.Set(PadIndex(button), held);

    /// <summary>True while the gamepad button is held.</summary>
    public bool GetGamepadButton(GamepadButton button) => _pad.Held(PadIndex(button));

    /// <summary>True in the frame the gamepad button went down, unless that press was used.</summary>
    public bool GetGamepadButtonDown(GamepadButton button) => _pad.Down(PadIndex(button));

    /// <summary>True in the frame the gamepad button was let go.</summary>
    public bool GetGamepadButtonUp(GamepadButton button) => _pad.Up(PadIndex(button));

    /// <summary>This frame's press of the gamepad button was answered: it no longer reads as down.</summary>
    public void UseGamepadButtonDown(GamepadButton button) => _pad.Use(PadIndex(button));

    // Axes ------------------------------------------------------------------------------------------

    /// <summary>
    /// "Horizontal" or "Vertical" in [−1, 1]: the keys give −1, 0 or 1 (both directions held cancel), the
    /// stick and d-pad its deflection past the dead zone; the stronger of keys and gamepad wins. Right and up
    /// are positive. Any other name throws.
    /// </summary>
    public float GetAxis(string axisName)
    {
        bool horizontal = axisName switch
        {
            Horizontal => true,
            Vertical => false,
            _ => throw new ArgumentException($"unknown input axis '{axisName}': use \"{Horizontal}\" or \"{Vertical}\"", nameof(axisName)),
        };

        float keys = horizontal
            ? Direction(axisKeys.right, Key.RightArrow, axisKeys.left, Key.LeftArrow)
            : Direction(axisKeys.up, Key.UpArrow, axisKeys.down, Key.DownArrow);

        float pad = 0f;
        if (gamepadConnected)
        {
            pad = ApplyDeadZone(horizontal ? _leftStick.X : _leftStick.Y);
            float dpad = horizontal
                ? (GetGamepadButton(GamepadButton.DpadRight) ? 1f : 0f) - (GetGamepadButton(GamepadButton.DpadLeft) ? 1f : 0f)
                : (GetGamepadButton(GamepadButton.DpadUp) ? 1f : 0f) - (GetGamepadButton(GamepadButton.DpadDown) ? 1f : 0f);
            if (MathF.Abs(dpad) > MathF.Abs(pad)) pad = dpad;
        }
        return MathF.Abs(keys) >= MathF.Abs(pad) ? keys : pad;
    }

    // Frame -----------------------------------------------------------------------------------------

    /// <summary>Ends the frame: this frame's held state becomes the previous one, presses released within it
    /// are let go, used presses are forgotten and the wheel delta clears.</summary>
    public void EndFrame()
    {
        _keys.EndFrame();
        _mouse.EndFrame();
        _pad.EndFrame();
        mouseScrollDelta = 0f;
    }

    /// <summary>Lets go of everything (the window lost focus).</summary>
    public void ReleaseAll()
    {
        _keys.ReleaseAll();
        _mouse.ReleaseAll();
        _pad.ReleaseAll();
        _leftStick = Vector2.Zero;
        mouseScrollDelta = 0f;
    }

    private float Direction(Key plus, Key plusAlt, Key minus, Key minusAlt)
    {
        float value = 0f;
        if (GetKey(plus) || GetKey(plusAlt)) value += 1f;
        if (GetKey(minus) || GetKey(minusAlt)) value -= 1f;
        return value;
    }

    private float ApplyDeadZone(float value)
    {
        float magnitude = MathF.Abs(value);
        if (magnitude <= deadZone) return 0f;
        // Rescale so that output starts at 0 at the dead zone edge instead of jumping.
        return MathF.Sign(value) * MathF.Min(1f, (magnitude - deadZone) / (1f - deadZone));
    }

    private static float Clamp1(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, -1f, 1f);

    /// <summary>A pointer position safe to compute with, cleaned as the stick is: a NaN coordinate takes
    /// <paramref name="fallback"/>'s (the pointer did not move along it), an infinite or huge one stops at
    /// ±<see cref="MaxPointerCoordinate"/>.</summary>
    public static Vector2 CleanPointer(Vector2 point, Vector2 fallback) => new(
        CleanCoordinate(point.X, fallback.X), CleanCoordinate(point.Y, fallback.Y));

    private static float CleanCoordinate(float v, float fallback)
    {
        if (float.IsNaN(v)) v = float.IsNaN(fallback) ? 0f : fallback;
        return Math.Clamp(v, -MaxPointerCoordinate, MaxPointerCoordinate);
    }

    private static int KeyIndex(Key key)
    {
        int i = (int)key;
        if ((uint)i >= (uint)KeyCount) throw new ArgumentOutOfRangeException(nameof(key), key, "not a key");
        return i;
    }

    private static int MouseIndex(MouseButton button)
    {
        int i = (int)button;
        if ((uint)i >= MouseButtonCount) throw new ArgumentOutOfRangeException(nameof(button), button, "not a mouse button");
        return i;
    }

    private static int PadIndex(GamepadButton button)
    {
        int i = (int)button;
        if ((uint)i >= (uint)PadButtonCount) throw new ArgumentOutOfRangeException(nameof(button), button, "not a gamepad button");
        return i;
    }
}
