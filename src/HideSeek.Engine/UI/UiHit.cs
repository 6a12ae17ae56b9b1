namespace HideSeek.Engine.UI;

/// <summary>What a pointer at one screen point reaches: the topmost raycast-target graphic and the nearest
/// button or joystick above it, and the scroll list it lies in. A modal canvas stops the search with
/// everything null (<see cref="blocked"/>).</summary>
public readonly record struct UiHit(Graphic? graphic, Button? button, Joystick? joystick, ScrollList? scrollList, bool blocked)
{
    /// <summary>Nothing was hit.</summary>
    public static readonly UiHit None = new(null, null, null, null, false);
}
