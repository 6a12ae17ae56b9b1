using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Input;
using HideSeek.Engine.UI;
using HideSeek.Game.Characters;
using HideSeek.Game.Match;
using HideSeek.Game.UI;
using HideSeek.Game.UI.FreeSkin;
using HideSeek.Game.UI.Settings;
using HideSeek.Game.UI.Shop;
using HideSeek.Game.UI.Tutorials;

namespace HideSeek.Game.RandomPlay;

/// <summary>
/// Random input written into a scene's input the way the desktop's sampler writes the window's: keys, mouse
/// moves and clicks anywhere, taps on shown buttons, drags on the stick, gamepad axes (huge, negative and NaN
/// among them) and buttons, window sizes down to the smallest, and focus lost and regained. One seed, one run.
/// Now and then it taps a button that leads on (a mode, next, no thanks, back, close) as a player bored of
/// a screen would, so a run plays levels through instead of idling in the shop or under an advert.
/// </summary>
public sealed class MonkeyInput
{
    /// <summary>The smallest window side a resize gives.</summary>
    public const int SmallestSide = 200, LargestSide = 2000;

    private static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();
    /// <summary>Chance a frame taps one of the <see cref="Onward"/> buttons shown.</summary>
    public const double OnwardChance = 0.05;
    /// <summary>Chance a frame loses the focus: each return shows the app-open advert, about 400 frames.</summary>
    public const double FocusLossChance = 0.0002;

    /// <summary>Chance a frame lets go of a stick drag: drags last about 200 frames, long enough to cross a room.</summary>
    public const double LetGoChance = 0.005;

    /// <summary>Chance a stick drag chases a rival (a seeker to walk into, a hider to catch), as a player who
    /// wants the level over would; each drag picks its own, so one behind a wall is given up. The others wander.</summary>
    public const double ChaseChance = 0.7;
    /// <summary>How far from the stick's centre a chase holds the pointer, in pixels: past the handle's reach, so full speed.</summary>
    public const float ChaseReach = 80f;

    // The buttons that move a player on; Seek three times to Hide once, since its levels are the short ones.
    private static readonly string[] Onward =
    [
        ButtonNames.Seek, ButtonNames.Seek, ButtonNames.Seek, ButtonNames.Hide, ButtonNames.Next, ButtonNames.PlayAgain, ButtonNames.Skip,
        ButtonNames.ReviveDecline, ButtonNames.SecondChanceDecline, ButtonNames.HalfTimeClose, ButtonNames.MapBack,
        FreeSkinButtonNames.MissOut, ShopButtonNames.Back, TutorialPanelBuilder.GotItButton,
        TutorialPanelBuilder.CloseButton, Platform.Ads.AdPresenter.CloseButton,
        SettingsButtonNames.Resume, SettingsButtonNames.Back, SettingsButtonNames.ControlsBack,
    ];

    private static readonly float[] WildAxes = [float.NaN, float.PositiveInfinity, float.NegativeInfinity, 1e30f, -1e30f, -7f, 3f];

    private readonly Random _random;
    private readonly List<Button> _shown = new();
    private readonly List<Player> _rivals = new();
    private bool _dragging, _chasing;
    private int _chased;
    private Vector2 _dragOrigin;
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
        else if (Chance(FocusLossChance))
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
        // A button that leads on is worth letting go of the stick for (an advert's close over the level, say).
        if (Chance(OnwardChance) && OnwardButton(scene) is { } onward)
        {
            input.mousePosition = onward;
            input.SetMouseButton(MouseButton.Left, true);
            _dragging = false;
            return;
        }
        if (_dragging)
        {
            // A chase keeps the stick pointed at its rival; any other drag wanders. Now and then a drag
            // lets go or runs off to a wild coordinate.
            if (_chasing && Rival(scene) is { } towards) input.mousePosition = _dragOrigin + towards * ChaseReach + new Vector2(Spread(8f), Spread(8f));
            else input.mousePosition += new Vector2(Spread(40f), Spread(40f));
            if (Chance(0.01)) input.mousePosition = new Vector2(Pick(WildAxes), Pick(WildAxes));
            if (Chance(LetGoChance)) { input.SetMouseButton(MouseButton.Left, false); _dragging = false; }
            return;
        }
        double roll = _random.NextDouble();
        if (roll < 0.02 && StickCentre(scene) is { } stick)
        {
            input.mousePosition = _dragOrigin = stick;
            input.SetMouseButton(MouseButton.Left, true);
            _dragging = true;
            _chasing = Chance(ChaseChance);
            _chased = _random.Next(1000);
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

    // The screen direction (y down) from the human to the chased rival: the free character of the other side
    // that the drag's draw picks; null when there is none.
    private Vector2? Rival(Scene scene)
    {
        var gc = GameController.instance;
        if (gc == null || gc.gameObject.scene != scene) return null;
        var players = gc._listPlayers;
        var human = players.OfType<MainPlayer>().FirstOrDefault();
        if (human == null) return null;
        _rivals.Clear();
        foreach (var player in players)
            if (player != human && player._role != human._role && player._isFree) _rivals.Add(player);
        if (_rivals.Count == 0) return null;
        Vector3 at = human.transform.position, target = _rivals[_chased % _rivals.Count].transform.position;
        // Stick up walks +z and the screen's y grows downwards.
        var d = new Vector2(target.X - at.X, -(target.Z - at.Z));
        return d.LengthSquared() > 1e-6f && float.IsFinite(d.X) && float.IsFinite(d.Y) ? Vector2.Normalize(d) : null;
    }

    private Vector2? OnwardButton(Scene scene)
    {
        var ui = UiSystem.Of(scene);
        _shown.Clear();
        foreach (string name in Onward)
            if (ui.FindButton(name) is { } button) _shown.Add(button);
        if (_shown.Count == 0) return null;
        return _shown[_random.Next(_shown.Count)].GetComponent<RectTransform>() is { } rect ? rect.screenRect.center : null;
    }

    private bool Chance(double p) => _random.NextDouble() < p;
    private float Spread(float half) => (float)(_random.NextDouble() * 2 - 1) * half;
    private T Pick<T>(T[] items) => items[_random.Next(items.Length)];
}
