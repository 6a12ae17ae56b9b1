using HideSeek.Engine.Core;
using HideSeek.Engine.Input;

namespace HideSeek.Game.UI;

/// <summary>The M key flips the one sound switch, on any screen and in a level.</summary>
public sealed class SoundKey : Behaviour
{
    protected override void Update()
    {
        if (scene.input.GetKeyDown(Key.M)) UIManager.instance?.soundToggle?.Flip();
    }
}
