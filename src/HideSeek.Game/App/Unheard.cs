using System.Numerics;
using HideSeek.Game.Match;

namespace HideSeek.Game.App;

/// <summary>The match's sounds while the game scene runs without a sound manager: nothing is played.</summary>
public sealed class Unheard : IMatchSound
{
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
}
