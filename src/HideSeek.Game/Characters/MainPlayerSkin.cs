using HideSeek.Engine.Core;
using HideSeek.Game.Match;

namespace HideSeek.Game.Characters;

/// <summary>The human character's relay on its body collider ("Player"): what contacts and cones find.</summary>
public sealed class MainPlayerSkin : Behaviour
{
    /// <summary>The human character.</summary>
    public Player _mainPlayer = null!;

    /// <summary>Passes a capture on.</summary>
    public void Caughted(TypePlayer typeSeeker, Player? seeker) => _mainPlayer.Caughted(typeSeeker, seeker);

    /// <summary>Passes a rescue on.</summary>
    public void Saved(Player helper) => _mainPlayer.Saved(helper);

    /// <summary>True when a warning lets a Blue or Orange seeker chase and catch this free, visible hider.</summary>
    public bool IsWarning(TypePlayer type)
    {
        var p = _mainPlayer;
        if (p._role != Role.Hide || !p._isFree || p.inSafeArea || p._isInvisible) return false;
        return p._isWarning || p._isWarningWhenSaveOrBalloon || p._isWarningWhenInOrangePath;
    }
}
