using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Characters;

/// <summary>
/// What a hider's warning flags show: the icon over it, and in Seek mode the hider itself, which the
/// human seeker otherwise cannot see.
/// </summary>
internal sealed class WarningDisplay
{
    private readonly Player _owner;

    public WarningDisplay(Player owner) => _owner = owner;

    private bool IsFreeHider => _owner._role == Role.Hide && _owner._isFree;

    private GameMode mode => _owner.level._mode;

    /// <summary>Seen by a cone (or not): the flag is stored; an invisible character shows nothing.</summary>
    public void SetSeen(bool value)
    {
        var p = _owner;
        p._isWarning = value;
        if (p._isInvisible) return;
        if (value) Reveal();
        else if (!p._isWarningWhenInOrangePath && !p._isWarningWhenSaveOrBalloon) Conceal();
    }

    /// <summary>On a lit orange path or in a lurking pad's reach (or not).</summary>
    public void SetOnPath(bool value)
    {
        var p = _owner;
        p._isWarningWhenInOrangePath = value;
        if (p._isInvisible) return;
        if (value) Reveal();
        else if (!p._isWarning && !p._isWarningWhenSaveOrBalloon) Conceal();
    }

    /// <summary>Revealed by a rescue, a balloon or paint: the chasing bosses are drawn to it until the flag clears.</summary>
    public void SetRevealed(bool value)
    {
        var p = _owner;
        p._isWarningWhenSaveOrBalloon = value;
        if (p._isInvisible || !IsFreeHider) return;
        var level = p.level;
        if (value)
        {
            p._warningIcon?.SetActive(true);
            p._timeWarning = p.playerData.timeWarning;
            level.TargetWhenSaveOrBalloon(p.transform);
            if (level._mode == GameMode.Seek) ShowForSeeker();
            return;
        }
        level.CancelTargetWhenSaveOrBalloon();
        if (!p._isWarning && !p._isWarningWhenInOrangePath) Conceal();
    }

    /// <summary>A flag came on: the icon, and in Seek mode the hider.</summary>
    private void Reveal()
    {
        if (!IsFreeHider) return;
        _owner._warningIcon?.SetActive(true);
        if (mode == GameMode.Seek) ShowForSeeker();
    }

    /// <summary>The hider, its closed box, cone and name, for the human seeker.</summary>
    private void ShowForSeeker()
    {
        var p = _owner;
        p._skin?.SetActive(true);
        p._boxClosed?.SetActive(true);
        p.SetFOVRendererEnabled(true);
        p.textHolder?.SetActive(true);
    }

    /// <summary>The last flag went off: no icon, and in Seek mode the hider is unseen again unless x-rayed.</summary>
    private void Conceal()
    {
        if (!IsFreeHider) return;
        var p = _owner;
        p._warningIcon?.SetActive(false);
        if (mode != GameMode.Seek || p._xRay) return;
        HideFromSeeker();
    }

    /// <summary>Skin, boxes, cone and name out of the human seeker's sight.</summary>
    public void HideFromSeeker()
    {
        var p = _owner;
        p._skin?.SetActive(false);
        p._box?.SetActive(false);
        p._boxClosed?.SetActive(false);
        p.SetFOVRendererEnabled(false);
        p.textHolder?.SetActive(false);
    }
}
