/*
 * Checks how UiSystem turns taps, pointer moves, hotkeys and gamepad buttons into button clicks,
 * and how a button looks while hovered or pressed. Each test builds its own UiFixture, which
 * counts clicks by button name, and places buttons by screen points with y down. Some tests call
 * the pointer methods directly; others set state on the scene's input and call Process once per
 * simulated frame. EndFrame has to run between those frames, or an earlier press would still count
 * as new.
 */
using System.Numerics;
using HideSeek.Engine.Input;
using HideSeek.Engine.UI;

namespace HideSeek.Engine.Tests.UI;

public class ButtonHitTests
{
    /// <summary>
    /// The button spans x 200 to 340 and y 450 to 510, so 199 misses it by one pixel on the left
    /// and 511 by one below.
    /// </summary>
    [Theory]
    [InlineData(270f, 480f, true)]
    [InlineData(200.5f, 450.5f, true)]   // just inside the top-left corner
    [InlineData(199f, 480f, false)]
    [InlineData(270f, 511f, false)]      // just below
    public void ATapClicksOnlyInsideTheButton(float x, float y, bool clicked)
    {
        var f = new UiFixture();
        f.AddButton("Hide", new Vector2(270f, 480f), new Vector2(140f, 60f));
        f.ui.Tap(new Vector2(x, y));
        Assert.Equal(clicked ? 1 : 0, f.clicks["Hide"]);
    }

    [Fact]
    public void TheTopmostTargetWinsAndSeeThroughImagesPassPresses()
    {
        var f = new UiFixture();
        var below = f.AddButton("Below", new Vector2(270f, 480f), new Vector2(200f, 200f));
        f.AddButton("Above", new Vector2(300f, 480f), new Vector2(100f, 100f));
        // Glow covers the whole canvas and is created last, so it would take both taps below if
        // raycastTarget were left on.
        var decoration = f.scene.CreateGameObject("Glow", f.canvas.transform);
        decoration.AddComponent<RectTransform>().StretchFull();
        var glow = decoration.AddComponent<Image>();
        glow.raycastTarget = false;

        // Above spans x 250 to 350 and Below 170 to 370: a tap at 300 lies on both, one at 200 on
        // Below alone.
        f.ui.Tap(new Vector2(300f, 480f));
        f.ui.Tap(new Vector2(200f, 480f));
        Assert.Equal(1, f.clicks["Above"]);
        Assert.Equal(1, f.clicks["Below"]);

        // A label inside a button lets the press reach the button; a hidden button takes nothing.
        var label = f.scene.CreateGameObject("Label", below.transform);
        label.AddComponent<RectTransform>().StretchFull();
        label.AddComponent<Text>().text = "Hide";
        f.ui.Tap(new Vector2(200f, 480f));
        Assert.Equal(2, f.clicks["Below"]);
        below.gameObject.SetActive(false);
        f.ui.Tap(new Vector2(200f, 480f));
        Assert.Equal(2, f.clicks["Below"]);
    }

    [Fact]
    public void CanvasesStackBySortOrderBeforeCreationOrder()
    {
        // All three buttons share one spot, so only canvas order decides. The fixture's own
        // canvas, holding Shop, gets order 5 and is made first.
        var f = new UiFixture(sortOrder: 5);
        f.AddButton("Shop", new Vector2(270f, 480f), new Vector2(100f, 100f));
        var hud = f.AddCanvas("Hud", sortOrder: 0);
        f.AddButton("Hud", new Vector2(270f, 480f), new Vector2(100f, 100f), hud.transform);
        var twin = f.AddCanvas("Twin", sortOrder: 5);
        f.AddButton("Twin", new Vector2(270f, 480f), new Vector2(100f, 100f), twin.transform);

        f.ui.Tap(new Vector2(270f, 480f));
        Assert.Equal(1, f.clicks["Twin"]);   // same order as Shop but made later: on top
        twin.gameObject.SetActive(false);
        f.ui.Tap(new Vector2(270f, 480f));
        Assert.Equal(1, f.clicks["Shop"]);   // made before Hud, yet above it
        Assert.Equal(0, f.clicks["Hud"]);
    }

    [Fact]
    public void AClickNeedsThePressAndReleaseOnTheSameInteractableButton()
    {
        var f = new UiFixture();
        var play = f.AddButton("Play", new Vector2(270f, 480f), new Vector2(100f, 100f));
        f.AddButton("Other", new Vector2(270f, 700f), new Vector2(100f, 100f));

        // The press starts on Play and ends over Other. Neither may click: Play was not released
        // on, and Other was not pressed.
        f.ui.PointerDown(new Vector2(270f, 480f));
        Assert.True(play.isPressed);
        f.ui.PointerMove(new Vector2(270f, 700f));
        Assert.False(play.isPressed);             // dragged off: looks released
        f.ui.PointerUp(new Vector2(270f, 700f));
        Assert.Equal(0, f.clicks["Play"]);
        Assert.Equal(0, f.clicks["Other"]);

        play.interactable = false;
        f.ui.Tap(new Vector2(270f, 480f));
        Assert.Equal(0, f.clicks["Play"]);
        // Press finds a button by name: it returns false for one that is not interactable, true
        // when it clicks, and throws when no button has that name.
        Assert.False(f.ui.Press("Play"));
        play.interactable = true;
        Assert.True(f.ui.Press("Play"));
        Assert.Equal(1, f.clicks["Play"]);
        Assert.Throws<InvalidOperationException>(() => f.ui.Press("Missing"));
    }

    [Fact]
    public void AModalCanvasTakesPressesAndHotkeysFromWhatLiesBelow()
    {
        var f = new UiFixture();
        var hide = f.AddButton("Hide", new Vector2(270f, 800f), new Vector2(120f, 120f));
        hide.hotkey = Key.Space;
        var back = f.AddButton("Back", new Vector2(60f, 60f), new Vector2(80f, 80f));
        back.hotkey = Key.Escape;
        // The popup's order of 10 puts it above the fixture's canvas at 0. Close and Back share
        // Escape, so the modal canvas decides which of them gets the key.
        var popup = f.AddCanvas("Popup", 10, modal: true);
        var close = f.AddButton("Close", new Vector2(270f, 480f), new Vector2(100f, 60f), popup.transform);
        close.hotkey = Key.Escape;

        var input = f.scene.input;
        input.SetKey(Key.Escape, true);
        input.SetKey(Key.Space, true);
        f.ui.Process(input);
        f.ui.Tap(new Vector2(270f, 800f));
        Assert.Equal(1, f.clicks["Close"]);   // Escape goes to the popup, not the screen below
        Assert.Equal(0, f.clicks["Back"]);
        Assert.Equal(0, f.clicks["Hide"]);
        // The point is outside Close, yet the modal canvas still reports it as blocked.
        Assert.True(f.ui.Raycast(new Vector2(270f, 800f)).blocked);

        // Back could now receive Escape, but the key has been down since the earlier frame, and a
        // hotkey needs a new press.
        popup.gameObject.SetActive(false);
        f.scene.input.EndFrame();
        f.ui.Process(input);                  // still held: no new press
        Assert.Equal(0, f.clicks["Back"]);
        // The keys are released and the frame ended so that Space can count as newly pressed in
        // the next Process.
        input.SetKey(Key.Escape, false);
        input.SetKey(Key.Space, false);
        f.scene.input.EndFrame();
        input.SetKey(Key.Space, true);
        input.gamepadConnected = true;
        input.SetGamepadButton(GamepadButton.A, true);
        hide.gamepadButton = GamepadButton.A;
        f.ui.Process(input);
        Assert.Equal(1, f.clicks["Hide"]);    // key and pad on one frame click once
        f.ui.Tap(new Vector2(270f, 800f));
        Assert.Equal(2, f.clicks["Hide"]);
    }

    /// <summary>
    /// Here the modal part is a panel inside one canvas, so drawing order and not canvas order
    /// decides: Hide comes before the panel, while Later comes after it and stays usable.
    /// </summary>
    [Fact]
    public void AModalPanelBlocksOnlyWhatWasDrawnBeforeIt()
    {
        var f = new UiFixture();
        var hide = f.AddButton("Hide", new Vector2(270f, 800f), new Vector2(120f, 120f));
        hide.hotkey = Key.Space;
        var panel = f.scene.CreateGameObject("RevivePanel", f.canvas.transform);
        panel.AddComponent<RectTransform>().Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(300f, 200f));
        panel.AddComponent<ModalOverlay>();
        // The zero position and size do not matter, because StretchFull then lays the button out
        // within the panel, around the point 270, 480 tapped below.
        f.AddButton("Revive", Vector2.Zero, Vector2.Zero, panel.transform).GetComponent<RectTransform>()!.StretchFull(50f);
        f.AddButton("Later", new Vector2(270f, 100f), new Vector2(100f, 60f)); // drawn after the panel

        f.scene.input.SetKey(Key.Space, true);
        f.ui.Process(f.scene.input);
        // The panel covers only y 380 to 580, so blocking this tap at 800 shows that the overlay
        // reaches beyond its own rectangle.
        f.ui.Tap(new Vector2(270f, 800f));
        f.ui.Tap(new Vector2(270f, 480f));
        f.ui.Tap(new Vector2(270f, 100f));
        Assert.Equal(0, f.clicks["Hide"]);
        Assert.Equal(1, f.clicks["Revive"]);
        Assert.Equal(1, f.clicks["Later"]);

        panel.SetActive(false);
        f.ui.Tap(new Vector2(270f, 800f));
        Assert.Equal(1, f.clicks["Hide"]);
    }

    [Fact]
    public void TheMouseDrivesThePointerThroughProcess()
    {
        var f = new UiFixture();
        var button = f.AddButton("Shop", new Vector2(100f, 100f), new Vector2(100f, 100f));
        var input = f.scene.input;
        input.mousePosition = new Vector2(100f, 100f);
        f.ui.Process(input);
        Assert.True(button.isHovered);
        Assert.Equal(new HideSeek.Engine.Rendering.Color(1.08f, 1.08f, 1.08f), button.currentTint);

        // Holding the button down gives the pressed look but no click; that comes with the release
        // in the next frame.
        input.SetMouseButton(MouseButton.Left, true);
        f.ui.Process(input);
        Assert.True(button.isPressed);
        Assert.Equal(0, f.clicks["Shop"]);
        input.EndFrame();
        input.SetMouseButton(MouseButton.Left, false);
        f.ui.Process(input);
        Assert.Equal(1, f.clicks["Shop"]);

        // A click whose press and release fall in one frame: pressed in it, clicked in the next, once.
        input.EndFrame();
        input.SetMouseButton(MouseButton.Left, true);
        input.SetMouseButton(MouseButton.Left, false);
        f.ui.Process(input);
        Assert.True(button.isPressed);
        input.EndFrame();
        f.ui.Process(input);
        Assert.Equal(2, f.clicks["Shop"]);
        // One more frame with no input shows that the delayed release is delivered once and does
        // not click again.
        input.EndFrame();
        f.ui.Process(input);
        Assert.Equal(2, f.clicks["Shop"]);

        // Shop spans 50 to 150 on both axes, so this position is off it and the hover must end.
        input.mousePosition = new Vector2(400f, 400f);
        f.ui.Process(input);
        Assert.False(button.isHovered);
    }

    [Fact]
    public void ThePressedLookShrinksTheButtonInTheDrawList()
    {
        var f = new UiFixture();
        var button = f.AddButton("Next", new Vector2(270f, 480f), new Vector2(200f, 100f));
        f.ui.PointerDown(new Vector2(270f, 480f));
        // Single also requires that the button's graphic appears exactly once in the draw list.
        var item = f.ui.BuildDrawList(540, 960).Single(i => i.graphic == button.graphic);
        // The drawn width is the laid-out 200 times PressedScale, compared to three decimal
        // places.
        Assert.Equal(200f * Button.PressedScale, item.rect.width, 3);
        Assert.Equal(button.pressedColor, item.color);
    }
}
