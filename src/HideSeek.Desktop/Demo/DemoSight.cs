using HideSeek.Engine.Core;
using HideSeek.Game.Vision;

namespace HideSeek.Desktop.Demo;

/// <summary>
/// Redraws a demo seeker's cone after every frame. The game's cones draw themselves only in a playing
/// level, which the demo has none of; the drawing is the game's own.
/// </summary>
internal sealed class DemoSight : Behaviour
{
    public FieldOfView cone = null!;

    protected override void LateUpdate() => cone.DrawFieldOfView();
}
