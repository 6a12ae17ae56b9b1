using System.Numerics;

namespace HideSeek.Desktop.Demo;

/// <summary>What the keyboard asks of the demo this frame; the window fills it before each tick.</summary>
internal sealed class DemoControls
{
    /// <summary>Movement on the floor: x right, y forward, each −1 to 1.</summary>
    public Vector2 move;
    /// <summary>True on the frame the dark-map look was toggled.</summary>
    public bool toggleDark;
}
