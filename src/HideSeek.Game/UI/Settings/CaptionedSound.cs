/*
 * Wraps another IMatchSound and forwards every member to it, so it can stand wherever the match
 * expects its sounds. Only the orange warning does more, also passing a line to Captions, which
 * drops it when the player has captions off.
 */
using System.Numerics;
using HideSeek.Engine.Audio;
using HideSeek.Game.Audio;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.UI.Settings;

/// <summary>The match's sounds, with a caption for the one cue among them that tells of a seeker: the orange boss waking.</summary>
public sealed class CaptionedSound(IMatchSound sound, Captions captions) : IMatchSound
{
    /// <summary>
    /// Read from the wrapped sound on each access, so a clip replaced there is seen here too.
    /// </summary>
    public AudioClip? blueFootClip => sound.blueFootClip;
    public AudioClip? greenFootClip => sound.greenFootClip;
    public AudioClip? orangeFootClip => sound.orangeFootClip;

    public void PlayOrangeWarningSound()
    {
        sound.PlayOrangeWarningSound();
        captions.Say("⚠ The orange seeker wakes up!");
    }

    /// <summary>
    /// Leaves the caption alone: stopping the sound early does not remove the line, which expires
    /// by its own time in Captions.
    /// </summary>
    public void StopWarningSound() => sound.StopWarningSound();
    public void PlayEndGameSound(TypeSoundFor side, bool isWin) => sound.PlayEndGameSound(side, isWin);
    public void PlayPurpleSound() => sound.PlayPurpleSound();
    public void PlaySkillSound(Vector3 position) => sound.PlaySkillSound(position);
    public void PlayBaseSound(Vector3 position) => sound.PlayBaseSound(position);
    public void PlayPickUpSound(Vector3 position) => sound.PlayPickUpSound(position);
    public void PlayGoldSound(Vector3 position) => sound.PlayGoldSound(position);
    public void PlayBalloonSound(Vector3 position) => sound.PlayBalloonSound(position);
    public void PlayHideUnderBoxSound(Vector3 at) => sound.PlayHideUnderBoxSound(at);
    public void PlayDoorSound(Vector3 position) => sound.PlayDoorSound(position);
    public void PlayTeleportSound(Vector3 position) => sound.PlayTeleportSound(position);
}
