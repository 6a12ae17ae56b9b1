using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Input;
using HideSeek.Engine.UI;
using HideSeek.Game.UI;

namespace HideSeek.Game.RandomPlay;

/// <summary>
/// Random input written into a scene's input the way the desktop's sampler writes the window's: keys, mouse
/// moves and clicks anywhere, taps on shown buttons, drags on the stick, gamepad axes (huge, negative and NaN
/// among them) and buttons, window sizes down to the smallest, and focus lost and regained. One seed, one run.
/// </summary>
public sealed class MonkeyInput
{
    /// <summary>The smallest window side a resize gives.</summary>
    public const int SmallestSide = 200, LargestSide = 2000;

    private static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();
    private static readonly float[] WildAxes = [float.NaN, float.PositiveInfinity, float.NegativeInfinity, 1e30f, -1e30f, -7f, 3f];

    private readonly Random _random;
    private readonly List<Button> _shown = new();
    private bool _dragging;
    private int _unfocusedFrames;

    public MonkeyInput(int seed) => _random = new Random(seed);

    /// <summary>Writes one frame of input into <paramref name="scene"/> and lets its UI react, as the desktop does before a tick.</summary>
    public void Feed(Scene scene)
    {
        var input = scene.input;
        if (Chance(0.002)) Resize(input);
        if (_unfocusedFrames > 0)
        {
            if (--_unfocusedFrames == 0) scene.SetApplicationPaused(false);
            else
            {
                input.ReleaseAll();
                UiSystem.Of(scene).Process(input);
                return;
            }
        }
        else if (Chance(0.001))
        {
            _unfocusedFrames = _random.Next(1, 240);
            scene.SetApplicationPaused(true);
        }

        if (Chance(0.05)) input.SetKey(Pick(Keys), Chance(0.5));
        if (Chance(0.01)) input.ReleaseAll();
        Pointer(scene, input);
        if (Chance(0.01)) input.mouseScrollDelta = Chance(0.2) ? Pick(WildAxes) : (float)(_random.NextDouble() * 6 - 3);
        else input.mouseScrollDelta = 0f;
        Gamepad(input);
        UiSystem.Of(scene).Process(input);
    }

    private void Resize(InputState input)
    {
        input.screenWidth = _random.Next(SmallestSide, LargestSide);
        input.screenHeight = _random.Next(SmallestSide, LargestSide);
        if (Chance(0.3)) input.screenWidth = input.screenHeight = SmallestSide;
    }

    private void Pointer(Scene scene, InputState input)
    {
        if (_dragging)
        {
            // A drag wanders and, now and then, lets go or runs off to a wild coordinate.
            input.mousePosition += new Vector2(Spread(40f), Spread(40f));
            if (Chance(0.01)) input.mousePosition = new Vector2(Pick(WildAxes), Pick(WildAxes));
            if (Chance(0.02)) { input.SetMouseButton(MouseButton.Left, false); _dragging = false; }
            return;
        }
        double roll = _random.NextDouble();
        if (roll < 0.02 && StickCentre(scene) is { } stick)
        {
            input.mousePosition = stick;
            input.SetMouseButton(MouseButton.Left, true);
            _dragging = true;
        }
        else if (roll < 0.05 && ShownButton(scene) is { } target)
        {
            input.mousePosition = target;
            input.SetMouseButton(MouseButton.Left, true);
        }
        else if (roll < 0.07)
        {
            input.mousePosition = new Vector2(_random.Next(-50, input.screenWidth + 50), _random.Next(-50, input.screenHeight + 50));
            input.SetMouseButton(MouseButton.Left, Chance(0.5));
        }
        else if (roll < 0.2) input.SetMouseButton(MouseButton.Left, false);
        if (Chance(0.005)) input.SetMouseButton(Chance(0.5) ? MouseButton.Right : MouseButton.Middle, Chance(0.5));
    }

    private void Gamepad(InputState input)
    {
        if (Chance(0.002)) input.gamepadConnected = !input.gamepadConnected;
        if (Chance(0.03))
            input.gamepadLeftStick = Chance(0.1)
                ? new Vector2(Pick(WildAxes), Pick(WildAxes))
                : new Vector2(Spread(1.2f), Spread(1.2f));
        if (Chance(0.03)) input.SetGamepadButton(Pick(PadButtons), Chance(0.5));
    }

    private Vector2? StickCentre(Scene scene)
    {
        // The UIManager of an earlier game in this process stays until this one's game scene opens: its
        // stick is not on this screen, and dragging it would make the run depend on how that game ended.
        var stick = UIManager.instance?.joyStick;
        if (stick == null || stick.gameObject.scene != scene || !stick.gameObject.activeInHierarchy
            || stick.GetComponent<RectTransform>() is not { } rect) return null;
        return rect.screenRect.center;
    }

    private Vector2? ShownButton(Scene scene)
    {
        _shown.Clear();
        var objects = scene.allObjects;
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].activeInHierarchy && objects[i].GetComponent<Button>() is { isActiveAndEnabled: true } button) _shown.Add(button);
        if (_shown.Count == 0) return null;
        var chosen = _shown[_random.Next(_shown.Count)];
        return chosen.GetComponent<RectTransform>() is { } rect ? rect.screenRect.center : null;
    }

    private bool Chance(double p) => _random.NextDouble() < p;
    private float Spread(float half) => (float)(_random.NextDouble() * 2 - 1) * half;
    private T Pick<T>(T[] items) => items[_random.Next(items.Length)];
}
