using System.Numerics;

namespace HideSeek.Game.Match;

/// <summary>The sounds the match plays; the sound manager owns the clips and sources.</summary>
public interface IMatchSound
{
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
}
