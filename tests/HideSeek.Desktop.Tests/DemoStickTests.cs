/*
 * Drags the demo's on-screen stick with broken pointer positions and checks that the runner stays
 * at a finite place. Input is set by hand, and each host.Step advances one frame.
 */
using System.Numerics;
using HideSeek.Desktop.Demo;
using HideSeek.Engine.Core;
using HideSeek.Engine.Input;
using HideSeek.Engine.UI;

namespace HideSeek.Desktop.Tests;

public class DemoStickTests
{
    [Fact]
    public void A_lost_or_huge_pointer_during_a_stick_drag_never_makes_the_runner_s_position_NaN()
    {
        using var host = new HeadlessHost(seed: 1);
        var player = DemoScene.Build(host.scene);
        var stick = player.GetComponent<DemoRunner>()!.stick!;
        var input = host.scene.input;
        // Feeds the pointer to the UI before each frame; without this hook the stick would not see
        // the press.
        host.beforeFrame = scene => UiSystem.Of(scene).Process(scene.input);
        Vector2 press = stick.GetComponent<RectTransform>()!.screenRect.center;

        input.mousePosition = press;
        input.SetMouseButton(MouseButton.Left, true);
        host.Step();
        Assert.True(stick.isDragging);
        // Covers NaN, infinity and -3e38, which is finite but overflows a float when squared. The
        // last entry returns to the press point.
        Vector2[] pointers =
        [
            press + new Vector2(60f, 0f), new(float.NaN, float.NaN), new(float.PositiveInfinity, press.Y),
            new(-3e38f, float.NaN), new(float.NaN, float.NegativeInfinity), press,
        ];
        // The button stays down throughout, so state carries over: a NaN once added to the
        // position would persist and fail every later check.
        foreach (var pointer in pointers)
        {
            input.mousePosition = pointer;
            for (int frame = 0; frame < 10; frame++) host.Step();
            Vector3 at = player.transform.position;
            Assert.True(float.IsFinite(at.X) && float.IsFinite(at.Y) && float.IsFinite(at.Z), $"the runner is at {at} after a pointer at {pointer}");
            Assert.True(float.IsFinite(stick.Horizontal) && float.IsFinite(stick.Vertical));
        }
        input.SetMouseButton(MouseButton.Left, false);
        host.Step();
        Assert.False(stick.isDragging);
    }
}
