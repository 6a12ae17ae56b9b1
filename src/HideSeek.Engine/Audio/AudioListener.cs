using HideSeek.Engine.Core;

namespace HideSeek.Engine.Audio;

/// <summary>The ears of the scene (on the camera): positional sounds fade and pan relative to it.
/// The most recently enabled listener is the one used.</summary>
public sealed class AudioListener : Behaviour
{
    /// <inheritdoc/>
    protected internal override void OnEnable() => scene.audio.SetListener(this, true);

    /// <inheritdoc/>
    protected internal override void OnDisable() => scene.audio.SetListener(this, false);
}
