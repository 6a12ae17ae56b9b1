using System.Numerics;
using HideSeek.Engine.Audio;
using HideSeek.Game.Match;

namespace HideSeek.Game.App;

/// <summary>Plays nothing and has no footstep clips; the sound manager replaces it.</summary>
public sealed class SilentMatchSound : IMatchSound
{
    /// <inheritdoc/>
    public AudioClip? blueFootClip => null;
    /// <inheritdoc/>
    public AudioClip? greenFootClip => null;
    /// <inheritdoc/>
    public AudioClip? orangeFootClip => null;

    /// <inheritdoc/>
    public void StopWarningSound() { }
    /// <inheritdoc/>
    public void PlayEndGameSound(TypeSoundFor side, bool isWin) { }
    /// <inheritdoc/>
    public void PlayPurpleSound() { }
    /// <inheritdoc/>
    public void PlaySkillSound(Vector3 position) { }
    /// <inheritdoc/>
    public void PlayBaseSound(Vector3 position) { }
    /// <inheritdoc/>
    public void PlayPickUpSound(Vector3 position) { }
    /// <inheritdoc/>
    public void PlayGoldSound(Vector3 position) { }
    /// <inheritdoc/>
    public void PlayBalloonSound(Vector3 position) { }
    /// <inheritdoc/>
    public void PlayTeleportSound(Vector3 position) { }
    /// <inheritdoc/>
    public void PlayHideUnderBoxSound() { }
    /// <inheritdoc/>
    public void PlayOrangeWarningSound() { }
}
