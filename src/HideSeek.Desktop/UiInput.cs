using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Input;
using HideSeek.Engine.UI;
using Raylib_cs;
using EngineGamepadButton = HideSeek.Engine.Input.GamepadButton;
using EngineMouseButton = HideSeek.Engine.Input.MouseButton;
using RlGamepadButton = Raylib_cs.GamepadButton;
using RlMouseButton = Raylib_cs.MouseButton;

namespace HideSeek.Desktop;

/// <summary>
/// The input sampler: once per frame, before the scene's tick, <see cref="Sample"/> copies the window's
/// keyboard, mouse and first gamepad into the scene's <see cref="InputState"/> and feeds the pointer,
/// wheel and hotkeys to the scene's UI. Static: it holds no state of its own.
/// </summary>
internal static class UiInput
{
    private static readonly (Key key, KeyboardKey raylib)[] Keys = BuildKeyMap();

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
    public static void Sample(Scene scene)
    {
        var input = scene.input;
        input.screenWidth = Raylib.GetScreenWidth();
        input.screenHeight = Raylib.GetScreenHeight();

        if (!Raylib.IsWindowFocused())
        {
            // Keys released while another window has focus would otherwise stay held.
            input.ReleaseAll();
            UiSystem.Of(scene).Process(input);
            return;
        }

        // "Pressed" as well as "down": a click shorter than a frame still counts once.
        foreach (var (key, raylib) in Keys)
            input.SetKey(key, Raylib.IsKeyDown(raylib) || Raylib.IsKeyPressed(raylib));

        input.mousePosition = Raylib.GetMousePosition();
        input.mouseScrollDelta = Raylib.GetMouseWheelMove();
        input.SetMouseButton(EngineMouseButton.Left, Raylib.IsMouseButtonDown(RlMouseButton.Left) || Raylib.IsMouseButtonPressed(RlMouseButton.Left));
        input.SetMouseButton(EngineMouseButton.Right, Raylib.IsMouseButtonDown(RlMouseButton.Right) || Raylib.IsMouseButtonPressed(RlMouseButton.Right));
        input.SetMouseButton(EngineMouseButton.Middle, Raylib.IsMouseButtonDown(RlMouseButton.Middle) || Raylib.IsMouseButtonPressed(RlMouseButton.Middle));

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
