/*
 * Checks the on-screen joystick: how a drag becomes axes, how the base and knob move, and which
 * input source wins. Build makes a fresh fixture, and the tests drive it through f.ui, through the
 * stick's own methods or through a headless host that runs whole frames. A drag overrides keys and
 * gamepad, and these are read again once it ends. Screen y grows downwards while stick y grows
 * upwards, so vertical signs flip between pointer and axis.
 */
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Input;
using HideSeek.Engine.UI;

namespace HideSeek.Engine.Tests.UI;

public class JoystickTests
{
    /// <summary>A drag area over the lower half of the screen with a 200-unit base resting at (270, 760).</summary>
    private static (UiFixture f, Joystick stick, RectTransform baseRect, RectTransform knob) Build()
    {
        var f = new UiFixture();
        var area = f.scene.CreateGameObject("JoystickPanel", f.canvas.transform);
        // Anchors count y from the bottom, so 0 to 0.5 is the lower half, y 480 to 960 on a
        // 960-pixel screen. Its centre is y 720, and the base's offset of -40 moves it down to
        // 760.
        area.AddComponent<RectTransform>().Stretch(Vector2.Zero, new Vector2(1f, 0.5f));
        area.AddComponent<Image>().color = HideSeek.Engine.Rendering.Color.clear;
        var stick = area.AddComponent<Joystick>();
        var baseGo = f.scene.CreateGameObject("Base", area.transform);
        var baseRect = baseGo.AddComponent<RectTransform>().Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(200f, 200f), new Vector2(0f, -40f));
        baseGo.AddComponent<Image>().sprite = UiSprites.Circle;
        var knobGo = f.scene.CreateGameObject("Handle", baseGo.transform);
        var knob = knobGo.AddComponent<RectTransform>().Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(80f, 80f));
        // The stick moves these two rects itself, so both must be assigned before a test starts a
        // drag.
        stick.background = baseRect;
        stick.handle = knob;
        return (f, stick, baseRect, knob);
    }

    /// <summary>
    /// Full deflection is 100 pixels, half the 200-unit base, so a 50-pixel drag gives 0.5. A drag
    /// of (300, 300) is cut to length 1, which leaves 0.7071 on each axis. A drag of (5, 5) is
    /// about 0.07 long and reads as zero.
    /// </summary>
    [Theory]
    [InlineData(50f, 0f, 0.5f, 0f)]
    [InlineData(0f, -100f, 0f, 1f)]        // screen up is stick up
    [InlineData(-300f, 0f, -1f, 0f)]       // clamped to the rim
    [InlineData(300f, 300f, 0.7071f, -0.7071f)]
    [InlineData(5f, 5f, 0f, 0f)]           // inside the dead zone
    public void DraggingFromThePressGivesAxesInTheUnitCircle(float dx, float dy, float h, float v)
    {
        var (f, stick, _, _) = Build();
        var press = new Vector2(100f, 600f);
        f.ui.PointerDown(press);
        f.ui.PointerMove(press + new Vector2(dx, dy));
        Assert.True(stick.isDragging);
        Assert.Equal(h, stick.Horizontal, 3);
        Assert.Equal(v, stick.Vertical, 3);
        // The small margin over 1 allows for float rounding when a drag is clamped to the rim.
        Assert.InRange(stick.Direction.Length(), 0f, 1.0001f);
    }

    /// <summary>
    /// Each coordinate is cleaned by itself: with (50, NaN) x still moves to 0.5 while y keeps its
    /// place. The 3e38 row matters because squaring such a value overflows a float, so a plain
    /// length would be infinite and the direction would be lost.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0f, 0f, 0f)]                                  // a lost coordinate stays where it was
    [InlineData(50f, float.NaN, 0.5f, 0f)]
    [InlineData(float.PositiveInfinity, 0f, 1f, 0f)]                     // beyond any screen: the rim
    [InlineData(float.NegativeInfinity, float.NegativeInfinity, -0.7071f, 0.7071f)]
    [InlineData(3e38f, -3e38f, 0.7071f, 0.7071f)]
    [InlineData(-1e30f, 0f, -1f, 0f)]
    public void ABadPointerDuringADragIsCleanedLikeTheGamepadStick(float dx, float dy, float h, float v)
    {
        var (f, stick, baseRect, knob) = Build();
        var press = new Vector2(100f, 600f);
        f.ui.PointerDown(press);
        f.ui.PointerMove(press + new Vector2(dx, dy));
        Assert.Equal(h, stick.Horizontal, 3);
        Assert.Equal(v, stick.Vertical, 3);
        Assert.True(float.IsFinite(knob.anchoredPosition.X) && float.IsFinite(knob.anchoredPosition.Y));

        // The stick cleans what reaches it directly too, and a press somewhere lost does not throw.
        stick.Drag(new Vector2(dx, dy) * float.PositiveInfinity, f.scene.input.screenWidth, f.scene.input.screenHeight);
        // Multiplying by infinity makes this harsher than the table: 50 becomes infinity and 0
        // becomes NaN. Only finiteness is checked here, not a direction.
        Assert.True(float.IsFinite(stick.Horizontal) && float.IsFinite(stick.Vertical));
        stick.EndDrag();
        // The new drag starts from a point with no usable coordinate, and neither the base nor the
        // axes may take over the NaN or the infinity.
        stick.BeginDrag(new Vector2(float.NaN, float.PositiveInfinity), f.scene.input.screenWidth, f.scene.input.screenHeight);
        Assert.True(float.IsFinite(baseRect.anchoredPosition.X) && float.IsFinite(baseRect.anchoredPosition.Y));
        Assert.True(float.IsFinite(stick.Horizontal) && float.IsFinite(stick.Vertical));
    }

    [Fact]
    public void TheBaseFollowsThePressAndEverythingResetsOnRelease()
    {
        var (f, stick, baseRect, knob) = Build();
        var rest = baseRect.anchoredPosition;
        // The base centres on the press: 200 by 200 around (100, 600) starts at (0, 500). The
        // knob's position is relative to the base, so a 50-pixel drag puts it at (50, 0).
        f.ui.PointerDown(new Vector2(100f, 600f));
        UiLayoutTests.AssertRect(new UiRect(0f, 500f, 200f, 200f), baseRect.screenRect);
        f.ui.PointerMove(new Vector2(150f, 600f));
        Assert.Equal(new Vector2(50f, 0f), knob.anchoredPosition);

        f.ui.PointerUp(new Vector2(150f, 600f));
        Assert.False(stick.isDragging);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.Equal(rest, baseRect.anchoredPosition);
        Assert.Equal(Vector2.Zero, knob.anchoredPosition);

        // Presses above the drag area do not reach it.
        f.ui.PointerDown(new Vector2(270f, 100f));
        Assert.False(stick.isDragging);
    }

    [Fact]
    public void KeysAndGamepadFeedTheStickUnlessADragOrAResetOverrides()
    {
        var (f, stick, _, _) = Build();
        var input = f.scene.input;
        input.SetKey(Key.W, true);
        input.SetKey(Key.D, true);
        // W and D together would give (1, 1), of length 1.414. Scaled to the circle, each axis is
        // the square root of 0.5, about 0.7071. The stick reads the keys when asked, without a
        // call to Process.
        Assert.Equal(new Vector2(MathF.Sqrt(0.5f), MathF.Sqrt(0.5f)).X, stick.Horizontal, 4); // diagonals stay in the circle

        f.ui.PointerDown(new Vector2(100f, 600f));
        // W is still held and asks for +1, so the -1 from dragging 100 pixels down can only come
        // from the drag.
        f.ui.PointerMove(new Vector2(100f, 700f));
        Assert.Equal(-1f, stick.Vertical, 3);   // the drag wins over the keys
        f.ui.PointerUp(new Vector2(100f, 700f));

        input.ReleaseAll();
        input.gamepadConnected = true;
        input.gamepadLeftStick = new Vector2(-1f, 0f);
        Assert.Equal(-1f, stick.Horizontal, 3);

        // A value from SetInput takes precedence over the gamepad, which still points left here.
        stick.SetInput(new Vector2(0f, 0.5f));
        Assert.Equal(new Vector2(0f, 0.5f), stick.Direction);
        stick.gameObject.SetActive(false);      // a pause screen hides the panel
        Assert.Equal(Vector2.Zero, stick.Direction);
        stick.gameObject.SetActive(true);
        Assert.Equal(-1f, stick.Horizontal, 3); // the simulated hold is gone; the pad reads again
    }

    [Fact]
    public void ADraggedJoystickSurvivesTheFrameAndCountsForTheGame()
    {
        var (f, stick, _, _) = Build();
        using var host = new HeadlessHost(f.scene);
        var input = f.scene.input;
        // Process runs before every frame, so the mouse state set ahead of a Step reaches the
        // stick within that same Step.
        host.beforeFrame = scene => UiSystem.Of(scene).Process(scene.input);
        input.mousePosition = new Vector2(100f, 600f);
        input.SetMouseButton(MouseButton.Left, true);
        host.Step();
        // The press and the move fall in separate frames, so the drag has to outlive the end of
        // the first. Moving 100 pixels gives full deflection.
        input.mousePosition = new Vector2(200f, 600f);
        host.Step();
        Assert.Equal(1f, stick.Horizontal, 3);
        input.SetMouseButton(MouseButton.Left, false);
        host.Step();
        Assert.Equal(0f, stick.Horizontal);
    }
}
