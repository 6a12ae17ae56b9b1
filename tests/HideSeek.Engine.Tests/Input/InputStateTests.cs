/*
 * Checks how InputState turns raw device values into what a game reads during a frame. The tests
 * set keys, buttons, stick and pointer as a device would, and then read them back through the
 * query methods. Down and up states last until EndFrame, which must be called once per frame to
 * clear them and to apply releases that were held back. The other tests cover merging keys with
 * the stick and keeping out-of-range or NaN values away from the game.
 */
using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Input;

namespace HideSeek.Engine.Tests.Input;

public class InputStateTests
{
    [Fact]
    public void DownAndUpLastOneFrameAcrossTheSceneFrame()
    {
        using var scene = new Scene();
        var input = scene.input;
        // The device values are set before the tick, so that the frame sees them; "down" then
        // stays readable until EndFrame.
        input.SetKey(Key.Space, true);
        input.SetMouseButton(MouseButton.Left, true);
        input.mouseScrollDelta = 2f;
        scene.Tick(1 / 60f);
        Assert.True(input.GetKeyDown(Key.Space));
        Assert.True(input.GetMouseButtonDown(MouseButton.Left));
        Assert.True(input.anyKeyDown);
        scene.EndFrame();

        // Still held: no longer "down"; the wheel delta belonged to the last frame only.
        Assert.True(input.GetKey(Key.Space));
        Assert.False(input.GetKeyDown(Key.Space));
        Assert.False(input.GetMouseButtonDown(MouseButton.Left));
        Assert.Equal(0f, input.mouseScrollDelta);

        // The release can be read at once, without a tick, and lasts until the next EndFrame.
        input.SetKey(Key.Space, false);
        Assert.True(input.GetKeyUp(Key.Space));
        scene.EndFrame();
        Assert.False(input.GetKeyUp(Key.Space));
    }

    [Fact]
    public void APressLetGoWithinItsFrameCountsOnceAndAUsedPressIsAnsweredOnce()
    {
        using var scene = new Scene();
        var input = scene.input;
        // Pressed and released before the frame runs. The release is held back until EndFrame, so
        // the frame still sees the key as down and held.
        input.SetKey(Key.Escape, true);
        input.SetKey(Key.Escape, false);
        input.SetMouseButton(MouseButton.Left, true);
        input.SetMouseButton(MouseButton.Left, false);
        scene.Tick(1 / 60f);
        Assert.True(input.GetKeyDown(Key.Escape));
        Assert.True(input.GetKey(Key.Escape));
        Assert.True(input.GetMouseButtonDown(MouseButton.Left));

        // Hides the press from later readers in this frame, but the key still counts as held. The
        // mouse button is still down here, so anyKeyDown looks at keys only.
        input.UseKeyDown(Key.Escape);
        Assert.False(input.GetKeyDown(Key.Escape));
        Assert.False(input.anyKeyDown);
        Assert.True(input.GetKey(Key.Escape));
        scene.EndFrame();

        // The next frame, with nothing new from the device: let go, once.
        Assert.True(input.GetKeyUp(Key.Escape));
        Assert.True(input.GetMouseButtonUp(MouseButton.Left));
        Assert.False(input.GetMouseButton(MouseButton.Left));
        scene.EndFrame();
        Assert.False(input.GetKeyUp(Key.Escape));
        Assert.False(input.GetMouseButtonDown(MouseButton.Left));

        // A used press is forgotten with its frame: the next press reads as down again.
        input.SetKey(Key.Escape, true);
        Assert.True(input.GetKeyDown(Key.Escape));
    }

    /// <summary>
    /// Each row gives the held keys, the stick's X and Y, and the expected axes. The rescaled
    /// figures fit a dead zone of 0.2: (0.6 - 0.2) / (1 - 0.2) = 0.5. In the last row the key's -1
    /// replaces the stick's vertical value and is not added to it.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.D }, 0f, 0f, 1f, 0f)]
    [InlineData(new[] { Key.LeftArrow, Key.W }, 0f, 0f, -1f, 1f)]
    [InlineData(new[] { Key.A, Key.D }, 0f, 0f, 0f, 0f)]          // opposite keys cancel
    [InlineData(new Key[0], 0.1f, -0.15f, 0f, 0f)]                  // inside the dead zone
    [InlineData(new Key[0], 0.6f, -1f, 0.5f, -1f)]                  // rescaled past the dead zone
    [InlineData(new[] { Key.S }, 0.6f, 0.3f, 0.5f, -1f)]            // a full key beats a partial stick
    public void AxesMergeKeysAndStick(Key[] held, float stickX, float stickY, float horizontal, float vertical)
    {
        var input = new InputState { gamepadConnected = true, gamepadLeftStick = new Vector2(stickX, stickY) };
        foreach (var key in held) input.SetKey(key, true);
        Assert.Equal(horizontal, input.GetAxis(InputState.Horizontal), 4);
        Assert.Equal(vertical, input.GetAxis(InputState.Vertical), 4);
    }

    [Fact]
    public void BadArgumentsAreRefused()
    {
        var input = new InputState();
        Assert.Throws<ArgumentException>(() => input.GetAxis("Jump"));
        // An enum cast can carry any number, so a key outside the known range is refused and not
        // read as "not pressed".
        Assert.Throws<ArgumentOutOfRangeException>(() => input.GetKey((Key)999));
        // A dead zone of 1 would cover the whole stick and leave no range to rescale.
        Assert.Throws<ArgumentOutOfRangeException>(() => input.deadZone = 1f);
        // Bad stick values are repaired, not refused: NaN becomes 0 and 7 is clamped to 1.
        input.gamepadLeftStick = new Vector2(float.NaN, 7f);
        Assert.Equal(new Vector2(0f, 1f), input.gamepadLeftStick);
        // A disconnected pad's stale stick is ignored.
        input.gamepadConnected = false;
        Assert.Equal(0f, input.GetAxis(InputState.Vertical));
    }

    [Theory]
    [InlineData(float.NaN, float.NaN)]
    [InlineData(float.PositiveInfinity, float.NegativeInfinity)]
    [InlineData(-3e38f, 3e38f)]
    [InlineData(1e7f, float.NaN)]
    public void HugeNegativeAndNaNValuesNeverReachTheGameAsNaN(float a, float b)
    {
        // Starts from a valid pointer position, which gives a NaN coordinate something to fall
        // back on.
        var input = new InputState { gamepadConnected = true, mousePosition = new Vector2(120f, 340f) };
        input.gamepadLeftStick = new Vector2(a, b);
        input.mousePosition = new Vector2(a, b);
        // Receives NaN, infinity and huge values in turn, and must end up within the scroll limit.
        input.mouseScrollDelta = a;

        // These range checks also catch NaN, because .NET's comparison sorts it below all numbers,
        // outside the lower bound.
        Assert.InRange(input.GetAxis(InputState.Horizontal), -1f, 1f);
        Assert.InRange(input.GetAxis(InputState.Vertical), -1f, 1f);
        Assert.InRange(input.mousePosition.X, -InputState.MaxPointerCoordinate, InputState.MaxPointerCoordinate);
        Assert.InRange(input.mousePosition.Y, -InputState.MaxPointerCoordinate, InputState.MaxPointerCoordinate);
        Assert.InRange(input.mouseScrollDelta, -InputState.MaxScrollNotches, InputState.MaxScrollNotches);
        // A lost coordinate keeps the last one the pointer had.
        if (float.IsNaN(a)) Assert.Equal(120f, input.mousePosition.X);
        // Each coordinate is judged on its own: with (1e7, NaN), Y keeps 340 while X takes the new
        // value within its limit.
        if (float.IsNaN(b)) Assert.Equal(340f, input.mousePosition.Y);
    }
}
