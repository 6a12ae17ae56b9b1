using HideSeek.Engine.Core;
using HideSeek.Engine.Input;
using HideSeek.Engine.UI;
using HideSeek.Game.Audio;
using HideSeek.Game.Options;

namespace HideSeek.Game.UI.Settings;

/// <summary>
/// The controls page: each action's key and gamepad button. Pressing one waits for the next key (or pad
/// button) and binds it; a clash or a kept key is refused and the reason shown. While it waits the focus
/// ring and hotkeys leave the keys alone, and after a few seconds with no press it gives up.
/// </summary>
public sealed class ControlsPanel : Behaviour
{
    /// <summary>Seconds a binding waits for its press.</summary>
    public const float WaitSeconds = 5f;

    /// <summary>Each action's two buttons' captions.</summary>
    public readonly Dictionary<InputAction, (Text key, Text? pad)> rows = new();
    /// <summary>The line under the rows: what to press, or why a press was refused.</summary>
    public Text message = null!;
    /// <summary>The row the focus goes to when the page opens from the keys.</summary>
    public Button first = null!;

    private static readonly Key[] AllKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    private static readonly GamepadButton[] AllButtons = Enum.GetValues<GamepadButton>();

    private Action? _closed;
    private InputAction? _waiting;
    private bool _waitingForPad;
    private float _waited;

    private PlayerOptions options => PlayerOptions.Of(scene);

    /// <summary>The action waiting for a press, or null.</summary>
    public InputAction? waiting => _waiting;

    /// <summary>Shows the page; <paramref name="closed"/> runs when it closes.</summary>
    public void Open(bool fromKeys, Action closed)
    {
        _closed = closed;
        gameObject.SetActive(true);
        message.text = "Choose an action's key or button";
        Show();
        if (fromKeys) UiSystem.Of(scene).Focus(first);
    }

    /// <summary>Back: a wait for a press ends, else the page closes.</summary>
    public void Back()
    {
        if (_waiting != null)
        {
            StopWaiting("Nothing changed");
            return;
        }
        gameObject.SetActive(false);
        _closed?.Invoke();
    }

    /// <summary>Waits for the key (or pad button) to bind to <paramref name="action"/>.</summary>
    public void Wait(InputAction action, bool pad)
    {
        SoundManager.instance?.PlayClickSound();
        _waiting = action;
        _waitingForPad = pad;
        _waited = 0f;
        UiSystem.Of(scene).keysTaken = true;
        message.text = $"Press the {(pad ? "gamepad button" : "key")} for {InputBindings.ActionName(action)}";
    }

    protected override void Update()
    {
        if (_waiting is not { } action) return;
        var input = scene.input;
        // The press that started the wait is still down this frame.
        _waited += Time.unscaledDeltaTime;
        if (_waited > WaitSeconds || input.GetMouseButtonDown(Engine.Input.MouseButton.Left))
        {
            StopWaiting("Nothing changed");
            return;
        }
        string? refusal;
        if (_waitingForPad)
        {
            int at = input.gamepadConnected ? Array.FindIndex(AllButtons, input.GetGamepadButtonDown) : -1;
            if (at < 0) return;
            var b = AllButtons[at];
            refusal = options.bindings.Bind(action, b);
            input.UseGamepadButtonDown(b);
            Finish(action, refusal, InputBindings.ButtonName(b));
        }
        else
        {
            int at = Array.FindIndex(AllKeys, input.GetKeyDown);
            if (at < 0) return;
            var key = AllKeys[at];
            refusal = options.bindings.Bind(action, key);
            input.UseKeyDown(key);
            Finish(action, refusal, InputBindings.KeyName(key));
        }
    }

    private void Finish(InputAction action, string? refusal, string pressed)
    {
        if (refusal == null) options.NoteChanged();
        StopWaiting(refusal == null ? $"{InputBindings.ActionName(action)}: {pressed}" : $"<color=#EF476F>Not changed: {refusal}</color>");
    }

    private void StopWaiting(string say)
    {
        _waiting = null;
        UiSystem.Of(scene).keysTaken = false;
        message.text = say;
        Show();
    }

    protected override void OnDisable()
    {
        if (_waiting != null) StopWaiting("");
    }

    /// <summary>Writes every binding on its button.</summary>
    public void Show()
    {
        var bindings = options.bindings;
        foreach (var (action, (key, pad)) in rows)
        {
            bool waitingHere = _waiting == action;
            key.text = waitingHere && !_waitingForPad ? "…" : InputBindings.KeyName(bindings.KeyFor(action));
            if (pad != null) pad.text = waitingHere && _waitingForPad ? "…" : bindings.ButtonFor(action) is { } b ? InputBindings.ButtonName(b) : "stick";
        }
    }
}
