using HideSeek.Engine.Core;
using HideSeek.Game.Options;

namespace HideSeek.Game.UI.Settings;

/// <summary>Hands the chosen walking keys to the input's axes, so the stick and the character follow them.</summary>
public sealed class WalkKeys : Behaviour
{
    protected override void Update() => scene.input.axisKeys = PlayerOptions.Of(scene).bindings.axisKeys;
}
