using HideSeek.Engine.Core;
using HideSeek.Game.Match;

namespace HideSeek.Game.Characters;

/// <summary>A bot's relay on its body collider ("Enemy"): what contacts and cones find.</summary>
public sealed class EnemySkin : Behaviour
{
    /// <summary>The bot.</summary>
    public Player _enemy = null!;

    /// <summary>Passes a capture on.</summary>
    public void Caughted(TypePlayer typeSeeker, Player? seeker) => _enemy.Caughted(typeSeeker, seeker);

    /// <summary>Passes a rescue on.</summary>
    public void Saved(Player helper) => _enemy.Saved(helper);

    /// <summary>True when a warning lets a Blue or Orange seeker chase and catch this free hider.</summary>
    public bool IsWarning(TypePlayer type)
    {
        var p = _enemy;
        if (p._role != Role.Hide || !p._isFree || p.inSafeArea) return false;
        return p._isWarning || p._isWarningWhenSaveOrBalloon || p._isWarningWhenInOrangePath;
    }
}
