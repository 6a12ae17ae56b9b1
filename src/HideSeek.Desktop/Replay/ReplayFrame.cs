using System.Numerics;
using HideSeek.Engine.Input;

namespace HideSeek.Desktop.Replay;

/// <summary>
/// One frame of a replay: the frame's real time, the device clock's reading and a copy of everything the
/// scene's <see cref="InputState"/> held when the frame's tick began, and whether
/// the application was paused.
/// </summary>
internal sealed record ReplayFrame
{
    public static readonly int KeyCount = Enum.GetValues<Key>().Length;
    public static readonly int PadButtonCount = Enum.GetValues<GamepadButton>().Length;
    public static readonly MouseButton[] MouseButtons = Enum.GetValues<MouseButton>();

    public float deltaTime { get; init; }
    /// <summary>True when the window had lost its focus: the game stood still that frame.</summary>
    public bool applicationPaused { get; init; }
    /// <summary>How many items other threads had posted to the main thread that this frame ran.</summary>
    public int mainThreadRuns { get; init; }
    public long clockTicks { get; init; }
    public int screenWidth { get; init; }
    public int screenHeight { get; init; }
    public bool[] keys { get; init; } = new bool[KeyCount];
    public Vector2 mousePosition { get; init; }
    public float mouseScrollDelta { get; init; }
    public bool[] mouseButtons { get; init; } = new bool[MouseButtons.Length];
    public bool gamepadConnected { get; init; }
    public Vector2 gamepadLeftStick { get; init; }
    public bool[] padButtons { get; init; } = new bool[PadButtonCount];

    /// <summary>What <paramref name="input"/> holds now, with the frame's time, clock reading and pause.</summary>
    public static ReplayFrame Capture(InputState input, float deltaTime, DateTime clock, bool applicationPaused = false) => new()
    {
        deltaTime = deltaTime,
        applicationPaused = applicationPaused,
        clockTicks = clock.Ticks,
        screenWidth = input.screenWidth,
        screenHeight = input.screenHeight,
        keys = Enumerable.Range(0, KeyCount).Select(i => input.GetKey((Key)i)).ToArray(),
        mousePosition = input.mousePosition,
        mouseScrollDelta = input.mouseScrollDelta,
        mouseButtons = MouseButtons.Select(input.GetMouseButton).ToArray(),
        gamepadConnected = input.gamepadConnected,
        gamepadLeftStick = input.gamepadLeftStick,
        padButtons = Enumerable.Range(0, PadButtonCount).Select(i => input.GetGamepadButton((GamepadButton)i)).ToArray(),
    };

    /// <summary>Puts this frame's input into <paramref name="input"/>, as the window's sampler would have.</summary>
    public void Apply(InputState input)
    {
        input.screenWidth = screenWidth;
        input.screenHeight = screenHeight;
        for (int i = 0; i < KeyCount; i++) input.SetKey((Key)i, keys[i]);
        input.mousePosition = mousePosition;
        input.mouseScrollDelta = mouseScrollDelta;
        for (int i = 0; i < MouseButtons.Length; i++) input.SetMouseButton(MouseButtons[i], mouseButtons[i]);
        input.gamepadConnected = gamepadConnected;
        input.gamepadLeftStick = gamepadLeftStick;
        for (int i = 0; i < PadButtonCount; i++) input.SetGamepadButton((GamepadButton)i, padButtons[i]);
    }
}
