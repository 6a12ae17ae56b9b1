/*
 * Works the settings page the way a player does and checks what reaches the options, the audio,
 * the window and the page's own labels. `FedByKeys` hooks the UI to the scene's input before each
 * frame, and `Tap` and `Pad` then turn a key or a gamepad button into a press and a release that
 * the UI sees on separate frames. The keyboard and gamepad tests move by focus alone, while the
 * window tests press buttons by name and skip the focus. A `FakeWindow` stands in for the real
 * window where its rows are tested.
 */
using HideSeek.Engine.Input;
using HideSeek.Game.Options;
using HideSeek.Game.Tests.Support;
using HideSeek.Game.UI;
using HideSeek.Game.UI.Settings;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.UI.Settings;

[Collection(GameSceneCollection.Name)]
public sealed class SettingsScreenTests
{
    /// <summary>
    /// Returns the host it was given, so that a caller can build, wire and own it in one `using`
    /// line. Without the hook, keys set on the input would not be passed to the UI by these tests.
    /// </summary>
    private static GameHost FedByKeys(GameHost game)
    {
        game.host.beforeFrame = scene => game.uiSystem.Process(scene.input); // as the window feeds the UI
        game.host.Step();
        return game;
    }

    /// <summary>
    /// The key is down for one frame and up for the next, so a tap takes two frames and the same
    /// key can be tapped again straight away as a new press.
    /// </summary>
    private static void Tap(GameHost game, Key key)
    {
        game.host.scene.input.SetKey(key, true);
        game.host.Step();
        game.host.scene.input.SetKey(key, false);
        game.host.Step();
    }

    private static void Pad(GameHost game, GamepadButton button)
    {
        var input = game.host.scene.input;
        // The pad is marked as connected before its first button goes down, so the press comes
        // from a pad that is present.
        input.gamepadConnected = true;
        input.SetGamepadButton(button, true);
        game.host.Step();
        input.SetGamepadButton(button, false);
        game.host.Step();
    }

    private static string? Focused(GameHost game) => game.uiSystem.focusedButton?.gameObject.name;

    // Tab to a named button as a keyboard player would.
    private static void TabTo(GameHost game, string name)
    {
        // The limit of 40 taps ends the search when focus never reaches the button, and the
        // assertion below then names where it stopped.
        for (int i = 0; i < 40 && Focused(game) != name; i++) Tap(game, Key.Tab);
        Assert.Equal(name, Focused(game));
    }

    /// <summary>
    /// Inactive objects are included because the tests also look at the page after it has been
    /// closed.
    /// </summary>
    private static SettingsPanel Page(GameHost game) => game.host.scene.FindObjectOfType<SettingsPanel>(includeInactive: true)!;

    [Fact]
    public void The_keyboard_alone_opens_the_settings_from_the_menu_changes_them_and_backs_out()
    {
        using var game = FedByKeys(new GameHost());
        var options = PlayerOptions.Of(game.host.scene);
        int changes = 0;
        options.changed += () => changes++;

        TabTo(game, SettingsButtonNames.Open);
        Tap(game, Key.Enter);
        Assert.True(Page(game).gameObject.activeInHierarchy);
        Assert.Equal(SettingsButtonNames.MusicDown, Focused(game)); // opened from the keys: the focus is on the page

        Tap(game, Key.Enter); // music down a step
        // One step down from full volume is 0.9, compared to three decimals because the volume is
        // a float.
        Assert.Equal(0.9f, game.host.scene.audio.musicVolume, 3);
        TabTo(game, SettingsButtonNames.Captions);
        Tap(game, Key.Enter);
        Assert.True(options.captions);
        Assert.Equal("Captions: On", Page(game).captions.text);
        // One change for the music step and one for the captions. Opening the page and tabbing
        // along it must raise none.
        Assert.Equal(2, changes);

        Tap(game, Key.Escape);
        Assert.False(Page(game).gameObject.activeInHierarchy);
        Assert.True(game.screens._selectModePanel.activeInHierarchy);
        Assert.Equal(SettingsButtonNames.Open, Focused(game));
    }

    [Fact]
    public void The_gamepad_alone_pauses_a_level_opens_the_settings_steps_through_them_and_resumes()
    {
        using var game = FedByKeys(new GameHost().Start(GameMode.Hide));
        game.host.RunUntil("the level to play", () => game.gc._gameState == GameState.Playing, 600);
        // Read before the pause, to be compared after the resume at the end of the test.
        float clock = game.screens.timer.oneSec;

        Pad(game, GamepadButton.Start);
        var pause = game.host.scene.FindObjectOfType<PauseMenu>(includeInactive: true)!;
        Assert.True(pause.isPaused);
        Assert.Equal(0f, game.host.scene.time.timeScale);
        Assert.Equal(SettingsButtonNames.Resume, Focused(game));

        Pad(game, GamepadButton.DpadDown);
        Assert.Equal(SettingsButtonNames.PauseSettings, Focused(game));
        Pad(game, GamepadButton.A);
        Assert.True(Page(game).gameObject.activeInHierarchy);
        // Down the rows to reduced motion, and switch it on.
        for (int i = 0; i < 20 && Focused(game) != SettingsButtonNames.ReducedMotion; i++) Pad(game, GamepadButton.DpadDown);
        Pad(game, GamepadButton.A);
        Assert.True(PlayerOptions.Of(game.host.scene).reducedMotion);

        Pad(game, GamepadButton.B); // back to the pause card
        Assert.False(Page(game).gameObject.activeInHierarchy);
        Assert.True(pause.card.activeInHierarchy);
        Pad(game, GamepadButton.Start); // and on with the level
        Assert.False(pause.isPaused);
        Assert.Equal(1f, game.host.scene.time.timeScale);
        // With the time scale back at 1, thirty frames must be enough to move the clock off the
        // value read before the pause.
        game.host.RunFrames(30);
        Assert.NotEqual(clock, game.screens.timer.oneSec);
    }

    [Fact]
    public void The_window_rows_change_the_window_and_reset_puts_everything_back()
    {
        using var game = FedByKeys(new GameHost());
        var window = new FakeWindow();
        var options = PlayerOptions.Of(game.host.scene);
        // The window is set before the page is opened, so that its rows have something to act on.
        options.window = window;
        game.uiSystem.Press(SettingsButtonNames.Open);

        game.uiSystem.Press(SettingsButtonNames.Fullscreen);
        Assert.True(window.fullscreen);
        game.uiSystem.Press(SettingsButtonNames.SizeUp);
        // `FakeWindow` starts at 540 by 960, so one press moves to the next size up. Its `Resize`
        // also clears fullscreen, which the next check relies on.
        Assert.Equal((720, 1280), window.size);
        Assert.False(window.fullscreen);
        game.uiSystem.Press(SettingsButtonNames.ScaleUp);
        game.uiSystem.Press(SettingsButtonNames.ScaleUp);
        Assert.Equal(125, window.uiScale);
        Assert.Equal("125 %", Page(game).uiScale.text);
        // Far more presses than there are steps left, to show that the scale stops at its maximum.
        for (int i = 0; i < 10; i++) game.uiSystem.Press(SettingsButtonNames.ScaleUp);
        Assert.Equal(WindowSizes.MaximumUiScale, window.uiScale);
        game.uiSystem.Press(SettingsButtonNames.HighContrast);
        game.uiSystem.Press(SettingsButtonNames.EffectsDown);
        // Hide is moved from Space to H so that the reset has a key binding to put back as well.
        Assert.Null(options.bindings.Bind(InputAction.Hide, Key.H));

        game.uiSystem.Press(SettingsButtonNames.Reset);

        Assert.Equal(WindowSizes.NormalUiScale, window.uiScale);
        Assert.False(options.highContrast);
        Assert.Equal(1f, game.host.scene.audio.effectsVolume);
        Assert.Equal(Key.Space, options.bindings.KeyFor(InputAction.Hide));
        Assert.Equal("High contrast: Off", Page(game).highContrast.text);
    }

    [Fact]
    public void Without_a_window_its_rows_stand_greyed_and_do_nothing()
    {
        using var game = FedByKeys(new GameHost());
        game.uiSystem.Press(SettingsButtonNames.Open);
        // The pattern gives a string only for a button that is both found and clickable, so null
        // means that the row cannot be pressed.
        Assert.Null(game.uiSystem.FindButton(SettingsButtonNames.Fullscreen) is { isClickable: true } ? "clickable" : null);
        Assert.Equal("Fullscreen: no window", Page(game).fullscreen.text);
    }
}
