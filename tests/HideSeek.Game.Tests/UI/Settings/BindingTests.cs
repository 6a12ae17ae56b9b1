/*
 * Checks how keys and gamepad buttons are bound to actions, first on InputBindings alone and then
 * through the controls page of a running game. Bind returns null when it accepts and a reason when
 * it refuses. In the page tests a bind button is pressed first, which makes the page wait, and the
 * next key or button tapped is the one it tries. beforeFrame has to pass the scene's input to the
 * UI, so that tapped input reaches the page.
 */
using HideSeek.Engine.Input;
using HideSeek.Game.Options;
using HideSeek.Game.Tests.Support;
using HideSeek.Game.UI;
using HideSeek.Game.UI.Settings;
using HideSeek.Game.UI.Widgets;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.UI.Settings;

[Collection(GameSceneCollection.Name)]
public sealed class BindingTests
{
    [Theory]
    [InlineData(InputAction.Hide, Key.Escape, "Esc already does Pause")]
    [InlineData(InputAction.Confirm, Key.M, "M already does Sound on/off")] // the sound key works on every screen
    [InlineData(InputAction.Fullscreen, Key.W, "W already does Move up")]
    [InlineData(InputAction.Sound, Key.Enter, "Enter is kept for moving the focus and pressing buttons")]
    [InlineData(InputAction.MoveUp, Key.UpArrow, "Up is kept for moving the focus and pressing buttons")]
    [InlineData(InputAction.Confirm, Key.W, null)] // walking and confirming are never asked for on one screen
    [InlineData(InputAction.Hide, Key.H, null)]
    public void A_key_that_would_clash_is_refused_with_the_reason_and_nothing_changes(InputAction action, Key key, string? refusal)
    {
        var bindings = new InputBindings();
        // ToList takes the bindings down before Bind runs, so the comparison afterwards is with
        // the old state.
        var before = bindings.All().ToList();
        Assert.Equal(refusal, bindings.Bind(action, key));
        // A refusal has to leave the whole set as it was, not just the action asked for. With no
        // refusal the new key must be in place.
        if (refusal != null) Assert.Equal(before, bindings.All());
        else Assert.Equal(key, bindings.KeyFor(action));
    }

    [Theory]
    [InlineData(InputAction.Pause, GamepadButton.Y, "Y already does Sound on/off")]
    [InlineData(InputAction.Hide, GamepadButton.DpadUp, "D-pad up is kept for moving the focus")]
    [InlineData(InputAction.MoveLeft, GamepadButton.LeftShoulder, "Move left is the stick's")]
    [InlineData(InputAction.Back, GamepadButton.X, null)] // hide is a level's, back a menu's
    public void A_gamepad_button_that_would_clash_is_refused_with_the_reason(InputAction action, GamepadButton button, string? refusal)
    {
        var bindings = new InputBindings();
        Assert.Equal(refusal, bindings.Bind(action, button));
        // The refusal text is compared in each case, and the binding is read back only when it was
        // accepted.
        if (refusal == null) Assert.Equal(button, bindings.ButtonFor(action));
    }

    /// <summary>
    /// Holds the key for one step and releases it for another. Without the release, a second tap of
    /// the same key, as with the two Esc taps below, would not be a new press.
    /// </summary>
    private static void Tap(GameHost game, Key key)
    {
        game.host.scene.input.SetKey(key, true);
        game.host.Step();
        game.host.scene.input.SetKey(key, false);
        game.host.Step();
    }

    [Fact]
    public void A_key_bound_on_the_controls_page_walks_and_hides_and_the_hud_names_it()
    {
        using var game = new GameHost();
        game.host.beforeFrame = scene => game.uiSystem.Process(scene.input);
        var options = PlayerOptions.Of(game.host.scene);
        game.uiSystem.Press(SettingsButtonNames.Open);
        game.uiSystem.Press(SettingsButtonNames.Controls);
        var page = game.host.scene.FindObjectOfType<ControlsPanel>()!;

        game.uiSystem.Press(SettingsButtonNames.BindKey(InputAction.Hide));
        Assert.Equal(InputAction.Hide, page.waiting);
        Tap(game, Key.Escape); // taken by Pause: refused, said, nothing changed
        Assert.Null(page.waiting);
        Assert.Contains("Esc already does Pause", page.message.text);
        Assert.True(page.gameObject.activeInHierarchy); // the Esc was the page's, it did not back out
        Assert.Equal(Key.Space, options.bindings.KeyFor(InputAction.Hide));

        // The refused key ended the wait, so the bind button has to be pressed again before
        // another key is tried.
        game.uiSystem.Press(SettingsButtonNames.BindKey(InputAction.Hide));
        Tap(game, Key.H);
        Assert.Equal(Key.H, options.bindings.KeyFor(InputAction.Hide));
        Assert.Equal("H", page.rows[InputAction.Hide].key.text);
        game.uiSystem.Press(SettingsButtonNames.BindKey(InputAction.MoveUp));
        Tap(game, Key.I);
        // The settings and then the controls page were opened and nothing is waiting now, so two
        // Esc taps lead back to the menu.
        Tap(game, Key.Escape);
        Tap(game, Key.Escape);
        Assert.True(game.screens._selectModePanel.activeInHierarchy);

        game.uiSystem.Press(ButtonNames.Hide);
        game.host.RunUntil("the walking hint", () => game.screens._dragToMove.activeInHierarchy, 600);
        var hint = game.screens._dragToMove.GetComponentInChildren<KeyHint>()!;
        Assert.Equal("Drag or IASD to move", hint.label.text);
        game.host.scene.input.SetKey(Key.I, true);
        game.host.Step();
        Assert.Equal(1f, game.host.scene.input.GetAxis(InputState.Vertical));
        game.host.scene.input.SetKey(Key.I, false);
        game.host.scene.input.SetKey(Key.W, true);
        game.host.Step();
        Assert.Equal(0f, game.host.scene.input.GetAxis(InputState.Vertical));
        game.host.scene.input.SetKey(Key.W, false);
        Assert.Equal("Hide · H", game.screens.hideUnderBoxButton.GetComponentInChildren<KeyHint>()!.label.text);
    }

    [Fact]
    public void A_gamepad_button_bound_on_the_controls_page_is_refused_on_a_clash_and_taken_otherwise()
    {
        using var game = new GameHost();
        game.host.beforeFrame = scene => game.uiSystem.Process(scene.input);
        var input = game.host.scene.input;
        input.gamepadConnected = true;
        // The gamepad's counterpart of Tap: one step held, one step released, so each call is a
        // fresh press.
        void Pad(GamepadButton b)
        {
            input.SetGamepadButton(b, true);
            game.host.Step();
            input.SetGamepadButton(b, false);
            game.host.Step();
        }
        game.uiSystem.Press(SettingsButtonNames.Open);
        game.uiSystem.Press(SettingsButtonNames.Controls);
        var page = game.host.scene.FindObjectOfType<ControlsPanel>()!;
        var bindings = PlayerOptions.Of(game.host.scene).bindings;

        game.uiSystem.Press(SettingsButtonNames.BindPad(InputAction.Hide));
        Pad(GamepadButton.Y);
        Assert.Contains("Y already does Sound on/off", page.message.text);
        // Hide still has X, the button it had before the refused try.
        Assert.Equal(GamepadButton.X, bindings.ButtonFor(InputAction.Hide));

        game.uiSystem.Press(SettingsButtonNames.BindPad(InputAction.Hide));
        Pad(GamepadButton.A); // the focus ring's A is left alone while the page waits
        Assert.Equal(GamepadButton.A, bindings.ButtonFor(InputAction.Hide));
        Assert.Equal("A", page.rows[InputAction.Hide].pad!.text);
        // The page stays open, so A was taken as the new binding and did not lead off the page.
        Assert.True(page.gameObject.activeInHierarchy);
    }
}
