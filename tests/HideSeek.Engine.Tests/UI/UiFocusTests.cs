using System.Numerics;
using HideSeek.Engine.Input;
using HideSeek.Engine.UI;

namespace HideSeek.Engine.Tests.UI;

/// <summary>Menus with the keyboard alone and with the gamepad alone: a focus that moves by position and clicks.</summary>
public class UiFocusTests
{
    // A menu of three: Play top centre, Shop and Settings side by side below it.
    private static (UiFixture f, Button play, Button shop, Button settings) Menu()
    {
        var f = new UiFixture();
        var settings = f.AddButton("Settings", new Vector2(400f, 700f), new Vector2(150f, 80f));
        var play = f.AddButton("Play", new Vector2(270f, 400f), new Vector2(200f, 100f));
        var shop = f.AddButton("Shop", new Vector2(140f, 700f), new Vector2(150f, 80f));
        return (f, play, shop, settings);
    }

    private static void Key1(UiFixture f, Key key, bool shift = false)
    {
        var input = f.scene.input;
        input.SetKey(Key.LeftShift, shift);
        input.SetKey(key, true);
        f.ui.Process(input);
        input.EndFrame();
        input.SetKey(key, false);
        input.SetKey(Key.LeftShift, false);
        f.ui.Process(input);
        input.EndFrame();
    }

    private static void Pad(UiFixture f, GamepadButton button)
    {
        var input = f.scene.input;
        input.gamepadConnected = true;
        input.SetGamepadButton(button, true);
        f.ui.Process(input);
        input.EndFrame();
        input.SetGamepadButton(button, false);
        f.ui.Process(input);
        input.EndFrame();
    }

    [Fact]
    public void The_keyboard_alone_walks_the_menu_in_reading_order_and_by_position_and_enter_clicks()
    {
        var (f, play, shop, settings) = Menu();
        Assert.Null(f.ui.focusedButton);

        Key1(f, Key.Tab);
        Assert.Same(play, f.ui.focusedButton);       // top first, whatever order the buttons were made in
        Key1(f, Key.Tab);
        Assert.Same(shop, f.ui.focusedButton);       // then left to right
        Key1(f, Key.Tab, shift: true);
        Assert.Same(play, f.ui.focusedButton);
        Key1(f, Key.Tab, shift: true);
        Assert.Same(settings, f.ui.focusedButton);   // wraps round

        Key1(f, Key.LeftArrow);
        Assert.Same(shop, f.ui.focusedButton);
        Key1(f, Key.UpArrow);
        Assert.Same(play, f.ui.focusedButton);
        Key1(f, Key.UpArrow);
        Assert.Same(play, f.ui.focusedButton);       // nothing above: it stays

        play.hotkey = Key.Enter;
        Key1(f, Key.DownArrow);
        Key1(f, Key.Enter);
        Assert.Equal(1, f.clicks["Shop"]);
        Assert.Equal(0, f.clicks["Play"]);           // Enter went to the focus, not also to the button bound to it
    }

    [Fact]
    public void The_gamepad_alone_focuses_with_the_d_pad_and_clicks_with_a()
    {
        var (f, play, _, settings) = Menu();

        Pad(f, GamepadButton.DpadDown);
        Assert.Same(play, f.ui.focusedButton);       // the first press shows the focus
        Pad(f, GamepadButton.DpadDown);
        Pad(f, GamepadButton.DpadRight);
        Assert.Same(settings, f.ui.focusedButton);
        Pad(f, GamepadButton.A);

        Assert.Equal(1, f.clicks["Settings"]);
        Assert.Equal(0, f.clicks["Play"] + f.clicks["Shop"]);
    }

    [Fact]
    public void Arrows_steer_without_a_focus_and_the_mouse_takes_the_focus_away()
    {
        var (f, play, _, _) = Menu();

        Key1(f, Key.DownArrow);
        Assert.Null(f.ui.focusedButton);             // arrows are movement until Tab shows a focus
        Key1(f, Key.Tab);
        Assert.Same(play, f.ui.focusedButton);
        f.scene.input.mousePosition = new Vector2(10f, 10f);
        f.ui.Process(f.scene.input);
        Assert.Null(f.ui.focusedButton);
        Key1(f, Key.Enter);
        Assert.Equal(0, f.clicks["Play"]);
    }

    [Fact]
    public void A_modal_panel_keeps_the_focus_and_a_joystick_keeps_the_d_pad()
    {
        var (f, play, _, _) = Menu();
        var stick = f.scene.CreateGameObject("Stick", f.canvas.transform);
        stick.AddComponent<RectTransform>().Set(Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(200f, 200f), new Vector2(270f, 150f));
        stick.AddComponent<Joystick>();

        Pad(f, GamepadButton.DpadUp);
        Assert.Null(f.ui.focusedButton);             // in play the d-pad moves the character

        var popup = f.AddCanvas("Popup", 10, modal: true);
        var close = f.AddButton("Close", new Vector2(270f, 480f), new Vector2(100f, 60f), popup.transform);
        Pad(f, GamepadButton.DpadUp);
        Assert.Same(close, f.ui.focusedButton);      // over a modal panel it is the panel's
        Key1(f, Key.Tab);
        Assert.Same(close, f.ui.focusedButton);      // nothing below the panel takes the focus

        popup.gameObject.SetActive(false);
        f.ui.Process(f.scene.input);
        Assert.Null(f.ui.focusedButton);             // a hidden button loses it
        Key1(f, Key.Tab);
        Assert.Same(play, f.ui.focusedButton);
    }
}
