using System.Numerics;
using HideSeek.Engine.Audio;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Audio;

/// <summary>The sounds the match plays; the sound manager owns the clips and sources.</summary>
public interface IMatchSound
{
    /// <summary>Footstep of the Blue and Purple bosses, or null when there is none.</summary>
    AudioClip? blueFootClip { get; }
    /// <summary>Footstep of the Green boss, or null.</summary>
    AudioClip? greenFootClip { get; }
    /// <summary>Footstep of the Orange boss, or null.</summary>
    AudioClip? orangeFootClip { get; }

    /// <summary>Stops the fifteen-seconds warning sound.</summary>
    void StopWarningSound();
    /// <summary>The end-of-level clip of one side.</summary>
    void PlayEndGameSound(TypeSoundFor side, bool isWin);
    /// <summary>The purple clip, once at volume 1, on the end-game source.</summary>
    void PlayPurpleSound();
    /// <summary>The skill clip at a world position.</summary>
    void PlaySkillSound(Vector3 position);
    /// <summary>The base clip at a world position, when sound is on.</summary>
    void PlayBaseSound(Vector3 position);
    /// <summary>The pick-up clip at a collectible, when sound is on.</summary>
    void PlayPickUpSound(Vector3 position);
    /// <summary>The gold clip at a coin or a rescue, when sound is on.</summary>
    void PlayGoldSound(Vector3 position);
    /// <summary>The balloon clip at a popped balloon.</summary>
    void PlayBalloonSound(Vector3 position);
    /// <summary>The hide-under-box clip at <paramref name="at"/> (the human), when sound is on.</summary>
    void PlayHideUnderBoxSound(Vector3 at);
    /// <summary>The orange seeker's wake-up warning, at volume 0.5.</summary>
    void PlayOrangeWarningSound();
    /// <summary>The door clip at a world position, when sound is on.</summary>
    void PlayDoorSound(Vector3 position) { }
    /// <summary>The teleport clip as a one-shot at a world position, whatever the sound switch says.</summary>
    void PlayTeleportSound(Vector3 position) { }
}
