using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Input;
using HideSeek.Engine.UI;
using Raylib_cs;
using EngineGamepadButton = HideSeek.Engine.Input.GamepadButton;
using EngineMouseButton = HideSeek.Engine.Input.MouseButton;
using RlGamepadButton = Raylib_cs.GamepadButton;
using RlMouseButton = Raylib_cs.MouseButton;

namespace HideSeek.Desktop.Input;

/// <summary>
/// The input sampler: once per frame, before the scene's tick, <see cref="Sample"/> copies the window's
/// keyboard, mouse and first gamepad into the scene's <see cref="InputState"/> and feeds the pointer,
/// wheel and hotkeys to the scene's UI. Raylib reads a key or button once a frame, so a press let go
/// before the frame was read would be lost: keys come back through Raylib's queue of pressed keys, mouse
/// buttons through the X server's raw events (<see cref="X11RawButtons"/>), and the input state holds such
/// a press for the frame.
/// </summary>
internal sealed class UiInput : IDisposable
{
    private static readonly (Key key, KeyboardKey raylib)[] Keys = BuildKeyMap();
    // By X's button numbers (left, middle, right).
    private static readonly (EngineMouseButton button, RlMouseButton raylib)[] MouseButtons =
    {
        (EngineMouseButton.Left, RlMouseButton.Left),
        (EngineMouseButton.Middle, RlMouseButton.Middle),
        (EngineMouseButton.Right, RlMouseButton.Right),
    };
    private const int MaxRaylibKey = 512;

    private readonly X11RawButtons? _raw = X11RawButtons.TryOpen();
    // A raw press Raylib has not shown yet: it may still come as held next frame, or have been let go unseen.
    private readonly bool[] _unseenPress = new bool[X11RawButtons.ButtonCount];
    private readonly bool[] _queuedKeys = new bool[MaxRaylibKey];

    private static readonly (EngineGamepadButton button, RlGamepadButton raylib)[] PadButtons =
    {
        (EngineGamepadButton.A, RlGamepadButton.RightFaceDown),
        (EngineGamepadButton.B, RlGamepadButton.RightFaceRight),
        (EngineGamepadButton.X, RlGamepadButton.RightFaceLeft),
        (EngineGamepadButton.Y, RlGamepadButton.RightFaceUp),
        (EngineGamepadButton.LeftShoulder, RlGamepadButton.LeftTrigger1),
        (EngineGamepadButton.RightShoulder, RlGamepadButton.RightTrigger1),
        (EngineGamepadButton.Back, RlGamepadButton.MiddleLeft),
        (EngineGamepadButton.Start, RlGamepadButton.MiddleRight),
        (EngineGamepadButton.DpadUp, RlGamepadButton.LeftFaceUp),
        (EngineGamepadButton.DpadDown, RlGamepadButton.LeftFaceDown),
        (EngineGamepadButton.DpadLeft, RlGamepadButton.LeftFaceLeft),
        (EngineGamepadButton.DpadRight, RlGamepadButton.LeftFaceRight),
    };

    /// <summary>Fills <paramref name="scene"/>'s input from the window and lets its UI react to it.</summary>
    public void Sample(Scene scene)
    {
        var input = scene.input;
        input.screenWidth = Raylib.GetScreenWidth();
        input.screenHeight = Raylib.GetScreenHeight();
        _raw?.Poll();
        bool focused = Raylib.IsWindowFocused();
        DrainKeyQueue();

        if (!focused)
        {
            // Keys released while another window has focus would otherwise stay held.
            Array.Clear(_unseenPress);
            input.ReleaseAll();
            UiSystem.Of(scene).Process(input);
            return;
        }

        foreach (var (key, raylib) in Keys)
        {
            if (_queuedKeys[(int)raylib]) input.SetKey(key, true);
            input.SetKey(key, Raylib.IsKeyDown(raylib) || Raylib.IsKeyPressed(raylib));
        }

        input.mousePosition = Raylib.GetMousePosition();
        input.mouseScrollDelta = Raylib.GetMouseWheelMove();
        bool onWindow = Raylib.IsCursorOnScreen();
        for (int i = 0; i < MouseButtons.Length; i++)
        {
            var (button, raylib) = MouseButtons[i];
            bool held = Raylib.IsMouseButtonDown(raylib) || Raylib.IsMouseButtonPressed(raylib);
            if (MissedClick(i, held || Raylib.IsMouseButtonReleased(raylib), onWindow)) input.SetMouseButton(button, true);
            input.SetMouseButton(button, held);
        }

        const int pad = 0;
        bool connected = Raylib.IsGamepadAvailable(pad);
        input.gamepadConnected = connected;
        if (connected)
        {
            // Raylib's stick y points down; the engine's points up.
            input.gamepadLeftStick = new Vector2(
                Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX),
                -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
            foreach (var (button, raylib) in PadButtons)
                input.SetGamepadButton(button, Raylib.IsGamepadButtonDown(pad, raylib));
        }
        else
        {
            input.gamepadLeftStick = Vector2.Zero;
            foreach (var (button, _) in PadButtons) input.SetGamepadButton(button, false);
        }

        UiSystem.Of(scene).Process(input);
    }

    /// <summary>Closes the raw-event connection.</summary>
    public void Dispose() => _raw?.Dispose();

    // True when X button i's press came and went without Raylib seeing either: it is played as a tap.
    // A raw press that is still held waits: Raylib shows it as held in the coming frame.
    private bool MissedClick(int i, bool raylibSawIt, bool onWindow)
    {
        if (_raw == null) return false;
        if (_raw.Pressed(i) && onWindow) _unseenPress[i] = true;
        if (raylibSawIt) _unseenPress[i] = false;
        if (!_unseenPress[i] || _raw.Held(i)) return false;
        _unseenPress[i] = false;
        return true;
    }

    private void DrainKeyQueue()
    {
        Array.Clear(_queuedKeys);
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            if ((uint)key < MaxRaylibKey) _queuedKeys[key] = true;
    }

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>();
        for (int i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) map.Add((Key.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        map.AddRange(new[]
        {
            (Key.Space, KeyboardKey.Space), (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
            (Key.UpArrow, KeyboardKey.Up), (Key.DownArrow, KeyboardKey.Down), (Key.LeftArrow, KeyboardKey.Left), (Key.RightArrow, KeyboardKey.Right),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
        });
        return map.ToArray();
    }
}
