using HideSeek.Engine.Core;
using HideSeek.Engine.UI;
using HideSeek.Game.Options;

namespace HideSeek.Game.UI;

/// <summary>The sound binding (M, pad Y) flips the one sound switch, on any screen and in a level.</summary>
public sealed class SoundKey : Behaviour
{
    protected override void Update()
    {
        if (UiSystem.Of(scene).keysTaken) return;
        if (PlayerOptions.Of(scene).bindings.Pressed(scene.input, InputAction.Sound)) UIManager.instance?.soundToggle?.Flip();
    }
}
