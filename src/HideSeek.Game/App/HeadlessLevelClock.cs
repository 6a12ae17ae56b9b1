using HideSeek.Engine.Core;

namespace HideSeek.Game.App;

/// <summary>Ticks the stand-in screens' countdown and level timer once a frame, as the UI manager's own update would.</summary>
public sealed class HeadlessLevelClock : Behaviour
{
    /// <summary>The screens whose timer runs.</summary>
    public HeadlessMatchScreens screens = null!;

    protected override void Update() => screens.Tick(Time.deltaTime);
}
